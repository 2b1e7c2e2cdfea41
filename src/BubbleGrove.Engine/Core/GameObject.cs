namespace BubbleGrove.Engine.Core;

/// <summary>An object of a scene: a name, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an object as a root of the active scene of the current host.</summary>
    public GameObject(string name = "GameObject") : this(GameHost.Current, name) { }

    /// <summary>Creates an object as a root of the active scene of <paramref name="host"/>.</summary>
    public GameObject(GameHost host, string name)
    {
        Host = host;
        this.name = name;
        transform = new Transform(this);
        scene = host.Scenes.ActiveScene;
        scene.AddRoot(this);
        scene.ObjectCount++;
        activeInHierarchy = true;
    }

    /// <summary>Creates an object with the given parent (a root when null).</summary>
    public GameObject(string name, Transform? parent) : this(GameHost.Current, name, parent) { }

    // Boards make thousands of children at once: attach straight to the parent instead of
    // passing through the scene's root list.
    private GameObject(GameHost host, string name, Transform? parent)
    {
        Host = host;
        this.name = name;
        transform = new Transform(this);
        if (parent == null || parent.gameObject.IsDestroyed)
        {
            scene = host.Scenes.ActiveScene;
            scene.AddRoot(this);
            activeInHierarchy = true;
        }
        else
        {
            scene = parent.gameObject.scene ?? host.Scenes.ActiveScene;
            transform.AttachToNewParent(parent);
            activeInHierarchy = parent.gameObject.activeInHierarchy;
        }
        scene.ObjectCount++;
    }

    /// <summary>The host that owns this object.</summary>
    public GameHost Host { get; }

    private string objectName = null!;

    /// <summary>The object's name; child lookups by path use it.</summary>
    public string name
    {
        get => objectName;
        set
        {
            if (string.Equals(objectName, value, StringComparison.Ordinal)) return;
            if (!IsDestroyed) Host.Scenes.Renamed(this, objectName, value);
            objectName = value;
        }
    }

    /// <summary>A free tag for lookups.</summary>
    public string tag = "";

    /// <summary>Physics layer (0 to 31).</summary>
    public int layer;

    /// <summary>Placement and children.</summary>
    public Transform transform { get; }

    /// <summary>The scene that holds this object.</summary>
    public Scene? scene { get; internal set; }

    /// <summary>True once destroyed (at the end of the frame of the call).</summary>
    public bool IsDestroyed { get; private set; }

    internal bool destroyQueued;

    /// <summary>The own active flag.</summary>
    public bool activeSelfFlag => activeSelf;

    /// <summary>Unity-style name for the own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active and all parents active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the own active flag; disabling stops the components and their routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var was = activeInHierarchy;
        activeSelf = value;
        RefreshActive(was);
    }

    internal void RefreshActive(bool wasActive)
    {
        var now = activeSelf && (transform.Parent?.gameObject.activeInHierarchy ?? true);
        if (now == wasActive && now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now != wasActive)
        {
            // A copy, since a handler may add or remove components; rented, as guide dots and
            // effects switch on and off every frame.
            var n = components.Count;
            var copy = System.Buffers.ArrayPool<Component>.Shared.Rent(n);
            components.CopyTo(copy);
            try
            {
                for (var i = 0; i < n; i++)
                {
                    if (now) copy[i].HandleActivated();
                    else copy[i].HandleDeactivated();
                }
            }
            finally
            {
                Array.Clear(copy, 0, n);
                System.Buffers.ArrayPool<Component>.Shared.Return(copy);
            }
        }
        foreach (var child in transform.Children.ToArray())
        {
            var cg = child.gameObject;
            cg.RefreshActive(cg.activeInHierarchy);
        }
    }

    internal void PropagateScene()
    {
        foreach (var child in transform.Children)
        {
            child.gameObject.scene = scene;
            child.gameObject.PropagateScene();
        }
    }

    /// <summary>Adds a component of type T and runs its Awake (and OnEnable) when active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{name}'.");
        c.Bind(this);
        components.Add(c);
        if (activeInHierarchy) c.HandleActivated();
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of type T, or one added when there is none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of type T on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.Children) child.gameObject.Collect(list, includeInactive);
    }

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Destroys an object (with its children) at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.destroyQueued) return;
        obj.destroyQueued = true;
        obj.Host.Scenes.QueueDestroy(obj);
    }

    /// <summary>Destroys an object after a delay of game time.</summary>
    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj == null) return;
        if (delay <= 0) { Destroy(obj); return; }
        obj.Host.Scenes.DestroyLater(obj, delay);
    }

    /// <summary>Keeps this root object alive when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Host.Scenes.MakePersistent(obj);

    /// <summary>Finds an active object by path from the roots of the loaded scenes ("Canvas/Panel").</summary>
    public static GameObject? Find(string path) => GameHost.Current.Scenes.Find(path);

    internal void DestroyNow() => DestroyNow(parentGoing: false);

    // Children of an object being destroyed do not unlink themselves one by one (a board
    // container holds over a thousand); the parent drops its whole child list at the end.
    private void DestroyNow(bool parentGoing)
    {
        if (IsDestroyed) return;
        foreach (var child in transform.Children.ToArray()) child.gameObject.DestroyNow(parentGoing: true);
        transform.ClearChildrenForDestroy();
        var wasActive = activeInHierarchy;
        foreach (var c in components.ToArray())
        {
            if (wasActive) c.HandleDeactivated();
            c.HandleDestroyed();
        }
        components.Clear();
        activeInHierarchy = false;
        Host.Scenes.Renamed(this, objectName, null);
        IsDestroyed = true;
        Host.Scenes.DestroyCount++;
        if (scene != null) scene.ObjectCount--;
        transform.DetachForDestroy(unlink: !parentGoing);
    }

    public override string ToString() => $"GameObject({name})";
}
