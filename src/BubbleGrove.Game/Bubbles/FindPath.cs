using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The moving elf's path search; so far only its two flags, which hold the shooter back.</summary>
public sealed class FindPath : Component
{
    private static readonly HostSlot<bool> path = new(false), walking = new(false);

    /// <summary>A path has been stored and the elf is walking or about to walk it.</summary>
    public static bool bpath { get => path.Value; set => path.Value = value; }

    /// <summary>The figure is walking.</summary>
    public static bool bpath2 { get => walking.Value; set => walking.Value = value; }
}
