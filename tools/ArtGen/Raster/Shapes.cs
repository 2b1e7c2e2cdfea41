/*
 * Describes regions as signed distance functions, negative inside, that a canvas samples at pixel
 * centres to get coverage. A caller builds a primitive, optionally wraps it with operators or
 * methods such as Grow, Outline and Rotate, and each wrapper answers Distance by asking the shape
 * inside it. Bounds tells the canvas which pixels to visit, so a box that is too small would clip
 * the shape. Distances come out in the same units as the coordinates passed in. Shapes hold no
 * state that changes after construction, which matters because Canvas.Fill calls Distance from
 * several threads at once.
 */
using System.Numerics;

namespace BubbleGrove.ArtGen.Raster;

/// <summary>An axis-aligned box in pixels.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    /// <summary>
    /// Inside out on purpose: the minimums are huge and the maximums tiny, so a union with any real
    /// box gives that box back.
    /// </summary>
    public static readonly Box Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public Box Grow(float k) => new(X0 - k, Y0 - k, X1 + k, Y1 + k);
    public Box Union(Box o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
    /// <summary>
    /// Boxes that do not overlap give X0 &gt; X1 or Y0 &gt; Y1, which Canvas.Fill treats as nothing
    /// to draw when the gap outlasts its own margin.
    /// </summary>
    public Box Intersect(Box o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>
    /// Starts from Empty and widens point by point; with no points the result stays Empty.
    /// </summary>
    public static Box Around(IEnumerable<Vector2> points)
    {
        var b = Empty;
        foreach (var p in points) b = b.Union(new Box(p.X, p.Y, p.X, p.Y));
        return b;
    }
}

/// <summary>
/// A filled region described by its signed distance in pixels (negative inside), which gives
/// one-pixel anti-aliasing, soft edges and boolean combinations for free.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the point to the outline; negative inside.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>A box that holds every inside point.</summary>
    public abstract Box Bounds { get; }

    public static Shape operator |(Shape a, Shape b) => new Combined(a, b, Combine.Union);
    public static Shape operator &(Shape a, Shape b) => new Combined(a, b, Combine.Intersect);
    public static Shape operator -(Shape a, Shape b) => new Combined(a, b, Combine.Subtract);

    /// <summary>Grown outwards by k pixels (negative shrinks); corners become rounded.</summary>
    public Shape Grow(float k) => new Offset(this, k);

    /// <summary>A band of the given width centred on the outline.</summary>
    public Shape Outline(float width) => new Onion(this, width / 2);

    /// <summary>Turned by degrees (clockwise on screen) about a point.</summary>
    public Shape Rotate(float degrees, float cx, float cy) =>
        new Transformed(this, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, new Vector2(cx, cy)));

    /// <summary>Moved by a pixel offset.</summary>
    public Shape Move(float dx, float dy) => new Transformed(this, Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>Scaled uniformly about a point.</summary>
    public Shape Scale(float s, float cx, float cy) =>
        new Transformed(this, Matrix3x2.CreateScale(s, new Vector2(cx, cy)));

    private enum Combine { Union, Intersect, Subtract }

    /// <summary>
    /// Joins two distances by minimum or maximum. The sign is right everywhere, but the size can be
    /// less than the true distance near where the outlines cross, so wide feathers may look
    /// different there. Subtract flips the sign of b: at a = -5, b = -2 the result is max(-5, 2) =
    /// 2, outside.
    /// </summary>
    private sealed class Combined(Shape a, Shape b, Combine op) : Shape
    {
        public override float Distance(float x, float y) => op switch
        {
            Combine.Union => MathF.Min(a.Distance(x, y), b.Distance(x, y)),
            Combine.Intersect => MathF.Max(a.Distance(x, y), b.Distance(x, y)),
            _ => MathF.Max(a.Distance(x, y), -b.Distance(x, y)),
        };

        /// <summary>
        /// Cutting b away can only remove area, so the box of a still holds the result.
        /// </summary>
        public override Box Bounds => op switch
        {
            Combine.Union => a.Bounds.Union(b.Bounds),
            Combine.Intersect => a.Bounds.Intersect(b.Bounds),
            _ => a.Bounds,
        };
    }

    private sealed class Offset(Shape inner, float k) : Shape
    {
        public override float Distance(float x, float y) => inner.Distance(x, y) - k;
        /// <summary>
        /// A negative k keeps the inner box, which is larger than needed but still holds the
        /// shrunken shape.
        /// </summary>
        public override Box Bounds => inner.Bounds.Grow(MathF.Max(0, k));
    }

    private sealed class Onion(Shape inner, float half) : Shape
    {
        /// <summary>
        /// Folding the sign makes both sides of the outline count alike. With half = 2, an inner
        /// distance of -1 gives -1, inside the band, and -5 gives 3, outside it.
        /// </summary>
        public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - half;
        public override Box Bounds => inner.Bounds.Grow(half);
    }

    /// <summary>
    /// Moves the sample point back through the inverse matrix instead of moving the shape, so any
    /// inner shape works unchanged.
    /// </summary>
    private sealed class Transformed : Shape
    {
        private readonly Shape inner;
        private readonly Matrix3x2 inverse;
        private readonly float scale;

        public Transformed(Shape inner, Matrix3x2 forward)
        {
            this.inner = inner;
            Matrix3x2.Invert(forward, out inverse);
            // Converts inner distances to outer ones: scaling by 2 has determinant 4, so the
            // factor is 2, while turns and moves give 1. One factor suits uniform scaling only.
            scale = MathF.Sqrt(MathF.Abs(forward.GetDeterminant()));
            var b = inner.Bounds;
            // All four corners are needed because a turn can make any of them the outermost. The
            // box may be loose after a turn.
            Bounds = Box.Around(new[]
            {
                Vector2.Transform(new Vector2(b.X0, b.Y0), forward), Vector2.Transform(new Vector2(b.X1, b.Y0), forward),
                Vector2.Transform(new Vector2(b.X0, b.Y1), forward), Vector2.Transform(new Vector2(b.X1, b.Y1), forward),
            });
        }

        public override float Distance(float x, float y)
        {
            var p = Vector2.Transform(new Vector2(x, y), inverse);
            return inner.Distance(p.X, p.Y) * scale;
        }

        public override Box Bounds { get; }
    }
}

