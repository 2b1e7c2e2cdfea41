using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The level the current host plays, as the bubbles see it: null before the level loader is made.</summary>
public static class BubbleLevel
{
    private static readonly HostSlot<IBubbleLevel?> current = new(null);

    /// <summary>The loaded level, or null.</summary>
    public static IBubbleLevel? Current { get => current.Value; set => current.Value = value; }
}
