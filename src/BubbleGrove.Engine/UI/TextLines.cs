using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A text broken into lines for a box: at "\n", and (when wrapping) at spaces and between CJK
/// characters so no line is wider than the box; a word wider than the box breaks between its
/// letters. With best fit, the largest font size whose lines fit the box is chosen. The result
/// is kept until the text, the font or the box changes.
/// </summary>
internal sealed class TextLines
{
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private string? text, font;
    private int size, minSize, maxSize;
    private float boxWidth, boxHeight, spacing;
    private bool wrap, bestFit, valid;
    private GameHost? host;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Width of each line in canvas pixels at <see cref="FontSize"/>.</summary>
    public IReadOnlyList<float> Widths => widths;

    /// <summary>The font size the lines were laid out with.</summary>
    public int FontSize { get; private set; }

    /// <summary>Lays the text out again when anything it depends on changed.</summary>
    public void Update(GameHost host, string text, string? font, int fontSize, float width, float height,
        float lineSpacing, bool wrap, bool bestFit, int minSize, int maxSize)
    {
        if (valid && text == this.text && font == this.font && fontSize == size && width == boxWidth && height == boxHeight
            && lineSpacing == spacing && wrap == this.wrap && bestFit == this.bestFit && minSize == this.minSize && maxSize == this.maxSize)
            return;
        this.host = host;
        this.text = text;
        this.font = font;
        size = fontSize;
        boxWidth = width;
        boxHeight = height;
        spacing = lineSpacing;
        this.wrap = wrap;
        this.bestFit = bestFit;
        this.minSize = minSize;
        this.maxSize = maxSize;
        valid = true;

        if (!bestFit)
        {
            Layout(fontSize);
            return;
        }
        var low = Math.Max(1, Math.Min(minSize, maxSize));
        for (var s = Math.Max(low, maxSize); s >= low; s--)
        {
            Layout(s);
            if (Fits()) return;
        }
    }

    private bool Fits()
    {
        if (lines.Count * FontSize * spacing > boxHeight + 0.01f) return false;
        foreach (var w in widths)
            if (w > boxWidth + 0.01f) return false;
        return true;
    }

    private void Layout(int fontSize)
    {
        FontSize = fontSize;
        lines.Clear();
        widths.Clear();
        foreach (var paragraph in text!.Split('\n'))
        {
            var p = paragraph.TrimEnd('\r');
            if (!wrap || Measure(p) <= boxWidth) Add(p);
            else Wrap(p);
        }
    }

    private void Add(string line)
    {
        lines.Add(line);
        widths.Add(line.Length == 0 ? 0 : Measure(line));
    }

    private void Wrap(string p)
    {
        var start = 0;
        while (start < p.Length)
        {
            while (start < p.Length && p[start] == ' ') start++;
            if (start >= p.Length) break;
            // The longest run up to a break point that still fits.
            var end = start;
            for (var i = start + 1; i <= p.Length; i++)
            {
                if (!IsBreak(p, i)) continue;
                if (Measure(p[start..i].TrimEnd()) <= boxWidth) end = i;
                else break;
            }
            if (end == start)
            {
                end = start + 1;
                while (end < p.Length && Measure(p[start..(end + 1)]) <= boxWidth) end++;
            }
            Add(p[start..end].TrimEnd());
            start = end;
        }
    }

    private float Measure(string s) => host!.MeasureText(font, s, FontSize).X;

    private static bool IsBreak(string p, int i) =>
        i == p.Length || p[i - 1] == ' ' || IsCjk(p[i - 1]) || IsCjk(p[i]);

    // Chinese, Japanese and Korean scripts break between any two characters.
    private static bool IsCjk(char c) =>
        c is >= '\u3040' and <= '\u30FF'   // kana
            or >= '\u3400' and <= '\u4DBF' // ideographs, extension A
            or >= '\u4E00' and <= '\u9FFF' // ideographs
            or >= '\uAC00' and <= '\uD7AF' // hangul
            or >= '\uFF00' and <= '\uFFEF'; // full-width forms
}
