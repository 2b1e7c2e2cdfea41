using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>The board camera of the running level scene, as the bubbles see it.</summary>
public static class BoardScroll
{
    private static readonly SceneSlot<IBoardScroll> current = new();

    /// <summary>The board camera of the running level scene, or null.</summary>
    public static IBoardScroll? Current { get => current.Value; set => current.Value = value; }
}
