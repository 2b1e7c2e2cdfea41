using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Core;

/// <summary>
/// Behaviour attached to an object. The host calls Awake once, OnEnable/OnDisable as it turns on
/// and off, Start before its first frame, then Update, FixedUpdate and LateUpdate while enabled.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true;
    private bool awoken;
    private bool notifiedEnabled;
    internal bool started;
    internal bool startQueued;
    internal int updateIndex = -1, fixedIndex = -1, lateIndex = -1;
    private GameObject? owner;

    /// <summary>The object this component is on.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The host running this component.</summary>
    public GameHost Host => gameObject.Host;

    /// <summary>True once this component or its object was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled components receive their frame callbacks.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (owner == null || !owner.activeInHierarchy || IsDestroyed) return;
            if (value) Enable(); else Disable();
        }
    }

    /// <summary>True once Start has run: from then on the frame callbacks reach the component.</summary>
    public bool HasStarted => started;

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner != null && owner.activeInHierarchy && !IsDestroyed;

    internal void Bind(GameObject go) => owner = go;

    internal void HandleActivated()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            Awake();
            if (IsDestroyed || owner == null || !owner.activeInHierarchy) return;
        }
        if (enabledFlag) Enable();
    }

    internal void HandleDeactivated()
    {
        if (notifiedEnabled) Disable();
        Host.Routines.StopAll(this);
    }

    private void Enable()
    {
        if (notifiedEnabled) return;
        notifiedEnabled = true;
        Host.Components.Register(this);
        OnEnable();
    }

    private void Disable()
    {
        if (!notifiedEnabled) return;
        notifiedEnabled = false;
        Host.Components.Unregister(this);
        OnDisable();
    }

    internal void HandleDestroyed()
    {
        if (IsDestroyed) return;
        Host.Routines.StopAll(this);
        Host.Components.Unregister(this);
        IsDestroyed = true;
        Host.Scenes.DestroyCount++;
        if (awoken) OnDestroy();
    }

    /// <summary>Once, when the component first becomes active.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first Update.</summary>
    protected virtual void Start() { }

    /// <summary>Once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Once per fixed step of 0.02 s of game time.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Once per frame after every Update, the routines and the tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time the component stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, when the component or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Starts a step routine owned by this component; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Host.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.Host.Scenes.QueueDestroy(c);
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => GameObject.Destroy(obj);

    /// <summary>Destroys an object after a delay of game time.</summary>
    public static void Destroy(GameObject? obj, float delay) => GameObject.Destroy(obj, delay);

    internal void DestroyNow()
    {
        if (IsDestroyed || owner == null) return;
        if (notifiedEnabled) Disable();
        HandleDestroyed();
        owner.RemoveComponent(this);
    }

    /// <summary>Shortcut for <c>gameObject.GetComponent&lt;T&gt;()</c>.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();

    internal CallbackFlags Callbacks => CallbackFlagsCache.For(GetType());
}

[Flags]
internal enum CallbackFlags
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
}

internal static class CallbackFlagsCache
{
    private static readonly ConcurrentDictionary<Type, CallbackFlags> cache = new();

    public static CallbackFlags For(Type t) => cache.GetOrAdd(t, Compute);

    private static CallbackFlags Compute(Type t)
    {
        var f = CallbackFlags.None;
        if (Overrides(t, "Update")) f |= CallbackFlags.Update;
        if (Overrides(t, "FixedUpdate")) f |= CallbackFlags.FixedUpdate;
        if (Overrides(t, "LateUpdate")) f |= CallbackFlags.LateUpdate;
        if (Overrides(t, "Start")) f |= CallbackFlags.Start;
        return f;
    }

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}

/// <summary>Per-callback lists of enabled components, in the order they were enabled.</summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component?> updates = new();
    private readonly List<Component?> fixedUpdates = new();
    private readonly List<Component?> lateUpdates = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();
    private int holes;

    /// <summary>
    /// When set, an exception thrown by a component's Start or update is handed here and the
    /// frame goes on with the other components (the desktop game logs it); when null it
    /// propagates, so tests fail at the fault.
    /// </summary>
    public Action<Component?, string, Exception>? OnError;

    private void Call(Component c, int phase)
    {
        if (OnError == null)
        {
            Invoke(c, phase);
            return;
        }
        try
        {
            Invoke(c, phase);
        }
        catch (Exception e)
        {
            OnError(c, PhaseNames[phase], e);
        }
    }

    private static readonly string[] PhaseNames = ["Start", "Update", "FixedUpdate", "LateUpdate"];

    private static void Invoke(Component c, int phase)
    {
        switch (phase)
        {
            case 0: c.InvokeStart(); break;
            case 1: c.InvokeUpdate(); break;
            case 2: c.InvokeFixedUpdate(); break;
            default: c.InvokeLateUpdate(); break;
        }
    }

    public void Register(Component c)
    {
        var f = c.Callbacks;
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStarts.Add(c);
        }
        if ((f & CallbackFlags.Update) != 0 && c.updateIndex < 0) { c.updateIndex = updates.Count; updates.Add(c); }
        if ((f & CallbackFlags.FixedUpdate) != 0 && c.fixedIndex < 0) { c.fixedIndex = fixedUpdates.Count; fixedUpdates.Add(c); }
        if ((f & CallbackFlags.LateUpdate) != 0 && c.lateIndex < 0) { c.lateIndex = lateUpdates.Count; lateUpdates.Add(c); }
    }

    public void Unregister(Component c)
    {
        if (c.updateIndex >= 0) { updates[c.updateIndex] = null; c.updateIndex = -1; holes++; }
        if (c.fixedIndex >= 0) { fixedUpdates[c.fixedIndex] = null; c.fixedIndex = -1; holes++; }
        if (c.lateIndex >= 0) { lateUpdates[c.lateIndex] = null; c.lateIndex = -1; holes++; }
    }

    /// <summary>Runs Start of every component enabled since the last call.</summary>
    public void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var c in startBatch)
            {
                c.startQueued = false;
                if (c.started || !c.isActiveAndEnabled) continue;
                c.started = true;
                Call(c, 0);
            }
        }
    }

    public void RunUpdate()
    {
        RunStarts();
        for (var i = 0; i < updates.Count; i++)
        {
            var c = updates[i];
            if (c != null && c.started) Call(c, 1);
        }
        Compact();
    }

    public void RunFixedUpdate()
    {
        for (var i = 0; i < fixedUpdates.Count; i++)
        {
            var c = fixedUpdates[i];
            if (c != null && c.started) Call(c, 2);
        }
    }

    public void RunLateUpdate()
    {
        for (var i = 0; i < lateUpdates.Count; i++)
        {
            var c = lateUpdates[i];
            if (c != null && c.started) Call(c, 3);
        }
        Compact();
    }

    private void Compact()
    {
        if (holes < 64) return;
        holes = 0;
        CompactList(updates, static (c, i) => c.updateIndex = i);
        CompactList(fixedUpdates, static (c, i) => c.fixedIndex = i);
        CompactList(lateUpdates, static (c, i) => c.lateIndex = i);
    }

    private static void CompactList(List<Component?> list, Action<Component, int> setIndex)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null) continue;
            list[w] = c;
            setIndex(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }
}
