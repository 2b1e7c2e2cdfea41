namespace BubbleGrove.Engine.Core;

/// <summary>
/// Builds, loads and unloads scenes. A load takes effect at the end of the frame that asks for
/// it: the old scene's objects are destroyed (except the persistent ones), scene statics are
/// cleared and the new scene's builder runs.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<object> destroyQueue = new();
    private readonly List<(GameObject obj, double at)> delayed = new();
    private string? pendingLoad;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled");
        Persistent = new Scene("DontDestroyOnLoad");
    }

    /// <summary>
    /// Objects and components destroyed so far: a cache of what objects hold can tell from it
    /// that none of them went since it was filled.
    /// </summary>
    public int DestroyCount { get; internal set; }

    /// <summary>The loaded scene; new objects go here.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene was built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised with the next scene's name before the current scene goes and the next is built.</summary>
    public event Action<string>? SceneLoading;

    /// <summary>Declares how a scene is built.</summary>
    public void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;

    /// <summary>True if a builder is registered under the name.</summary>
    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Loads a scene at the end of this frame.</summary>
    public void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName)) throw new ArgumentException($"Unknown scene '{sceneName}'.", nameof(sceneName));
        pendingLoad = sceneName;
    }

    /// <summary>The name of a scene load waiting for the end of the frame, if any.</summary>
    public string? PendingLoad => pendingLoad;

    /// <summary>Loads a scene now (start-up and tests).</summary>
    public void LoadSceneNow(string sceneName)
    {
        pendingLoad = sceneName;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pendingLoad == null) return;
        var next = pendingLoad;
        pendingLoad = null;
        SceneLoading?.Invoke(next);
        FlushDestroys();
        foreach (var root in ActiveScene.Roots.ToArray()) root.DestroyNow();
        delayed.RemoveAll(d => d.obj.IsDestroyed);
        host.ClearSceneSlots();
        ActiveScene = new Scene(next);
        builders[next](ActiveScene);
        SceneLoaded?.Invoke(ActiveScene);
    }

    internal void MakePersistent(GameObject obj)
    {
        var root = obj;
        while (root.transform.Parent != null) root = root.transform.Parent.gameObject;
        root.scene?.RemoveRoot(root);
        root.scene = Persistent;
        Persistent.AddRoot(root);
        root.PropagateScene();
    }

    internal void QueueDestroy(object target) => destroyQueue.Add(target);

    // The delay arrives as a float: 0.6f is 0.60000002, so allow float rounding before the frame it is due.
    internal void DestroyLater(GameObject obj, float delay) => delayed.Add((obj, host.Time.timeD + delay - 1e-5));

    internal void FlushDestroys()
    {
        if (delayed.Count > 0)
        {
            var now = host.Time.timeD;
            for (var i = delayed.Count - 1; i >= 0; i--)
            {
                if (delayed[i].at <= now)
                {
                    var o = delayed[i].obj;
                    delayed.RemoveAt(i);
                    GameObject.Destroy(o);
                }
            }
        }
        // Destroying can queue more destroys (OnDestroy handlers); run until quiet.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is GameObject go) go.DestroyNow();
                else if (t is Component c) c.DestroyNow();
            }
        }
    }

    // Live objects by name, so a lookup of a bare name that few objects carry need not walk the
    // whole scene (a board holds thousands of objects).
    private readonly Dictionary<string, HashSet<GameObject>> named = new(StringComparer.Ordinal);
    private const int FewNamed = 8;

    internal void Renamed(GameObject go, string? old, string? now)
    {
        if (old != null && named.TryGetValue(old, out var was))
        {
            was.Remove(go);
            if (was.Count == 0) named.Remove(old);
        }
        if (now == null) return;
        if (!named.TryGetValue(now, out var set)) named[now] = set = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        set.Add(go);
    }

    /// <summary>Finds an active object by a path from the roots ("Canvas/Panel/Btn").</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            if (!named.TryGetValue(path, out var carriers)) return null;
            if (carriers.Count <= FewNamed) return FirstInSearchOrder(carriers);
        }
        var first = slash < 0 ? path : path[..slash];
        foreach (var scene in new[] { ActiveScene, Persistent })
        {
            foreach (var root in scene.Roots)
            {
                if (root.IsDestroyed || !root.activeInHierarchy || root.name != first) continue;
                if (slash < 0) return root;
                var t = root.transform.Find(path[(slash + 1)..]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
        }
        // A bare name finds the first active object of that name at any depth, roots first.
        if (slash >= 0) return null;
        foreach (var scene in new[] { ActiveScene, Persistent })
            foreach (var root in scene.Roots)
                if (!root.IsDestroyed && root.activeInHierarchy && FindDeep(root.transform, path) is { } hit) return hit;
        return null;
    }

    // The carrier the walk below would meet first: roots before deeper objects, the loaded
    // scene before the persistent one, then roots and children in their order.
    private GameObject? FirstInSearchOrder(HashSet<GameObject> carriers)
    {
        GameObject? best = null;
        List<int>? bestKey = null;
        foreach (var go in carriers)
        {
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            var key = SearchKey(go);
            if (key == null || (bestKey != null && Compare(key, bestKey) >= 0)) continue;
            best = go;
            bestKey = key;
        }
        return best;
    }

    private List<int>? SearchKey(GameObject go)
    {
        var path = new List<int>();
        var t = go.transform;
        while (t.Parent is { } p)
        {
            path.Add(t.GetSiblingIndex());
            t = p;
        }
        var root = t.gameObject;
        var sceneIndex = ActiveScene.RootIndex(root) is var a and >= 0 ? (0, a) : Persistent.RootIndex(root) is var b and >= 0 ? (1, b) : (-1, -1);
        if (sceneIndex.Item1 < 0) return null;
        var key = new List<int>(path.Count + 3) { path.Count == 0 ? 0 : 1, sceneIndex.Item1, sceneIndex.Item2 };
        for (var i = path.Count - 1; i >= 0; i--) key.Add(path[i]);
        return key;
    }

    private static int Compare(List<int> x, List<int> y)
    {
        for (var i = 0; i < Math.Min(x.Count, y.Count); i++)
            if (x[i] != y[i]) return x[i].CompareTo(y[i]);
        return x.Count.CompareTo(y.Count);
    }

    private static GameObject? FindDeep(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (!child.gameObject.activeInHierarchy) continue;
            if (child.gameObject.name == name) return child.gameObject;
            if (FindDeep(child, name) is { } hit) return hit;
        }
        return null;
    }

    internal void DestroyAll()
    {
        FlushDestroys();
        foreach (var root in ActiveScene.Roots.ToArray()) root.DestroyNow();
        foreach (var root in Persistent.Roots.ToArray()) root.DestroyNow();
    }
}
