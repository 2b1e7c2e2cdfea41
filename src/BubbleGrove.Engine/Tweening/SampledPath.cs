using System.Numerics;

namespace BubbleGrove.Engine.Tweening;

/// <summary>
/// A curve turned into a polyline with its running lengths, so a point can be found by the
/// fraction of the distance travelled. The control points are vertices of the polyline, so the
/// path passes exactly through each of them.
/// </summary>
internal sealed class SampledPath
{
    private readonly Vector3[] vertices;
    private readonly float[] distances;
    private int segment;

    private SampledPath(Vector3[] vertices)
    {
        this.vertices = vertices;
        distances = new float[vertices.Length];
        for (var i = 1; i < vertices.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(vertices[i - 1], vertices[i]);
    }

    /// <summary>Total length of the polyline.</summary>
    public float Length => distances[^1];

    /// <summary>
    /// A uniform Catmull-Rom curve from <paramref name="start"/> through <paramref name="points"/>,
    /// each segment cut into <paramref name="perSegment"/> pieces. The missing neighbours at the
    /// two ends are mirror images of the second and the second-to-last point.
    /// </summary>
    public static SampledPath CatmullRom(Vector3 start, IReadOnlyList<Vector3> points, int perSegment)
    {
        var n = points.Count + 1;
        var steps = Math.Max(1, perSegment);
        Vector3 Control(int i) => i == 0 ? start : points[i - 1];
        var vertices = new Vector3[(n - 1) * steps + 1];
        var k = 0;
        for (var s = 0; s < n - 1; s++)
        {
            var p1 = Control(s);
            var p2 = Control(s + 1);
            var p0 = s > 0 ? Control(s - 1) : 2 * p1 - p2;
            var p3 = s + 2 < n ? Control(s + 2) : 2 * p2 - p1;
            vertices[k++] = p1;
            for (var j = 1; j < steps; j++) vertices[k++] = Point(p0, p1, p2, p3, (float)j / steps);
        }
        vertices[k] = Control(n - 1);
        return new SampledPath(vertices);
    }

    private static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    /// <summary>The point reached after the fraction <paramref name="t"/> of the length (0 the start, 1 exactly the last point).</summary>
    public Vector3 At(float t)
    {
        if (t <= 0f) return vertices[0];
        if (t >= 1f || Length <= 0f) return vertices[^1];
        var d = t * Length;
        var lo = segment;
        var hi = lo + 1;
        // A tween moves a little each frame: the piece it was on, or the next, nearly always holds d.
        if (distances[lo] > d || distances[hi] <= d)
        {
            if (hi + 1 < distances.Length && distances[hi] <= d && distances[hi + 1] > d)
            {
                lo = hi;
                hi = lo + 1;
            }
            else
            {
                lo = 0;
                hi = distances.Length - 1;
                while (hi - lo > 1)
                {
                    var mid = (lo + hi) >> 1;
                    if (distances[mid] <= d) lo = mid; else hi = mid;
                }
            }
            segment = lo;
        }
        var span = distances[hi] - distances[lo];
        return span <= 0f ? vertices[hi] : Interpolation.Lerp(vertices[lo], vertices[hi], (d - distances[lo]) / span);
    }
}
