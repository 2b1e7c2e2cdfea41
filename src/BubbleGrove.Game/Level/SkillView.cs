using System.Globalization;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Game.Level;

/// <summary>
/// One in-play booster button: button 1 loads a bomb, 2 a magic arrow, 3 a magic elf into the
/// shooter. It shows the boosters held (with one free use on the button's tutorial level), opens
/// the purchase panel when none is left, and is locked until its booster is unlocked.
/// </summary>
public sealed class SkillView : Component
{
    /// <summary>The level of each button's free tutorial use (buttons 1 to 3).</summary>
    public static readonly int[] TutorialLevels = [21, 46, 56];

    /// <summary>Button 1 to 3.</summary>
    public int SkillType;

    /// <summary>The booster number: <see cref="SkillType"/> + 3.</summary>
    public int SkillDBID;

    /// <summary>Count shown (held plus a free use).</summary>
    public int iSkillCount;

    /// <summary>1 while the free tutorial use is available.</summary>
    public int indexyindaoSkillCount;

    /// <summary>The free tutorial use may still be granted in this level.</summary>
    public bool bindexyindaoSkillCount = true;

    /// <summary>The idle effect has not been made yet.</summary>
    public bool bloadFx = true;

    /// <summary>The parts: icon, count badge with its text, the badge without boosters, the time badge.</summary>
    public Image? IconSp, Face;
    public GameObject? ViewCountObj, NullBadge, bag_icon_timelimit;
    public Text? SkillCountText;

    private bool locked;

    /// <summary>Whether the button's booster is locked.</summary>
    public bool IsLocked => locked;

    protected override void OnEnable() => PayManager.action.SkillsChanged += OnSkillsChanged;

    protected override void OnDisable() => PayManager.action.SkillsChanged -= OnSkillsChanged;

    private void OnSkillsChanged(int which)
    {
        if (which == 100 || which == SkillType || which == SkillDBID) LoadSkillType(SkillType);
    }

    /// <summary>Sets the button up as button <paramref name="type"/> (1 to 3) and reads its count.</summary>
    public void LoadSkillType(int type)
    {
        SkillType = type;
        SkillDBID = type + 3;
        if (IconSp != null)
        {
            IconSp.sprite = Resources.LoadSprite(RewardKinds.IconPrefix + (SkillDBID + 3));
            IconSp.transform.localPosition = new Vector3(0, type == 1 ? 2 : 0, 0);
        }
        locked = DataManager.Instance.GetUserDataI(StoredKeys.SkillOpen(SkillDBID)) == 0;
        if (locked)
        {
            if (IconSp != null) IconSp.color = new Color(0.35f, 0.35f, 0.38f, 0.8f);
            ViewCountObj?.SetActive(false);
            NullBadge?.SetActive(false);
            bag_icon_timelimit?.SetActive(false);
            return;
        }
        if (IconSp != null) IconSp.color = Color.white;
        if (bloadFx && IconSp != null)
        {
            bloadFx = false;
            IconSp.transform.Breathe();
        }
        SetSkillCount(PayManager.action.GetSkillCount(SkillDBID));
        bag_icon_timelimit?.SetActive(GameEdition.China && PayManager.action.GetSkillTimeCount(SkillDBID) > 0);
    }

    /// <summary>Shows <paramref name="count"/> boosters held plus the tutorial level's free use.</summary>
    public void SetSkillCount(int count)
    {
        if (bindexyindaoSkillCount && LevelManager.Instance.iNowSelectLevelIndex == TutorialLevels[SkillType - 1])
        {
            bindexyindaoSkillCount = false;
            indexyindaoSkillCount = 1;
        }
        iSkillCount = count + indexyindaoSkillCount;
        var none = iSkillCount < 1;
        NullBadge?.SetActive(none);
        ViewCountObj?.SetActive(!none);
        if (SkillCountText != null)
        {
            SkillCountText.enabled = !none;
            SkillCountText.text = iSkillCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The button was pressed: buy when none is held, else load the booster's shot and spend one.</summary>
    public void SkillClick()
    {
        if (PassLevel.bWin) return;
        GameGuide.Instance?.usedownSkill();
        var board = BubbleSpawner.Instance;
        if (!PassLevel.bGameStart || board == null || !board.isCanUseSkill() || locked
            || LevelManager.Instance.iBubbleCount < 1 || PassLevel.bWin) return;
        if (iSkillCount < 1 && indexyindaoSkillCount == 0)
        {
            DataManager.Instance.iSkillOpenType = SkillType;
            PanelStack.Current.OpenPanel(GameEdition.China ? UIPanelType.BuySkillUIChina : UIPanelType.BuySkillUI);
            return;
        }
        if (!board.isCanUseDownSkill()) return;
        switch (SkillType)
        {
            case 1: board.useSkill3(); break;
            case 2: board.useSkill1_in(); break;
            default: board.useSkill3_in(); break;
        }
        if (indexyindaoSkillCount == 1) indexyindaoSkillCount = 0;
        else PayManager.action.DeleteSkill(SkillDBID);
        UserManager.Instance.SetPassTask("SKILL" + (SkillDBID + 3).ToString(CultureInfo.InvariantCulture), 1);
        LoadSkillType(SkillType);
    }
}
