namespace BubbleGrove.Engine.Tweening;

/// <summary>
/// A tween of one property from the value it has when the tween starts running (after its
/// delay) to an end value, shaped by an easing curve. Derive from it to animate a property of
/// your own: capture the start in <see cref="Begin"/>, set the value in <see cref="Apply"/>.
/// </summary>
public abstract class Tweener : Tween
{
    internal Ease ease = Tweens.DefaultEase;

    /// <summary>A tween of <paramref name="duration"/> seconds on <paramref name="target"/> (the object to kill it by).</summary>
    protected Tweener(object? target, float duration) : base(target) => cycleLength = Math.Max(0f, duration);

    /// <summary>The easing curve.</summary>
    public Ease Ease => ease;

    /// <summary>Reads the start value; called once, when the first cycle begins.</summary>
    protected abstract void Begin();

    /// <summary>Sets the property at eased progress <paramref name="t"/>: 0 is the start value, 1 the end value.</summary>
    protected abstract void Apply(float t);

    private protected sealed override void BeginRun() => Begin();

    private protected sealed override void RenderRun(double run, double fromRun, bool silent)
    {
        double p;
        if (cycleLength <= 0 || run >= RunLength)
        {
            // The end of the last cycle: the start again after an even number of yoyo cycles.
            p = loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0 ? 0 : 1;
        }
        else
        {
            var cycle = CycleAt(run);
            p = CycleFraction(run, cycle);
            if (IsMirrored(cycle)) p = 1 - p;
        }
        Apply(Easing.Evaluate(ease, (float)p));
    }
}
