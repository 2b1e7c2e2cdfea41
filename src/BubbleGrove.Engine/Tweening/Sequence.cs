namespace BubbleGrove.Engine.Tweening;

/// <summary>
/// A tween made of other tweens and callbacks placed on a timeline. The sequence owns what it
/// holds: the nested tweens run only through it, start when the timeline reaches them (so each
/// reads its start value then) and are killed and completed with it. Build it in the frame it
/// is created; it starts running on the next frame.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = new();
    private double lastStart;

    internal Sequence() : base(null) => isSequence = true;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = cycleLength;
        return Place(cycleLength, tween);
    }

    /// <summary>Adds a tween that starts together with the last tween added.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        lastStart = Math.Max(0, atTime);
        return Place(lastStart, tween);
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        cycleLength += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a call that runs once everything added so far has played.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(cycleLength, callback);

    /// <summary>Adds a call that runs when the timeline reaches <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Math.Max(0, atTime), callback);

    private Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        AddSorted(new Item(at, at, null, callback));
        cycleLength = Math.Max(cycleLength, at);
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween.parent != null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (tween.rendered || tween.status != TweenStatus.Running) throw new InvalidOperationException("Only a tween that has not run yet can join a sequence.");
        if (tween.loops < 0) throw new InvalidOperationException("A tween that loops forever cannot be part of a sequence.");
        for (Tween? t = this; t != null; t = t.parent)
            if (t == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
        tween.parent = this;
        var end = at + tween.Span;
        AddSorted(new Item(at, end, tween, null));
        cycleLength = Math.Max(cycleLength, end);
        return this;
    }

    private void CheckOpen()
    {
        if (rendered) throw new InvalidOperationException("A sequence cannot change once it has started running.");
    }

    // Items are kept ordered by start time (ties in the order added), so a tween that follows
    // another on the same property reads the value its predecessor left.
    private void AddSorted(Item item)
    {
        var i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start) i--;
        items.Insert(i, item);
    }

    private protected override bool HoldsTarget(object candidate)
    {
        foreach (var item in items)
            if (item.Tween != null && item.Tween.IsTarget(candidate)) return true;
        return false;
    }

    internal bool NestedTargetGone()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var t = items[i].Tween;
            if (t != null && t.TargetGone) return true;
        }
        return false;
    }

    private protected override void BeginRun()
    {
    }

    private protected override void RenderRun(double run, double fromRun, bool silent)
    {
        if (cycleLength <= 0)
        {
            if (fromRun < 0) PlayForward(-1, 0, silent);
            return;
        }
        var forward = fromRun < 0 || run >= fromRun;
        var c0 = fromRun < 0 ? 0 : CycleAt(fromRun);
        var c1 = CycleAt(run);
        for (var c = c0; ; c += forward ? 1 : -1)
        {
            double a, b;
            if (c == c0) a = fromRun < 0 ? -1 : LocalTime(fromRun, c0);
            else if (loopType == LoopType.Restart)
            {
                // A restart jumps: the children go back to their start (or, moving backwards, to their end).
                if (forward) Rewind(); else FastForward();
                a = forward ? -1 : cycleLength;
            }
            else a = forward ? 0 : cycleLength;
            b = c == c1 ? LocalTime(run, c1) : forward ? cycleLength : 0;
            PlayCycle(c, a, b, silent);
            if (c == c1 || Root.status != TweenStatus.Running) return;
        }
    }

    /// <summary>Moves the playhead from local time <paramref name="a"/> to <paramref name="b"/> of a cycle (a negative a: from before the start).</summary>
    private void PlayCycle(long cycle, double a, double b, bool silent)
    {
        if (IsMirrored(cycle))
        {
            a = cycleLength - a;
            b = cycleLength - b;
        }
        if (b >= a) PlayForward(a, b, silent);
        else PlayBackward(a, b, silent);
    }

    // A time counts as reached within Epsilon, as the ends of tweens do, so frame sums that
    // fall a hair short of a slot still start it in the right frame.
    private void PlayForward(double a, double b, bool silent)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Tween == null)
            {
                if (!silent && a < item.Start - Epsilon && b >= item.Start - Epsilon) item.Callback!();
            }
            else if (b >= item.Start - Epsilon && a < item.End - Epsilon)
            {
                item.Tween.Render(Math.Max(0, b - item.Start), silent);
            }
            if (Root.status != TweenStatus.Running) return;
        }
    }

    private void PlayBackward(double a, double b, bool silent)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Tween == null)
            {
                if (!silent && a > item.Start + Epsilon && b <= item.Start + Epsilon) item.Callback!();
            }
            else if (a > item.Start + Epsilon && b < item.End - Epsilon)
            {
                item.Tween.Render(b - item.Start, silent);
            }
            if (Root.status != TweenStatus.Running) return;
        }
    }

    private void Rewind()
    {
        for (var i = items.Count - 1; i >= 0; i--) items[i].Tween?.Render(-1, true);
    }

    private void FastForward()
    {
        foreach (var item in items) item.Tween?.Render(item.End - item.Start, true);
    }

    private readonly record struct Item(double Start, double End, Tween? Tween, Action? Callback);
}
