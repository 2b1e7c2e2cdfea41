using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Something a step routine can yield to wait on.</summary>
public interface IWait
{
    /// <summary>True while the routine must keep waiting.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits for a number of seconds of game time (the wake time is fixed when yielded, so one instance may be reused).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits for a number of real seconds, unaffected by timeScale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until a condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>Waits while a condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting => condition();
}

/// <summary>Waits for the next fixed step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
}

/// <summary>Short names for the yield instructions.</summary>
public static class Wait
{
    /// <summary>Resume after <paramref name="seconds"/> of game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume after <paramref name="seconds"/> of real time.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    /// <summary>Resume on the first frame the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Resume on the first frame the condition no longer holds.</summary>
    public static WaitWhile While(Func<bool> condition) => new(condition);
}

/// <summary>A running step routine.</summary>
public sealed class Coroutine : IWait
{
    // The routine being stepped and, only when it runs nested routines, the ones it waits in:
    // most routines never nest, so they carry no stack of their own.
    private IEnumerator? head;
    private Stack<IEnumerator>? below;

    internal int Depth => head == null ? 0 : 1 + (below?.Count ?? 0);

    internal IEnumerator Peek() => head!;

    internal void Push(IEnumerator routine)
    {
        if (head != null) (below ??= new Stack<IEnumerator>(2)).Push(head);
        head = routine;
    }

    internal void Pop() => head = below is { Count: > 0 } ? below.Pop() : null;

    internal void ClearStack()
    {
        head = null;
        below?.Clear();
    }
    internal Component? owner;
    internal WaitKind waitKind;
    internal double wakeAt;
    internal object? waitOn;
    internal bool scheduled;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    bool IWait.KeepWaiting => !IsDone;

    internal enum WaitKind { Frame, GameTime, RealTime, Wait, Fixed }
}

/// <summary>Runs step routines each frame, after Update, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private const double Epsilon = 1e-6;
    private readonly GameHost host;
    private readonly List<Coroutine?> running = new();
    private int holes;

    internal RoutineScheduler(GameHost host) => this.host = host;

    /// <summary>Number of routines still running.</summary>
    public int Count => running.Count - holes;

    /// <summary>Slots of the run list, holes of stopped routines included.</summary>
    internal int Slots => running.Count;

    /// <summary>Starts a routine owned by a component (or by nobody when null).</summary>
    public Coroutine Start(Component? owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        co.Push(routine);
        Step(co);
        if (!co.IsDone)
        {
            co.scheduled = true;
            running.Add(co);
        }
        return co;
    }

    /// <summary>Stops one routine.</summary>
    public void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        co.ClearStack();
        if (co.scheduled)
        {
            var i = running.IndexOf(co);
            if (i >= 0) { running[i] = null; holes++; }
            co.scheduled = false;
        }
        Compact();
    }

    /// <summary>Stops every routine of a component.</summary>
    public void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co != null && co.owner == owner)
            {
                co.IsDone = true;
                co.ClearStack();
                co.scheduled = false;
                running[i] = null;
                holes++;
            }
        }
        Compact();
    }

    // Stopped routines leave holes; between ticks they are squeezed out once they are half the
    // list, so routines started and stopped without frames in between never pile up.
    private void Compact()
    {
        if (ticking || holes <= 32 || holes * 2 <= running.Count) return;
        running.RemoveAll(c => c == null);
        holes = 0;
    }

    private bool ticking;

    internal void Tick()
    {
        ticking = true;
        try
        {
            TickAll();
        }
        finally
        {
            ticking = false;
        }
        Compact();
    }

    private void TickAll()
    {
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = running[i];
            if (co == null) continue;
            if (!Ready(co)) continue;
            if (host.Components.OnError is { } report)
            {
                try
                {
                    Step(co);
                }
                catch (Exception e)
                {
                    report(co.owner, "routine", e);
                }
            }
            else
            {
                Step(co);
            }
            if (co.IsDone && co.scheduled)
            {
                co.scheduled = false;
                if (i < running.Count && running[i] == co) { running[i] = null; holes++; }
            }
        }
    }

    private bool Ready(Coroutine co)
    {
        var t = host.Time;
        switch (co.waitKind)
        {
            case Coroutine.WaitKind.Frame: return true;
            case Coroutine.WaitKind.GameTime: return t.timeD + Epsilon >= co.wakeAt;
            case Coroutine.WaitKind.RealTime: return t.unscaledTimeD + Epsilon >= co.wakeAt;
            case Coroutine.WaitKind.Fixed: return Math.Round(t.fixedTimeD / t.fixedDeltaTime) > co.wakeAt;
            case Coroutine.WaitKind.Wait: return co.waitOn is not IWait w || !w.KeepWaiting;
            default: return true;
        }
    }

    private void Step(Coroutine co)
    {
        while (co.Depth > 0 && !co.IsDone)
        {
            var top = co.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                co.IsDone = true;
                co.ClearStack();
                throw;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                co.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case null:
                    co.waitKind = Coroutine.WaitKind.Frame;
                    return;
                case IEnumerator nested:
                    co.Push(nested);
                    continue;
                case WaitSeconds ws:
                    co.waitKind = Coroutine.WaitKind.GameTime;
                    co.wakeAt = host.Time.timeD + ws.Seconds;
                    return;
                case WaitRealSeconds wr:
                    co.waitKind = Coroutine.WaitKind.RealTime;
                    co.wakeAt = host.Time.unscaledTimeD + wr.Seconds;
                    return;
                case WaitFixedStep:
                    co.waitKind = Coroutine.WaitKind.Fixed;
                    co.wakeAt = Math.Round(host.Time.fixedTimeD / host.Time.fixedDeltaTime);
                    return;
                case IWait w:
                    if (!w.KeepWaiting) continue;
                    co.waitKind = Coroutine.WaitKind.Wait;
                    co.waitOn = w;
                    return;
                default:
                    co.waitKind = Coroutine.WaitKind.Frame;
                    return;
            }
        }
        co.IsDone = true;
    }
}
