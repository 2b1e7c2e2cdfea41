namespace BubbleGrove.Tools.LevelGen;

/// <summary>The board shapes a level can be drawn from.</summary>
internal enum Pattern { Bands, Chevrons, Diamonds, Pillars, Islands, Pockets, Path, Rings, Arch, Waves, Pyramid, Hourglass, Lattice, Heart }

/// <summary>
/// Draws a board shape as regions: -1 is an empty cell, any other value names the region a cell
/// belongs to. Every shape is mirror-symmetric about the board's middle column (the region of a
/// cell depends on its distance from the middle, never on its side), so colours painted by region
/// keep the symmetry.
/// </summary>
internal static class Patterns
{
    public const int Cols = 11;

    /// <summary>Horizontal position of a cell in half-cell units from the middle (0 at the centre column).</summary>
    public static double X(int r, int c) => c + (r % 2) * 0.5 - 5;

    public static int Width(int r) => Cols - (r % 2);

    /// <summary>The mirror cell of (r, c).</summary>
    public static int Mirror(int r, int c) => Width(r) - 1 - c;

    public static int[,] Draw(Pattern p, int rows, int variant)
    {
        var g = new int[rows, Cols];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < Cols; c++)
                g[r, c] = c < Width(r) ? Region(p, r, c, rows, variant) : -1;
        return g;
    }

    private static int Region(Pattern p, int r, int c, int rows, int v)
    {
        var x = X(r, c);
        var ax = Math.Abs(x);
        switch (p)
        {
            case Pattern.Bands:
                return r / (2 + v % 2);
            case Pattern.Chevrons:
            {
                // V shapes pointing down (variant even) or up.
                var k = 2 + v % 2;
                var d = v % 4 < 2 ? r + ax * 0.9 : r - ax * 0.9 + 6;
                return (int)Math.Floor(d / k) + 10;
            }
            case Pattern.Diamonds:
            {
                // Diamonds on a lattice of three across; the gaps between them are a region of their own.
                var cy = 3 + v % 2;
                var band = (int)Math.Floor(r / (double)(2 * cy));
                var ry = r - band * 2 * cy - cy;
                var cxs = band % 2 == 0 ? new[] { 0.0, 3.5 } : new[] { 1.75, 5.0 };
                foreach (var cx in cxs)
                    if (Math.Abs(ax - cx) * 0.9 + Math.Abs(ry) <= cy - 0.5) return 100 + band * 4 + (cx == cxs[0] ? 0 : 1) + (Math.Abs(ax - cx) * 0.9 + Math.Abs(ry) <= 1 ? 2 : 0);
                return r / 3;
            }
            case Pattern.Pillars:
            {
                // Pillars from the top with open lanes between them; a full roof holds them.
                var roof = 3 + v % 3;
                if (r < roof) return r / 2;
                var lane = v % 2 == 0 ? (ax is > 1.1 and <= 2.1) || (ax is > 3.6 and <= 4.6) : (ax < 0.6) || (ax is > 2.6 and <= 3.6);
                if (lane && r < rows - 1) return -1;
                var pillar = (int)Math.Floor(ax / 2.5);
                return 20 + pillar * 10 + (r - roof) / 3;
            }
            case Pattern.Islands:
            {
                // Round islands under the first rows, a few cells apart.
                if (r < 2) return -1;
                var size = 3 + v % 2;
                var period = 2 * size + 1;
                var band = (r - 2) / period;
                var ry = (r - 2) % period - size;
                var cx = band % 2 == 0 ? new[] { 0.0, 3.6 } : new[] { 1.9 };
                for (var i = 0; i < cx.Length; i++)
                {
                    var d = Math.Sqrt((ax - cx[i]) * (ax - cx[i]) * 1.1 + ry * ry * 1.3);
                    if (d <= size - 0.6) return 200 + band * 3 + i * 10 + (d < size / 2.0 ? 1 : 0);
                }
                return -1;
            }
            case Pattern.Pockets:
            {
                // A wall with round pockets: the pockets are empty, their rims a region of their own.
                var step = 6;
                var band = r / step;
                var ry = r % step - 3;
                var cx = band % 2 == 0 ? 2.5 : 0.0;
                var d = Math.Sqrt((ax - cx) * (ax - cx) + ry * ry * 1.2);
                if (r > 2 && d < 1.2) return -1;
                if (r > 2 && d < 2.4) return 300 + band;
                return band * 2 + (ax > 3.5 ? 1 : 0);
            }
            case Pattern.Path:
            {
                // A wall with a winding lane from the bottom towards the top.
                var phase = Math.Sin(r / (2.5 + v % 2)) * 3.2;
                var lane = Math.Abs(ax - Math.Abs(phase)) < 0.8 && r > 3;
                if (lane) return -1;
                return r / 3 * 2 + (ax > Math.Abs(phase) ? 1 : 0);
            }
            case Pattern.Rings:
            {
                var cy = Math.Min(rows / 2.0, 8 + v % 3);
                var d = Math.Sqrt(ax * ax + (r - cy) * (r - cy) * 1.2);
                if (d > cy + 2 && r > cy) return -1;
                return 400 + (int)Math.Floor(d / 1.6);
            }
            case Pattern.Arch:
            {
                // An arch: two legs and a span, open underneath.
                var span = 4 + v % 3;
                if (r < span) return r / 2;
                if (ax < 2.6 - (v % 2) * 0.6 && r < rows - 2) return -1;
                return 30 + (ax > 4 ? 1 : 0) + (r - span) / 3 * 2;
            }
            case Pattern.Waves:
            {
                var d = r + Math.Cos(ax * 1.1) * 1.6;
                return 500 + (int)Math.Floor(d / 2);
            }
            case Pattern.Pyramid:
            {
                // Full at the top and narrowing down (variant even) or a stepped wedge.
                var half = 5.6 - r * 5.0 / Math.Max(4, rows - 1);
                if (v % 2 == 1) half = 5.6 - Math.Floor(r / 4.0) * 1.1;
                if (ax > Math.Max(1.1, half)) return -1;
                return 600 + r / 2;
            }
            case Pattern.Hourglass:
            {
                var mid = rows / 2.0;
                var half = 1.3 + Math.Abs(r - mid) * 4.5 / mid;
                if (ax > half) return -1;
                return 700 + (int)Math.Floor(Math.Abs(r - mid) / 2);
            }
            case Pattern.Lattice:
            {
                // Blocks of colour in a lattice of diagonal lines.
                var a = (int)Math.Floor((r + ax * 1.15) / 3);
                var b = (int)Math.Floor((r - ax * 1.15 + 20) / 3);
                return 800 + ((a + b) % 2) * 50 + a;
            }
            case Pattern.Heart:
            {
                // A heart: two lobes at the top meeting in a point at the bottom.
                var h = Math.Max(8, rows);
                var y = 1.3 - r * 2.6 / h; // 1.3 at the top, -1.3 at the bottom
                var xx = ax / 4.2;
                var f = Math.Pow(xx * xx + y * y - 1, 3) - xx * xx * y * y * y;
                if (r == 0) return 900;
                if (f > 0) return -1;
                return 900 + (int)Math.Floor(Math.Sqrt(xx * xx + y * y) * 3);
            }
        }
        return 0;
    }
}
