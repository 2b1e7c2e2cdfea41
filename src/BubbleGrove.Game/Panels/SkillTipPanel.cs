using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The booster hint after winning levels 13, 17 and 27: it presents booster 1, 2 or 3, and on
/// leaving grants one of it, only the first time the level is won.
/// </summary>
public sealed class SkillTipPanel : KitPanel
{
    /// <summary>The open hint, or null.</summary>
    public static SkillTipPanel? panel => PublishedPanel<SkillTipPanel>.Current;

    /// <summary>The levels with a hint, in the order of the boosters they present (1, 2, 3).</summary>
    public static readonly int[] HintLevels = [13, 17, 27];

    /// <summary>Which hint shows (1 to 3; 0 on another level, which shows the first).</summary>
    public int iHint;

    protected override void Build()
    {
        PublishedPanel<SkillTipPanel>.Publish(this);
        iHint = Array.IndexOf(HintLevels, LevelManager.Instance.iNowSelectLevelIndex) + 1;
        var shown = Math.Max(iHint, 1);
        var card = PanelKit.Card(transform, 640, GameText.Get("SkillTipUITitle"), Close).transform;
        PanelKit.Image(card, "Glow", "Img/panels/reward_glow", new(0, 110), new(260, 260));
        PanelKit.Image(card, "Icon", GameUI.BoosterPicture(shown), new(0, 110), BaseUIAnimation.RewardIconSize * 1.3f).preserveAspect = true;
        var note = PanelKit.Image(card, "Note", "Img/panels/note", new(0, -60), new(540, 130));
        note.type = ImageType.Sliced;
        PanelKit.Remark(note.transform, "Remark", GameText.Get("SkillTipUIRemark" + shown), Vector2.Zero, new(500, 112), 28);
        // The OK button has no action of its own: it leaves like the close button.
        PanelKit.Pill(card, "OkButton", PanelKit.GreenButton, GameText.Get("SkillTipUIOKBtn"), new(0, -210), new(280, 118), Close);
    }

    /// <summary>Grants the hint's booster once per level (kinds 4, 5, 6 for boosters 1, 2, 3).</summary>
    public override void OnExit()
    {
        if (iHint == 0) return;
        var dm = DataManager.Instance;
        var key = StoredKeys.MaxGuideReward(LevelManager.Instance.iNowSelectLevelIndex);
        var before = dm.GetUserDataI(key);
        dm.SaveUserDate(key, 1);
        if (before == 0) ChinaPay.action.addRewardAll(iHint + 3, 1, null, false, "free", "skillfree");
    }

    protected override void OnDestroy()
    {
        PublishedPanel<SkillTipPanel>.Withdraw(this);
    }
}
