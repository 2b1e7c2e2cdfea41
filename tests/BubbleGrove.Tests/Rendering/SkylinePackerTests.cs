/*
 * Checks that SkylinePacker keeps boxes inside a square page, apart from each other and without
 * much waste, and that Place returns null for a box that cannot fit. The main test places random
 * boxes until the first refusal, then examines everything placed.
 */
using BubbleGrove.Engine.RaylibHost;

namespace BubbleGrove.Tests.Rendering;

public class SkylinePackerTests
{
    [Fact]
    public void Glyph_boxes_of_mixed_sizes_fill_a_page_without_overlap_or_loss()
    {
        var packer = new SkylinePacker(256);
        // The fixed seed repeats the same boxes on each run.
        var rng = new Random(7);
        var placed = new List<(int x, int y, int w, int h)>();
        var area = 0;
        // Boxes until one no longer fits: tall CJK-like and short Latin-like glyphs mixed.
        while (true)
        {
            var w = rng.Next(6, 30);
            // About one box in three is 25 to 33 high, the others 8 to 19; the upper bounds are
            // exclusive.
            var h = rng.Next(0, 3) == 0 ? rng.Next(25, 34) : rng.Next(8, 20);
            if (packer.Place(w, h) is not { } at) break;
            placed.Add((at.x, at.y, w, h));
            area += w * h;
        }
        Assert.All(placed, r => Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.w <= 256 && r.y + r.h <= 256, r.ToString()));
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Strict comparisons let neighbours share an edge.
                Assert.False(a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h, $"{a} overlaps {b}");
            }
        // A skyline keeps a page mostly used before it reports it full.
        Assert.True(area > 256 * 256 * 0.6, $"only {area} of {256 * 256} pixels used");
    }

    [Fact]
    public void A_box_larger_than_the_page_is_refused() => Assert.Null(new SkylinePacker(64).Place(65, 10));
}
