using Raylib_cs;
using SkiaSharp;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Glyph pictures by face, glyph id and pixel size, rasterised from their outlines on first use
/// into 1024-pixel pages (white, with the coverage as alpha), packed along a skyline. A glyph
/// may also be asked for grown by a stroke, the outline drawn under a text's letters.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024;
    private const int Pad = 1;

    private readonly List<(Texture2D texture, SkylinePacker packer)> pages = new();
    private readonly Dictionary<(FontFace face, uint glyph, int size, int stroke), GlyphImage> glyphs = new();

    /// <summary>Steps of a pixel in which stroke widths are kept.</summary>
    public const int StrokeSteps = 2;

    /// <summary>
    /// The picture of a glyph at an em size in canvas pixels; with <paramref name="strokePixels"/>
    /// above 0 (rounded to half pixels) the glyph grown by a round stroke of that width all round.
    /// </summary>
    public GlyphImage Get(FontFace face, uint glyph, int emPixels, float strokePixels = 0)
    {
        var stroke = (int)MathF.Round(Math.Max(0, strokePixels) * StrokeSteps);
        if (glyphs.TryGetValue((face, glyph, emPixels, stroke), out var known)) return known;
        var image = Rasterise(face, glyph, emPixels, stroke / (float)StrokeSteps);
        glyphs[(face, glyph, emPixels, stroke)] = image;
        return image;
    }

    private GlyphImage Rasterise(FontFace face, uint glyph, int emPixels, float stroke)
    {
        using var path = face.Outline(glyph, emPixels);
        if (path == null) return GlyphImage.Empty;
        var b = path.TightBounds;
        b.Inflate(stroke, stroke);
        var left = (int)MathF.Floor(b.Left) - Pad;
        var top = (int)MathF.Floor(b.Top) - Pad;
        var w = (int)MathF.Ceiling(b.Right) + Pad - left;
        var h = (int)MathF.Ceiling(b.Bottom) + Pad - top;
        if (w <= 0 || h <= 0 || w > PageSize || h > PageSize) return GlyphImage.Empty;

        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint
        {
            IsAntialias = true, Color = SKColors.White,
            Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var alpha = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var pixels = new byte[w * h * 2];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                pixels[(y * w + x) * 2] = 255;
                pixels[(y * w + x) * 2 + 1] = alpha[y * rowBytes + x];
            }

        var (texture, at) = Place(w + Pad, h + Pad);
        var rect = new Rectangle(at.x, at.y, w, h);
        Raylib.UpdateTextureRec(texture, rect, pixels);
        return new GlyphImage(texture, rect, left, top);
    }

    private (Texture2D, (int x, int y)) Place(int w, int h)
    {
        foreach (var (texture, packer) in pages)
            if (packer.Place(w, h) is { } at) return (texture, at);
        var image = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var page = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        var p = new SkylinePacker(PageSize);
        pages.Add((page, p));
        return (page, p.Place(w, h)!.Value);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages) Raylib.UnloadTexture(texture);
        pages.Clear();
        glyphs.Clear();
    }
}

/// <summary>A glyph's place in an atlas page and its top-left from the pen on the baseline, in pixels of its size.</summary>
internal readonly record struct GlyphImage(Texture2D Texture, Rectangle Source, int Left, int Top)
{
    /// <summary>A glyph with nothing to draw (a space).</summary>
    public static readonly GlyphImage Empty = new(default, default, 0, 0);

    /// <summary>Whether there is a picture.</summary>
    public bool IsEmpty => Source.Width <= 0;
}
