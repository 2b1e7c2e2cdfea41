using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Places lines of text in a box: splits at "\n", aligns each line horizontally and the block
/// vertically. Shared by drawing and measuring so the two always agree.
/// </summary>
public sealed class TextLayout
{
    private TextLayout(string[] lines, float[] widths, float lineHeight, float lineAdvance)
    {
        Lines = lines;
        Widths = widths;
        LineHeight = lineHeight;
        LineAdvance = lineAdvance;
        var w = 0f;
        foreach (var x in widths) w = MathF.Max(w, x);
        Size = new Vector2(w, lines.Length == 0 ? 0 : lineHeight + (lines.Length - 1) * lineAdvance);
    }

    /// <summary>The lines, without their breaks.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>Width of each line in design pixels.</summary>
    public IReadOnlyList<float> Widths { get; }

    /// <summary>Height of one line's box.</summary>
    public float LineHeight { get; }

    /// <summary>Distance from one line's top to the next.</summary>
    public float LineAdvance { get; }

    /// <summary>Width of the widest line and height of the whole block.</summary>
    public Vector2 Size { get; }

    /// <summary>Splits and measures a text; a "\r" before a break is dropped.</summary>
    public static TextLayout Measure(string text, Func<string, float> lineWidth, float lineHeight, float lineAdvance)
    {
        var lines = text.Split('\n');
        var widths = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = lines[i].TrimEnd('\r');
            widths[i] = lines[i].Length == 0 ? 0 : lineWidth(lines[i]);
        }
        return new TextLayout(lines, widths, lineHeight, lineAdvance);
    }

    /// <summary>Top-left of line <paramref name="index"/> relative to the top-left of a box of <paramref name="box"/> size.</summary>
    public Vector2 LineOrigin(int index, Vector2 box, TextAlign align, TextVAlign valign)
    {
        var free = box.X - Widths[index];
        var x = align switch { TextAlign.Center => free / 2, TextAlign.Right => free, _ => 0 };
        var spare = box.Y - Size.Y;
        var y = valign switch { TextVAlign.Middle => spare / 2, TextVAlign.Bottom => spare, _ => 0 };
        return new Vector2(x, y + index * LineAdvance);
    }
}
