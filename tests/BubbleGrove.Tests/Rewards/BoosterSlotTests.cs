/*
 * Checks the booster slots of the level-start panel and the map's bag button through live game
 * objects. Each test builds a MapWorld, writes stock, gold or unlock state through PayManager and
 * DataManager, then clicks and runs the host so panel changes can finish. State must be written
 * before OpenPanel, because the tests read what the slots show right after opening. LevelManager,
 * UI, DataManager and PayManager are shared singletons, so a click in one panel is checked through
 * another.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Map;

namespace BubbleGrove.Tests.Rewards;

public class BoosterSlotTests
{
    /// <summary>
    /// The level index has to be set before the panel opens, since it decides things such as the
    /// booster tutorial. The half second of host time lets the opening settle.
    /// </summary>
    private static PlayPanel OpenPanel(MapWorld w, int level)
    {
        LevelManager.Instance.iNowSelectLevelIndex = level;
        UI.Instance.OpenPanel(UIPanelType.Play);
        w.Host.RunFor(0.5);
        return PlayPanel.panel!;
    }

    [Fact]
    public void On_level_28_the_start_waits_for_booster_2_which_shows_one_more_than_held()
    {
        using var w = new MapWorld(27);
        PayManager.action.OpenSkill();
        var panel = OpenPanel(w, 28);
        Assert.Equal(2, panel.ClickGuide);
        Assert.NotNull(panel.GuideImg);
        var slot = panel.skills[2];
        Assert.Equal("1", slot.SkillCountText!.text);
        Assert.True(slot.SkillNumberBg!.ActiveSelf);

        // An accepted start sets bLoveFly within the call, as the end of this test shows. Running
        // past the whole flight time here also proves that the refused start is not carried out
        // later.
        panel.OnStartBtn();
        w.Host.RunFor(PlayPanel.FlySeconds + 0.5);
        Assert.False(panel.bLoveFly);
        // Another booster does not satisfy the tutorial; booster 2 does, and is picked.
        panel.skills[1].ClickSelectSkill();
        Assert.Equal(2, panel.ClickGuide);
        slot.ClickSelectSkill();
        Assert.Equal(0, panel.ClickGuide);
        Assert.True(slot.bSelect);
        Assert.True(slot.SkillSelect!.ActiveSelf);
        Assert.Equal(1, DataManager.Instance.GetUserDataI(StoredKeys.SkillSelect(2)));
        panel.OnStartBtn();
        Assert.True(panel.bLoveFly);
    }

    [Fact]
    public void A_slot_with_none_held_shows_plus_and_opens_the_pack_panel_whose_purchase_it_then_shows()
    {
        using var w = new MapWorld(4);
        PayManager.action.OpenSkill();
        DataManager.Instance.SaveUserDate(PayManager.GoldKey, 1000);
        DataManager.Instance.SaveUserDate(StoredKeys.SkillSelect(3), 1);
        var panel = OpenPanel(w, 5);
        // The selection of 1 stored above is gone once the panel is open: a pick does not carry
        // over to the next opening.
        Assert.Equal(0, DataManager.Instance.GetUserDataI(StoredKeys.SkillSelect(3)));
        var slot = panel.skills[3];
        Assert.True(slot.PlusBadge!.ActiveSelf);
        Assert.False(slot.SkillNumberBg!.ActiveSelf);

        slot.ClickSelectSkill();
        w.Host.RunFor(0.5);
        Assert.Equal(UIPanelType.BuySkillUI, UI.Instance.GetTopPanelType());
        Assert.Equal(3, DataManager.Instance.iSkillOpenType);
        Assert.False(slot.bSelect);
        // Buys the pack of three. The slot must show "3" without being reopened, so it has to
        // refresh when the pack panel closes over it.
        BuySkillUIPanel.panel!.ClickPaySkill(3);
        w.Host.RunFor(0.8);
        Assert.Equal(UIPanelType.Play, UI.Instance.GetTopPanelType());
        Assert.Equal("3", slot.SkillCountText!.text);
        Assert.False(slot.PlusBadge.ActiveSelf);
    }

    [Fact]
    public void A_locked_booster_slot_shows_its_remark_and_does_nothing()
    {
        using var w = new MapWorld(4);
        DataManager.Instance.SaveUserDate(StoredKeys.SkillOpen(1), 0);
        // Two are held, so the hidden number badge can only come from the lock and not from an
        // empty stock.
        DataManager.Instance.SaveUserDate("DB_Skill_Count_1", 2);
        var panel = OpenPanel(w, 5);
        var slot = panel.skills[1];
        Assert.True(slot.UnSkillRemark!.gameObject.ActiveSelf);
        Assert.False(slot.SkillNumberBg!.ActiveSelf);
        slot.ClickSelectSkill();
        Assert.False(slot.bSelect);
        Assert.Equal(UIPanelType.Play, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void The_maps_bag_button_opens_the_backpack()
    {
        using var w = new MapWorld(4);
        PayManager.action.AddSkill(4, 2, "test");
        w.Tap(w.Hud.BagBtn.gameObject);
        w.Host.RunFor(0.5);
        Assert.Equal(UIPanelType.PackSkillIconUI, UI.Instance.GetTopPanelType());
        Assert.Equal("x2", PackSkillIconUIPanel.panel!.CountTexts[0].text);
    }
}
