using System.Collections.Concurrent;
using System.Text.Json;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Content;

/// <summary>
/// Read-only access to the data shipped with the game under content/, by path without
/// extension ("Data/Bubble", "Data/level/Level_12", "Img/combo/game_score_3").
/// </summary>
public sealed class ContentStore
{
    private static readonly string[] TextExtensions = ["", ".txt", ".json"];
    private readonly ConcurrentDictionary<string, string?> textCache = new(StringComparer.Ordinal);
    private Dictionary<string, Sprite>? sprites;
    private readonly object spriteGate = new();

    public ContentStore(string root) => Root = Path.GetFullPath(root);

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>The folder of level files played instead of the shipped ones ("Data/level/..."), or null.</summary>
    public string? LevelDir { get; init; }

    private const string LevelPrefix = "Data/level/";

    /// <summary>
    /// The content folder next to the program (copied at build), else the nearest content/
    /// above the working directory or the program (running from a checkout).
    /// </summary>
    public static string FindDefaultRoot()
    {
        var env = Environment.GetEnvironmentVariable("BUBBLEGROVE_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var c = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(c, "Data")) || Directory.Exists(Path.Combine(c, "Font")) || File.Exists(Path.Combine(c, "UIPanelType.json"))) return c;
            }
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>Full file path of a resource, trying the path as given, then .txt and .json; null when absent.</summary>
    public string? Resolve(string path, params string[] extensions)
    {
        if (!IsSafeRelative(path)) return null;
        var exts = extensions.Length > 0 ? extensions : TextExtensions;
        if (LevelDir != null && path.StartsWith(LevelPrefix, StringComparison.Ordinal))
        {
            // A level folder of its own replaces the shipped levels entirely, so a missing file is missing.
            foreach (var ext in exts)
            {
                var own = Path.Combine(LevelDir, path[LevelPrefix.Length..] + ext);
                if (File.Exists(own)) return own;
            }
            return null;
        }
        foreach (var ext in exts)
        {
            var full = Path.Combine(Root, path + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>True if a resource exists under the path.</summary>
    public bool Exists(string path) => Resolve(path) != null;

    /// <summary>The text of a resource, or null when it does not exist.</summary>
    public string? LoadText(string path) =>
        textCache.GetOrAdd(path, p =>
        {
            var f = Resolve(p);
            return f == null ? null : File.ReadAllText(f);
        });

    /// <summary>The raw bytes of a resource (not cached: large data read once), or null when it does not exist.</summary>
    public byte[]? LoadBytes(string path)
    {
        var f = Resolve(path);
        return f == null ? null : File.ReadAllBytes(f);
    }

    /// <summary>Size in bytes of a resource file, or null when it does not exist.</summary>
    public long? LengthOf(string path)
    {
        var f = Resolve(path);
        return f == null ? null : new FileInfo(f).Length;
    }

    /// <summary>Forgets cached texts (tools that rewrite content while the game runs).</summary>
    public void ClearCache() => textCache.Clear();

    // A resource path comes from data files; it must stay inside the content folder.
    private static bool IsSafeRelative(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path)) return false;
        foreach (var part in path.Split('/', '\\'))
            if (part == "..") return false;
        return true;
    }

    /// <summary>A picture by path ("Img/bubble/1"), from the generated atlases; null when unknown.</summary>
    public Sprite? LoadSprite(string path)
    {
        var map = Sprites();
        return map.TryGetValue(path, out var s) ? s : null;
    }

    /// <summary>Every registered picture path.</summary>
    public IEnumerable<string> SpritePaths => Sprites().Keys;

    private Dictionary<string, Sprite> Sprites()
    {
        if (sprites != null) return sprites;
        lock (spriteGate)
        {
            if (sprites != null) return sprites;
            var map = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            var img = Path.Combine(Root, "Img");
            if (Directory.Exists(img))
            {
                foreach (var file in Directory.EnumerateFiles(img, "*.atlas.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                    foreach (var s in AtlasFile.Read(Root, file)) map[s.Name] = s;
            }
            sprites = map;
            return map;
        }
    }
}

/// <summary>The sprite atlas description written by the art generator next to its PNG.</summary>
internal static class AtlasFile
{
    public static IEnumerable<Sprite> Read(string root, string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var r = doc.RootElement;
        var texDir = Path.GetDirectoryName(Path.GetRelativePath(root, file))!.Replace('\\', '/');
        var texture = texDir + "/" + r.GetProperty("texture").GetString();
        var list = new List<Sprite>();
        foreach (var e in r.GetProperty("sprites").EnumerateArray())
        {
            var s = new Sprite(
                e.GetProperty("name").GetString()!,
                texture,
                new RectInt(e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32()));
            if (e.TryGetProperty("px", out var px)) s.Pivot.X = px.GetSingle();
            if (e.TryGetProperty("py", out var py)) s.Pivot.Y = py.GetSingle();
            if (e.TryGetProperty("ppu", out var ppu)) s.PixelsPerUnit = ppu.GetSingle();
            if (e.TryGetProperty("border", out var b) && b.GetArrayLength() == 4)
                s.Border = new Border(b[0].GetInt32(), b[1].GetInt32(), b[2].GetInt32(), b[3].GetInt32());
            list.Add(s);
        }
        return list;
    }
}
