using HarfBuzzSharp;
using SkiaSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// One font file: its character map and shaping (HarfBuzz) and its glyph outlines (Skia, opened
/// only once a glyph is drawn). No Raylib here, so tests may open shipped fonts.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly HbFont font;
    private SKTypeface? typeface;
    private bool typefaceTried;

    private FontFace(string file, FontFileMetrics metrics, Blob blob, Face face)
    {
        File = file;
        Metrics = metrics;
        this.blob = blob;
        this.face = face;
        font = new HbFont(face);
        font.SetFunctionsOpenType();
    }

    /// <summary>The file the face was read from.</summary>
    public string File { get; }

    /// <summary>Vertical metrics of the file.</summary>
    public FontFileMetrics Metrics { get; }

    /// <summary>Opens a .ttf or .otf file; null when it is missing or not a font.</summary>
    public static FontFace? Open(string file)
    {
        var metrics = FontFileMetrics.Read(file);
        if (metrics == null) return null;
        var blob = Blob.FromFile(file);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            return null;
        }
        return new FontFace(file, metrics.Value, blob, face);
    }

    /// <summary>Whether the file has a glyph for a character.</summary>
    public bool Has(int codepoint) => font.TryGetGlyph((uint)codepoint, out var g) && g != 0;

    /// <summary>
    /// Shapes the characters [start, start + length) of a line (the rest is context) and appends
    /// the glyphs, positioned in ems from the pen, to <paramref name="into"/>; returns the advance in ems.
    /// </summary>
    public float Shape(string line, int start, int length, int faceIndex, float penEm, List<ShapedGlyph> into)
    {
        using var buffer = new HbBuffer();
        buffer.AddUtf16(line.AsSpan(), start, length);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float upem = Metrics.UnitsPerEm;
        var pen = penEm;
        for (var i = 0; i < infos.Length; i++)
        {
            var p = positions[i];
            into.Add(new ShapedGlyph(faceIndex, infos[i].Codepoint, pen + p.XOffset / upem, p.YOffset / upem));
            pen += p.XAdvance / upem;
        }
        return pen - penEm;
    }

    /// <summary>The outline of a glyph at an em size in pixels, y down from the baseline; null for an empty glyph.</summary>
    public SKPath? Outline(uint glyph, float emPixels)
    {
        if (!typefaceTried)
        {
            typefaceTried = true;
            typeface = SKTypeface.FromFile(File);
        }
        if (typeface == null) return null;
        using var f = new SKFont(typeface, emPixels) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        var path = f.GetGlyphPath((ushort)glyph);
        if (path == null || path.IsEmpty)
        {
            path?.Dispose();
            return null;
        }
        return path;
    }

    public void Dispose()
    {
        typeface?.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}

/// <summary>One shaped glyph: which face of the chain, its glyph id, and its origin in ems from the line start (y up).</summary>
internal readonly record struct ShapedGlyph(int Face, uint Glyph, float X, float Y);
