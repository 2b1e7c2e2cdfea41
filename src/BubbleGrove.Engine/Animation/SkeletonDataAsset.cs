using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// The data of an animated figure: its named animations, its skins and the picture it is drawn
/// with. Read from "Anim/&lt;name&gt;.json" under content/:
/// <c>{"animations":{"idle":{"duration":1.0,"loop":true}},"skins":["default"],"sprite":"Img/..."}</c>.
/// </summary>
public sealed class SkeletonDataAsset
{
    private readonly Dictionary<string, SkeletonAnimationClip> animations = new(StringComparer.Ordinal);
    private readonly List<string> skins = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public SkeletonDataAsset(string name, IEnumerable<SkeletonAnimationClip> clips, IEnumerable<string>? skinNames = null, string? sprite = null)
    {
        Name = name;
        foreach (var c in clips) animations[c.Name] = c;
        foreach (var s in skinNames ?? ["default"])
            if (!skins.Contains(s)) skins.Add(s);
        if (skins.Count == 0) skins.Add("default");
        Sprite = sprite;
    }

    /// <summary>The figure's name (the file name under Anim/).</summary>
    public string Name { get; }

    /// <summary>Path of the base picture, or null to draw a placeholder.</summary>
    public string? Sprite { get; }

    /// <summary>The animations by name.</summary>
    public IReadOnlyDictionary<string, SkeletonAnimationClip> Animations => animations;

    /// <summary>The skin names; the first is the one a figure starts with.</summary>
    public IReadOnlyList<string> Skins => skins;

    /// <summary>The animation of that name, or null.</summary>
    public SkeletonAnimationClip? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>True when the figure has a skin of that name.</summary>
    public bool HasSkin(string name) => skins.Contains(name);

    // Pictures found by skin and animation: a figure switching animations builds no path again.
    private readonly Dictionary<(string skin, string? anim), Sprite?> pictures = new();
    private ContentStore? picturesOf;

    /// <summary>
    /// The picture for a skin and animation: "&lt;sprite&gt;_&lt;skin&gt;/&lt;animation&gt;",
    /// "&lt;sprite&gt;/&lt;animation&gt;", "&lt;sprite&gt;_&lt;skin&gt;" or "&lt;sprite&gt;", the first
    /// one the content has; null when it has none.
    /// </summary>
    internal Sprite? PictureFor(ContentStore content, string skin, string? anim)
    {
        if (string.IsNullOrEmpty(Sprite)) return null;
        lock (pictures)
        {
            if (!ReferenceEquals(content, picturesOf))
            {
                pictures.Clear();
                picturesOf = content;
            }
            if (pictures.TryGetValue((skin, anim), out var known)) return known;
            var found = FindPicture(content, Sprite, skin, anim);
            pictures[(skin, anim)] = found;
            return found;
        }
    }

    private static Sprite? FindPicture(ContentStore content, string basePath, string skin, string? anim)
    {
        var skinned = skin == "default" ? null : basePath + "_" + skin;
        if (anim != null)
        {
            if (skinned != null && content.LoadSprite(skinned + "/" + anim) is { } a) return a;
            if (content.LoadSprite(basePath + "/" + anim) is { } b) return b;
        }
        if (skinned != null && content.LoadSprite(skinned) is { } c) return c;
        return content.LoadSprite(basePath);
    }

    /// <summary>Logs a problem with this figure once, so a per-frame request does not flood the log.</summary>
    internal void ReportOnce(string key, string message)
    {
        lock (reported)
            if (!reported.Add(key)) return;
        Debug.LogError(message);
    }

    /// <summary>The figure "Anim/&lt;name&gt;" of the current host's content, loaded once; null (logged) when missing or malformed.</summary>
    public static SkeletonDataAsset? Load(string name) => GameHost.Current.GetSingleton<SkeletonDataCache>().Get(GameHost.Current.Content, name);

    /// <summary>Reads a figure from its JSON text; throws <see cref="FormatException"/> naming the member that is wrong.</summary>
    public static SkeletonDataAsset Parse(string name, string json)
    {
        using (var doc = ContentJson.Parse(json))
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file must hold an object");
            if (!root.TryGetProperty("animations", out var anims) || anims.ValueKind != JsonValueKind.Object)
                throw new FormatException("member 'animations' must be an object of named animations");
            var clips = new List<SkeletonAnimationClip>();
            foreach (var a in anims.EnumerateObject())
            {
                if (a.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"animation '{a.Name}' must be an object");
                if (!a.Value.TryGetProperty("duration", out var d) || d.ValueKind != JsonValueKind.Number || !d.TryGetSingle(out var duration) || duration < 0 || !float.IsFinite(duration))
                    throw new FormatException($"animation '{a.Name}': 'duration' must be a number of seconds, 0 or more");
                var loop = false;
                if (a.Value.TryGetProperty("loop", out var l))
                {
                    if (l.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new FormatException($"animation '{a.Name}': 'loop' must be true or false");
                    loop = l.GetBoolean();
                }
                var motion = SkeletonMotion.Auto;
                if (a.Value.TryGetProperty("motion", out var m))
                {
                    if (m.ValueKind != JsonValueKind.String || !Enum.TryParse(m.GetString(), true, out motion))
                        throw new FormatException($"animation '{a.Name}': 'motion' must be one of {string.Join(", ", Enum.GetNames<SkeletonMotion>())}");
                }
                clips.Add(new SkeletonAnimationClip(a.Name, duration, loop, motion));
            }
            List<string>? skinNames = null;
            if (root.TryGetProperty("skins", out var skinsEl))
            {
                if (skinsEl.ValueKind != JsonValueKind.Array) throw new FormatException("member 'skins' must be a list of names");
                skinNames = new List<string>();
                foreach (var s in skinsEl.EnumerateArray())
                {
                    if (s.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(s.GetString())) throw new FormatException("member 'skins' must hold names");
                    skinNames.Add(s.GetString()!);
                }
            }
            string? sprite = null;
            if (root.TryGetProperty("sprite", out var sp))
            {
                if (sp.ValueKind != JsonValueKind.String) throw new FormatException("member 'sprite' must be a picture path");
                sprite = sp.GetString();
            }
            return new SkeletonDataAsset(name, clips, skinNames, sprite);
        }
    }
}

/// <summary>The figures a host has loaded, each read once.</summary>
internal sealed class SkeletonDataCache
{
    private readonly Dictionary<string, SkeletonDataAsset?> loaded = new(StringComparer.Ordinal);

    public SkeletonDataAsset? Get(ContentStore content, string name)
    {
        if (loaded.TryGetValue(name, out var cached)) return cached;
        SkeletonDataAsset? data = null;
        var path = "Anim/" + name;
        var text = content.LoadText(path);
        if (text == null)
        {
            Debug.LogError($"Animation data '{path}.json' not found.");
        }
        else
        {
            try
            {
                data = SkeletonDataAsset.Parse(name, text);
            }
            catch (FormatException e)
            {
                Debug.LogError($"Animation data '{path}.json' is not usable: {e.Message}");
            }
        }
        loaded[name] = data;
        return data;
    }
}
