/*
 * Turns the sprite and the object's transform into one draw command in design pixels, or adds
 * nothing when there is no sprite, the tint is fully transparent or the result lies off screen.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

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
        // A negative scale must not give a negative size, so the sign goes to the flip flags
        // instead: scale -2 draws double width with FlipX toggled.
        var drawn = new Vector2(baseSize.X * MathF.Abs(s.X), baseSize.Y * MathF.Abs(s.Y)) * px;
        if (OffScreen(at, drawn)) return;
        // Sprite pivots count up from the bottom and command pivots down from the top, so a Y of
        // 0.25 becomes 0.75.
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
