using System.Globalization;
using System.Text;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// The faces a text is drawn with: its own font first, then the fallbacks. Each character takes
/// the first face that has it; marks and joiners stay with the face of the character they
/// follow, so a Thai tone mark is shaped with its consonant.
/// </summary>
internal sealed class FontChain
{
    private readonly Dictionary<string, ShapedLine> shaped = new(StringComparer.Ordinal);
    private readonly List<ShapedGlyph> scratch = new();

    public FontChain(IReadOnlyList<FontFace> faces) => Faces = faces;

    /// <summary>The faces, the text's own first.</summary>
    public IReadOnlyList<FontFace> Faces { get; }

    /// <summary>The face whose metrics set the line height and baseline.</summary>
    public FontFace Primary => Faces[0];

    /// <summary>Index of the face that draws a character that starts a run.</summary>
    public int FaceFor(int codepoint)
    {
        for (var i = 0; i < Faces.Count; i++)
            if (Faces[i].Has(codepoint)) return i;
        return 0;
    }

    /// <summary>A line shaped run by run (kept until the chain has shaped many lines).</summary>
    public ShapedLine Shape(string line)
    {
        if (shaped.TryGetValue(line, out var known)) return known;
        scratch.Clear();
        var pen = 0f;
        var runStart = 0;
        var runFace = -1;
        var i = 0;
        while (i < line.Length)
        {
            var rune = Rune.GetRuneAt(line, i);
            var face = runFace >= 0 && Sticks(rune) && Faces[runFace].Has(rune.Value) ? runFace : FaceFor(rune.Value);
            if (face != runFace)
            {
                if (runFace >= 0) pen += Faces[runFace].Shape(line, runStart, i - runStart, runFace, pen, scratch);
                runStart = i;
                runFace = face;
            }
            i += rune.Utf16SequenceLength;
        }
        if (runFace >= 0) pen += Faces[runFace].Shape(line, runStart, line.Length - runStart, runFace, pen, scratch);
        var result = new ShapedLine(scratch.ToArray(), pen);
        if (shaped.Count > 4000) shaped.Clear();
        shaped[line] = result;
        return result;
    }

    // Characters that belong to the one before them: combining marks, joiners and variation selectors.
    private static bool Sticks(Rune r) =>
        Rune.GetUnicodeCategory(r) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
        || r.Value is >= 0xFE00 and <= 0xFE0F;
}

/// <summary>A shaped line: its glyphs and its advance, in ems.</summary>
internal sealed record ShapedLine(ShapedGlyph[] Glyphs, float Width);
