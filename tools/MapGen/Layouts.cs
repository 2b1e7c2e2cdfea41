using System.Numerics;

namespace BubbleGrove.MapGen;

/// <summary>
/// The five chapter layouts: 20 level places along a winding path, in design pixels from the
/// screen centre at the chapter's shown scale, with three path dots between neighbours.
/// </summary>
internal static class Layouts
{
    public const int Count = 5, Buttons = 20;

    /// <summary>Smallest distance between two level places, so buttons never overlap.</summary>
    public const float MinGap = 104;

    // Rows, first run left to right, row tilt, wobble of the runs: switchbacks with round turns.
    private static readonly (int Rows, bool LeftFirst, float Tilt, float Wobble)[] Shapes =
    [
        (5, true, 0, 18), (4, false, 36, 0), (5, false, -28, 22), (4, true, 0, 20), (5, true, 26, 0),
    ];

    // Half the width of the switchbacks and how far left of the centre they lie: the display's
    // column of side buttons stands at the right edge under the top bar, and no level at the
    // shown scale may sit under it.
    private const float Reach = 244, Across = -56, Bottom = -372, Top = 466;

    private static List<Vector2> Trail(int id, bool mirrored)
    {
        var (rows, leftFirst, tilt, wobble) = Shapes[id];
        var gap = (Top - Bottom) / (rows - 1);
        var radius = gap / 2;
        var pts = new List<Vector2>();
        var dir = leftFirst != mirrored ? 1 : -1;
        for (var r = 0; r < rows; r++)
        {
            var y = Bottom + r * gap;
            var x0 = -dir * (Reach - radius);
            var x1 = dir * (Reach - radius);
            for (var k = 0; k <= 200; k++)
            {
                var t = k / 200f;
                var x = x0 + (x1 - x0) * t;
                pts.Add(new Vector2(Across + x, y + (mirrored ? -tilt : tilt) * x / Reach + wobble * MathF.Sin(MathF.PI * 2 * t)));
            }
            if (r == rows - 1) break;
            var cx = x1;
            var cy = y + radius + (mirrored ? -tilt : tilt) * x1 / Reach;
            for (var k = 1; k < 100; k++)
            {
                var a = -MathF.PI / 2 + MathF.PI * k / 100f;
                pts.Add(new Vector2(Across + cx + dir * radius * MathF.Cos(a), cy + radius * MathF.Sin(a)));
            }
            dir = -dir;
        }
        return pts;
    }

    /// <summary>Places of layout id, level order (bottom to top), its turns mirrored left to right when asked.</summary>
    public static (Vector2[] Buttons, Vector2[][] Dots) Build(int id, bool mirrored = false)
    {
        var pts = Trail(id, mirrored).ToArray();
        var samples = pts.Length - 1;
        var len = new float[pts.Length];
        for (var i = 1; i < pts.Length; i++) len[i] = len[i - 1] + Vector2.Distance(pts[i], pts[i - 1]);
        Vector2 At(float d)
        {
            var k = Array.BinarySearch(len, d);
            if (k < 0) k = Math.Min(samples, ~k);
            return pts[k];
        }
        var total = len[samples];
        var step = total / (Buttons - 1);
        var buttons = new Vector2[Buttons];
        var dots = new Vector2[Buttons][];
        for (var b = 0; b < Buttons; b++)
        {
            buttons[b] = At(b * step);
            dots[b] = b == Buttons - 1 ? [] : [At((b + 0.25f) * step), At((b + 0.5f) * step), At((b + 0.75f) * step)];
        }
        for (var a = 0; a < Buttons; a++)
        for (var b = a + 1; b < Buttons; b++)
            if (Vector2.Distance(buttons[a], buttons[b]) < MinGap)
                throw new InvalidOperationException($"layout {id}: levels {a + 1} and {b + 1} are only {Vector2.Distance(buttons[a], buttons[b]):0} apart");
        return (buttons, dots);
    }

    /// <summary>Chapter c uses layout c mod 5, mirrored on every other round of five so neighbours differ.</summary>
    public static (Vector2[] Buttons, Vector2[][] Dots) ForChapter(int chapter) => Build(chapter % Count, chapter / Count % 2 != 0);
}
