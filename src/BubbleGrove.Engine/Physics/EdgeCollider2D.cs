using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace BubbleGrove.Engine.Physics;

/// <summary>An open line through a list of points (rims, walls, floors); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    // Points closer than this would give the solver a zero-length segment.
    private const float MinSegment = 0.005f;

    private Vector2[] pointsValue = [new(-0.5f, 0), new(0.5f, 0)];

    /// <summary>The line's points in local units (a copy; assign to change them).</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointsValue.Clone();
        set
        {
            pointsValue = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    internal override void AddShapes(List<Shape> into, Vector2 scale)
    {
        var off = ScaledOffset(scale);
        var vertices = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue)
        {
            var v = (p * scale).ToAether() + off;
            if (vertices.Count > 0 && (v - vertices[^1]).Length() < MinSegment) continue;
            vertices.Add(v);
        }
        if (vertices.Count == 2) into.Add(new EdgeShape(vertices[0], vertices[1]));
        else if (vertices.Count > 2) into.Add(new ChainShape(vertices, false));
    }
}
