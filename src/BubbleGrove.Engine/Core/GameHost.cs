using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Diagnostics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Core;

/// <summary>
/// One running game: its objects, clock, input, services, singletons and host-held statics.
/// Runs the frame in a fixed order so a play is reproducible from its inputs and seed.
/// </summary>
public class GameHost : IDisposable
{
    private static readonly AsyncLocal<GameHost?> current = new();

    /// <summary>The host of the calling flow; the game's statics and singletons resolve through it.</summary>
    public static GameHost Current => current.Value ?? throw new InvalidOperationException("No game host is current on this flow.");

    /// <summary>The current host, or null outside a running game.</summary>
    public static GameHost? CurrentOrNull => current.Value;

    private readonly Dictionary<Type, object> singletons = new();
    private object?[] slots = new object?[64];
    private readonly List<IHostSystem> systems = new();
    private IHostSystem[] systemsSorted = [];
    private bool systemsDirty;
    private double fixedAccumulator;

    /// <summary>Game and real time of this host.</summary>
    public GameTime Time { get; } = new();

    /// <summary>Where pointer and key states come from each frame.</summary>
    public IInputSource InputSource { get; set; }

    /// <summary>The input of the frame being run.</summary>
    public InputState Input { get; } = new();

    /// <summary>Draws the frame; null draws nothing.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>The wall clock (real date and time), injectable for tests.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The single source of randomness of the game.</summary>
    public GameRandom Random { get; private set; }

    /// <summary>Data shipped with the game, by path under content/.</summary>
    public ContentStore Content { get; }

    /// <summary>The scene graph and scene loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Step routines of all components.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Component update lists.</summary>
    internal ComponentRegistry Components { get; }

    /// <summary>What the frame draws.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>The draw list of the last rendered frame.</summary>
    public RenderList FrameList { get; } = new();

    /// <summary>Size of a line of text in design pixels (an estimate when no renderer is attached).</summary>
    public System.Numerics.Vector2 MeasureText(string? font, string text, float fontSize) =>
        Renderer?.MeasureText(font, text, fontSize) ?? new System.Numerics.Vector2(text.Length * fontSize * 0.55f, fontSize);

    /// <summary>
    /// Font families ("Font/NotoSansJP") tried in order for the characters a text's own font
    /// lacks; the first is the current language's face.
    /// </summary>
    public IReadOnlyList<string> FontFallbacks { get; set; } = [];

    /// <summary>Log sinks of this host.</summary>
    public GameLog Log { get; }

    /// <summary>Folder that holds the player's data (store, log).</summary>
    public string DataDir { get; }

    /// <summary>Command-line style settings the game reads (language, start level, ...).</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    /// <summary>Number of frames run so far.</summary>
    public long FrameCount => Time.frameCount;

    /// <summary>Set once the game asked to close (Escape on the start screen, for example).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The window fills the screen (the window follows this between frames; headless hosts ignore it).</summary>
    public bool FullScreen { get; set; }

    public GameHost(HostOptions options)
    {
        Content = new ContentStore(options.ContentRoot ?? ContentStore.FindDefaultRoot()) { LevelDir = options.LevelDir };
        DataDir = options.DataDir ?? DefaultDataDir();
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        InputSource = options.InputSource ?? new NoInput();
        Renderer = options.Renderer;
        if (options.Clock != null) Clock = options.Clock;
        Log = new GameLog(options.LogToConsole);
        Components = new ComponentRegistry();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        // The first host on a flow becomes current; a second one running beside it is made
        // current only by an explicit MakeCurrent (or its own frames), so creating it never
        // silently takes the statics away from the host in use.
        if (current.Value == null) MakeCurrent();
    }