/// <summary>A disc.</summary>
public sealed class Circle(float cx, float cy, float r) : Shape
{
    public override float Distance(float x, float y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
    public override Box Bounds => new(cx - r, cy - r, cx + r, cy + r);
}

/// <summary>An axis-aligned ellipse (turn it with <see cref="Shape.Rotate"/>).</summary>
public sealed class Ellipse(float cx, float cy, float rx, float ry) : Shape
{
    /// <summary>
    /// An approximation: k0 is 1 on the outline, and dividing by k1 turns the excess into a length.
    /// With rx = 4, ry = 2 and a point 6 to the right of the centre, k0 = 1.5 and k1 = 0.375,
    /// giving 1.5 * 0.5 / 0.375 = 2.
    /// </summary>
    public override float Distance(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        var k0 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
        var k1 = MathF.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
        // At the centre k1 is 0, so the shorter radius is used instead of dividing by zero.
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
    }

    public override Box Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);
}

/// <summary>A rectangle with rounded corners.</summary>
public sealed class RoundRect(float x, float y, float w, float h, float radius) : Shape
{
    /// <summary>
    /// Folds the point into one quadrant and measures from a core box shrunk by the radius. For a
    /// 10 by 6 box with radius 2, the centre gives qx = -3 and qy = -1, so the result is -1 - 2 =
    /// -3, the distance to the nearest edge.
    /// </summary>
    public override float Distance(float px, float py)
    {
        // A radius over half the shorter side would turn the core box inside out, so it is capped
        // there.
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        var qx = MathF.Abs(px - (x + w / 2)) - (w / 2 - r);
        var qy = MathF.Abs(py - (y + h / 2)) - (h / 2 - r);
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public override Box Bounds => new(x, y, x + w, y + h);
}

/// <summary>A straight stroke with round caps.</summary>
public sealed class Capsule(float x0, float y0, float x1, float y1, float width) : Shape
{
    public override float Distance(float x, float y) => Geometry.SegmentDistance(x, y, x0, y0, x1, y1) - width / 2;
    public override Box Bounds => new Box(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)).Grow(width / 2);
}

