using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Level;

/// <summary>
/// Finds the display's objects (or a template's) in its layout by path below its root. Every path that is
/// missing (or lacks the component asked for), and every other fault noted while binding, is kept,
/// so a faulty layout is reported once, naming all of them, and the parts it left unbound simply
/// show nothing.
/// </summary>
public sealed class HudBinder(Transform? root, string file, string what = "the heads-up display")
{
    private readonly List<string> missing = new();
    private readonly List<string> faults = new();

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

    /// <summary>Notes a fault found elsewhere while binding (a template file, say), in its own words.</summary>
    public void Note(string fault) => faults.Add(fault);

    /// <summary>The one line that says what the layout lacks, or null when it has everything.</summary>
    public string? Fault
    {
        get
        {
            var parts = new List<string>();
            if (missing.Count > 0) parts.Add($"{file}: {what} has no {string.Join(", ", missing)}.");
            parts.AddRange(faults);
            return parts.Count == 0 ? null : string.Join(" ", parts);
        }
    }
}
