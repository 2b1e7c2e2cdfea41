using System.Numerics;
using BubbleGrove.ArtGen.Atlas;
using BubbleGrove.ArtGen.Raster;

namespace BubbleGrove.ArtGen.Art;

/// <summary>
/// Pictures of the power effects that reach past one cell: the lightning bolt across a whole row
/// and the vine wood grows up its column. Drawn at twice their size and averaged down.
/// </summary>
public static class PowerFxArt
{
    private const int Ss = 2;

    /// <summary>Every power-effect picture as an atlas sprite.</summary>
    public static IEnumerable<SpriteArt> All()
    {
        yield return new SpriteArt("Img/fx/fx_zap_beam", ZapBeam().Downsample(Ss));
        yield return new SpriteArt("Img/fx/fx_wood_vine", Vine().Downsample(Ss)) { PivotY = 0f };
        yield return new SpriteArt("Img/fx/fx_flybg_line", CatchLine().Downsample(Ss));
    }

    /// <summary>A row-wide bolt of lightning in a violet glow, 720 by 96 pixels.</summary>
    public static Canvas ZapBeam()
    {
        const float w = 720, h = 96;
        var c = new Canvas((int)w * Ss, (int)h * Ss, Ss);
        var s = Palette.Powers[0];
        c.Fill(new Ellipse(w / 2, h / 2, w / 2, h * 0.32f), s.Mid.Fade(0.35f), feather: 22);
        var rng = new Rng(41);
        for (var k = 0; k < 3; k++)
        {
            var pts = new List<Vector2>();
            for (var x = 0f; x <= w; x += 24) pts.Add(new Vector2(x, h / 2 + rng.Range(-18f, 18f) * (k == 0 ? 1 : 0.6f)));
            var bolt = new Stroke(pts, k == 0 ? 5f : 2.4f);
            c.Fill(bolt.Grow(4), s.Light.Fade(0.55f), feather: 5);
            c.Fill(bolt, Rgba.Hex("#FFFFF4"));
        }
        return c;
    }

    /// <summary>A vine climbing five rows with leaves on both sides, 84 by 400 pixels, rooted at its bottom.</summary>
    public static Canvas Vine()
    {
        const float w = 84, h = 400;
        var c = new Canvas((int)w * Ss, (int)h * Ss, Ss);
        var pts = new List<Vector2>();
        for (var y = h; y >= 0; y -= 10) pts.Add(new Vector2(w / 2 + MathF.Sin(y / 38f) * 12, y));
        var stem = new Stroke(pts, 9f, 4f);
        c.Fill(stem.Grow(2.5f), Palette.Wood.Line.Fade(0.9f));
        c.Fill(stem, Palette.Leaf.Dark);
        for (var i = 1; i < pts.Count - 1; i += 3)
        {
            var p = pts[i];
            var side = i % 2 == 0 ? 1 : -1;
            var leaf = Symbols.Leaf(p.X + side * 14, p.Y - 4, 22).Rotate(side * 40, p.X + side * 14, p.Y - 4);
            c.Fill(leaf.Grow(1.6f), Palette.Leaf.Line);
            c.Fill(leaf, new Linear(p.X, p.Y - 16, p.X, p.Y + 8, new Stops((0, Palette.Leaf.Light), (1, Palette.Leaf.Mid))));
        }
        return c;
    }

    /// <summary>
    /// The moving board's catch line, 720 by 56 pixels: a twisted vine rope across the screen
    /// with a leaf now and then, a faint glow above it and a shade under it.
    /// </summary>
    public static Canvas CatchLine()
    {
        const float w = 720, h = 56, mid = 24;
        var c = new Canvas((int)w * Ss, (int)h * Ss, Ss);
        c.Fill(new RoundRect(0, mid, w, h - mid, 0), new Linear(0, mid, 0, h, Stops.Of(Palette.Leaf.Line.Fade(0.3f), Palette.Leaf.Line.Fade(0))));
        c.Fill(new RoundRect(0, mid - 12, w, 12, 0), new Linear(0, mid - 12, 0, mid, Stops.Of(Palette.Gold.Light.Fade(0), Palette.Gold.Light.Fade(0.35f))));
        for (var strand = 0; strand < 2; strand++)
        {
            var pts = new List<Vector2>();
            for (var x = -6f; x <= w + 6; x += 6) pts.Add(new Vector2(x, mid + MathF.Sin(x / 14f + strand * MathF.PI) * 3.2f));
            var rope = new Stroke(pts, 4.2f);
            c.Fill(rope.Grow(1.4f), Palette.Wood.Line.Fade(0.9f));
            c.Fill(rope, strand == 0 ? Palette.Leaf.Mid : Palette.Leaf.Dark);
        }
        for (var x = 30f; x < w; x += 90)
        {
            var leaf = Symbols.Leaf(x, mid - 7, 15).Rotate(-35, x, mid - 7);
            c.Fill(leaf.Grow(1.4f), Palette.Leaf.Line);
            c.Fill(leaf, new Linear(x, mid - 16, x, mid, new Stops((0, Palette.Leaf.Light), (1, Palette.Leaf.Mid))));
        }
        return c;
    }
}
