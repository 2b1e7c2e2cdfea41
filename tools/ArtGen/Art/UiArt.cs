/*
 * Draws the start screen's sprites and the lettering used on them. Backdrop paints a sun and three
 * hills over a grove made by BoardArt, while Kit yields the logo, buttons, loading bar and panel,
 * each painted by its own method through Canvas.Render. The logo and the "PLAY" label both go
 * through DrawWord, which measures a word with Letters.Width, gets each letter as a shape from
 * Letters.Glyph and paints the joined outline before the single letters. Both entry points are
 * iterators, so the drawing happens while the caller enumerates them.
 */
using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The start screen's kit ("Img/ui/..."): backdrop, title logo on its plate, the Play button,
/// the loading bar and a panel. Stretchable pieces carry nine-slice borders.
/// </summary>
public static class UiArt
{
    /// <summary>The start screen backdrop (its own atlas).</summary>
    public static IEnumerable<SpriteArt> Backdrop()
    {
        // Grove returns a canvas that already holds the scene; the sun and the hills are painted
        // on top of it, so their order after this call matters.
        var c = BoardArt.Grove(720, 1280, seed: 11, dusk: true);
        // Morning sun behind the title and rolling meadows below the Play button.
        c.Fill(new Circle(360, 250, 330), new Radial(360, 250, 330, new Stops((0, Rgba.Hex("#FFF8D8").Fade(0.9f)), (0.25f, Rgba.Hex("#FFE9A8").Fade(0.5f)), (1, Rgba.Hex("#FFE9A8").Fade(0)))));
        // The hills run from far to near: each next one starts lower, is darker and more opaque,
        // and so covers the foot of the one before.
        foreach (var (y, colour, a) in new[] { (0.78f, "#7DBE8E", 0.6f), (0.86f, "#4E9A72", 0.75f), (0.93f, "#2F7256", 0.9f) })
        {
            // The path starts and ends at (-40, 1320), outside the 720 by 1280 picture. For y =
            // 0.78 the crest passes through (380, 998.4) and leaves the picture on the right
            // towards (760, 998.4).
            var hill = Geometry.Path(new Vector2(-40, 1320),
                (new Vector2(-40, 1280 * y), new Vector2(200, 1280 * (y - 0.06f)), new Vector2(380, 1280 * y)),
                (new Vector2(540, 1280 * (y + 0.05f)), new Vector2(700, 1280 * (y - 0.04f)), new Vector2(760, 1280 * y)),
                (new Vector2(760, 1320), new Vector2(360, 1320), new Vector2(-40, 1320)));
            c.Fill(hill, Rgba.Hex(colour).Fade(a), feather: 3);
        }
        // The floating bubbles are the screen's own moving pictures, not part of the backdrop.
        yield return new SpriteArt("Img/ui/background", c);
    }

    /// <summary>The logo, buttons, loading bar and panel.</summary>
    public static IEnumerable<SpriteArt> Kit()
    {
        yield return new SpriteArt("Img/ui/logo", Canvas.Render(640, 340, Logo, ss: 2));
        // Both states share one size and one set of borders, so swapping the sprites does not
        // shift or resize the button.
        yield return new SpriteArt("Img/ui/play_button", Canvas.Render(320, 132, c => PlayButton(c, pressed: false))) { Border = (62, 58, 62, 66) };
        yield return new SpriteArt("Img/ui/play_button_pressed", Canvas.Render(320, 132, c => PlayButton(c, pressed: true))) { Border = (62, 58, 62, 66) };
        yield return new SpriteArt("Img/ui/play_icon", Canvas.Render(72, 72, PlayIcon));
        // DrawWord uses only the first three tones of a swatch, so the visible outline comes from
        // the Green.Line passed as the rim.
        yield return new SpriteArt("Img/ui/play_label", Canvas.Render(220, 90, c =>
            DrawWord(c, "PLAY", 110, 16, 58, _ => Swatch.Of("#FFFFFF", "#FFFFFF", "#E8F8D8", "#0B4714"), Green.Line), ss: 2));
        yield return new SpriteArt("Img/ui/loading_frame", Canvas.Render(480, 52, LoadingFrame)) { Border = (26, 24, 26, 24) };
        // The fill is 460 by 32, the same as the groove in LoadingFrame, so the two must be
        // resized together.
        yield return new SpriteArt("Img/ui/loading_fill", Canvas.Render(460, 32, LoadingFill)) { Border = (16, 14, 16, 14) };
        yield return new SpriteArt("Img/ui/panel", Canvas.Render(400, 400, Panel)) { Border = (72, 72, 72, 72) };
    }

    private static readonly Swatch Green = Swatch.Of("#D4FF8E", "#5ED13E", "#22932C", "#0B4714");

