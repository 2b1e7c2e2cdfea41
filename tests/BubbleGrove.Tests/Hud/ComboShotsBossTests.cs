/*
 * Checks the in-level display through HudWorld, which plays a shipped level until the shooter is
 * ready. The tests set the shot count, win flag or boss health directly, call the GameUI or
 * LevelManager method concerned, and let host time run where a slide, video or delay is involved.
 * Level state sits in static instances shared by the display and the managers, so each test builds
 * and disposes its own world.
 */
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Hud;

/// <summary>The combo counter, the shot counter with its hint and offer, and the boss's health.</summary>
public class ComboShotsBossTests
{
    [Fact]
    public void A_combo_of_12_draws_two_digit_pictures_and_9_one()
    {
        // The order matters: 12 first turns on the two-digit pictures, so the following 9 also
        // proves that they are hidden again and not left beside the single digit.
        using var w = new HudWorld();
        var ui = w.Ui;
        ui.BubbleCombo(12);
        Assert.True(ui.ComboViewObj!.ActiveSelf);
        Assert.False(ui.ComboOneNumberObj!.gameObject.ActiveSelf);
        Assert.Equal(GameUI.ComboDigitSprite + "1", ui.ComboTwoNumberObj1!.sprite!.Name);
        Assert.Equal(GameUI.ComboDigitSprite + "2", ui.ComboTwoNumberObj2!.sprite!.Name);

        ui.BubbleCombo(9);
        Assert.True(ui.ComboOneNumberObj.gameObject.ActiveSelf);
        Assert.False(ui.ComboTwoNumberObj1.gameObject.ActiveSelf);
        Assert.False(ui.ComboTwoNumberObj2.gameObject.ActiveSelf);
        Assert.Equal(GameUI.ComboDigitSprite + "9", ui.ComboOneNumberObj.sprite!.Name);
    }

    [Fact]
    public void A_combo_of_5_plays_combo3_shows_praise_2_darkens_the_board_and_slides_the_panel_once()
    {
        using var w = new HudWorld();
        var ui = w.Ui;
        // Taken before the combo, since the panel slides away from this position and has to return
        // to it.
        var home = ui.ComboViewObj!.transform.localPosition.X;
        ui.BubbleCombo(5);
        Assert.Contains("combo3", w.Sounds);
        Assert.Equal((2, 0), ui.shownTexts[^1]);
        Assert.Equal(5, ui.iLastCombo);
        Assert.NotNull(ui._fx_combleObj);
        w.Host.RunFor(0.2);
        // After 0.2 s the panel stands 252 units left of home and the background is at half
        // brightness.
        Assert.Equal(home - 252, ui.ComboViewObj.transform.localPosition.X, 1);
        Assert.Equal(0.5f, ui.bgImage!.color.r, 2);
        // A second combo during the slide does not restart it, and does not play combo3 again.
        ui.BubbleCombo(6);
        // Fails on no sound as well as on two. The time below adds up to 1.5 s since the first
        // combo, by when its slide must have finished in spite of the second.
        Assert.Single(w.Sounds, s => s == "combo3");
        w.Host.RunFor(1.3);
        Assert.False(ui.ComboViewObj.ActiveSelf);
        Assert.Equal(home, ui.ComboViewObj.transform.localPosition.X, 1);

        // A combo of 1 ends the effect: its object goes and the background returns to full
        // brightness within 0.1 s.
        ui.BubbleCombo(1);
        w.Host.RunFor(0.1);
        Assert.Null(ui._fx_combleObj);
        Assert.Equal(1f, ui.bgImage.color.r, 2);
    }

    [Fact]
    public void Shots_without_a_combo_are_counted_and_any_combo_resets_the_count()
    {
        using var w = new HudWorld();
        var ui = w.Ui;
        // Traced: three misses count 1, 2, 3, a combo of 2 sets 0, a miss gives 1, a combo of 7
        // sets 0 and the last miss gives 1. That miss leaves iLastCombo at 7, so a combo of 0 does
        // not overwrite it.
        foreach (var (combo, expected) in new[] { (0, 1), (0, 2), (0, 3), (2, 0), (0, 1), (7, 0), (0, 1) })
        {
            ui.BubbleCombo(combo);
            Assert.Equal(expected, ui.iNoComboCount);
        }
        Assert.Equal(7, ui.iLastCombo);
    }

