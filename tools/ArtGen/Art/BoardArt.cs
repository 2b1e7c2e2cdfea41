using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// The level screen's own pictures ("Img/board/..."): the grove backdrop behind the board, the
/// shooter's base, the swap button and the aim guide's dot and tip marker.
/// </summary>
public static class BoardArt
{
    /// <summary>
    /// The backdrop (its own atlas). 9 by 16 units: the 7.2 by 12.8 design screen with a margin,
    /// so taller or wider windows still see grove at the edges.
    /// </summary>
    public static IEnumerable<SpriteArt> Backdrop()
    {
        yield return new SpriteArt("Img/board/background", Grove(900, 1600, seed: 3, dusk: false));
    }

    /// <summary>The small board pictures.</summary>
    public static IEnumerable<SpriteArt> Parts()
    {
        // The base is placed 0.15 units below the loaded bubble; its pivot sits 0.2 units above the
        // cup so that the bubble rests in the cup.
        yield return new SpriteArt("Img/board/shooter", Canvas.Render(200, 130, ShooterBase)) { PivotY = (130 - 38) / 130f };
        var swap = Canvas.Render(100, 100, SwapButton);
        yield return new SpriteArt("Img/board/ChangeBubbleBtn", swap);
        yield return new SpriteArt("Img/board/swap", swap.Clone());
        yield return new SpriteArt("Img/board/guide_dot", Canvas.Render(20, 20, GuideDot));
        yield return new SpriteArt("Img/board/guide_tip", Canvas.Render(64, 64, GuideTip));
    }

