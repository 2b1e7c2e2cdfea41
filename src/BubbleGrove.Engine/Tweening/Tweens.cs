using BubbleGrove.Engine.Core;

namespace BubbleGrove.Engine.Tweening;

/// <summary>Starting tweens that have no transform, sequences, and killing tweens by the object they animate.</summary>
public static class Tweens
{
    /// <summary>The easing of a property tween that is given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Starts <paramref name="tween"/> on the host of its target (or the current host); it first moves on the next frame.</summary>
    public static T Play<T>(T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        TweenSystem.Of(HostOf(tween.Target)).Add(tween);
        return tween;
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/> in <paramref name="duration"/> seconds, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return Play(new FloatTween(from, to, onValue, duration));
    }

    /// <summary>Starts an empty sequence to fill with Append, Join and Insert in this frame.</summary>
    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>Stops the running tweens of <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return HostOf(target).FindSystem<TweenSystem>()?.Kill(target, complete) ?? 0;
    }

    private static GameHost HostOf(object? target) => target switch
    {
        Transform t => t.gameObject.Host,
        GameObject go => go.Host,
        Component c when !c.IsDestroyed => c.Host,
        _ => GameHost.Current,
    };
}
