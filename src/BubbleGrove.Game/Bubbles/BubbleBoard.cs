using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The board of the running level scene, as the bubbles see it.</summary>
public static class BubbleBoard
{
    private static readonly SceneSlot<IBubbleBoard> current = new();

    /// <summary>The board of the running level scene, or null.</summary>
    public static IBubbleBoard? Current { get => current.Value; set => current.Value = value; }
}
