using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Level;

/// <summary>The in-level tutorial's gate on shooting and its hook on each shot.</summary>
public sealed class GameGuide : Component
{
    private static readonly SceneSlot<GameGuide> instance = new();

    /// <summary>The tutorial of the running level scene, or null.</summary>
    public static GameGuide? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Shooting is allowed; the shooter does not fire while it is false.</summary>
    public bool isCanShoot = true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A bubble was fired (no level's tutorial advances on it).</summary>
    public void shootBubble() { }
}
