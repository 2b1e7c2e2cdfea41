using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;
using Raylib_cs;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Fonts by content path without extension ("Font/NotoSans-Bold" is content/Font/NotoSans-Bold.ttf
/// or .otf). Each face is rasterised lazily, at the few sizes text actually uses.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>The face used when a command names no font, or one that is missing.</summary>
    public const string DefaultFont = "Font/NotoSans-Regular";

    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly ContentStore content;
    private readonly GameLog log;
    private readonly Dictionary<string, FontFace> faces = new(StringComparer.Ordinal);
    private FontFace? builtin;

    public FontCache(ContentStore content, GameLog log)
    {
        this.content = content;
        this.log = log;
    }

    /// <summary>The face of a font path; a missing one falls back to the default face (logged once).</summary>
    public FontFace Face(string? name)
    {
        name ??= DefaultFont;
        if (faces.TryGetValue(name, out var face)) return face;
        var file = content.Resolve(name, FontExtensions);
        var metrics = file == null ? null : FontFileMetrics.Read(file);
        if (file == null || metrics == null)
        {
            log.Write(LogLevel.Warning, $"Font '{name}' not found or unreadable under content/ (.ttf or .otf); using the default font.");
            face = name == DefaultFont ? (builtin ??= new FontFace(null, FontFileMetrics.Identity)) : Face(DefaultFont);
        }
        else
        {
            face = new FontFace(file, metrics.Value);
        }
        faces[name] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var f in faces.Values.Distinct()) f.Dispose();
        faces.Clear();
    }
}

/// <summary>
/// One font file, rasterised by Raylib at size buckets. Raylib bakes only the glyphs it is
/// given, so the face starts with Latin and re-bakes when a text brings characters it lacks.
/// </summary>
internal sealed class FontFace : IDisposable
{
    // Raylib pixel sizes the glyphs are baked at; text is drawn from the smallest bucket at or
    // above its size, so it is only ever scaled down (by at most a fifth) and stays crisp, while
    // a text whose size is tweened does not bake a new atlas every frame.
    private static readonly int[] Buckets = [16, 20, 24, 30, 36, 44, 54, 66, 80, 100, 120, 150, 180, 220, 270];

    private readonly string? file;
    private readonly HashSet<int> codepoints = new();
    private readonly Font?[] baked = new Font?[Buckets.Length];
    private int[] codepointArray = [];

    public FontFace(string? file, FontFileMetrics metrics)
    {
        this.file = file;
        Metrics = metrics;
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) codepoints.Add(c);
        foreach (var c in "‐–—‘’‚“”„†•…‰‹›€™") codepoints.Add(c);
        codepointArray = codepoints.Order().ToArray();
    }

    /// <summary>Vertical metrics of the file.</summary>
    public FontFileMetrics Metrics { get; }

    /// <summary>
    /// A baked font able to draw <paramref name="text"/> at an em size (design pixels), with the
    /// Raylib pixel size and letter spacing to draw it with; the glyphs are baked for
    /// <paramref name="pixelScale"/> canvas pixels per design pixel.
    /// </summary>
    public (Font font, float pixelSize, float spacing) Sized(float emSize, string text, float pixelScale)
    {
        var px = emSize * Metrics.HeightPerEm;
        if (file == null) return (Raylib.GetFontDefault(), px, px / 10f);
        AddGlyphs(text);
        var i = 0;
        while (i < Buckets.Length - 1 && Buckets[i] < px * pixelScale) i++;
        if (baked[i] is not { } font)
        {
            font = Raylib.LoadFontEx(file, Buckets[i], codepointArray, codepointArray.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            baked[i] = font;
        }
        return (font, px, 0f);
    }

    /// <summary>Extra space between lines at an em size, in pixels.</summary>
    public float LineGap(float emSize) => Metrics.LineGapPerEm * emSize;

    private void AddGlyphs(string text)
    {
        // Plain ASCII is always baked; most texts stop here.
        if (text.AsSpan().IndexOfAnyExceptInRange('\0', '\x7E') < 0) return;
        var added = false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && codepoints.Add(rune.Value)) added = true;
        if (!added) return;
        codepointArray = codepoints.Order().ToArray();
        Unbake();
    }

    private void Unbake()
    {
        for (var i = 0; i < baked.Length; i++)
        {
            if (baked[i] is { } f) Raylib.UnloadFont(f);
            baked[i] = null;
        }
    }

    public void Dispose() => Unbake();
}