    private static void PlayButton(Canvas c, bool pressed)
    {
        const float x = 8, w = 304, h = 108;
        // Pressing lowers the face by 8 and shortens the lip by 8, so y + lip is 18 in both
        // states: the base and shadow stay still and only the face sinks.
        var y = pressed ? 14f : 6f;
        var lip = pressed ? 4f : 12f;
        c.Fill(new RoundRect(x, y + lip + 2, w, h, h / 2).Grow(3), Rgba.Black.Fade(0.3f), feather: 6);
        var baseShape = new RoundRect(x, y + lip, w, h, h / 2);
        c.Fill(baseShape.Grow(4), Green.Line);
        c.Fill(baseShape, Green.Dark.Darken(0.2f));
        var face = new RoundRect(x, y, w, h, h / 2);
        c.Fill(face.Grow(4), Green.Line);
        c.Fill(face, new Linear(0, y, 0, y + h, new Stops((0, Green.Light), (0.45f, Green.Mid), (1, Green.Dark))));
        c.Fill(new RoundRect(x + 6, y + 5, w - 12, h - 10, h / 2 - 5).Outline(3) & face, Rgba.White.Fade(0.3f));
        var gloss = new RoundRect(x + 22, y + 9, w - 44, h * 0.36f, h * 0.18f);
        c.Fill(gloss, new Linear(0, y + 9, 0, y + 9 + h * 0.36f, Stops.Of(Rgba.White.Fade(0.75f), Rgba.White.Fade(0.1f))));
    }

    private static void PlayIcon(Canvas c)
    {
        // The triangle is placed by its centre of mass, at x = 34.7 of 72, and not by its outer
        // bounds, which keeps it from looking shifted to the left.
        var tri = new Polygon([new Vector2(22, 12), new Vector2(60, 36), new Vector2(22, 60)]).Grow(4);
        c.Fill(tri.Move(0, 3), Green.Line.Fade(0.7f), feather: 2);
        c.Fill(tri, Rgba.White);
    }

    private static void LoadingFrame(Canvas c)
    {
        var w = Palette.Wood;
        var outer = new RoundRect(3, 3, 474, 46, 23);
        c.Fill(outer.Grow(2), w.Line);
        c.Fill(outer, new Linear(0, 3, 0, 49, new Stops((0, w.Light), (0.5f, w.Mid), (1, w.Dark))));
        // The groove starts at (10, 10) and is painted over the wood, leaving a 7-unit frame of it
        // all round. The frame's own corners end at 3 + 23 = 26, exactly its border.
        var groove = new RoundRect(10, 10, 460, 32, 16);
        c.Fill(groove.Grow(1.5f), w.Line);
        c.Fill(groove, new Linear(0, 10, 0, 42, Stops.Of(Rgba.Hex("#2A1608"), Rgba.Hex("#5A3616"))));
        c.Fill(new Capsule(20, 7, 460, 7, 2), Rgba.White.Fade(0.35f));
    }

    private static void LoadingFill(Canvas c)
    {
        var s = Swatch.Of("#FFFFB0", "#C6EE3A", "#5AB81E", "#2A6A0A");
        var bar = new RoundRect(1, 1, 458, 30, 15);
        c.Fill(bar, new Linear(0, 1, 0, 31, new Stops((0, s.Light), (0.45f, s.Mid), (1, s.Dark))));
        c.Fill(new RoundRect(10, 4, 440, 9, 4.5f), Rgba.White.Fade(0.6f));
        // Drawn last so that the thin rim stays visible over both the gradient and the gloss.
        c.Fill(bar.Outline(1.6f), s.Line.Fade(0.6f));
    }

    private static void Panel(Canvas c)
    {
        var w = Palette.Wood;
        var outer = new RoundRect(6, 6, 388, 388, 44);
        c.Fill(outer.Move(0, 5).Grow(2), Rgba.Black.Fade(0.3f), feather: 8);
        c.Fill(outer.Grow(3), w.Line);
        c.Fill(outer, new Linear(0, 6, 0, 394, new Stops((0, w.Light), (0.5f, w.Mid), (1, w.Dark))));
        var inner = new RoundRect(24, 24, 352, 352, 30);
        c.Fill(inner.Grow(2), w.Line.Fade(0.8f));
        c.Fill(inner, Rgba.Hex("#FFF6DE"));
        // The outline band lies on the edge of the cream sheet; the intersection keeps its inner
        // part, so the tint shades the paper and stays off the wood.
        c.Fill(inner.Outline(10) & inner, Rgba.Hex("#E8D2A0").Fade(0.6f), feather: 8);
        c.Fill(new Capsule(50, 12, 350, 12, 3), Rgba.White.Fade(0.35f));
    }