    [Fact]
    public void The_low_shots_hint_and_the_offer_come_once_when_exactly_10_shots_are_left()
    {
        using var w = new HudWorld();
        var lm = LevelManager.Instance;
        var ui = w.Ui;
        // CutBubble takes one shot: 12 to 11 shows nothing, 11 to 10 brings the hint, the offer
        // and the sound.
        lm.iBubbleCount = 12;
        lm.CutBubble();
        Assert.False(ui.TipBubbleObj!.ActiveSelf);
        lm.CutBubble();
        Assert.Equal(10, lm.iBubbleCount);
        Assert.True(ui.TipBubbleObj.ActiveSelf);
        Assert.Equal("10", ui.TipBubbleObjNumber!.text);
        Assert.NotNull(ui._BuyBubbleBtnObj);
        Assert.Equal("10", ui.BubbleCountText!.text);
        Assert.Single(w.Sounds, s => s == "b_remain_10_bubbles");

        w.Host.RunFor(3);
        Assert.False(ui.TipBubbleObj.ActiveSelf);
        // Reaches 10 a second time in the same level; the hint must stay away and the sound must
        // still have been asked for only once.
        lm.iBubbleCount = 11;
        lm.CutBubble();
        Assert.False(ui.TipBubbleObj.ActiveSelf);
        Assert.Single(w.Sounds, s => s == "b_remain_10_bubbles");
    }

    [Fact]
    public void A_win_takes_the_low_shots_hint_and_the_buy_shots_button_away_at_once()
    {
        using var w = new HudWorld();
        w.Host.Scenes.Register("InitScene", _ => new BubbleGrove.Engine.Core.GameObject("StartScreen").SetActive(true));
        var lm = LevelManager.Instance;
        lm.iBubbleCount = 11;
        lm.CutBubble();
        // A quarter second is short enough to leave the hint in the middle of its slide, so the
        // win has to interrupt it.
        w.Host.RunFor(0.25);
        Assert.True(w.Ui.TipBubbleObj!.ActiveSelf);
        Assert.NotNull(w.Ui._BuyBubbleBtnObj);

        w.Host.PressKey(BubbleGrove.Engine.Input.KeyCode.L);
        Assert.True(PassLevel.bWin);
        Assert.False(w.Ui.TipBubbleObj.ActiveSelf);
        // Either state counts as gone, because the field may still refer to an object that was
        // already destroyed.
        Assert.True(w.Ui._BuyBubbleBtnObj == null || w.Ui._BuyBubbleBtnObj.IsDestroyed);
        // The hint's slide, cut short, does not bring it back.
        w.Host.RunFor(3);
        Assert.False(w.Ui.TipBubbleObj.ActiveSelf);
    }

    [Fact]
    public void The_buy_shots_button_gives_five_shots_for_a_watched_video_and_goes()
    {
        using var w = new HudWorld();
        var lm = LevelManager.Instance;
        var ui = w.Ui;
        lm.iBubbleCount = 10;
        ui.CreateNowBuyBubble();
        var button = ui._BuyBubbleBtnObj!;
        // Set to true beforehand so that the click can be seen to clear it.
        DataManager.Instance.bAutoOpen = true;
        // Despite the 10 in the method's name, the gift is five shots: 10 becomes 15. Nothing is
        // added at the click itself.
        button.GetComponent<OpenScript>()!.ClickBuyBubble10();
        Assert.False(DataManager.Instance.bAutoOpen);
        Assert.Equal(10, lm.iBubbleCount);
        // The shots come when the video has been watched to its end.
        w.Host.RunFor(Ads.VideoSeconds + 0.1);
        Assert.Equal(15, lm.iBubbleCount);
        // Bought shots raise the count without being booked as used ones.
        Assert.Equal(0, lm.iBubbleUseCount);
        Assert.Equal(1, GameUI.buyBuyBuShu);
        Assert.False(GameUI.isZhiJieBoFang);
        Assert.False(DataManager.Instance.bAutoOpen);
        Assert.Equal("15", ui.BubbleCountText!.text);
        Assert.True(button.IsDestroyed);
    }

    [Fact]
    public void Tapping_the_buy_shots_button_on_screen_buys_the_shots()
    {
        using var w = new HudWorld();
        LevelManager.Instance.iBubbleCount = 9;
        w.Ui.CreateNowBuyBubble();
        var r = w.Ui._BuyBubbleBtnObj!.GetComponent<RectTransform>()!.GetScreenRect();
        // The same purchase through the screen: 9 plus 5 is 14, which also shows that the click
        // did not cost a shot on the board.
        w.Host.Click(r.X + r.W / 2, r.Y + r.H / 2);
        w.Host.RunFor(Ads.VideoSeconds + 0.1);
        Assert.Equal(14, LevelManager.Instance.iBubbleCount);
    }

    [Fact]
    public void Without_a_ready_video_the_buy_shots_button_does_nothing()
    {
        using var w = new HudWorld();
        LevelManager.Instance.iBubbleCount = 9;
        w.Ui.CreateNowBuyBubble();
        // Switched off only after the button was made, so the button is there to be pressed. The
        // full video time then passes, so a late reward would be noticed.
        Ads.Instance.rewardedVideoAvailable = false;
        w.Ui._BuyBubbleBtnObj!.GetComponent<OpenScript>()!.ClickBuyBubble10();
        w.Host.RunFor(Ads.VideoSeconds + 0.1);
        Assert.Equal(9, LevelManager.Instance.iBubbleCount);
        Assert.Equal(0, Ads.Instance.RewardedVideoShows);
        Assert.NotNull(w.Ui._BuyBubbleBtnObj);
    }

