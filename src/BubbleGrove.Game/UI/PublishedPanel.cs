using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.UI;

/// <summary>
/// The open panel of kind <typeparamref name="T"/> in the running scene (the panels' published
/// <c>panel</c>): a panel publishes itself when it sets up and withdraws when it goes; a scene
/// change forgets it.
/// </summary>
public static class PublishedPanel<T> where T : BasePanel
{
    private static readonly SceneSlot<T> slot = new();

    /// <summary>The open panel of this kind, or null.</summary>
    public static T? Current => slot.Value;

    /// <summary>Makes <paramref name="panel"/> the published one.</summary>
    public static void Publish(T panel) => slot.Value = panel;

    /// <summary>Forgets <paramref name="panel"/> when it is the published one.</summary>
    public static void Withdraw(T panel)
    {
        if (ReferenceEquals(slot.Value, panel)) slot.Value = null;
    }
}
