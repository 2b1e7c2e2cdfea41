using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Level;

/// <summary>What the level flow and the result panels ask of the heads-up display.</summary>
public sealed partial class GameUI
{
    /// <summary>One video continue is left in this level (set at level start).</summary>
    public static bool adbuy { get => adBuy.Value; set => adBuy.Value = value; }
    private static readonly HostSlot<bool> adBuy = new(true);

    /// <summary>Which rewarded video was just watched: 1 extra shots, 2 the continue.</summary>
    public static int buyBuyBuShu { get => buyKind.Value; set => buyKind.Value = value; }
    private static readonly HostSlot<int> buyKind = new(0);

    /// <summary>Shots granted for a video have just been added.</summary>
    public static bool isZhiJieBoFang { get => justGranted.Value; set => justGranted.Value = value; }
    private static readonly HostSlot<bool> justGranted = new(false);

    /// <summary>Draw for the start-of-level bucket booster (1 to 100, 0 when not drawn).</summary>
    public static int skilliRand { get => skillRand.Value; set => skillRand.Value = value; }
    private static readonly HostSlot<int> skillRand = new(0);

    /// <summary>Darkens the board for the win (combo look).</summary>
    public void WinCombo() { }

    /// <summary>Removes the buy-shots button.</summary>
    public void KillNowBuyBubble() => isZhiJieBoFang = false;

    /// <summary>Redraws the shot counter.</summary>
    public void LoadBubbleCount(bool binit) => ShowBubbleCountText();

    /// <summary>Shows the shot counter with the count.</summary>
    public void ShowBubbleCountText() { }

    /// <summary>The low-shots hint.</summary>
    public void ShowTipBubbleObj() { }

    /// <summary>Shows the buy-shots button.</summary>
    public void CreateNowBuyBubble() { }

    /// <summary>Applies the boosters picked for this level once play begins.</summary>
    public void InitUserSkillAni() { }

    /// <summary>Waits a moment, then opens the level start notice.</summary>
    public IEnumerator OpenReadyGoUI()
    {
        yield return Wait.Seconds(0.5f);
        UI.UI.Instance.OpenPanel(UIPanelType.ReadyGoUI);
    }
}