    /// <summary>
    /// A tall grove: sky light at the top fading into deep green, soft light shafts, rows of
    /// rounded tree crowns at the sides, floating motes. Kept low in contrast so bubbles stand out.
    /// </summary>
    public static Canvas Grove(int w, int h, int seed, bool dusk)
    {
        var c = new Canvas(w, h);
        var top = dusk ? Rgba.Hex("#FFE2B8") : Rgba.Hex("#D8F3EA");
        var mid = dusk ? Rgba.Hex("#9FD3B4") : Rgba.Hex("#8FCBB6");
        var low = dusk ? Rgba.Hex("#2F6B5A") : Rgba.Hex("#336F63");
        c.Flood(new Linear(0, 0, 0, h, new Stops((0, top), (0.45f, mid), (1, low))));
        // Soft glow where the light comes in.
        c.Fill(new Circle(w * 0.62f, -h * 0.05f, w * 0.9f), new Radial(w * 0.62f, -h * 0.05f, w * 0.9f,
            new Stops((0, Rgba.White.Fade(0.55f)), (1, Rgba.White.Fade(0)))));
        // Light shafts.
        foreach (var (x, spread, a) in new[] { (0.3f, 0.12f, 0.16f), (0.55f, 0.08f, 0.12f), (0.78f, 0.14f, 0.1f) })
        {
            var shaft = new Polygon([new(w * x, -10), new(w * (x + 0.05f), -10), new(w * (x + spread + 0.2f), h * 0.85f), new(w * (x + 0.2f - spread), h * 0.85f)]);
            c.Fill(shaft, new Linear(0, 0, 0, h * 0.85f, Stops.Of(Rgba.White.Fade(a), Rgba.White.Fade(0))), feather: 40);
        }
        var rng = new Rng((uint)seed * 7919u + 13);
        // Far trunks standing in the haze.
        foreach (var (x, wTop, wBottom, a) in new[] { (0.08f, 18f, 44f, 0.22f), (0.2f, 10f, 26f, 0.14f), (0.84f, 14f, 36f, 0.2f), (0.95f, 20f, 48f, 0.24f), (0.7f, 7f, 18f, 0.1f) })
        {
            var trunk = new Polygon([new(w * x - wTop / 2, -10), new(w * x + wTop / 2, -10), new(w * x + wBottom / 2, h + 10), new(w * x - wBottom / 2, h + 10)]);
            c.Fill(trunk, Rgba.Lerp(mid, low, 0.6f).Fade(a), feather: 3);
        }
        // Tree crowns at both sides, three depths, darker and nearer towards the bottom.
        for (var layer = 0; layer < 3; layer++)
        {
            var shade = Rgba.Lerp(mid, low, 0.35f + layer * 0.25f).Darken(layer * 0.08f);
            foreach (var side in new[] { 0f, 1f })
            {
                Shape? crowns = null;
                var y = h * (0.05f + layer * 0.12f);
                while (y < h + 80)
                {
                    var r = rng.Range(70, 130) * (1 + layer * 0.15f);
                    var x = side == 0 ? rng.Range(-r * 0.9f, -r * 0.3f) + layer * 18 : w - rng.Range(-r * 0.9f, -r * 0.3f) - layer * 18;
                    var blob = new Circle(x, y, r);
                    crowns = crowns == null ? blob : crowns | blob;
                    y += r * rng.Range(0.8f, 1.2f);
                }
                if (crowns == null) continue;
                var alpha = 0.3f + layer * 0.15f;
                var leafSeed = seed + layer * 17 + (int)side;
                // Foliage: the flat colour broken up by leafy noise, lit a little from the top.
                c.Fill(crowns, new Procedural((px, py) =>
                {
                    var n = Noise.Fractal(px / 14f, py / 14f, leafSeed, 3);
                    return Rgba.Lerp(shade.Lighten(0.12f), shade.Darken(0.12f), n).Fade(alpha);
                }), feather: 6 - layer * 2);
                c.Fill(crowns.Outline(3) & crowns.Grow(-1), shade.Lighten(0.25f).Fade(alpha * 0.5f), feather: 3);
            }
        }
        // Vines hanging from the canopy.
        foreach (var (x, len) in new[] { (0.18f, 0.2f), (0.33f, 0.11f), (0.66f, 0.16f), (0.86f, 0.24f) })
        {
            var pts = new List<Vector2>();
            for (var i = 0; i <= 24; i++)
            {
                var t = i / 24f;
                pts.Add(new Vector2(w * x + MathF.Sin(t * 5 + x * 9) * 10, -5 + t * h * len));
            }
            var vineColour = Rgba.Lerp(mid, low, 0.7f).Fade(0.35f);
            c.Fill(new Stroke(pts, 3.2f, 1.6f), vineColour);
            for (var i = 3; i < pts.Count; i += 4)
            {
                var p = pts[i];
                var dir = i % 8 == 3 ? 1 : -1;
                c.Fill(Symbols.Leaf(p.X + dir * 7, p.Y, 16).Rotate(dir > 0 ? 20 : 110, p.X + dir * 7, p.Y), vineColour);
            }
        }
        // Grass hills at the bottom.
        var hill = Geometry.Path(new Vector2(-20, h + 20),
            (new Vector2(w * 0.1f, h * 0.86f), new Vector2(w * 0.35f, h * 0.84f), new Vector2(w * 0.5f, h * 0.9f)),
            (new Vector2(w * 0.65f, h * 0.95f), new Vector2(w * 0.85f, h * 0.85f), new Vector2(w + 20, h * 0.88f)),
            (new Vector2(w + 20, h + 20), new Vector2(w * 0.5f, h + 20), new Vector2(-20, h + 20)));
        c.Fill(hill, low.Darken(0.15f).Fade(0.55f), feather: 4);
        // Floating motes and soft bokeh.
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(0, w);
            var y = rng.Range(0, h);
            var r = rng.Range(3, i < 12 ? 26 : 8);
            c.Fill(new Circle(x, y, r), Rgba.Hex("#FFFBE0").Fade(i < 12 ? 0.12f : 0.4f), feather: r * 0.8f + 1);
        }
        // A little grain so gradients do not band.
        c.Flood(new Procedural((x, y) =>
        {
            var n = Noise.Fractal(x / 90f, y / 90f, seed, 4);
            return (n > 0.5f ? Rgba.White : Rgba.Black).WithAlpha(MathF.Abs(n - 0.5f) * 0.09f);
        }));
        return c;
    }

    // A carved wooden cradle with a leafy rim; the bubble sits in the cup at its top centre.
    private static void ShooterBase(Canvas c)
    {
        var wood = Palette.Wood;
        var leaf = Palette.Leaf;
        const float cx = 100;
        c.Fill(new Ellipse(cx, 112, 86, 14), Rgba.Black.Fade(0.3f), feather: 10);
        var stump = new RoundRect(cx - 70, 58, 140, 58, 22);
        c.Fill(stump.Grow(3), wood.Line);
        c.Fill(stump, new Linear(cx - 70, 0, cx + 70, 0, new Stops((0, wood.Dark), (0.35f, wood.Light), (0.7f, wood.Mid), (1, wood.Dark))));
        c.Fill(stump, new Procedural((x, y) => wood.Line.WithAlpha(0.18f * (0.5f + 0.5f * MathF.Sin(x * 0.45f + Noise.Value(x / 8, y / 20, 9) * 4)))), Blend.Atop);
        var top = new Ellipse(cx, 58, 70, 20);
        c.Fill(top.Grow(3), wood.Line);
        c.Fill(top, new Radial(cx, 58, 70, 20, new Stops((0, wood.Light), (0.5f, Rgba.Hex("#E2AE6E")), (0.8f, wood.Mid), (1, wood.Dark))));
        for (var k = 1; k <= 3; k++) c.Fill(new Ellipse(cx, 58, 70 * k / 4f, 20 * k / 4f).Outline(1.6f), wood.Dark.Fade(0.45f));
        // Leaves round the rim.
        foreach (var (x, y, a, s) in new[] { (-70f, 56f, -150f, 34f), (-58f, 72f, -200f, 26f), (70f, 56f, -30f, 34f), (58f, 72f, 20f, 26f), (-30f, 40f, -110f, 22f), (30f, 40f, -70f, 22f) })
        {
            var l = Symbols.Leaf(cx + x, y, s).Rotate(a + 135, cx + x, y);
            c.Fill(l.Grow(1.8f), leaf.Line);
            c.Fill(l, new Linear(cx + x - s / 2, y - s / 2, cx + x + s / 2, y + s / 2, Stops.Of(leaf.Light, leaf.Mid)));
        }
        c.Fill(new Ellipse(cx, 58, 40, 11), Rgba.Black.Fade(0.25f), feather: 6);
    }

    // A round wooden button with two chasing white arrows.
    private static void SwapButton(Canvas c)
    {
        var s = Swatch.Of("#FFE9A8", "#F2A93B", "#B8641A", "#5A2A06");
        const float cx = 50, cy = 50;
        c.Fill(new Circle(cx, cy + 3, 44), Rgba.Black.Fade(0.3f), feather: 6);
        c.Fill(new Circle(cx, cy, 44), s.Line);
        c.Fill(new Circle(cx, cy, 40.5f), new Radial(cx - 12, cy - 14, 60, new Stops((0, s.Light), (0.5f, s.Mid), (1, s.Dark))));
        c.Fill(new Circle(cx, cy, 40.5f).Outline(2) & new Circle(cx, cy, 40.5f), Rgba.White.Fade(0.35f));
        var arrows = Symbols.CycleArrows(cx, cy, 22, 6.5f);
        c.Fill(arrows.Grow(2.6f).Move(0, 1.6f), s.Line.Fade(0.6f), feather: 2);
        c.Fill(arrows, Rgba.White);
        c.Fill(new Ellipse(cx - 12, cy - 22, 16, 8).Rotate(-25, cx - 12, cy - 22), Rgba.White.Fade(0.55f), feather: 3);
    }

    private static void GuideDot(Canvas c)
    {
        c.Fill(new Circle(10, 10, 9.5f), Rgba.White.Fade(0.35f), feather: 6);
        c.Fill(new Circle(10, 10, 5.5f), Rgba.Hex("#3A6A80").Fade(0.8f));
        c.Fill(new Circle(10, 10, 4.3f), Rgba.White);
    }

    private static void GuideTip(Canvas c)
    {
        const float cx = 32, cy = 32;
        c.Fill(new Circle(cx, cy, 30).Outline(5), Rgba.White.Fade(0.3f), feather: 5);
        c.Fill(new Circle(cx, cy, 26).Outline(3.6f), Rgba.Hex("#2A4A5A").Fade(0.7f));
        c.Fill(new Circle(cx, cy, 26).Outline(2.2f), Rgba.White);
        foreach (var a in new[] { 0f, 90, 180, 270 })
        {
            var p0 = Geometry.Polar(cx, cy, 14, a);
            var p1 = Geometry.Polar(cx, cy, 22, a);
            c.Fill(new Capsule(p0.X, p0.Y, p1.X, p1.Y, 4.4f), Rgba.Hex("#2A4A5A").Fade(0.7f));
            c.Fill(new Capsule(p0.X, p0.Y, p1.X, p1.Y, 2.6f), Rgba.White);
        }
        c.Fill(new Circle(cx, cy, 3.4f), Rgba.White);
    }
}
