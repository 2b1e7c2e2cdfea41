using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The small tutorial hint: a line of words over the lower board that leaves the board playable.
/// On boss levels it is the boss hint, and any touch lets the shooter fire and closes it.
/// </summary>
public sealed class GuideMinUIPanel : GuideMinUIPanelBase
{
    /// <summary>Text key of the boss levels' hint.</summary>
    public const string BossKey = "GuideMinBossRemark";

    /// <summary>The open hint, or null.</summary>
    public static GuideMinUIPanel? panel => PublishedPanel<GuideMinUIPanel>.Current;

    /// <summary>The text key shown.</summary>
    public string Key { get; private set; } = "";

    private bool boss, closing;

    protected override void InitUI()
    {
        PublishedPanel<GuideMinUIPanel>.Publish(this);
        detail.mask_GameObject.SetActive(false);
        DataManager.Instance.bUiIsOpen = false;
        var level = GameGuide.Level;
        boss = LevelKinds.IsBoss(level);
        Key = KeyFor(level, GameGuide.Instance?.iGuideStep ?? 1);
        BaseUIAnimation.SetLanguageFont(Key, detail.GuideMinRemark_Text);
        Debug.Log("OpenAndClickBtn GuideMinUI " + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The hint's text key on a level at a step.</summary>
    public static string KeyFor(int level, int step)
    {
        if (LevelKinds.IsBoss(level)) return BossKey;
        var n = level.ToString(CultureInfo.InvariantCulture);
        return level == 5 && step > 1 ? "GuideMin2Remark" + n : "GuideMin1Remark" + n;
    }

    public override void OnUpdate()
    {
        if (!boss || closing || !Input.GetMouseButtonDown(0)) return;
        closing = true;
        if (GameGuide.Instance is { } guide) guide.isCanShoot = true;
        if (UI.UI.Instance.GetTopPanelType() == UIPanelType.GuideMinPanel) UI.UI.Instance.ClosePanel(true, false);
    }

    protected override void OnDestroy()
    {
        PublishedPanel<GuideMinUIPanel>.Withdraw(this);
    }
}
