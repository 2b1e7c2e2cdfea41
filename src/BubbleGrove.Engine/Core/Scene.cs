namespace BubbleGrove.Engine.Core;

/// <summary>A scene: a named set of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name) => this.name = name;

    /// <summary>The scene's name ("GameScene", ...).</summary>
    public string name { get; }

    /// <summary>Number of live objects in the scene (all depths).</summary>
    public int ObjectCount { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }
}
