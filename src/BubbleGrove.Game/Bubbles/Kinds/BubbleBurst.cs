namespace BubbleGrove.Game.Bubbles;

/// <summary>One bubble's burst as its kind sees it: the bubble, its wave delay and the points it is worth.</summary>
public readonly struct BubbleBurst
{
    public BubbleBurst(BubbleObj bubble, float wave, int points, int multiplier, float delay, bool hurtsBoss)
    {
        Bubble = bubble;
        Wave = wave;
        Points = points;
        Multiplier = multiplier;
        Delay = delay;
        HurtsBoss = hurtsBoss;
    }

    /// <summary>The bursting bubble.</summary>
    public BubbleObj Bubble { get; }

    /// <summary>Seconds to wait for its wave (0.05 s per step from the shot).</summary>
    public float Wave { get; }

    /// <summary>Points a plain burst of it earns.</summary>
    public int Points { get; }

    /// <summary>The combo multiplier of the shot.</summary>
    public int Multiplier { get; }

    /// <summary>The delay the burst was asked with.</summary>
    public float Delay { get; }

    /// <summary>The burst may hurt a boss beside it.</summary>
    public bool HurtsBoss { get; }
}
