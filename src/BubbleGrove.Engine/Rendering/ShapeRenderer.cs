using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Draws a simple shape (circle, ring, rectangle, line) in world units.</summary>
public sealed class ShapeRenderer : WorldRenderer
{
    public ShapeKind shape = ShapeKind.Circle;

    /// <summary>Width and height (rectangles) or diameter in x (circles, rings), world units.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Line or ring thickness, world units.</summary>
    public float thickness = 0.05f;

    /// <summary>Corner radius of rectangles, world units.</summary>
    public float cornerRadius;

    /// <summary>End of a line relative to the object, world units.</summary>
    public Vector2 lineEnd;

    public override void Collect(RenderList list, Camera camera)
    {
        if (color.a <= 0) return;
        var s = transform.lossyScale;
        var px = camera.PixelsPerUnit;
        var p = camera.WorldToDraw(transform.position);
        var cmd = new DrawCommand
        {
            Color = color,
            Position = p,
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = DrawRotation,
            Size = new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y)) * px,
            Thickness = thickness * px,
            Radius = cornerRadius * px,
            Source = gameObject.name,
        };
        switch (shape)
        {
            case ShapeKind.Circle: cmd.Kind = DrawKind.Circle; break;
            case ShapeKind.Ring: cmd.Kind = DrawKind.Ring; break;
            case ShapeKind.Rect: cmd.Kind = DrawKind.Rect; break;
            case ShapeKind.Line:
                cmd.Kind = DrawKind.Line;
                cmd.End = camera.WorldToDraw(transform.position + new Vector3(lineEnd, 0));
                break;
        }
        list.Add(cmd);
    }
}
