namespace BubbleGrove.Engine.Tweening;

/// <summary>Fluent settings of a tween, made before it first runs; each returns the tween itself.</summary>
public static class TweenOptions
{
    /// <summary>Shapes the progress with an easing curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first cycle; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        CheckTimingOpen(tween);
        tween.delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1: forever), each restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        CheckTimingOpen(tween);
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a positive count or -1 for forever.");
        tween.loops = count;
        tween.loopType = type;
        return tween;
    }

    /// <summary>With <paramref name="ignoreTimeScale"/> the tween runs on real time, so it keeps moving while the game's time scale is 0 (panels over a paused game).</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.unscaled = ignoreTimeScale;
        return tween;
    }

    /// <summary>Names the object to kill this tween by, and stops it silently when that object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> in the frame the tween reaches its end (replacing an earlier one).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> after every frame's new value (replacing an earlier one).</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    // A sequence places its tweens by their delay and loops when they are added; a later change would desync the timeline.
    private static void CheckTimingOpen(Tween tween)
    {
        if (tween.parent != null) throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
    }
}
