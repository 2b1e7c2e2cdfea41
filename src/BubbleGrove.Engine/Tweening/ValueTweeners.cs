using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tweening;

/// <summary>Blends the tint of a coloured thing to a colour, or only its alpha.</summary>
internal sealed class ColorTween(IColored colored, Color end, bool alphaOnly, float duration) : Tweener(colored, duration)
{
    private Color start;

    protected override void Begin() => start = colored.color;

    protected override void Apply(float t)
    {
        if (alphaOnly) colored.color = colored.color.WithAlpha(Interpolation.Lerp(start.a, end.a, t));
        else colored.color = Interpolation.Lerp(start, end, t);
    }
}

/// <summary>Fades the opacity of a group to a value.</summary>
internal sealed class AlphaTween(IAlpha faded, float end, float duration) : Tweener(faded, duration)
{
    private float start;

    protected override void Begin() => start = faded.alpha;

    protected override void Apply(float t) => faded.alpha = Interpolation.Lerp(start, end, t);
}

/// <summary>Feeds a number running from one value to another to a callback.</summary>
internal sealed class FloatTween(float from, float to, Action<float> onValue, float duration) : Tweener(null, duration)
{
    protected override void Begin()
    {
    }

    protected override void Apply(float t) => onValue(Interpolation.Lerp(from, to, t));
}