/// <summary>A stroke along a polyline with round joins and caps; widths may taper from start to end.</summary>
public sealed class Stroke : Shape
{
    private readonly Vector2[] points;
    private readonly float w0, w1;
    /// <summary>
    /// Length of the line from the start to each point, used to spread the taper by distance and
    /// not by point count.
    /// </summary>
    private readonly float[] along;

    public Stroke(IReadOnlyList<Vector2> pts, float width, float endWidth = -1)
    {
        points = pts.ToArray();
        w0 = width;
        // A negative end width means no taper; 0 is a real value and gives a pointed end.
        w1 = endWidth < 0 ? width : endWidth;
        along = new float[points.Length];
        for (var i = 1; i < points.Length; i++) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        Bounds = Box.Around(points).Grow(MathF.Max(w0, w1) / 2);
    }

    /// <summary>
    /// Takes the smallest distance over all segments. Needs at least one point; a single point has
    /// no segments, so the result stays float.MaxValue and nothing is inside.
    /// </summary>
    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var total = MathF.Max(along[^1], 1e-4f);
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var e = b - a;
            var len2 = MathF.Max(e.LengthSquared(), 1e-8f);
            // Clamping to the segment makes points beyond an end measure to that end, which yields
            // the round caps and joins.
            var t = Math.Clamp(((x - a.X) * e.X + (y - a.Y) * e.Y) / len2, 0, 1);
            var dx = x - (a.X + e.X * t);
            var dy = y - (a.Y + e.Y * t);
            // Fraction of the whole stroke covered so far. Tapering from 10 to 2, halfway along
            // gives a width of 6, so 3 is subtracted.
            var s = (along[i - 1] + (along[i] - along[i - 1]) * t) / total;
            var d = MathF.Sqrt(dx * dx + dy * dy) - (w0 + (w1 - w0) * s) / 2;
            if (d < best) best = d;
        }
        return best;
    }

    public override Box Bounds { get; }
}

/// <summary>A closed polygon (any winding, even-odd inside test).</summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] v;

    public Polygon(IEnumerable<Vector2> points)
    {
        v = points.ToArray();
        Bounds = Box.Around(v);
    }

    /// <summary>
    /// Tracks the nearest edge as a squared distance, with one square root at the end, and flips
    /// the sign at each edge crossing. Needs at least one point, because v[0] is the starting
    /// guess.
    /// </summary>
    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        // Starting j at the last point adds the closing edge, so callers need not repeat the first
        // point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-8f), 0, 1);
            var b = w - e * t;
            d = MathF.Min(d, Vector2.Dot(b, b));
            // One test includes equality and the other does not, so a vertex shared by two edges
            // is not counted twice.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // All true or all false means a sideways ray from the point crosses this edge, in one
            // direction or the other. An odd number of crossings leaves the sign negative, inside.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    public override Box Bounds { get; }
}

