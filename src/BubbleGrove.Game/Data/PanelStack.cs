using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Where the lower parts of the game find the panel stack: the root canvas puts the UI's stack here
/// when it is built (every scene with panels builds one). Each host has its own. Before
/// any stack exists no panel is open, so the questions answer "none".
/// </summary>
public static class PanelStack
{
    private static readonly HostSlot<IPanelStack?> current = new(null);

    /// <summary>The stack of this host; asking for it before one is made is a fault of the scene's set-up.</summary>
    public static IPanelStack Current => current.Value ?? throw new InvalidOperationException("No panel stack: the scene was built without its root canvas.");

    /// <summary>True once this host's stack is made.</summary>
    public static bool Exists => current.Value != null;

    /// <summary>Makes <paramref name="stack"/> this host's panel stack.</summary>
    public static void Use(IPanelStack stack) => current.Value = stack;

    /// <summary>The kind of the top panel; <see cref="UIPanelType.NONE"/> without a stack.</summary>
    public static UIPanelType Top => current.Value?.GetTopPanelType() ?? UIPanelType.NONE;

    /// <summary>How many panels are open; 0 without a stack.</summary>
    public static int Count => current.Value?.GetPanelCount() ?? 0;

    /// <summary>True while an open panel holds the board's input; false without a stack.</summary>
    public static bool HoldsBoard => current.Value?.HoldsBoard ?? false;
}