    /// <summary>The player data folder: $XDG_DATA_HOME/bubble-grove, else ~/.local/share/bubble-grove.</summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "bubble-grove");
    }

    /// <summary>Makes this host the one the game's statics resolve to on the calling flow.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>Reseeds the game's randomness.</summary>
    public void Seed(int seed) => Random = new GameRandom(seed);

    /// <summary>Asks the window to close at the end of the frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Keeps a faulty component from stopping the game: its exception is logged (once per
    /// component and phase, one line, the stack trace in the log file) and the frame goes on. The desktop program turns this on; tests leave
    /// it off so a fault fails them.
    /// </summary>
    public void ContainComponentErrors()
    {
        var reported = new HashSet<(Component?, string)>();
        Components.OnError = (c, phase, e) =>
        {
            if (reported.Add((c, phase)))
                Log.WriteException($"{(c == null ? "A routine" : c.GetType().Name + " on '" + (c.IsDestroyed ? "?" : c.gameObject.name) + "'")} failed in {phase}", e);
        };
    }

    // ---- singletons and host-held statics -------------------------------------------------

    internal T GetSingleton<T>() where T : class, new()
    {
        if (singletons.TryGetValue(typeof(T), out var o)) return (T)o;
        var created = new T();
        singletons[typeof(T)] = created;
        return created;
    }

    internal bool HasSingleton<T>() => singletons.ContainsKey(typeof(T));

    internal object? GetSlot(int id) => id < slots.Length ? slots[id] : null;

    internal void SetSlot(int id, object? value)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        slots[id] = value;
    }

    internal void ClearSceneSlots()
    {
        foreach (var id in SceneSlotIds.All) if (id < slots.Length) slots[id] = null;
    }

    // ---- systems --------------------------------------------------------------------------

    /// <summary>Adds a frame system (tweens, physics, UI events) to this host.</summary>
    public T AddSystem<T>(T system) where T : IHostSystem
    {
        systems.Add(system);
        systemsDirty = true;
        return system;
    }

    /// <summary>The system of type T, created on first use.</summary>
    public T GetSystem<T>(Func<GameHost, T> create) where T : class, IHostSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return AddSystem(create(this));
    }

    /// <summary>The system of type T if one was added.</summary>
    public T? FindSystem<T>() where T : class, IHostSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    private IHostSystem[] SortedSystems()
    {
        if (systemsDirty)
        {
            systemsSorted = systems.OrderBy(s => s.Order).ToArray();
            systemsDirty = false;
        }
        return systemsSorted;
    }

    // ---- the frame ------------------------------------------------------------------------

    /// <summary>Runs one frame that follows <paramref name="realDelta"/> real seconds after the last.</summary>
    public void Frame(double realDelta)
    {
        MakeCurrent();
        var t = Time;
        var unscaled = Math.Min(Math.Max(realDelta, 0), t.maximumDeltaTime);
        t.unscaledDeltaTime = (float)unscaled;
        t.unscaledTimeD += unscaled;
        t.deltaTime = (float)(unscaled * t.timeScale);
        t.timeD += unscaled * t.timeScale;

        Input.BeginFrame();
        InputSource.Poll(Input, this);

        // A scene load asked for between frames (by the window's input, a script or a test) is
        // applied before anything of the old scene runs again.
        Scenes.ApplyPendingLoad();
        var sys = SortedSystems();
        foreach (var s in sys) s.EarlyUpdate(this);

        Components.RunStarts();

        fixedAccumulator += unscaled * t.timeScale;
        t.inFixedStep = true;
        while (fixedAccumulator >= t.fixedDeltaTime - 1e-9)
        {
            fixedAccumulator -= t.fixedDeltaTime;
            t.fixedTimeD += t.fixedDeltaTime;
            Components.RunFixedUpdate();
            foreach (var s in sys) s.FixedStep(this, t.fixedDeltaTime);
        }
        t.inFixedStep = false;

        Components.RunUpdate();
        Routines.Tick();
        foreach (var s in sys) s.Update(this);
        Components.RunLateUpdate();
        foreach (var s in sys) s.LateUpdate(this);

        Scenes.FlushDestroys();
        // A load asked for during this frame is applied before drawing, so the frame never
        // draws a scene whose objects were told to go.
        Scenes.ApplyPendingLoad();

        if (Renderer != null) FrameRenderer.Render(this, Renderer, sys);
        t.frameCount++;
    }

    /// <summary>Destroys every object and service of this host.</summary>
    public virtual void Dispose()
    {
        MakeCurrent();
        Scenes.DestroyAll();
        foreach (var s in systems) (s as IDisposable)?.Dispose();
        foreach (var o in singletons.Values) (o as IDisposable)?.Dispose();
        singletons.Clear();
        Log.Dispose();
        if (current.Value == this) current.Value = null;
        GC.SuppressFinalize(this);
    }
}
