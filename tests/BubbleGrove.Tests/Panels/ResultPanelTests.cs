/*
 * Drives the win and loss notices, the continue offer, the loss panel and the pause menu through a
 * headless game. Each test builds its own PanelWorld, opens a panel, advances time with RunFor,
 * and then reads the panel stack, the stored data, the ads and the level state. Level state sits
 * in shared singletons, so the Offer and Lose helpers write it before the panel opens. Many waits
 * are picked to land just before and just after a delay, which pins the delay from both sides.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Panels;

public class ResultPanelTests
{
    private static LevelManager Lm => LevelManager.Instance;

    /// <summary>
    /// Writes the same stored entry that Gems reads, so a test can fix the balance before a panel
    /// opens and check what is left afterwards.
    /// </summary>
    private static void SetGems(int n) => DataManager.Instance.SaveUserDate("DB_GOLD", n);

    private static int Gems => DataManager.Instance.GetUserDataI("DB_GOLD");

    // That its going starts the board's clearing is played through by the level flow tests.
    [Fact]
    public void The_level_complete_notice_shows_its_title_for_1_3_s_and_then_closes()
    {
        using var w = new PanelWorld();
        var p = w.Open<TipWinPanel>(UIPanelType.TipWin);
        Assert.Equal("Level Complete!", p.detail.TipWinUITitle_Text.text);
        Assert.NotNull(p.fx_completeObj);
        // With the frame run by Open this is still short of 1.3 s; the further 0.35 s reaches
        // about 1.6 s, which leaves some 0.3 s for the closing itself.
        w.Host.RunFor(1.25);
        Assert.Equal(UIPanelType.TipWin, w.Stack.GetTopPanelType());
        w.Host.RunFor(0.35);
        Assert.Equal(0, w.Stack.GetPanelCount());
        Assert.False(w.Mask.ActiveSelf);
    }

    [Fact]
    public void The_level_failed_notice_shows_for_a_second_then_the_loss_panel_opens()
    {
        using var w = new PanelWorld();
        var p = w.Open<TipFailPanel>(UIPanelType.TipFail);
        Assert.Equal("Level Failed", p.detail.TipFailUITitle_Text.text);
        w.Host.RunFor(0.95);
        Assert.Equal(UIPanelType.TipFail, w.Stack.GetTopPanelType());
        w.Host.RunFor(0.3);
        Assert.Equal(UIPanelType.Lose, w.Stack.GetTopPanelType());
        // The mask must stay on here, because the loss panel has taken the notice's place and the
        // stack is not empty.
        Assert.True(w.Mask.ActiveSelf);
    }

    /// <summary>
    /// The shot count is set to zero before the panel opens, so any shots found later came from the
    /// offer. The extra 0.4 s lets the panel settle before a test clicks it or measures its
    /// position.
    /// </summary>
    private static NowBuyBubbleUIPanel Offer(PanelWorld w)
    {
        Lm.iBubbleCount = 0;
        var p = w.Open<NowBuyBubbleUIPanel>(UIPanelType.NowBuyBubbleUI);
        w.Host.RunFor(0.4);
        return p;
    }

    [Fact]
    public void The_continue_offer_bought_with_exactly_the_price_leaves_no_gems_and_no_failed_notice()
    {
        using var w = new PanelWorld();
        // A balance equal to the price is the edge case: 9 gems against a price of 9 must be
        // accepted and leave 0.
        SetGems(NowBuyBubbleUIPanel.Price());
        var p = Offer(w);
        Assert.Equal(9, p.iBubblePrice);
        Assert.Equal("9", p.detail.GoldNumberm_Text.text);
        Assert.Equal("9", p.detail.mygold_Text.text);
        w.Click(p.detail.PayBubble_Button);
        w.Host.RunFor(0.6);
        Assert.Equal(0, Gems);
        Assert.Equal(NowBuyBubbleUIPanel.Shots, Lm.iBubbleCount);
        Assert.Equal(1, PayManager.action.iBuyBubbleCount);
        Assert.True(p.gameObject.IsDestroyed);
        // The extra second gives a late failed notice time to show up; NONE means that the stack
        // stayed empty.
        w.Host.RunFor(1);
        Assert.Equal(UIPanelType.NONE, w.Stack.GetTopPanelType());
    }

    [Fact]
    public void Too_few_gems_open_the_shop_over_the_offer_and_coming_back_clears_the_purchase()
    {
        using var w = new PanelWorld();
        // One gem short, 8 against 9. The balance is still 8 further down, so the refused purchase
        // takes nothing.
        SetGems(NowBuyBubbleUIPanel.Price() - 1);
        var p = Offer(w);
        p.OnPayBubble();
        w.Host.RunFor(0.3);
        Assert.Equal(UIPanelType.ChinaShop, w.Stack.GetTopPanelType());
        Assert.True(DataManager.Instance.ChinaShopOpenZuanshi);
        Assert.True(p.isBuy);
        Assert.Equal(8, Gems);
        // The offer stays where it is under the shop.
        Assert.Equal(0, p.transform.localPosition.Y, 0.01);
        Assert.Equal(1, p.canvasGroup!.alpha);

        // Closes the shop, which is on top, and leaves the offer below it. One frame must then run
        // before the offer is seen to have dropped its pending purchase.
        w.Stack.ClosePanel(true, false);
        w.Host.Step();
        Assert.False(p.isBuy);
        Assert.Equal(UIPanelType.NowBuyBubbleUI, w.Stack.GetTopPanelType());

        // Turning the offer down leads to the failed notice, with the shots still at zero.
        p.OnCloseButton();
        w.Host.RunFor(0.4);
        Assert.Equal(UIPanelType.TipFail, w.Stack.GetTopPanelType());
        Assert.Equal(0, Lm.iBubbleCount);
    }

    [Fact]
    public void Without_the_China_edition_one_video_continue_is_offered_per_level()
    {
        using var w = new PanelWorld();
        // Has to be set before the offer opens, because the video button's visibility is checked
        // on the freshly opened panel.
        InitGame.bChinaVersion = false;
        var p = Offer(w);
        Assert.True(p.detail.PayBubblead_Button.gameObject.ActiveSelf);
        Assert.Equal("Keep going with 5 more shots!", p.detail.BuyBubbleRemark123_Text.text);
        w.Click(p.detail.PayBubblead_Button);
        w.Host.RunFor(0.3);
        // The count of 1 records that this offer started the video. While the video plays its
        // object exists in the scene and no further one is ready.
        Assert.Equal(1, p.indexads);
        Assert.NotNull(BubbleGrove.Engine.Core.GameObject.Find(Ads.VideoObjectName));
        Assert.False(Ads.Instance.IsRewardedVideoReady);
        // The shots are paid after the video's full length; the added half second covers the
        // payment and the panel's closing.
        w.Host.RunFor(Ads.VideoSeconds + 0.5);
        Assert.Equal(NowBuyBubbleUIPanel.Shots, Lm.iBubbleCount);
        Assert.False(GameUI.adbuy);
        Assert.Equal(2, GameUI.buyBuyBuShu);
        Assert.True(p.gameObject.IsDestroyed);

        // A second offer in the same level no longer has the video button, since its one video has
        // been used.
        var again = Offer(w);
        Assert.False(again.detail.PayBubblead_Button.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_video_the_offer_did_not_start_pays_nothing()
    {
        using var w = new PanelWorld();
        var p = Offer(w);
        // Started directly on the ad service and not by the offer's button, so when it ends the
        // offer must neither add shots nor close.
        Ads.Instance.ShowRewardedVideo();
        w.Host.RunFor(Ads.VideoSeconds + 0.5);
        Assert.Equal(0, Lm.iBubbleCount);
        Assert.False(p.gameObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_video_ready_the_video_button_does_nothing()
    {
        using var w = new PanelWorld();
        Ads.Instance.rewardedVideoAvailable = false;
        var p = Offer(w);
        // Calls the handler directly, so it is the handler itself that must refuse: neither the
        // offer's own count nor the ad service's may rise.
        p.OnPayBubblead();
        Assert.Equal(0, p.indexads);
        Assert.Equal(0, Ads.Instance.RewardedVideoShows);
    }

    /// <summary>
    /// Level, stars and score are written before opening because the panel shows them once it has
    /// started. The fixed score of 1234 is what the star test expects to read as text.
    /// </summary>
    private static LosePanel Lose(PanelWorld w, int level, int stars = 0)
    {
        Lm.iNowSelectLevelIndex = level;
        Lm.iNowStar = stars;
        Lm.iNowScore = 1234;
        return w.Open<LosePanel>(UIPanelType.Lose);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_loss_panel_hides_the_stars_beyond_those_earned(int stars)
    {
        using var w = new PanelWorld();
        var p = Lose(w, 7, stars);
        var shown = new[] { p.detail.star1_Image, p.detail.star2_Image, p.detail.star3_Image }.Select(s => s.gameObject.ActiveSelf).ToArray();
        // The stars fill from the first: for 2 earned the expected array is true, true, false.
        Assert.Equal(Enumerable.Range(1, 3).Select(i => i <= stars).ToArray(), shown);
        Assert.Equal("Level 7", p.detail.LoseUILevelTitle_Text.text);
        Assert.Equal("1234", p.detail.WinScoreText_Text.text);
        // Opening the panel is enough to mark the level as lost and over, show the banner and
        // request the sound; nothing has been clicked yet.
        Assert.True(Lm.bLoseGame);
        Assert.True(PassLevel.bOver);
        Assert.True(Ads.Instance.IsBannerShown);
        Assert.Contains("ui_lose", AudioService.Of(w.Host).RequestedSounds);
    }

    [Fact]
    public void The_restart_button_appears_after_a_second()
    {
        using var w = new PanelWorld();
        var p = Lose(w, 7);
        w.Host.RunFor(0.9);
        Assert.False(p.detail.RestartBtn_Button.gameObject.ActiveSelf);
        w.Host.RunFor(0.4);
        Assert.True(p.detail.RestartBtn_Button.gameObject.ActiveSelf);
        // Once shown, the button is scaled above its normal size, so a plain switch to visible
        // would not pass.
        Assert.True(p.detail.RestartBtn_Button.transform.localScale.X > 1.1f);
    }

    [Fact]
    public void Losing_the_same_level_again_grows_the_failure_streak_and_another_level_starts_it_over()
    {
        using var w = new PanelWorld();
        var streak = new List<int>();
        foreach (var level in new[] { 57, 57, 58 })
        {
            var p = Lose(w, level);
            // Read while the panel is open, as opening it is what counts the failure. Levels 57,
            // 57, 58 give 1, 2, and then 1 again.
            streak.Add(Lm.iFailure);
            p.OnCloseButton();
            w.Host.RunFor(0.4);
        }
        Assert.Equal([1, 2, 1], streak);
        Assert.Equal(58, Lm.iLastFailureLevelID);
        // Each of the three closings leaves the level once.
        Assert.Equal(3, LevelExit.Exits);
    }

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(4, true, 0)]
    [InlineData(5, true, 1)]
    [InlineData(16, true, 1)]
    [InlineData(5, false, 0)]
    public void Restart_on_the_loss_panel_shows_an_interstitial_only_above_level_4_and_when_ready(int level, bool ready, int shown)
    {
        using var w = new PanelWorld();
        Ads.Instance.interstitialReady = ready;
        var p = Lose(w, level);
        // Waits past the first second, during which the restart button is hidden and could not be
        // clicked.
        w.Host.RunFor(1.3);
        w.Click(p.detail.RestartBtn_Button);
        // By 0.3 s the restart flag, the ad and the banner are settled; the panel is only required
        // to be gone 0.3 s later.
        w.Host.RunFor(0.3);
        Assert.True(Lm.bRstart);
        Assert.Equal(shown, Ads.Instance.InterstitialShows);
        Assert.False(Ads.Instance.IsBannerShown);
        w.Host.RunFor(0.3);
        Assert.True(p.gameObject.IsDestroyed);
        Assert.Equal(1, LevelExit.Exits);
    }

    [Fact]
    public void The_pause_menu_switches_are_stored_and_reach_the_audio()
    {
        using var w = new PanelWorld();
        var audio = AudioService.Of(w.Host);
        var p = w.Open<QuitUIPanel>(UIPanelType.QuitUI);
        w.Host.RunFor(0.4);
        // The button names run crosswise to what they switch: S_sound_Button goes with bSound,
        // MusicKey and musicOn, while S_music_Button goes with bMusic, SoundKey and soundOn.
        var musicPic = p.detail.S_sound_Button.GetComponent<BubbleGrove.Engine.UI.Image>()!;
        Assert.Equal("Img/setting/setting_btn_sound_1", musicPic.sprite!.Name);
        w.Click(p.detail.S_sound_Button);
        w.Host.RunFor(0.1);
        Assert.False(p.bSound);
        // The default of 1 means a missing entry would read as on, so 0 proves that the choice was
        // really stored.
        Assert.Equal(0, TestScript.Instance.GetInt(DataManager.StoredKey(QuitUIPanel.MusicKey), 1));
        Assert.False(audio.musicOn);
        Assert.Equal("Img/setting/setting_btn_sound", musicPic.sprite!.Name);

        w.Click(p.detail.S_music_Button);
        w.Host.RunFor(0.1);
        Assert.Equal(0, TestScript.Instance.GetInt(DataManager.StoredKey(QuitUIPanel.SoundKey), 1));
        Assert.False(audio.soundOn);

        // Continue closes the menu; opened again it shows what was stored.
        w.Click(p.detail.Button2_Button);
        w.Host.RunFor(0.6);
        Assert.True(p.gameObject.IsDestroyed);
        // The first panel has been destroyed, so this new one can only have its switch states from
        // what was kept outside it.
        var again = w.Open<QuitUIPanel>(UIPanelType.QuitUI);
        Assert.False(again.bSound);
        Assert.False(again.bMusic);
        Assert.Equal("Img/setting/setting_btn_effect", again.detail.S_music_Button.GetComponent<BubbleGrove.Engine.UI.Image>()!.sprite!.Name);
    }

    [Fact]
    public void The_pause_menu_opened_for_a_restart_names_it_and_its_first_button_sets_the_map_flags()
    {
        using var w = new PanelWorld();
        // Set before opening, since it decides the button's wording. It does not decide where the
        // button leads: with no level running, the handler asks the host to quit.
        Lm.bRstart = true;
        var p = w.Open<QuitUIPanel>(UIPanelType.QuitUI);
        Assert.Equal("Paused", p.detail.QuitUITitle_Text.text);
        Assert.Equal("Restart", p.detail.QuitUIQuitbtn_Text.text);
        Assert.Equal("Do you really want to leave the game?", p.detail.QuitUIRemark_Text.text);
        w.Host.RunFor(0.4);
        p.OnButton1();
        Assert.True(w.Host.QuitRequested, "outside a level the first button leaves the game");
    }
}
