/*
 * Keeps a list of unfinished routines and moves those that are due forward in Tick. Start runs a
 * routine up to its first wait before listing it; from then on TickAll asks Ready whether the wait
 * is over and lets Step run on to the next one. Step stores the wait in the Coroutine and Ready
 * checks it against the host's clocks, so both must agree on what wakeAt means. Stopped and
 * finished routines leave null slots, counted in holes, which Compact removes between ticks.
 */
using System.Collections;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Timing;

/// <summary>Runs step routines each frame, after Update, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private const double Epsilon = 1e-6;
    private readonly GameHost host;
    private readonly List<Coroutine?> running = new();
    /// <summary>
    /// Number of null entries in the list; every place that nulls a slot must raise it, or Count
    /// goes wrong.
    /// </summary>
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
        // The first step runs inside this call, so a routine that never waits is done on return
        // and is never listed.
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
        // A routine may stop itself while Step is running it; Step sees this flag after MoveNext
        // and leaves the cleared stack alone.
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
        // Removing slots during a tick would shift the indexes TickAll is walking. Otherwise 40
        // holes in 80 slots stay, while 41 in 80 are squeezed out.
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
        // The count is taken up front, so routines started during this pass get their next step in
        // the following tick.
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = running[i];
            if (co == null) continue;
            if (!Ready(co)) continue;
            // With an error handler a throwing routine is reported and the others still run;
            // without one the exception ends the tick.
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
            // A routine stopped during its own step is no longer scheduled, so its hole is not
            // counted twice.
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
            // Here wakeAt is a number of fixed steps, not a time: a wait begun at step 5 ends once
            // step 6 has run.
            case Coroutine.WaitKind.Fixed: return Math.Round(t.fixedTimeD / t.fixedDeltaTime) > co.wakeAt;
            case Coroutine.WaitKind.Wait: return co.waitOn is not IWait w || !w.KeepWaiting;
            default: return true;
        }
    }

    private void Step(Coroutine co)
    {
        // Loops within the same frame until a real wait is reached: a nested routine starts at
        // once, and its parent resumes as soon as it ends.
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
                // An exception ends the whole routine, including the outer ones waiting on the
                // nested one that threw.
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
                    // A wait that is already over costs no frame. Yielding a Coroutine also lands
                    // here and waits until it is done.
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
