using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>A rectangle in design pixels (x, y of the top-left corner, y down).</summary>
public readonly record struct RectF(float X, float Y, float W, float H)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public RectF Intersect(RectF o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + W, o.X + o.W);
        var y1 = Math.Min(Y + H, o.Y + o.H);
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
