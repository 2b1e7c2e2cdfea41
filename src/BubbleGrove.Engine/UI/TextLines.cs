using System.Globalization;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A text broken into lines for a box: at "\n", and (when wrapping) at spaces and between
/// Chinese and Japanese characters so no line is wider than the box; a word wider than the box
/// breaks between its letters. With best fit, the largest font size whose lines fit the box is chosen. The result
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
            if (end == start) end = SplitWord(p, start);
            Add(p[start..end].TrimEnd());
            start = end;
        }
    }

    // A word wider than the box breaks between whole characters as the reader sees them (a Thai
    // consonant keeps its marks), and a closing mark never starts the next line.
    private int SplitWord(string p, int start)
    {
        var end = start + StringInfo.GetNextTextElementLength(p, start);
        while (end < p.Length)
        {
            var next = end + StringInfo.GetNextTextElementLength(p, end);
            if (Measure(p[start..next]) > boxWidth) break;
            end = next;
        }
        while (end < p.Length && NoLineStart.Contains(p[end])) end += StringInfo.GetNextTextElementLength(p, end);
        return end;
    }

    private float Measure(string s) => host!.MeasureText(font, s, FontSize).X;

    // Between two characters of Chinese or Japanese a line may break, but not before a closing
    // mark nor after an opening one; elsewhere (Latin, Cyrillic, Korean) only at spaces, and in
    // Thai at spaces and the zero-width spaces its texts put between words.
    private static bool IsBreak(string p, int i)
    {
        if (i == p.Length) return true;
        if (NoLineStart.Contains(p[i]) || NoLineEnd.Contains(p[i - 1])) return false;
        if (p[i - 1] is ' ' or ZeroWidthSpace) return true;
        if (char.IsLowSurrogate(p[i]) || CharUnicodeInfo.GetUnicodeCategory(p[i]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark) return false;
        // A run of kana of one kind reads as one word (ズーム, あきらめないで), and the kana after a
        // kanji belong to it (入れかえよう): Japanese lines break where a word starts, so no lone
        // kana is left at a line's start or end.
        if (IsHiragana(p[i]) && (IsHiragana(p[i - 1]) || IsIdeograph(p[i - 1])) || IsKatakana(p[i - 1]) && IsKatakana(p[i])) return false;
        return IsCjk(p[i - 1]) || IsCjk(p[i]);
    }

    private static bool IsIdeograph(char c) => c is >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF';

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FA' or '\u30FC';

    // Marks a break between words in scripts written without spaces (Thai); it draws nothing.
    private const char ZeroWidthSpace = '\u200B';

    private const string NoLineStart = "!%),.:;?]}·¢°’”‰′″℃、。々〉》」』】〕〗〙〛〜ぁぃぅぇぉっゃゅょゎゕゖ゛゜ゝゞァィゥェォッャュョヮヵヶ・ーヽヾ！％），．：；？］｝～…";
    private const string NoLineEnd = "([{£¥‘“〈《「『【〔〖〘〚（［｛＄￥";

    private static bool IsCjk(char c) =>
        c is >= '\u3000' and <= '\u30FF'   // punctuation and kana
            or >= '\u3400' and <= '\u4DBF' // ideographs, extension A
            or >= '\u4E00' and <= '\u9FFF' // ideographs
            or >= '\uFF00' and <= '\uFFEF'; // full-width forms
}
