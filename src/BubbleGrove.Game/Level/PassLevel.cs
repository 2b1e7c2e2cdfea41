using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Level;

/// <summary>The level flow controller of the level scene: goal counting, shots, win and loss.</summary>
public sealed partial class PassLevel : Component
{
    private static readonly SceneSlot<PassLevel> actionSlot = new();
    private static readonly HostSlot<bool> win = new(false);
    private static readonly HostSlot<bool> gameStart = new(false);

    /// <summary>The level flow of the running level scene, or null.</summary>
    public static PassLevel? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    /// <summary>Set once the level is won.</summary>
    public static bool bWin { get => win.Value; set => win.Value = value; }

    /// <summary>Set once the level's start notice has closed and play has begun.</summary>
    public static bool bGameStart { get => gameStart.Value; set => gameStart.Value = value; }

    protected override void Awake()
    {
        action = this;
        bWin = false;
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }
}
