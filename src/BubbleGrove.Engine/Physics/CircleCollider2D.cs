using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue == value) return;
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override void AddShapes(List<Shape> into, Vector2 scale)
    {
        var r = radiusValue * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (r <= 0) return;
        into.Add(new CircleShape(r, 1f) { Position = ScaledOffset(scale) });
    }
}