    // The title: bubbly stroke letters on a wooden plate wrapped in leaves.
    private static void Logo(Canvas c)
    {
        var wood = Palette.Wood;
        var leaf = Palette.Leaf;
        var plate = new RoundRect(40, 40, 560, 262, 60);
        c.Fill(plate.Move(0, 8).Grow(2), Rgba.Black.Fade(0.35f), feather: 12);
        c.Fill(plate.Grow(5), wood.Line);
        c.Fill(plate, new Linear(0, 40, 0, 302, new Stops((0, wood.Light), (0.5f, wood.Mid), (1, wood.Dark))));
        // Wood grain: the sine is scaled to 0 to 1, so the line colour's alpha runs from 0 to
        // 0.12, with a stripe about every 18 units. The noise changes slowly along x and quickly
        // along y, which bends the stripes while they stay roughly level.
        c.Fill(plate, new Procedural((x, y) => wood.Line.WithAlpha(0.12f * (0.5f + 0.5f * MathF.Sin(y * 0.35f + Noise.Value(x / 30, y / 6, 21) * 5)))), Blend.Atop);
        c.Fill(new RoundRect(54, 52, 532, 238, 48).Outline(3), Rgba.White.Fade(0.25f));
        // Leaves at the corners.
        foreach (var (x, y, a, s) in new[] { (52f, 56f, -135f, 70f), (96f, 36f, -100f, 52f), (30f, 110f, 170f, 50f), (588f, 286f, 45f, 70f), (544f, 306f, 80f, 52f), (610f, 232f, -10f, 50f), (590f, 52f, -45f, 56f), (50f, 290f, 135f, 56f) })
        {
            // The angle a is the way the leaf should point. An unturned leaf already points to the
            // upper left, so a = -135 gives no rotation and a = 45 gives a half turn.
            var l = Symbols.Leaf(x, y, s).Rotate(a + 135, x, y);
            c.Fill(l.Grow(2.5f), leaf.Line);
            // The gradient is set in canvas coordinates and does not turn with the leaf, so the
            // light comes from the upper left on all of them.
            c.Fill(l, new Linear(x - s / 2, y - s / 2, x + s / 2, y + s / 2, Stops.Of(leaf.Light, leaf.Mid)));
        }
        // BUBBLE has six letters for five colours, so the remainder gives the last E the first
        // colour again.
        DrawWord(c, "BUBBLE", 320, 62, 96, i => Palette.Colours[i % 5]);
        DrawWord(c, "GROVE", 320, 192, 84, _ => Swatch.Of("#FFF7C2", "#FFCF3A", "#E08A06", "#5A2A00"));
    }

    /// <summary>
    /// Lays out one centred line and paints it. The word needs at least one letter, since the first
    /// shape is read without a check.
    /// </summary>
    private static void DrawWord(Canvas c, string word, float centreX, float top, float height, Func<int, Swatch> colour, Rgba? rim = null)
    {
        var sw = height * 0.2f;
        var gap = height * 0.14f;
        var widths = word.Select(ch => Letters.Width(ch) * height).ToList();
        // The gaps lie only between letters. "PLAY" at height 58 is 136.88 of letters plus 3 gaps
        // of 8.12, so 161.24 in all, and around a centre of 110 it starts at x = 29.38.
        var total = widths.Sum() + gap * (word.Length - 1);
        var x = centreX - total / 2;
        var shapes = new List<(Shape shape, float x0, float w)>();
        for (var i = 0; i < word.Length; i++)
        {
            shapes.Add((Letters.Glyph(word[i], x, top, height, sw), x, widths[i]));
            x += widths[i] + gap;
        }
        Shape all = shapes[0].shape;
        // One joined shape gives the word a single outline and a shadow of even strength;
        // outlining letter by letter would paint over neighbours.
        foreach (var s in shapes.Skip(1)) all |= s.shape;
        c.Fill(all.Grow(sw * 0.55f).Move(0, height * 0.06f), Rgba.Black.Fade(0.4f), feather: 4);
        c.Fill(all.Grow(sw * 0.55f), rim ?? Rgba.Hex("#3A1C08"));
        // Without a given rim the word gets two rings, brown outside and white inside. For height
        // 96 the white reaches 5.76 units out and the brown 10.56. A given rim colour stays a
        // single ring.
        if (rim == null) c.Fill(all.Grow(sw * 0.3f), Rgba.White);
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = colour(i);
            // The gradient covers the full height of the line, so the tones change at the same
            // level in each letter.
            c.Fill(shapes[i].shape, new Linear(0, top, 0, top + height, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
            // A glossy band across the upper half of each letter.
            c.Fill(shapes[i].shape.Grow(-sw * 0.22f) & new RoundRect(shapes[i].x0 - sw, top - sw, shapes[i].w + 2 * sw, height * 0.42f, 0),
                Rgba.White.Fade(0.4f), feather: 2);
        }
    }
}

/// <summary>A few rounded stroke capitals for the title (only the letters it needs).</summary>
public static class Letters
{
    /// <summary>Width of a letter as a fraction of its height.</summary>
    public static float Width(char ch) => ch switch
    {
        'B' => 0.58f, 'U' => 0.62f, 'P' => 0.56f, 'A' => 0.66f, 'Y' => 0.64f, 'L' => 0.5f, 'E' => 0.5f, 'G' => 0.68f, 'R' => 0.58f, 'O' => 0.7f, 'V' => 0.64f,
        _ => 0.5f,
    };

