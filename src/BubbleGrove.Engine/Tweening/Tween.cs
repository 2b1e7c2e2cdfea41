using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tweening;

/// <summary>
/// A handle on one running animation: a property tween or a sequence. Time is counted from the
/// moment it is started: first its delay, then its cycles (one cycle is <see cref="Duration"/>
/// long). A step routine may <c>yield return</c> a tween to wait until it completes or is killed.
/// </summary>
public abstract class Tween : IWait
{
    /// <summary>Times this close to a cycle or the end count as having reached it, so frame sums land exactly.</summary>
    internal const double Epsilon = 1e-5;

    /// <summary>Marks a tween that is before its first cycle (never run, or rewound by its sequence).</summary>
    private const double BeforeStart = -1;

    private GameObject? liveObject;
    private Component? liveComponent;
    private object? target;
    private bool started;
    private double lastRun = BeforeStart;

    internal Sequence? parent;
    private protected bool isSequence;
    internal TweenStatus status;
    internal bool rendered;
    internal bool paused;
    internal bool unscaled;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Action? onComplete;
    internal Action? onUpdate;

    /// <summary>Time since the start, delay included; for a tween in a sequence, since its slot began.</summary>
    private double position;

    private protected Tween(object? target) => SetTargetObject(target);

    /// <summary>The object this tween animates (for kill by target), or null.</summary>
    public object? Target => target;

    /// <summary>Seconds of one cycle, kept as a double so sums of frame lengths compare exactly.</summary>
    private protected double cycleLength;

    /// <summary>1 / <see cref="cycleLength"/> (0 for an empty cycle), fixed when the first cycle begins: frames multiply instead of divide.</summary>
    private double perCycle;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration => (float)cycleLength;

    /// <summary>Seconds run after the delay, all cycles counted.</summary>
    public float Elapsed => (float)Math.Max(0, position - delay);

    /// <summary>Seconds waited before the first cycle.</summary>
    public float Delay => delay;

    /// <summary>Number of cycles; -1 repeats forever.</summary>
    public int Loops => loops;

    /// <summary>True until the tween (or the sequence that holds it) completes or is killed.</summary>
    public bool IsActive => Root.status == TweenStatus.Running;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !Root.paused;

    /// <summary>True once the tween (or the sequence that holds it) ran to its end.</summary>
    public bool IsComplete => Root.status == TweenStatus.Completed;

    bool IWait.KeepWaiting => IsActive;

    /// <summary>The outermost sequence holding this tween, or the tween itself.</summary>
    internal Tween Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    /// <summary>Seconds of the cycles alone; infinite when it loops forever.</summary>
    internal double RunLength => loops < 0 ? double.PositiveInfinity : cycleLength * loops;

