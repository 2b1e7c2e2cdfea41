namespace BubbleGrove.Engine.Tweening;

/// <summary>The easing curves (Penner's formulas): progress 0..1 in, shaped progress out (the Back curves leave 0..1 on the way).</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;

    // Penner's overshoot: the curve dips (or overshoots) by about 10 % before settling.
    private const float BackOvershoot = 1.70158f;

    /// <summary>The shaped progress; exactly 0 at 0 and exactly 1 at 1 for every curve.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) * 0.5f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                {
                    var u = 2f - 2f * t;
                    return 1f - u * u * 0.5f;
                }
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart:
                {
                    var u = 1f - t;
                    return 1f - u * u * u * u;
                }
            case Ease.InOutQuart:
                if (t < 0.5f) return 8f * t * t * t * t;
                {
                    var u = 2f - 2f * t;
                    return 1f - u * u * u * u * 0.5f;
                }
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - BounceOut(1f - 2f * t)) * 0.5f : (1f + BounceOut(2f * t - 1f)) * 0.5f;
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
                }
            default: return t;
        }
    }

    // Four parabolic arcs of shrinking height, each touching 1 where the next bounce begins.
    private static float BounceOut(float t)
    {
        const float k = 7.5625f;
        const float w = 2.75f;
        if (t < 1f / w) return k * t * t;
        if (t < 2f / w)
        {
            t -= 1.5f / w;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / w)
        {
            t -= 2.25f / w;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / w;
        return k * t * t + 0.984375f;
    }
}
