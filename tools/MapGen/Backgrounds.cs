/*
 * Paints a chapter's background as a bitmap by running one scene delegate on a fresh Painter.
 * Paint seeds a Random from the chapter number, looks the scene up by index, lets it draw and then
 * lays the vignette over the result. The order of calls in a scene counts twice: later shapes
 * cover earlier ones, and the calls share one random stream, so adding, dropping or moving a call
 * that takes a random number shifts what follows it. Chapters do not affect each other, as each
 * gets its own seed and canvas.
 */
using SkiaSharp;

namespace BubbleGrove.MapGen;

/// <summary>The thirty chapter scenes of the grove, each its own place: painted flat, at half the size they are shown.</summary>
internal static class Backgrounds
{
    /// <summary>
    /// Several scenes place huts and lakes at fixed pixels, such as the hut at 440, 860 in Golden
    /// Wheat, so a change of size means moving those by hand.
    /// </summary>
    public const int Width = 540, Height = 960;

    /// <summary>
    /// Runs in step with Scenes: entry i names the picture that Scenes[i] paints, so the two must
    /// be reordered together.
    /// </summary>
    public static readonly string[] Names =
    [
        "Morning Meadow", "Mushroom Hollow", "Willow River", "Sunflower Fields", "Bamboo Grove",
        "Blossom Valley", "Pine Woods", "Reed Lake", "Maple Glen", "Harvest Patch",
        "Fern Gully", "Waterfall Cliffs", "Palm Oasis", "Shell Cove", "Lagoon Isles",
        "Firefly Night", "Crystal Hollow", "Snowy Pines", "Frozen Lake", "Lantern Village",
        "Tea Terraces", "Lavender Rows", "Red Canyon", "Misty Bayou", "Great Roots",
        "Rainbow Springs", "Apple Orchard", "Starry Hill", "Golden Wheat", "Ancient Grove",
    ];