    [Fact]
    public void The_buy_shots_button_is_ignored_once_the_level_is_won()
    {
        using var w = new HudWorld();
        LevelManager.Instance.iBubbleCount = 8;
        w.Ui.CreateNowBuyBubble();
        // The flag is set directly, so the button is still on screen and it is the click that has
        // to respect the win. Removing the button is a separate call, checked after one step.
        PassLevel.bWin = true;
        w.Ui._BuyBubbleBtnObj!.GetComponent<OpenScript>()!.ClickBuyBubble10();
        Assert.Equal(8, LevelManager.Instance.iBubbleCount);
        w.Ui.KillNowBuyBubble();
        w.Host.Step();
        Assert.Null(w.Ui._BuyBubbleBtnObj);
    }

    [Fact]
    public void The_boss_has_10_health_the_very_first_time_and_100_afterwards()
    {
        using var w = new HudWorld();
        // The boss level is chosen after the display was built, so CheckBossLevel has to be called
        // for it to take effect.
        LevelManager.Instance.iNowSelectLevelIndex = 80001;
        var first = w.Ui;
        first.CheckBossLevel();
        Assert.True(first.TopBgBoss!.ActiveSelf);
        Assert.False(first.TopBg!.ActiveSelf);
        // The bar is measured against 100 even on the first visit, so 10 health fills only a tenth
        // of it.
        Assert.Equal(10, first.iBossHp);
        Assert.Equal(0.1f, first.LevelGameBossHp!.fillAmount, 3);

        // A second display in the same world stands for a later visit; the first call has already
        // left its mark, so this one gets 100.
        var later = GameUI.Create(UI.Instance.canvasTransform);
        later.CheckBossLevel();
        Assert.Equal(100, later.iBossHp);
        Assert.Equal(1f, later.LevelGameBossHp!.fillAmount, 3);
    }

    [Fact]
    public void Hits_drain_the_boss_bar_and_the_one_that_empties_it_wins_the_level()
    {
        using var w = new HudWorld();
        var ui = w.Ui;
        ui.iBossHp = 100;
        ui.CutHp(30);
        Assert.Equal(70, ui.iBossHp);
        Assert.Equal(0.7f, ui.LevelGameBossHp!.fillAmount, 3);
        Assert.Contains("sfx_snails_hit", w.Sounds);
        Assert.False(PassLevel.bWin);
        // 70 minus 75 would be below zero, yet the bar stops at 0 and the level is won. This last
        // hit does not play the hit sound again.
        ui.CutHp(75);
        Assert.True(PassLevel.bWin);
        Assert.Equal(0, ui.LevelGameBossHp.fillAmount);
        Assert.Single(w.Sounds, s => s == "sfx_snails_hit");
    }

    [Fact]
    public void The_shot_counter_shows_a_negative_count_as_0_and_hides_after_a_win_with_none_left()
    {
        using var w = new HudWorld();
        var lm = LevelManager.Instance;
        var ui = w.Ui;
        lm.iBubbleCount = 7;
        ui.LoadBubbleCount(false);
        Assert.False(ui.bLoadBubbleCont);
        // The negative count is corrected in LevelManager itself, not merely in the text. At 0 the
        // counter stays visible until the level is also won.
        lm.iBubbleCount = -2;
        ui.LoadBubbleCount(false);
        Assert.Equal(0, lm.iBubbleCount);
        Assert.Equal("0", ui.BubbleCountText!.text);
        Assert.True(ui.bLoadBubbleCont);
        Assert.True(ui.BubbleCountObj!.ActiveSelf);
        PassLevel.bWin = true;
        ui.LoadBubbleCount(false);
        Assert.False(ui.BubbleCountObj.ActiveSelf);
    }

    [Fact]
    public void With_no_shots_left_the_continue_offer_opens_after_0_6_s_unless_the_level_was_won()
    {
        using var w = new HudWorld();
        var ui = w.Ui;
        // Registers an empty panel under this type, so that the offer really opens and shows up as
        // the top panel.
        w.Panel(UIPanelType.NowBuyBubbleUI);
        ui.CreateNowBuyBubble();
        ui.StartCoroutine(ui.OpenBuyBubbleUI());
        // Stops just short of the 0.6 s delay; the next 0.1 s crosses it. Opening the offer also
        // removes the buy button and sets bAutoOpen.
        w.Host.RunFor(0.55);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
        w.Host.RunFor(0.1);
        Assert.Equal(UIPanelType.NowBuyBubbleUI, UI.Instance.GetTopPanelType());
        Assert.True(DataManager.Instance.bAutoOpen);
        Assert.Null(ui._BuyBubbleBtnObj);

        UI.Instance.ClosePanel(false, false);
        // The win is set before the second run, which then gets a full second and must still open
        // nothing.
        PassLevel.bWin = true;
        ui.StartCoroutine(ui.OpenBuyBubbleUI());
        w.Host.RunFor(1);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
    }
}
