using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A 2-D affine map from a UI object's local space (canvas pixels, y up, origin at its pivot)
/// to design pixels (top-left origin, y down): x' = A x + C y + Tx, y' = B x + D y + Ty.
/// </summary>
internal readonly record struct UiMatrix(float A, float B, float C, float D, float Tx, float Ty)
{
    /// <summary>The map of a root canvas: its centre on the screen centre, y flipped, scaled.</summary>
    public static UiMatrix CanvasRoot(float scale) =>
        new(scale, 0, 0, -scale, Camera.DesignWidth / 2, Camera.DesignHeight / 2);

    /// <summary>This map followed by a child's placement (position, z rotation in degrees, scale).</summary>
    public UiMatrix Then(Vector2 position, float rotationDegrees, Vector2 scale)
    {
        float ca = 1, sa = 0;
        if (rotationDegrees != 0) (sa, ca) = MathF.SinCos(rotationDegrees * (MathF.PI / 180f));
        // Local columns of the child in its parent's space: R * diag(scale).
        float la = ca * scale.X, lb = sa * scale.X, lc = -sa * scale.Y, ld = ca * scale.Y;
        return new UiMatrix(
            A * la + C * lb, B * la + D * lb,
            A * lc + C * ld, B * lc + D * ld,
            A * position.X + C * position.Y + Tx, B * position.X + D * position.Y + Ty);
    }

    /// <summary>A local point in design pixels.</summary>
    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + Tx, B * p.X + D * p.Y + Ty);

    /// <summary>A design-pixel point in local space; false when the map is degenerate (a zero scale).</summary>
    public bool TryInvert(Vector2 design, out Vector2 local)
    {
        var det = A * D - B * C;
        if (MathF.Abs(det) < 1e-12f)
        {
            local = default;
            return false;
        }
        var x = design.X - Tx;
        var y = design.Y - Ty;
        local = new Vector2((D * x - C * y) / det, (A * y - B * x) / det);
        return true;
    }

    /// <summary>The screen box around a local rectangle (x0, y0 bottom-left, y up).</summary>
    public RectF Bounds(float x0, float y0, float x1, float y1)
    {
        var p0 = Apply(new Vector2(x0, y0));
        var p1 = Apply(new Vector2(x1, y0));
        var p2 = Apply(new Vector2(x0, y1));
        var p3 = Apply(new Vector2(x1, y1));
        var minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
