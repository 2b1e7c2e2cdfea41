using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Level;

/// <summary>The level's heads-up display; only what the shooter asks of it exists so far.</summary>
public sealed class GameUI : Component
{
    private static readonly SceneSlot<GameUI> actionSlot = new();

    /// <summary>The display of the running level scene, or null.</summary>
    public static GameUI? action { get => actionSlot.Value; private set => actionSlot.Value = value; }

    /// <summary>A start-of-level booster show is running.</summary>
    public bool bUseSkill;

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    /// <summary>True while the buy-shots screen is open; there is no such screen yet.</summary>
    public bool CheckOpenUI() => false;

    /// <summary>Waits before offering more shots (0.6 s, 1.1 s on a moving board); the offer screen does not exist yet.</summary>
    public IEnumerator OpenBuyBubbleUI()
    {
        yield return Wait.Seconds(Board.LevelManager.Instance.bflylevel ? 1.1f : 0.6f);
    }
}
