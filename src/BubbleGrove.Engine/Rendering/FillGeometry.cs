using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// The visible part of a filled image, in quad space: (0, 0) is the top-left of the drawn
/// quad and (1, 1) its bottom-right, whatever its flip or rotation.
/// </summary>
public static class FillGeometry
{
    /// <summary>Most points a radial fan can have: centre, start, four corners, end.</summary>
    public const int MaxRadialPoints = 7;

    // Corners in clockwise order from the top, with their angle (degrees clockwise from up).
    private static readonly (float angle, Vector2 point)[] Corners =
    [
        (45f, new Vector2(1, 0)), (135f, new Vector2(1, 1)), (225f, new Vector2(0, 1)), (315f, new Vector2(0, 0)),
    ];

    /// <summary>
    /// The visible rectangle of a horizontal or vertical fill. Horizontal origin 0 grows from
    /// the left, 1 from the right; vertical origin 0 grows from the bottom, 1 from the top.
    /// </summary>
    public static RectF LinearRegion(FillMethod method, float amount, int origin)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? new RectF(1 - a, 0, a, 1) : new RectF(0, 0, a, 1),
            FillMethod.Vertical => origin == 1 ? new RectF(0, 0, 1, a) : new RectF(0, 1 - a, 1, a),
            _ => new RectF(0, 0, 1, 1),
        };
    }

    /// <summary>
    /// The fan of a radial fill, swept clockwise from the edge named by <paramref name="origin"/>
    /// (0 top, 1 right, 2 bottom, 3 left) over amount x 360 degrees. Angles are taken in quad
    /// space, so a corner is always at 45 degrees, as in a square. Writes the centre first, then
    /// the rim points in clockwise order; returns how many were written (0 when nothing shows).
    /// </summary>
    public static int RadialFan(float amount, int origin, Span<Vector2> points)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0) return 0;
        var start = ((origin % 4) + 4) % 4 * 90f;
        var end = start + a * 360f;
        var n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = RimPoint(start);
        // Corners strictly inside the sweep, visited in clockwise order from the start.
        for (var turn = 0; turn < 2; turn++)
        {
            foreach (var (angle, corner) in Corners)
            {
                var c = angle + turn * 360f;
                if (c > start && c < end) points[n++] = corner;
            }
        }
        points[n++] = RimPoint(end);
        return n;
    }

    /// <summary>Where a ray from the centre at a clockwise angle from up meets the quad's edge.</summary>
    public static Vector2 RimPoint(float degreesClockwiseFromUp)
    {
        var rad = degreesClockwiseFromUp * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = new Vector2(0.5f, 0.5f) + d * t;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }

    /// <summary>
    /// A quad-space point to design pixels for a command placed at <paramref name="position"/>
    /// by its pivot (fraction from the top-left) and turned clockwise by <paramref name="rotation"/> degrees.
    /// </summary>
    public static Vector2 ToDesign(Vector2 quad, Vector2 position, Vector2 size, Vector2 pivot, float rotation)
    {
        var local = (quad - pivot) * size;
        if (rotation == 0) return position + local;
        var rad = rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);
        return position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
    }
}