    /// <summary>The letter's strokes in a box whose top-left is (x, y) and height h.</summary>
    public static Shape Glyph(char ch, float x, float y, float h, float sw)
    {
        // Letter coordinates are fractions of the height on both axes, so u runs up to the
        // letter's Width and v from 0 at the top to 1 at the bottom.
        Vector2 P(float u, float v) => new(x + u * h, y + v * h);
        Shape Line(float u0, float v0, float u1, float v1) => new Capsule(x + u0 * h, y + v0 * h, x + u1 * h, y + v1 * h, sw);
        // Samples an elliptical arc as 41 points. Angles are in degrees, and because y grows
        // downwards, 0 is right, 90 is down and a positive sweep turns clockwise.
        Shape Ell(float cu, float cv, float ru, float rv, float from, float sweep)
        {
            var pts = new List<Vector2>();
            for (var i = 0; i <= 40; i++)
            {
                var a = (from + sweep * i / 40f) * MathF.PI / 180f;
                pts.Add(P(cu + ru * MathF.Cos(a), cv + rv * MathF.Sin(a)));
            }
            return new Stroke(pts, sw);
        }
        // Each known letter's right edge must equal its value in Width, or the spacing in DrawWord
        // goes wrong: B ends at 0.32 + 0.26 = 0.58. In U the arc from 0 to 180 degrees joins the
        // stems at v = 0.66 and touches 1 at the bottom. Any other character, lower case included,
        // becomes one upright stroke.
        return ch switch
        {
            'B' => Line(0, 0, 0, 1) | Line(0, 0, 0.3f, 0) | Line(0, 0.5f, 0.32f, 0.5f) | Line(0, 1, 0.32f, 1)
                   | Ell(0.3f, 0.25f, 0.22f, 0.25f, -90, 180) | Ell(0.32f, 0.75f, 0.26f, 0.25f, -90, 180),
            'U' => Line(0, 0, 0, 0.66f) | Line(0.62f, 0, 0.62f, 0.66f) | Ell(0.31f, 0.66f, 0.31f, 0.34f, 0, 180),
            'L' => Line(0, 0, 0, 1) | Line(0, 1, 0.5f, 1),
            'E' => Line(0, 0, 0, 1) | Line(0, 0, 0.5f, 0) | Line(0, 0.5f, 0.42f, 0.5f) | Line(0, 1, 0.5f, 1),
            'G' => Ell(0.34f, 0.5f, 0.34f, 0.5f, -40, -300) | Line(0.4f, 0.58f, 0.68f, 0.58f) | Line(0.68f, 0.58f, 0.68f, 0.74f),
            'R' => Line(0, 0, 0, 1) | Line(0, 0, 0.3f, 0) | Line(0, 0.52f, 0.3f, 0.52f)
                   | Ell(0.3f, 0.26f, 0.26f, 0.26f, -90, 180) | Line(0.24f, 0.52f, 0.58f, 1),
            'O' => Ell(0.35f, 0.5f, 0.35f, 0.5f, 0, 360),
            'V' => Line(0, 0, 0.32f, 1) | Line(0.32f, 1, 0.64f, 0),
            'P' => Line(0, 0, 0, 1) | Line(0, 0, 0.28f, 0) | Line(0, 0.56f, 0.28f, 0.56f) | Ell(0.28f, 0.28f, 0.28f, 0.28f, -90, 180),
            'A' => Line(0, 1, 0.33f, 0) | Line(0.33f, 0, 0.66f, 1) | Line(0.14f, 0.64f, 0.52f, 0.64f),
            'Y' => Line(0, 0, 0.32f, 0.5f) | Line(0.64f, 0, 0.32f, 0.5f) | Line(0.32f, 0.5f, 0.32f, 1),
            _ => Line(0, 0, 0, 1),
        };
    }
}