/// <summary>A circular arc stroke with round caps; angles in degrees, 0 pointing right, clockwise on screen.</summary>
public sealed class Arc(float cx, float cy, float r, float fromDeg, float sweepDeg, float width) : Shape
{
    public override float Distance(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        var a = MathF.Atan2(py, px) * 180f / MathF.PI;
        // The second remainder brings negative angles into 0 to 360: a = -170 with fromDeg = 30
        // gives -200, then 160.
        var rel = ((a - fromDeg) % 360 + 360) % 360;
        // Within the sweep the arc acts as a full ring. The sweep must be positive, as rel is not
        // negative; 360 or more closes the ring.
        if (rel <= sweepDeg) return MathF.Abs(MathF.Sqrt(px * px + py * py) - r) - width / 2;
        var a0 = fromDeg * MathF.PI / 180f;
        var a1 = (fromDeg + sweepDeg) * MathF.PI / 180f;
        // Outside the sweep the nearest part is one of the two ends, and measuring to those points
        // rounds the caps.
        var d0 = Geometry.Length(px - r * MathF.Cos(a0), py - r * MathF.Sin(a0));
        var d1 = Geometry.Length(px - r * MathF.Cos(a1), py - r * MathF.Sin(a1));
        return MathF.Min(d0, d1) - width / 2;
    }

    /// <summary>
    /// Uses the whole circle's box, which holds any sweep without working out its extremes.
    /// </summary>
    public override Box Bounds => new Box(cx - r, cy - r, cx + r, cy + r).Grow(width / 2);
}

/// <summary>Point helpers and curve sampling for building polygons and strokes.</summary>
public static class Geometry
{
    public static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    public static float SegmentDistance(float x, float y, float x0, float y0, float x1, float y1)
    {
        var ex = x1 - x0;
        var ey = y1 - y0;
        // The floor on the squared length avoids 0 / 0 when both ends coincide; the result is then
        // the distance to that point.
        var t = Math.Clamp(((x - x0) * ex + (y - y0) * ey) / MathF.Max(ex * ex + ey * ey, 1e-8f), 0, 1);
        return Length(x - (x0 + ex * t), y - (y0 + ey * t));
    }

    /// <summary>A point on a circle; degrees clockwise from the right.</summary>
    public static Vector2 Polar(float cx, float cy, float r, float deg) =>
        new(cx + r * MathF.Cos(deg * MathF.PI / 180f), cy + r * MathF.Sin(deg * MathF.PI / 180f));

    /// <summary>A regular star (or polygon when inner equals outer) starting at the top.</summary>
    public static Polygon Star(float cx, float cy, float outer, float inner, int points, float turnDeg = 0)
    {
        var pts = new List<Vector2>();
        // Outer and inner corners alternate, half a point apart: 5 points give 10 corners 36
        // degrees apart, the first at -90, straight up.
        for (var i = 0; i < points * 2; i++)
            pts.Add(Polar(cx, cy, i % 2 == 0 ? outer : inner, -90 + turnDeg + i * 180f / points));
        return new Polygon(pts);
    }

    /// <summary>Samples of a cubic Bezier curve, end points included.</summary>
    public static IEnumerable<Vector2> Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int steps = 16)
    {
        // Yields steps + 1 points, evenly spaced in t and not in length, computed as the caller
        // enumerates. Steps must be at least 1.
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            yield return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
        }
    }

    /// <summary>Samples of a quadratic Bezier curve, end points included.</summary>
    public static IEnumerable<Vector2> Quad(Vector2 a, Vector2 b, Vector2 c, int steps = 12)
    {
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            yield return u * u * a + 2 * u * t * b + t * t * c;
        }
    }

    /// <summary>A closed outline through the given Bezier segments: each segment is (control 1, control 2, end) after a start point.</summary>
    public static Polygon Path(Vector2 start, params (Vector2 c1, Vector2 c2, Vector2 end)[] segments)
    {
        var pts = new List<Vector2> { start };
        var cur = start;
        foreach (var (c1, c2, end) in segments)
        {
            // The first sample equals the point already in the list, so it is skipped to avoid a
            // zero-length edge.
            pts.AddRange(Cubic(cur, c1, c2, end).Skip(1));
            cur = end;
        }
        // The polygon joins its last point to the start, so the final segment need not end there;
        // any gap is closed by a straight edge.
        return new Polygon(pts);
    }
}