    /// <summary>
    /// Called while a scene runs, not when the table is built, so a colour string that does not
    /// parse throws only when its chapter is painted. Inside the scenes p.C is the canvas, not this
    /// method.
    /// </summary>
    private static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Chapters count from 0 to 29; any other number throws at the Scenes lookup. The caller owns
    /// the returned bitmap, while the canvas is released here.
    /// </summary>
    public static SKBitmap Paint(int chapter)
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        // A seed fixed by the chapter makes the picture repeat from run to run: chapter 0 gets
        // 7919, chapter 1 gets 15838.
        var p = new Painter(canvas, new Random(7919 * (chapter + 1)), Width, Height);
        Scenes[chapter](p);
        // Comes after the scene so the dark rim also covers trees and huts near the border.
        p.Vignette(C("#16301f"));
        return bmp;
    }

    // Draws count things at points away from the middle, back to front.
    private static void Scatter(Painter p, int count, Action<float, float> draw, float margin = 10)
    {
        // The points are all drawn before the first shape is painted, so the random numbers a
        // shape takes for its size come after those for the places. Sorting by Y lets shapes lower
        // in the picture overlap those behind them, but only within one call: a second Scatter
        // lies over the whole first one.
        var pts = Enumerable.Range(0, count).Select(_ => p.Edge(margin)).OrderBy(q => q.Y).ToList();
        foreach (var q in pts) draw(q.X, q.Y);
    }

    /// <summary>
    /// Each entry starts with Ground, which clears the whole canvas, so anything drawn before it
    /// would be lost.
    /// </summary>
    private static readonly Action<Painter>[] Scenes =
    [
        // 0 Morning Meadow: soft greens, a pond, round trees and flowers.
        p =>
        {
            p.Ground(C("#8fd16a"));
            p.Patches(14, [C("#7fc35c"), C("#a2dc78"), C("#86ca63")], 60, 140);
            p.Lake(110, 200, 70, 48, C("#6aa84f"), C("#5fb8e6"), C("#bfe8fb"));
            Scatter(p, 26, (x, y) => p.RoundTree(x, y, p.R(22, 34), C("#3f8f3a"), C("#69b84a")));
            p.Flowers(60, [C("#ffffff"), C("#ffd1e6"), C("#fff07a")], 7);
        },
        // 1 Mushroom Hollow: mossy floor with giant spotted mushrooms.
        p =>
        {
            p.Ground(C("#6fae5a"));
            p.Patches(16, [C("#5f9c4d"), C("#7dbb63"), C("#588f47")], 50, 120);
            // Arguments are worked out from left to right, so the size takes its random number
            // before Next(3) picks one of three equally likely cap colours.
            Scatter(p, 22, (x, y) => p.Mushroom(x, y, p.R(18, 34), p.Rng.Next(3) switch { 0 => C("#e0443a"), 1 => C("#f08a2c"), _ => C("#b04fd0") }, C("#fff6e8")));
            Scatter(p, 10, (x, y) => p.RoundTree(x, y, p.R(20, 28), C("#2f6f32"), C("#4f9a44")));
            p.Flowers(30, [C("#c8f0ff"), C("#ffffff")], 5);
        },
        // 2 Willow River: a winding river with willows on its banks.
        p =>
        {
            p.Ground(C("#94cf72"));
            p.Patches(10, [C("#86c466"), C("#a6da80")], 60, 130);
            // The path's points stay within 150 * 1.25 = 187.5 pixels of x = 270, so they lie
            // between about 82 and 458 before the river's width is added.
            p.River(p.W * 0.5f, 150, 58, C("#d9c48c"), C("#4fa7d8"), C("#a8dcf5"));
            Scatter(p, 20, (x, y) => p.RoundTree(x, y, p.R(24, 34), C("#4f9a3e"), C("#9fd46a")));
            p.Flowers(40, [C("#fff3a0"), C("#ffffff")], 6);
        },
        // 3 Sunflower Fields: golden field bands.
        p =>
        {
            p.Ground(C("#b8d65a"));
            p.Bands(12, [C("#a9cc4e"), C("#c3dd66")], 14, 40);
            p.Flowers(140, [C("#ffc21e"), C("#ffb000")], 9, edgeOnly: false);
            Scatter(p, 8, (x, y) => p.RoundTree(x, y, p.R(22, 30), C("#4b8a33"), C("#79b548")));
            p.Rocks(6, C("#c9b48e"), 10, 18);
        },
        // 4 Bamboo Grove: tall green stalks around a stone path.
        p =>
        {
            p.Ground(C("#88c26c"));
            p.Patches(12, [C("#79b45e"), C("#96cc77")], 50, 120);
            // River paints the path here: stone colours in place of water, 48 pixels wide with its
            // border.
            p.River(p.W * 0.45f, 120, 30, C("#bfb59a"), C("#d8cfb6"), C("#ece6d4"));
            Scatter(p, 55, (x, y) => p.Bamboo(x, y, p.R(70, 120), C("#5caa3c")));
            p.Rocks(8, C("#9aa0a0"), 10, 20);
        },
        // 5 Blossom Valley: pink trees and petals.
        p =>
        {
            p.Ground(C("#a6d889"));
            p.Patches(12, [C("#b5e09a"), C("#98cf7c")], 60, 130);
            p.Lake(420, 760, 80, 54, C("#86b86a"), C("#7cc4ea"), C("#d2eefb"));
            Scatter(p, 26, (x, y) => p.RoundTree(x, y, p.R(24, 36), C("#f08fb6"), C("#ffc4dc")));
            p.Flowers(90, [C("#ffd6e8"), C("#ffffff")], 5, edgeOnly: false);
        },
        // 6 Pine Woods: dark evergreens.
        p =>
        {
            p.Ground(C("#6ea65a"));
            p.Patches(14, [C("#5f964d"), C("#7db466")], 60, 140);
            Scatter(p, 40, (x, y) => p.Pine(x, y, p.R(60, 95), C("#2f6b3c"), C("#3f8048")));
            p.Rocks(10, C("#8d9190"), 10, 22);
            p.Flowers(20, [C("#ffffff")], 5);
        },
        // 7 Reed Lake: a big lake with reeds.
        p =>
        {
            p.Ground(C("#9ccf74"));
            p.Lake(p.W * 0.5f, p.H * 0.5f, 230, 330, C("#d9c48c"), C("#58ace0"), C("#b6e3fa"));
            // Drawn after the lake and placed with Anywhere, so patches can lie on the water as
            // green islets.
            p.Patches(6, [C("#8cc266")], 40, 80);
            using (var reed = Painter.Stroke(C("#5e8f3a"), 4))
                for (var i = 0; i < 70; i++) { var q = p.Edge(); p.C.DrawLine(q.X, q.Y, q.X + p.R(-6, 6), q.Y - p.R(18, 34), reed); }
            Scatter(p, 12, (x, y) => p.RoundTree(x, y, p.R(22, 30), C("#4b8f3c"), C("#80c058")));
        },
        // 8 Maple Glen: autumn reds and oranges.
        p =>
        {
            p.Ground(C("#c9b45e"));
            p.Patches(16, [C("#d9a44a"), C("#bfa356"), C("#e0b860")], 50, 130);
            Scatter(p, 30, (x, y) => p.RoundTree(x, y, p.R(24, 36), p.Rng.Next(2) == 0 ? C("#d2552c") : C("#e08a2a"), C("#f4b860")));
            p.Flowers(50, [C("#e56a2f"), C("#f2a03a")], 5, edgeOnly: false);
        },
        // 9 Harvest Patch: pumpkins in furrows and a barn.
        p =>
        {
            p.Ground(C("#a5b85a"));
            p.Bands(16, [C("#9a8a4a"), C("#b1a35c")], 6, -30);
            // Pumpkins are placed straight from Edge without Scatter's sort, so overlapping ones
            // stack in random order. Each shadow goes down before its own pumpkin.
            using (var pumpkin = Painter.Fill(C("#f08a1e")))
                for (var i = 0; i < 60; i++) { var q = p.Edge(); p.Shadow(q.X, q.Y + 8, 12, 4); p.C.DrawOval(new SKRect(q.X - 12, q.Y - 9, q.X + 12, q.Y + 9), pumpkin); }
            // x is the middle of the hut and y its floor, so this one reaches from 150 up to 150 -
            // 77 = 73.
            p.Hut(90, 150, 70, C("#c2462f"), C("#6e3b2a"));
            Scatter(p, 8, (x, y) => p.RoundTree(x, y, p.R(22, 30), C("#b8742c"), C("#dfa64a")));
        },
        // 10 Fern Gully: deep green with glowing mist.
        p =>
        {
            p.Ground(C("#4f8f55"));
            p.Patches(18, [C("#447f4b"), C("#5c9e60"), C("#3d7444")], 50, 120);
            p.River(p.W * 0.55f, 110, 26, C("#3a6a42"), C("#6fc0c8"), C("#c0eef0"));
            // Each fern is a fan of five strokes: k from -2 to 2 ends 18, 9, 0, 9 and 18 pixels to
            // the side and 14, 19, 24, 19 and 14 pixels up.
            using (var fern = Painter.Stroke(C("#7ccf6a"), 5))
                for (var i = 0; i < 60; i++) { var q = p.Edge(); for (var k = -2; k <= 2; k++) p.C.DrawLine(q.X, q.Y, q.X + k * 9, q.Y - 24 + Math.Abs(k) * 5, fern); }
            p.Glows(10, new SKColor(220, 255, 230, 90), 40, 90);
        },
        // 11 Waterfall Cliffs: grey ledges, a falling stream and a pool.
        p =>
        {
            p.Ground(C("#7fb469"));
            p.Bands(6, [C("#8d9a92"), C("#7b8981")], 24, 0);
            p.Patches(8, [C("#7fb469")], 50, 100);
            p.River(p.W * 0.5f, 40, 46, C("#cfd8d8"), C("#61b6e6"), C("#ffffff"));
            // The pool follows the stream so that it covers it around y = 826; the stream itself
            // runs on past the lower edge.
            p.Lake(p.W * 0.5f, p.H * 0.86f, 140, 70, C("#8d9a92"), C("#61b6e6"), C("#c8ecfb"));
            Scatter(p, 16, (x, y) => p.Pine(x, y, p.R(50, 80), C("#2f6b3c"), C("#43854d")));
            p.Rocks(10, C("#9aa5a0"), 12, 24);
        },
        // 12 Palm Oasis: sand around a pool with palms.
        p =>
        {
            p.Ground(C("#ecd38e"));
            p.Patches(10, [C("#e2c47a"), C("#f3de9e")], 70, 150);
            p.Lake(p.W * 0.5f, p.H * 0.5f, 120, 90, C("#9fcf6a"), C("#46b4d4"), C("#c2f0f6"));
            Scatter(p, 20, (x, y) => p.Palm(x, y, p.R(60, 90), C("#4f9e3a")));
            p.Rocks(8, C("#c8a56a"), 10, 20);
        },
        // 13 Shell Cove: beach and sea.
        p =>
        {
            p.Ground(C("#f1dca2"));
            p.Bands(3, [C("#4fb0e0"), C("#f1dca2"), C("#f1dca2")], 30, 60);
            using (var shell = Painter.Fill(C("#ffd6c8")))
                for (var i = 0; i < 40; i++) { var q = p.Edge(); p.C.DrawCircle(q.X, q.Y, p.R(4, 8), shell); }
            Scatter(p, 10, (x, y) => p.Palm(x, y, p.R(60, 85), C("#4c9a3a")));
            p.Rocks(8, C("#bfae8e"), 10, 20);
        },
        // 14 Lagoon Isles: islands in turquoise water.
        p =>
        {
            p.Ground(C("#4cc2d0"));
            p.Patches(10, [C("#5ad0d8"), C("#3fb0c8")], 60, 130);
            // An island is finished, palm included, before the next begins, so a later island can
            // cover part of an earlier one.
            for (var i = 0; i < 9; i++)
            {
                var q = p.Edge(40);
                using var sand = Painter.Fill(C("#f2dfa0"));
                using var isle = p.Blob(q.X, q.Y, p.R(40, 70), p.R(30, 50));
                p.C.DrawPath(isle, sand);
                using var green = Painter.Fill(C("#7cc35a"));
                // Smaller ranges than the sand's (26 to 40 against 40 to 70) and a lift of 4
                // pixels let a beach show, as a rule wider on the lower side.
                using var top = p.Blob(q.X, q.Y - 4, p.R(26, 40), p.R(18, 30));
                p.C.DrawPath(top, green);
                p.Palm(q.X, q.Y, 50, C("#3f8f34"));
            }
        },
        // 15 Firefly Night: dark blue meadow with glowing lights and a moon pool.
        p =>
        {
            p.Ground(C("#23405a"));
            p.Patches(14, [C("#2a4b66"), C("#1e3a52")], 60, 140);
            p.Lake(400, 200, 70, 50, C("#2f5470"), C("#3b6d98"), C("#f4f1c8"));
            Scatter(p, 22, (x, y) => p.RoundTree(x, y, p.R(22, 32), C("#183247"), C("#2b4c66")));
            p.Glows(60, new SKColor(255, 250, 150, 200), 4, 10);
        },
        // 16 Crystal Hollow: violet stone and crystals.
        p =>
        {
            p.Ground(C("#6a5a8e"));
            p.Patches(14, [C("#5e4f80"), C("#77679c")], 60, 140);
            Scatter(p, 26, (x, y) => p.Crystal(x, y, p.R(30, 60), p.Rng.Next(3) switch { 0 => C("#a98bff"), 1 => C("#7fd8ff"), _ => C("#ff9be0") }));
            p.Glows(16, new SKColor(200, 170, 255, 110), 20, 50);
            p.Rocks(10, C("#54486e"), 10, 22);
        },
        // 17 Snowy Pines: winter white with frosted pines.
        p =>
        {
            p.Ground(C("#e8f1f6"));
            p.Patches(14, [C("#dbe8f0"), C("#f5fafc")], 60, 140);
            Scatter(p, 34, (x, y) => p.Pine(x, y, p.R(60, 95), C("#2f6b56"), C("#3f7f66"), C("#ffffff")));
            p.Rocks(8, C("#a9b8c2"), 10, 20);
        },
        // 18 Frozen Lake: ice with skating cracks.
        p =>
        {
            p.Ground(C("#dfeef5"));
            p.Lake(p.W * 0.5f, p.H * 0.5f, 220, 320, C("#f5fafc"), C("#a8d8ee"), C("#ffffff"));
            // Cracks start at least 60 pixels from the border and move at most 40 along either
            // axis, so each stays 20 pixels or more inside the picture.
            using (var crack = Painter.Stroke(C("#e6f6fd"), 3))
                for (var i = 0; i < 16; i++) { var q = p.Anywhere(60); p.C.DrawLine(q.X, q.Y, q.X + p.R(-40, 40), q.Y + p.R(-40, 40), crack); }
            Scatter(p, 16, (x, y) => p.Pine(x, y, p.R(50, 80), C("#2c6a58"), C("#3c7c68"), C("#ffffff")));
        },
        // 19 Lantern Village: huts with glowing windows at dusk.
        p =>
        {
            p.Ground(C("#7d9a5e"));
            p.Patches(12, [C("#738f56"), C("#88a668")], 50, 120);
            p.River(p.W * 0.5f, 100, 34, C("#b39d74"), C("#c9b58a"), C("#ddd0ad"), horizontal: false);
            Scatter(p, 14, (x, y) => p.Hut(x, y, p.R(40, 56), C("#e8d3a8"), p.Rng.Next(2) == 0 ? C("#b8452f") : C("#4f6e9e")));
            // The lights take their own places from Edge and are not tied to the huts drawn before
            // them.
            p.Glows(24, new SKColor(255, 200, 110, 160), 8, 18, edgeOnly: true);
        },
        // 20 Tea Terraces: stepped green bands.
        p =>
        {
            p.Ground(C("#7fbf5a"));
            p.Bands(14, [C("#6fb24c"), C("#8cca66"), C("#79b955")], 22, 20);
            using (var bush = Painter.Fill(C("#4f9a3a")))
                for (var i = 0; i < 120; i++) { var q = p.Edge(); p.C.DrawOval(new SKRect(q.X - 10, q.Y - 6, q.X + 10, q.Y + 6), bush); }
            p.Hut(440, 120, 54, C("#f0e2c0"), C("#8a3a2a"));
        },
        // 21 Lavender Rows: purple rows and a farmhouse.
        p =>
        {
            p.Ground(C("#9fbf6a"));
            p.Bands(18, [C("#9a7fcf"), C("#a9cc72")], 6, -60);
            p.Flowers(70, [C("#b89be6"), C("#8e6fcf")], 5, edgeOnly: false);
            // The flowers are spread over the whole picture, so the farmhouse must follow them to
            // keep its walls clear; the trees after it may still overlap it.
            p.Hut(110, 820, 64, C("#f3e6c8"), C("#6e5aa8"));
            Scatter(p, 8, (x, y) => p.RoundTree(x, y, p.R(20, 28), C("#4f8a3a"), C("#7cb552")));
        },
        // 22 Red Canyon: terracotta ledges and a dry river.
        p =>
        {
            p.Ground(C("#d9915a"));
            p.Bands(7, [C("#c97d4a"), C("#e2a36a"), C("#b86d40")], 26, 30);
            p.River(p.W * 0.5f, 130, 40, C("#a85f38"), C("#e8c48a"), C("#f3dcae"));
            p.Rocks(24, C("#a85f38"), 12, 28);
            Scatter(p, 10, (x, y) => p.Palm(x, y, p.R(40, 60), C("#6f9a3a")));
        },
        // 23 Misty Bayou: murky water, lily pads, drooping trees.
        p =>
        {
            p.Ground(C("#5f8a5a"));
            p.Patches(10, [C("#4f7d6a"), C("#6a9a60")], 70, 160);
            // With its bank the river is 108 pixels wide and its points swing up to 200 from the
            // centre, so it can reach from about 16 to 524 of the 540 pixels.
            p.River(p.W * 0.5f, 160, 90, C("#4d6e4a"), C("#4e7f74"), C("#7fb0a0"));
            using (var pad = Painter.Fill(C("#7cbf5a")))
                for (var i = 0; i < 40; i++) { var q = p.Anywhere(); p.C.DrawOval(new SKRect(q.X - 9, q.Y - 6, q.X + 9, q.Y + 6), pad); }
            Scatter(p, 16, (x, y) => p.RoundTree(x, y, p.R(24, 34), C("#3a5f3a"), C("#5f8a4a")));
            p.Glows(8, new SKColor(230, 240, 230, 90), 60, 120);
        },
        // 24 Great Roots: huge roots winding over moss.
        p =>
        {
            p.Ground(C("#6f9a4f"));
            p.Patches(12, [C("#628c45"), C("#7ca95a")], 50, 120);
            using (var root = Painter.Stroke(C("#8a5a34"), 26))
            using (var rootHi = Painter.Stroke(C("#a87446"), 8))
                for (var i = 0; i < 6; i++)
                {
                    // The base heights are 0, 240, 480, 720 and 960; a shift of at most 60 leaves
                    // neighbours 120 or more apart, so the points keep their order down the
                    // picture.
                    var pts = Enumerable.Range(0, 5).Select(k => new SKPoint(p.R(0, p.W), k * p.H / 4f + p.R(-60, 60))).ToArray();
                    using var path = Painter.Smooth(pts, false);
                    p.C.DrawPath(path, root);
                    p.C.DrawPath(path, rootHi);
                }
            Scatter(p, 14, (x, y) => p.Mushroom(x, y, p.R(12, 20), C("#e8b04a"), C("#fff2d0")));
        },
        // 25 Rainbow Springs: hot pools ringed with colour.
        p =>
        {
            p.Ground(C("#a8c878"));
            p.Patches(10, [C("#b8d488"), C("#98bb6a")], 60, 130);
            SKColor[] rims = [C("#f26b5b"), C("#f6b94a"), C("#f7e35a"), C("#6fcf6a"), C("#5ab0e8")];
            for (var i = 0; i < 8; i++)
            {
                var q = p.Edge(50);
                var r = p.R(36, 60);
                // Filled ovals go from the outside in, each 5 pixels narrower and 4 lower per side
                // than the last, so just a thin band of each colour stays visible.
                for (var k = 0; k < rims.Length; k++)
                {
                    using var ring = Painter.Fill(rims[k]);
                    p.C.DrawOval(new SKRect(q.X - r + k * 5, q.Y - r * 0.7f + k * 4, q.X + r - k * 5, q.Y + r * 0.7f - k * 4), ring);
                }
                using var water = Painter.Fill(C("#8fe0f0"));
                // The smallest pool, r = 36, still has water: half-width 36 - 28 = 8 and
                // half-height 25.2 - 22 = 3.2. A radius below about 31.4 would turn the oval
                // inside out.
                p.C.DrawOval(new SKRect(q.X - r + 28, q.Y - r * 0.7f + 22, q.X + r - 28, q.Y + r * 0.7f - 22), water);
            }
            p.Glows(12, new SKColor(255, 255, 255, 110), 20, 40, edgeOnly: true);
        },
        // 26 Apple Orchard: rows of fruit trees.
        p =>
        {
            p.Ground(C("#9cd06e"));
            p.Patches(10, [C("#8cc260"), C("#ace07e")], 60, 130);
            var pts = new List<SKPoint>();
            for (var row = 0; row < 11; row++)
            for (var col = 0; col < 6; col++)
            {
                // Odd rows move half a step, 48 pixels, to the right; their last tree stands at x
                // = 558, so only its left part shows.
                var pt = new SKPoint(30 + col * 96 + (row % 2) * 48, 40 + row * 90);
                // The same box that Edge thins out, but left wholly free here: 13 of the 66 grid
                // points fall inside, which leaves 53 trees.
                var inside = pt.X > p.W * 0.3f && pt.X < p.W * 0.7f && pt.Y > p.H * 0.28f && pt.Y < p.H * 0.72f;
                if (!inside) pts.Add(pt);
            }
            // The grid was filled row by row from the top, so the order is already back to front
            // and needs no sort.
            foreach (var q in pts) p.RoundTree(q.X, q.Y, 26, C("#3f8a35"), C("#6db84a"), C("#e4322f"));
            p.Flowers(30, [C("#ffffff")], 5);
        },
        // 27 Starry Hill: a night hill under stars.
        p =>
        {
            p.Ground(C("#1f2f52"));
            p.Patches(10, [C("#243761"), C("#1a2846")], 70, 150);
            p.Bands(4, [C("#2d4a3f"), C("#263f36")], 40, 0);
            p.Glows(90, new SKColor(255, 255, 230, 230), 2, 5);
            Scatter(p, 12, (x, y) => p.Pine(x, y, p.R(50, 80), C("#16302a"), C("#1f3d34")));
            p.Glows(3, new SKColor(255, 250, 200, 140), 40, 70, edgeOnly: true);
        },
        // 28 Golden Wheat: wheat at sunset.
        p =>
        {
            p.Ground(C("#e8b65a"));
            p.Bands(20, [C("#e2a84a"), C("#efc46a")], 5, 50);
            using (var stalk = Painter.Stroke(C("#c98c2e"), 3))
                for (var i = 0; i < 160; i++) { var q = p.Edge(); p.C.DrawLine(q.X, q.Y, q.X + 4, q.Y - 16, stalk); }
            p.Hut(440, 860, 60, C("#f2e0b4"), C("#a8482a"));
            Scatter(p, 6, (x, y) => p.RoundTree(x, y, p.R(22, 30), C("#8a7a2a"), C("#b8a040")));
        },
        // 29 Ancient Grove: ruins among old trees, softly glowing.
        p =>
        {
            p.Ground(C("#5e8a5a"));
            p.Patches(14, [C("#547d50"), C("#6a9866")], 60, 140);
            using (var stone = Painter.Fill(C("#b8b2a0")))
                for (var i = 0; i < 30; i++) { var q = p.Edge(); p.C.DrawRoundRect(new SKRect(q.X - 14, q.Y - 9, q.X + 14, q.Y + 9), 4, 4, stone); }
            Scatter(p, 12, (x, y) => p.Pillar(x, y, p.R(50, 80), C("#c8c2ae")));
            // A second Scatter, so tree crowns can cover the pillars whichever stands lower.
            Scatter(p, 12, (x, y) => p.RoundTree(x, y, p.R(28, 40), C("#2f5a36"), C("#4a7c4a")));
            p.Glows(20, new SKColor(200, 255, 200, 120), 10, 30);
        },
    ];
}
