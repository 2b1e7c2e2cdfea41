using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Level;

/// <summary>
/// Finds the display's objects in its layout by path below the display's root. Every path that is
/// missing (or lacks the component asked for) is kept, so a faulty layout is reported once, naming
/// all of them, and the parts it left unbound simply show nothing.
/// </summary>
public sealed class HudBinder(Transform? root, string layout)
{
    private readonly List<string> missing = new();

    /// <summary>The object at a path, or null (and noted) when the layout has none.</summary>
    public GameObject? Obj(string path)
    {
        var found = root?.Find(path);
        if (found == null) missing.Add('"' + path + '"');
        return found?.gameObject;
    }

    /// <summary>The component of a kind on the object at a path, or null (and noted).</summary>
    public T? Get<T>(string path) where T : class
    {
        var go = Obj(path);
        if (go == null) return null;
        var c = go.GetComponent<T>();
        if (c == null) missing.Add($"\"{path}\" with a {typeof(T).Name}");
        return c;
    }

    /// <summary>The one line that says what the layout lacks, or null when it has everything.</summary>
    public string? Fault => missing.Count == 0 ? null : $"{layout}.json: the heads-up display has no {string.Join(", ", missing)}.";
}
