using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Level;

/// <summary>The level flow controller of the level scene: goal counting, shots, win and loss.</summary>
public sealed partial class PassLevel : Component
{
    private static readonly SceneSlot<PassLevel> actionSlot = new();
    private static readonly HostSlot<bool> win = new(false);
    private static readonly HostSlot<bool> gameStart = new(false);
    private static readonly HostSlot<bool> over = new(false);

    /// <summary>Set once the level is lost for good (the loss panel opened).</summary>
    public static bool bOver { get => over.Value; set => over.Value = value; }

    /// <summary>The level flow of the running level scene, or null.</summary>
    public static PassLevel? action { get => actionSlot.Value; set => actionSlot.Value = value; }

    /// <summary>Set once the level is won.</summary>
    public static bool bWin { get => win.Value; set => win.Value = value; }

    /// <summary>Set once the level's start notice has closed and play has begun.</summary>
    public static bool bGameStart { get => gameStart.Value; set => gameStart.Value = value; }

    /// <summary>Layer of the copies that show shots won or lost; the after-shot poll waits while it has any.</summary>
    public Transform? AddAndCutObj;

    /// <summary>A character reaction has played for the current shot.</summary>
    public bool bThisOnePlayAni;

    protected override void Awake()
    {
        action = this;
        bWin = false;
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    /// <summary>The goal is complete: the level's end begins.</summary>
    public void FlyOver() { }

    /// <summary>The shooter has fired.</summary>
    public void BubbleFire() => bThisOnePlayAni = false;

    /// <summary>The aim became valid (the level flow takes no action).</summary>
    public void BubbleReady() { }

    /// <summary>The aim stopped being valid or the finger was lifted (the level flow takes no action).</summary>
    public void CancelFireBubble() { }
}
