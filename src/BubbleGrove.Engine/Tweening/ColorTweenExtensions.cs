using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tweening;

/// <summary>Tweens of tints and opacities.</summary>
public static class ColorTweenExtensions
{
    /// <summary>Fades the tint's alpha, leaving red, green and blue free.</summary>
    public static Tweener FadeTo(this IColored colored, float alpha, float duration) =>
        Tweens.Play(new ColorTween(colored, new Color(0, 0, 0, alpha), true, duration));

    /// <summary>Fades a group's opacity.</summary>
    public static Tweener FadeTo(this IAlpha faded, float alpha, float duration) =>
        Tweens.Play(new AlphaTween(faded, alpha, duration));

    /// <summary>Blends the whole tint, alpha included, to a colour.</summary>
    public static Tweener ColorTo(this IColored colored, Color color, float duration) =>
        Tweens.Play(new ColorTween(colored, color, false, duration));
}
