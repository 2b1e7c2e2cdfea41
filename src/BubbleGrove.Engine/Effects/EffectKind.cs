using System.Text.Json;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Effects;

/// <summary>What one layer of an effect draws.</summary>
public enum EffectKind
{
    /// <summary>Dots thrown out from the centre, shrinking and fading.</summary>
    Burst,

    /// <summary>A ring that widens and thins out.</summary>
    Ring,

    /// <summary>Twinkling dots scattered over a disc, drifting up.</summary>
    Sparkles,

    /// <summary>A disc that lights up and fades.</summary>
    Flash,

    /// <summary>A picture that swells and fades (a flash when the picture is missing).</summary>
    Sprite,
}
