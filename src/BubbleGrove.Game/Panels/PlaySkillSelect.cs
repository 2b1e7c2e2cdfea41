using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// One booster slot of the level panel (boosters 0 to 3): its picture, the count held ("+" when
/// none, which opens the pack panel), the check mark when picked for this level, and the locked look.
/// </summary>
public sealed class PlaySkillSelect : Component
{
    /// <summary>Local horizontal place of the slots of boosters 0 to 3 on the panel's slot area.</summary>
    public static readonly float[] SlotX = [-180, -56, 74, 194];

    /// <summary>The tutorial level of each booster 0 to 3, where one use is free.</summary>
    public static int TutorialLevel(int t) => GameUI.FreeBoosterLevels[t];

    /// <summary>The booster of the slot (0 to 3).</summary>
    public int iSkillType;

    /// <summary>Picked for this level.</summary>
    public bool bSelect;

    /// <summary>The parts: picture, count, "+" badge, check mark, time badge and the locked remark.</summary>
    public Image? Icon;
    public Text? SkillCountText, UnSkillRemark;
    public GameObject? SkillNumberBg, PlusBadge, SkillSelect, bag_icon_timelimit;

    /// <summary>What a press does (the panel's tutorial and fly checks).</summary>
    public PlayPanel? owner;

    private bool locked;

    /// <summary>The count shown: boosters held, plus one on the booster's tutorial level.</summary>
    public int Count()
    {
        var c = PayManager.action.GetSkillCount(iSkillType);
        return LevelManager.Instance.iNowSelectLevelIndex == TutorialLevel(iSkillType) ? c + 1 : c;
    }

    /// <summary>Shows the booster's picture, or the locked look with its remark in the default edition.</summary>
    public void LoadSKillType()
    {
        locked = DataManager.Instance.GetUserDataI(StoredKeys.SkillOpen(iSkillType)) != 1;
        if (Icon != null)
        {
            Icon.sprite = Engine.Content.Resources.LoadSprite(GameUI.BoosterPicture(iSkillType));
            Icon.color = locked ? new Color(0.35f, 0.35f, 0.38f, 0.8f) : Color.white;
        }
        UnSkillRemark?.gameObject.SetActive(locked && GameEdition.China);
        if (locked && UnSkillRemark != null) BaseUIAnimation.SetLanguageFont("UnSkillRemark" + iSkillType, UnSkillRemark);
    }

    /// <summary>Shows the count ("+" when none) and the time badge; a picked slot shows its check mark instead.</summary>
    public void LoadSKillCount()
    {
        var c = Count();
        var none = c < 1;
        SkillNumberBg?.SetActive(!locked && !bSelect && !none);
        PlusBadge?.SetActive(!locked && !bSelect && none);
        if (SkillCountText != null) SkillCountText.text = c.ToString(CultureInfo.InvariantCulture);
        bag_icon_timelimit?.SetActive(GameEdition.China && !locked && PayManager.action.GetSkillTimeCount(iSkillType) > 0);
        SkillSelect?.SetActive(bSelect);
    }

    /// <summary>Shows the stored choice ("DB_Skill_Select_" + booster is 1) as picked.</summary>
    public void LoadSelect()
    {
        bSelect = DataManager.Instance.GetUserDataI(StoredKeys.SkillSelect(iSkillType)) == 1;
        LoadSKillCount();
    }

    /// <summary>A press: satisfies the booster tutorial, then buys (none held) or picks and unpicks.</summary>
    public void ClickSelectSkill()
    {
        if (owner is { bLoveFly: true }) return;
        if (owner != null && (owner.ClickGuide == iSkillType || owner.ClickGuide == 4 && iSkillType == 0) && owner.ClickGuide > 0)
            owner.GuideSatisfied();
        GameAudio.PlaySound("ButtonClick");
        if (locked) return;
        var dm = DataManager.Instance;
        dm.iSkillOpenType = iSkillType;
        if (Count() == 0)
        {
            UI.UI.Instance.OpenPanel(UIPanelType.BuySkillUI);
            return;
        }
        bSelect = !bSelect;
        dm.SaveUserDate(StoredKeys.SkillSelect(iSkillType), bSelect ? 1 : 0);
        LoadSKillCount();
    }
}
