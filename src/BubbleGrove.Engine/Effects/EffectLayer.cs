using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Effects;

/// <summary>One drawn part of an effect, playing over a window of the effect's time.</summary>
public sealed class EffectLayer
{
    /// <summary>What the layer draws.</summary>
    public EffectKind kind = EffectKind.Burst;

    /// <summary>Colour at the start.</summary>
    public Color color = Color.white;

    /// <summary>Colour at the end; null fades <see cref="color"/> out.</summary>
    public Color? endColor;

    /// <summary>Reach of the layer in world units: the burst's spread, the ring's or flash's final diameter, the sparkle disc.</summary>
    public float size = 1f;

    /// <summary>Number of dots of a burst or sparkles.</summary>
    public int count = 8;

    /// <summary>Diameter of one dot (and thickness of a ring) in world units; 0 takes a share of <see cref="size"/>.</summary>
    public float particleSize;

    /// <summary>Seconds after the start of the effect before the layer shows.</summary>
    public float delay;

    /// <summary>Seconds the layer plays; 0 plays to the end of the effect.</summary>
    public float length;

    /// <summary>Picture path of a sprite layer.</summary>
    public string? sprite;

    /// <summary>Dot diameter actually drawn.</summary>
    public float DotSize => particleSize > 0 ? particleSize : size * (kind == EffectKind.Ring ? 0.08f : 0.15f);
}
