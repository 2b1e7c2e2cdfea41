/*
 * Serves the renderer's per-sprite texture lookups: TryGet answers from a dictionary and goes
 * through Load only for a path it has not met, so disk and log are touched once per path. The
 * cache owns the loaded textures until Dispose.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;
using Raylib_cs;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>Atlas textures by content path ("Img/bubbles.png"), loaded on first use with bilinear filtering.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly ContentStore content;
    private readonly GameLog log;
    /// <summary>
    /// A null value marks a path that failed to load; keys are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public TextureCache(ContentStore content, GameLog log)
    {
        this.content = content;
        this.log = log;
    }

    /// <summary>The texture of a content path; false (logged once) when the file is missing or unreadable.</summary>
    public bool TryGet(string path, out Texture2D texture)
    {
        if (!textures.TryGetValue(path, out var known))
        {
            known = Load(path);
            // Failures are stored too, otherwise a missing picture would be looked up and logged
            // again every frame.
            textures[path] = known;
        }
        texture = known.GetValueOrDefault();
        return known.HasValue;
    }

    private Texture2D? Load(string path)
    {
        var file = content.Resolve(path, "");
        if (file == null)
        {
            log.Write(LogLevel.Warning, $"Texture '{path}' not found under content/.");
            return null;
        }
        var tex = Raylib.LoadTexture(file);
        if (!Raylib.IsTextureValid(tex))
        {
            log.Write(LogLevel.Warning, $"Texture '{path}' could not be read.");
            return null;
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    public void Dispose()
    {
        // Needs the graphics context, so RaylibWindow disposes its renderers before closing the
        // window.
        foreach (var t in textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        textures.Clear();
    }
}
