using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Text on a canvas, laid out in its rect: lines break at "\n" and wrap to the rect's width;
/// best fit shrinks the font until the lines fit the rect. Not a pointer target unless asked.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLines layout = new();

    /// <summary>The text shown.</summary>
    public string text = "";

    /// <summary>Font resource path ("Font/NotoSans-Bold"); null is the renderer's default font.</summary>
    public string? font;

    /// <summary>Font size in canvas pixels.</summary>
    public int fontSize = 32;

    /// <summary>Horizontal placement of each line in the rect.</summary>
    public TextAlign alignment = TextAlign.Center;

    /// <summary>Vertical placement of the block of lines in the rect.</summary>
    public TextVAlign verticalAlignment = TextVAlign.Middle;

    /// <summary>Outline colour, drawn when <see cref="outlineWidth"/> is above 0.</summary>
    public Color outlineColor = Color.black;

    /// <summary>Outline thickness in canvas pixels.</summary>
    public float outlineWidth;

    /// <summary>Draws with the bold face of the font (see <see cref="BoldFace"/>).</summary>
    public bool bold;

    /// <summary>Draws a copy of the text in <see cref="shadowColor"/> behind it, moved by <see cref="shadowOffset"/>.</summary>
    public bool shadow;

    /// <summary>Colour of the shadow copy.</summary>
    public Color shadowColor = new(0, 0, 0, 0.5f);

    /// <summary>Offset of the shadow copy in canvas pixels (y up).</summary>
    public Vector2 shadowOffset = new(2, -2);

    /// <summary>Language key the text came from in its layout (null when set by code).</summary>
    public string? key;

    /// <summary>Font of bold texts that name no font.</summary>
    public const string DefaultBoldFont = "Font/NotoSans-Bold";

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1;

    /// <summary>Breaks lines that are wider than the rect.</summary>
    public bool wrap = true;

    /// <summary>Picks the largest size from <see cref="resizeTextMaxSize"/> down to <see cref="resizeTextMinSize"/> that fits the rect.</summary>
    public bool resizeTextForBestFit;

    /// <summary>Smallest size best fit may choose.</summary>
    public int resizeTextMinSize = 10;

    /// <summary>Largest size best fit may choose.</summary>
    public int resizeTextMaxSize = 40;

    public Text() => raycastTarget = false;

    /// <summary>The lines as last laid out (for tests and layout code).</summary>
    public IReadOnlyList<string> Lines => layout.Lines;

    /// <summary>The font size the text is drawn with (the chosen size under best fit).</summary>
    public int DrawnFontSize => layout.FontSize;

    /// <summary>Lays the text out for the current rect now (drawing does it too).</summary>
    public void Refresh() => Refresh(rectTransform.rect.size);

    /// <summary>The font drawn and measured with: the bold face ("Font/X-Regular" becomes "Font/X-Bold", others get "-Bold") when bold.</summary>
    public string? DrawnFont => bold ? BoldFace(font) : font;

    /// <summary>The bold face of a font path.</summary>
    public static string BoldFace(string? font)
    {
        if (font == null) return DefaultBoldFont;
        if (font.EndsWith("-Bold", StringComparison.Ordinal)) return font;
        if (font.EndsWith("-Regular", StringComparison.Ordinal)) return font[..^"-Regular".Length] + "-Bold";
        return font + "-Bold";
    }

    private void Refresh(Vector2 box)
    {
        layout.Update(Host, text, DrawnFont, fontSize, box.X, box.Y,
            lineSpacing, wrap, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize);
    }

    internal override void Populate(RenderList list, in UiState state)
    {
        if (string.IsNullOrEmpty(text)) return;
        var color = DrawColor(state);
        if (color.a <= 0) return;
        var r = state.LocalRect;
        Refresh(r.size);
        var size = layout.FontSize;
        var lineHeight = size * lineSpacing;
        var block = layout.Lines.Count * lineHeight;
        var top = verticalAlignment switch
        {
            TextVAlign.Top => r.yMax,
            TextVAlign.Bottom => r.yMin + block,
            _ => r.center.Y + block / 2,
        };
        var ax = alignment switch { TextAlign.Left => 0f, TextAlign.Right => 1f, _ => 0.5f };
        var x = r.xMin + r.width * ax;
        var outline = outlineColor.WithAlpha(outlineColor.a * color.a);
        var drawFont = DrawnFont;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var w = layout.Widths[i];
            var y = top - (i + 0.5f) * lineHeight;
            var x0 = x - w * ax;
            if (state.Culls(state.Matrix.Bounds(x0, y - lineHeight / 2, x0 + w, y + lineHeight / 2))) continue;
            if (shadow)
            {
                var shade = shadowColor.WithAlpha(shadowColor.a * color.a);
                if (shade.a > 0) list.Add(Line(state, line, drawFont, x + shadowOffset.X, y + shadowOffset.Y, w, size, ax, shade, outline.WithAlpha(0), 0));
            }
            list.Add(Line(state, line, drawFont, x, y, w, size, ax, color, outline, outlineWidth));
        }
    }

    // One line's command; (x, y) is the line's anchor point in local space (y up).
    private DrawCommand Line(in UiState state, string line, string? drawFont, float x, float y, float w, int size, float ax,
        Color color, Color outline, float outlineW)
    {
        var sx = MathF.Abs(state.Scale.X);
        var sy = MathF.Abs(state.Scale.Y);
        return new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = line,
            Font = drawFont,
            FontSize = size * sy,
            Position = state.Matrix.Apply(new Vector2(x, y)),
            Size = new Vector2(w * sx, size * sy),
            Pivot = new Vector2(ax, 0.5f),
            Align = alignment,
            VAlign = TextVAlign.Middle,
            Rotation = state.Rotation,
            Color = color,
            OutlineColor = outline,
            OutlineWidth = outlineW * sy,
            HasClip = state.HasClip,
            Clip = state.Clip,
            Source = gameObject.name,
        };
    }
}
