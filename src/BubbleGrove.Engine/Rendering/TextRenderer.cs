/*
 * Measures the text at its scaled font size and adds one text command whose box hangs on the
 * object's position, skipping empty or fully transparent text.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Rendering;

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
        // Only the vertical scale counts: size 32 at scale (3, 0.5) gives 16, and the text is not
        // stretched sideways.
        var fs = fontSize * MathF.Abs(s.Y);
        var size = Host.MeasureText(font, text, fs);
        // The pivot follows the alignment, so left-aligned text starts at the object's position
        // and right-aligned text ends there. Outline alpha is multiplied by the text's alpha so
        // both fade together: 0.5 and 0.5 give 0.25.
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
