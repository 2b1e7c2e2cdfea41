using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

/// <summary>Base of components drawn in the world: registered while enabled, sorted by layer, order and depth.</summary>
public abstract class WorldRenderer : Component, IWorldRenderable, IColored
{
    /// <summary>Sorting layer; higher layers draw on top.</summary>
    public int sortingLayer;

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int sortingOrder;

    /// <summary>Tint multiplied with the drawing.</summary>
    public Color color = Color.white;

    // Slot in the host's renderer list while registered, else -1.
    internal int registryIndex = -1;

    Color IColored.color { get => color; set => color = value; }

    int IWorldRenderable.SortingLayer => sortingLayer;
    int IWorldRenderable.SortingOrder => sortingOrder;
    float IWorldRenderable.Depth => transform.position.Z;

    protected override void OnEnable() => Host.Rendering.Add(this);

    protected override void OnDisable() => Host.Rendering.Remove(this);

    /// <summary>Adds this renderer's commands.</summary>
    public abstract void Collect(RenderList list, Camera camera);

    /// <summary>Screen rotation (clockwise degrees) of this object.</summary>
    protected float DrawRotation => -transform.rotationZ;

    /// <summary>
    /// True when a drawing of <paramref name="size"/> design pixels around <paramref name="at"/>
    /// cannot reach the screen, whatever its pivot and rotation: most of a tall board lies above
    /// or below the view, and sending it would only cost the renderer.
    /// </summary>
    protected static bool OffScreen(Vector2 at, Vector2 size)
    {
        var reach = size.X + size.Y;
        return at.X + reach < 0 || at.Y + reach < 0 || at.X - reach > Camera.DesignWidth || at.Y - reach > Camera.DesignHeight;
    }
}

/// <summary>Draws a sprite at the object's position, scaled by its transform.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? sprite;
    public bool flipX, flipY;

    /// <summary>Size in world units; zero uses the sprite's own size.</summary>
    public Vector2 size;

    public override void Collect(RenderList list, Camera camera)
    {
        if (sprite == null || color.a <= 0) return;
        var s = transform.lossyScale;
        var baseSize = size == Vector2.Zero ? sprite.WorldSize : size;
        var px = camera.PixelsPerUnit;
        var at = camera.WorldToDraw(transform.position);
        var drawn = new Vector2(baseSize.X * MathF.Abs(s.X), baseSize.Y * MathF.Abs(s.Y)) * px;
        if (OffScreen(at, drawn)) return;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Sprite = sprite,
            Position = at,
            Size = drawn,
            Pivot = new Vector2(sprite.Pivot.X, 1 - sprite.Pivot.Y),
            Rotation = DrawRotation,
            Color = color,
            FlipX = flipX ^ (s.X < 0),
            FlipY = flipY ^ (s.Y < 0),
            Source = gameObject.name,
        });
    }
}

/// <summary>Shapes drawn in the world.</summary>
public enum ShapeKind { Circle, Ring, Rect, Line }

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

/// <summary>Text placed in the world (floating score numbers, labels on the board).</summary>
public sealed class TextRenderer : WorldRenderer
{
    public string text = "";
    public string? font;

    /// <summary>Font size in design pixels at scale 1.</summary>
    public float fontSize = 32;

    public TextAlign alignment = TextAlign.Center;
    public Color outlineColor = Color.black;
    public float outlineWidth;

    public override void Collect(RenderList list, Camera camera)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0) return;
        var s = transform.lossyScale;
        var fs = fontSize * MathF.Abs(s.Y);
        var size = Host.MeasureText(font, text, fs);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            Font = font,
            FontSize = fs,
            Position = camera.WorldToDraw(transform.position),
            Size = size,
            Pivot = new Vector2(alignment switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f }, 0.5f),
            Align = alignment,
            VAlign = TextVAlign.Middle,
            Rotation = DrawRotation,
            Color = color,
            OutlineColor = outlineColor.WithAlpha(outlineColor.a * color.a),
            OutlineWidth = outlineWidth,
            Source = gameObject.name,
        });
    }
}
