using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The shared glossy bubble: a radially shaded body inside a dark outline, a soft reflected
/// light at the bottom, a faint inner rim, and specular highlights drawn last so they sit on
/// top of whatever the bubble holds.
/// </summary>
public static class Bubble
{
    /// <summary>Design size of one bubble picture: the drawing code thinks in this box.</summary>
    public const int Size = 84;

    /// <summary>Radius of the drawn disc in design units.</summary>
    public const float Radius = 41f;

    /// <summary>Shipped size in pixels: the disc comes out 64 px across, the 0.64 cell pitch at 100 px per unit.</summary>
    public const int Out = 66;

    /// <summary>Supersampling factor of bubble-sized pictures.</summary>
    public const int Ss = 3;

    /// <summary>Pixels per world unit of bubble-sized pictures.</summary>
    public const float Ppu = 100f;

    public const float C = Size / 2f;

    /// <summary>An empty bubble-sized picture, drawn large; <see cref="Finish"/> brings it to shipped size.</summary>
    public static Canvas Cell() => new(Out * Ss, Out * Ss, Out * Ss / (float)Size);

    /// <summary>Averages a supersampled bubble-sized picture down to its shipped size.</summary>
    public static Canvas Finish(Canvas c) => c.Downsample(Ss);

    /// <summary>Outline width for a disc of radius r.</summary>
    public static float LineWidth(float r) => MathF.Max(2.2f, r * 0.058f);

    /// <summary>The outlined, shaded body. <paramref name="bodyAlpha"/> below 1 makes it glassy.</summary>
    public static void Body(Canvas c, Swatch s, float cx = C, float cy = C, float r = Radius, float bodyAlpha = 1f)
    {
        var lw = LineWidth(r);
        c.Fill(new Circle(cx, cy, r), s.Line.Fade(MathF.Max(bodyAlpha, 0.85f)));
        var body = new Circle(cx, cy, r - lw);
        if (bodyAlpha < 1f) c.Fill(body, Rgba.White, Blend.Erase);
        c.Fill(body, new Radial(cx - 0.28f * r, cy - 0.34f * r, 1.42f * r, new Stops(
            (0f, s.Light.Fade(bodyAlpha)), (0.36f, s.Mid.Fade(bodyAlpha)),
            (0.74f, Rgba.Lerp(s.Mid, s.Dark, 0.7f).Fade(bodyAlpha)), (1f, s.Dark.Fade(bodyAlpha)))));
        BounceLight(c, s, cx, cy, r);
    }

    /// <summary>The light thrown back into the bottom of the ball and a faint rim inside the outline.</summary>
    public static void BounceLight(Canvas c, Swatch s, float cx = C, float cy = C, float r = Radius, float strength = 1f)
    {
        var lw = LineWidth(r);
        var inner = new Circle(cx, cy, r - lw);
        var glow = new Ellipse(cx + 0.06f * r, cy + 0.6f * r, 0.62f * r, 0.3f * r) & inner;
        c.Fill(glow, s.Light.Fade(0.5f * strength), Blend.Screen, feather: 0.42f * r);
        var rim = new Circle(cx, cy, r - lw - 1.4f).Outline(2.2f) & inner;
        c.Fill(rim, new Linear(cx, cy - r, cx, cy + r, new Stops(
            (0f, s.Light.WithAlpha(0.08f * strength)), (0.55f, s.Light.WithAlpha(0.22f * strength)), (1f, s.Light.WithAlpha(0.55f * strength)))), feather: 2f);
    }

    /// <summary>The glass shine: a big soft oval top-left, a small dot below it and a thin gleam bottom-right.</summary>
    public static void Shine(Canvas c, float cx = C, float cy = C, float r = Radius, float strength = 1f)
    {
        var gloss = new Ellipse(cx - 0.26f * r, cy - 0.47f * r, 0.46f * r, 0.25f * r).Rotate(-30, cx - 0.26f * r, cy - 0.47f * r);
        c.Fill(gloss, new Linear(cx - 0.4f * r, cy - 0.78f * r, cx - 0.1f * r, cy - 0.2f * r, new Stops(
            (0f, Rgba.White.WithAlpha(0.95f * strength)), (0.55f, Rgba.White.WithAlpha(0.5f * strength)), (1f, Rgba.White.WithAlpha(0.05f * strength)))), feather: 1.6f);
        c.Fill(new Circle(cx - 0.66f * r, cy - 0.06f * r, 0.075f * r), Rgba.White.WithAlpha(0.75f * strength), feather: 1.3f);
        c.Fill(new Arc(cx, cy, r * 0.78f, 18, 48, 0.075f * r), Rgba.White.WithAlpha(0.32f * strength), feather: 1.8f);
    }

    /// <summary>A white, semi-transparent emblem with a soft shade under it, as pressed into the glass.</summary>
    public static void Emblem(Canvas c, Shape symbol, Swatch s, float alpha = 0.66f)
    {
        c.Fill(symbol.Move(0, 1.6f), s.Line.WithAlpha(0.32f), feather: 2.4f);
        c.Fill(symbol, Rgba.White.WithAlpha(alpha));
        c.Fill(symbol.Grow(-1.2f).Outline(1.2f) & symbol, Rgba.White.WithAlpha(0.25f), feather: 1.2f);
    }

    /// <summary>A complete glossy bubble of one colour with its symbol.</summary>
    public static Canvas Plain(int colour, float symbolScale = 1f)
    {
        var c = Cell();
        var s = Palette.Colours[colour - 1];
        Body(c, s);
        Emblem(c, Symbols.ForColour(colour, C, C + 2, 36 * symbolScale), s);
        Shine(c);
        return c;
    }
}
