using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Font faces by content path without extension ("Font/NotoSans-Bold" is content/Font/NotoSans-Bold.ttf
/// or .otf), and the chains of faces texts are drawn with: the text's own font, then the
/// fallback families in the weight of that font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>The face used when a command names no font, or one that is missing.</summary>
    public const string DefaultFont = "Font/NotoSans-Regular";

    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly ContentStore content;
    private readonly GameLog log;
    private readonly Dictionary<string, FontFace?> faces = new(StringComparer.Ordinal);
    // Chains by fallback list (the host replaces the list when the language changes), then by font.
    private readonly Dictionary<string, Dictionary<string, FontChain?>> chainsByFallbacks = new(StringComparer.Ordinal);
    private IReadOnlyList<string>? lastFallbacks;
    private Dictionary<string, FontChain?> chains = new(StringComparer.Ordinal);

    public FontCache(ContentStore content, GameLog log)
    {
        this.content = content;
        this.log = log;
    }

    /// <summary>The chain for a font path and fallback families; null when not even the default font can be read.</summary>
    public FontChain? Chain(string? name, IReadOnlyList<string> fallbacks)
    {
        name ??= DefaultFont;
        if (!ReferenceEquals(fallbacks, lastFallbacks))
        {
            lastFallbacks = fallbacks;
            var key = string.Join("|", fallbacks);
            if (!chainsByFallbacks.TryGetValue(key, out var known)) chainsByFallbacks[key] = known = new Dictionary<string, FontChain?>(StringComparer.Ordinal);
            chains = known;
        }
        if (chains.TryGetValue(name, out var chain)) return chain;
        var list = new List<FontFace>();
        void Add(FontFace? f)
        {
            if (f != null && !list.Contains(f)) list.Add(f);
        }
        Add(Face(name, warn: true) ?? Face(DefaultFont, warn: true));
        var bold = name.EndsWith("-Bold", StringComparison.Ordinal);
        foreach (var family in fallbacks)
            Add(Face(family + (bold ? "-Bold" : "-Regular"), false) ?? Face(family + (bold ? "-Regular" : "-Bold"), false) ?? Face(family, false));
        chain = list.Count == 0 ? null : new FontChain(list);
        chains[name] = chain;
        return chain;
    }

    private FontFace? Face(string name, bool warn)
    {
        if (faces.TryGetValue(name, out var face)) return face;
        var file = content.Resolve(name, FontExtensions);
        face = file == null ? null : FontFace.Open(file);
        if (face == null && warn) log.Write(LogLevel.Warning, $"Font '{name}' not found or unreadable under content/ (.ttf or .otf); using the default font.");
        faces[name] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var f in faces.Values) f?.Dispose();
        faces.Clear();
        chainsByFallbacks.Clear();
        chains.Clear();
    }
}