    /// <summary>Seconds from the start to the end, delay included; infinite when it loops forever.</summary>
    internal double Span => delay + RunLength;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and fires its completion.</summary>
    /// <remarks>A tween inside a sequence is steered by its sequence: this acts on the outermost one.</remarks>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (root.status != TweenStatus.Running) return;
        if (complete) root.CompleteRoot();
        else root.status = TweenStatus.Killed;
    }

    /// <summary>Jumps to the end (the end of the current cycle for endless loops) and fires the completion.</summary>
    /// <remarks>A tween inside a sequence is steered by its sequence: this acts on the outermost one.</remarks>
    public void Complete()
    {
        var root = Root;
        if (root.status == TweenStatus.Running) root.CompleteRoot();
    }

    /// <summary>Holds the tween where it is until <see cref="Resume"/>.</summary>
    public void Pause() => Root.paused = true;

    /// <summary>Lets a paused tween run on.</summary>
    public void Resume() => Root.paused = false;

    internal void SetTargetObject(object? value)
    {
        target = value;
        liveComponent = value as Component;
        liveObject = value switch
        {
            Transform t => t.gameObject,
            GameObject go => go,
            _ => null,
        };
    }

    internal bool IsTarget(object candidate) => ReferenceEquals(target, candidate) || HoldsTarget(candidate);

    /// <summary>True once the animated object (or one animated by a nested tween) was destroyed.</summary>
    // A field test instead of a virtual call: the runner asks this of every tween every frame.
    internal bool TargetGone =>
        (liveObject?.IsDestroyed ?? false) || (liveComponent?.IsDestroyed ?? false) || (isSequence && ((Sequence)this).NestedTargetGone());

    private protected virtual bool HoldsTarget(object candidate) => false;

    /// <summary>Captures the start values; runs once, when the first cycle begins.</summary>
    private protected abstract void BeginRun();

    /// <summary>Shows the state at <paramref name="run"/> seconds into the cycles, coming from <paramref name="fromRun"/> (negative: from before the start).</summary>
    private protected abstract void RenderRun(double run, double fromRun, bool silent);

    /// <summary>Advances a top-level tween by one frame's seconds.</summary>
    internal void Advance(double dt) => Render(position + dt, false);

    /// <summary>
    /// Shows the tween at <paramref name="pos"/> seconds from its start. Callbacks fire unless
    /// <paramref name="silent"/> (a sequence rewinding its children). Crossing the end forwards
    /// completes a top-level tween and fires OnComplete.
    /// </summary>
    internal void Render(double pos, bool silent)
    {
        rendered = true;
        position = pos;
        if (pos < delay - Epsilon)
        {
            // Only a sequence moves a tween back before its start: show the start values again.
            if (!started) return;
            RenderRun(0, lastRun, silent);
            lastRun = BeforeStart;
            return;
        }
        if (!started)
        {
            started = true;
            perCycle = cycleLength > 0 ? 1 / cycleLength : 0;
            BeginRun();
        }
        var runLength = RunLength;
        var run = pos - delay;
        if (run < Epsilon) run = 0;
        if (run > runLength - Epsilon) run = runLength;
        var from = lastRun;
        lastRun = run;
        RenderRun(run, from, silent);
        if (silent || Root.status != TweenStatus.Running) return;
        onUpdate?.Invoke();
        if (run < runLength || from >= runLength) return;
        if (parent == null) status = TweenStatus.Completed;
        onComplete?.Invoke();
    }

    private void CompleteRoot()
    {
        if (loops >= 0)
        {
            Render(Span, false);
            return;
        }
        // An endless loop has no end: finish the cycle it is in.
        var cycle = started && lastRun >= 0 ? CycleAt(lastRun) : 0;
        Render(delay + (cycle + 1) * cycleLength, false);
        if (status != TweenStatus.Running) return;
        status = TweenStatus.Completed;
        onComplete?.Invoke();
    }

    /// <summary>The cycle that <paramref name="run"/> seconds fall in; the last one at the very end.</summary>
    private protected long CycleAt(double run)
    {
        var d = cycleLength;
        if (run + Epsilon < d || d <= 0) return 0;
        if (loops >= 0 && run >= RunLength) return loops - 1;
        return (long)Math.Floor((run + Epsilon) * perCycle);
    }

    /// <summary>Seconds into cycle <paramref name="cycle"/> at <paramref name="run"/>, from 0 to the duration.</summary>
    private protected double LocalTime(double run, long cycle) => Math.Clamp(run - cycle * cycleLength, 0, cycleLength);

    /// <summary>The fraction 0..1 of cycle <paramref name="cycle"/> played at <paramref name="run"/>.</summary>
    private protected double CycleFraction(double run, long cycle) => LocalTime(run, cycle) * perCycle;

    /// <summary>True when <paramref name="cycle"/> plays backwards (the odd cycles of a yoyo).</summary>
    private protected bool IsMirrored(long cycle) => loopType == LoopType.Yoyo && (cycle & 1) == 1;
}

/// <summary>Life state of a tween.</summary>
internal enum TweenStatus
{
    Running,
    Completed,
    Killed,
}
