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
