using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>A rectangle aligned with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    // Below this a side is degenerate for the polygon solver.
    private const float MinSide = 0.001f;

    private Vector2 sizeValue = Vector2.One;

    /// <summary>Width and height in local units.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set
        {
            if (sizeValue == value) return;
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override void AddShapes(List<Shape> into, Vector2 scale)
    {
        var w = MathF.Abs(sizeValue.X * scale.X);
        var h = MathF.Abs(sizeValue.Y * scale.Y);
        if (w < MinSide || h < MinSide) return;
        into.Add(new PolygonShape(PolygonTools.CreateRectangle(w / 2, h / 2, ScaledOffset(scale), 0f), 1f));
    }
}
