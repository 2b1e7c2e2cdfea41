namespace BubbleGrove.Engine.Core;

/// <summary>
/// A static field whose value belongs to the current host, so two games (or two tests) never
/// share it: <c>static readonly HostSlot&lt;bool&gt; win = new(); public static bool bWin { get => win.Value; set => win.Value = value; }</c>.
/// </summary>
public class HostSlot<T>
{
    private readonly T initial;

    /// <summary>Index of this slot in every host's slot table.</summary>
    protected internal int Id { get; }

    public HostSlot(T initial = default!)
    {
        this.initial = initial;
        Id = SlotIds.Next();
    }

    /// <summary>The value in the current host; the initial value until first set.</summary>
    public T Value
    {
        get
        {
            var host = GameHost.CurrentOrNull;
            if (host == null) return initial;
            var o = host.GetSlot(Id);
            return o is Box b ? b.Value : initial;
        }
        set
        {
            var host = GameHost.Current;
            if (host.GetSlot(Id) is Box b) b.Value = value;
            else host.SetSlot(Id, new Box(value));
        }
    }

    private sealed class Box(T value)
    {
        public T Value = value;
    }
}

/// <summary>
/// A host-held static that is cleared when a scene is loaded: the home of the published
/// <c>Instance</c>/<c>action</c>/<c>panel</c> fields of scene components.
/// </summary>
public sealed class SceneSlot<T> : HostSlot<T?> where T : class
{
    public SceneSlot() : base(null)
    {
        SceneSlotIds.Register(Id);
    }
}

// One counter for every slot type: a counter in the generic class would give each closed type
// its own ids, and slots of different types would then share a host table entry.
internal static class SlotIds
{
    private static int nextId;

    public static int Next() => Interlocked.Increment(ref nextId);
}

internal static class SceneSlotIds
{
    private static int[] ids = [];
    private static readonly object gate = new();

    public static int[] All => Volatile.Read(ref ids);

    public static void Register(int id)
    {
        lock (gate)
        {
            var next = new int[ids.Length + 1];
            ids.CopyTo(next, 0);
            next[^1] = id;
            Volatile.Write(ref ids, next);
        }
    }
}

/// <summary>
/// A process-wide manager, created on first use and kept for the life of the game. The instance
/// is scoped to the current host so each test starts with fresh managers.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    /// <summary>The manager of the current host, created on first use.</summary>
    public static T Instance => GameHost.Current.GetSingleton<T>();

    /// <summary>True once the current host created this manager.</summary>
    public static bool Exists => GameHost.CurrentOrNull?.HasSingleton<T>() ?? false;
}
