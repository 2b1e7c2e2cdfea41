/*
 * Plays the tutorial lessons on a headless host and checks the guide, its panels and whether the
 * shooter may fire. The lesson tests open a level through Taught, HudWorld or PanelWorld, act on
 * it with clicks, keys or direct calls, and then read GameGuide, UI and LevelManager. Those are
 * reached through static instances, so a world has to be open before they are read, and each test
 * disposes its own world. Two further tests need no lesson: one checks which text key belongs to a
 * level and step, the other that the texts and pictures exist.
 */
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Board;
using BubbleGrove.Tests.Hud;
using BubbleGrove.Tests.Panels;

namespace BubbleGrove.Tests.Guide;

public class TutorialTests
{
    // The test table with the four bucket powers, so gauges can be used.
    private const string Table = BoardWorld.BubbleTable + "M,23,41,11,0,0,0,\nN,24,42,12,0,0,0,\nO,25,43,13,0,0,0,\n";

    // A level of the given number with three rows to shoot at and no bucket gauges of its own.
    private static (BoardWorld w, BubbleSpawner board) Taught(int level)
    {
        // The caller owns the returned world and has to dispose it. The level file is written
        // before the level is opened, because opening reads it.
        var w = new BoardWorld(4, Table);
        w.WriteLevel(level, BoardWorld.Level(BoardWorld.Rows(3), shots: 30));
        var board = w.Open(level);
        // The board has to be loaded and at rest before play can start, and a load error becomes
        // the failure message. The two extra steps after bGameStart come before any test reads the
        // guide.
        Assert.True(w.Host.RunUntil(() => board.initReady && !board.gameMove, 30), board.LoadError);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 5));
        w.Host.Step(2);
        return (w, board);
    }

    /// <summary>
    /// Turns the target's world position into a click point through the main camera, so a camera
    /// must exist. The half second afterwards lets the effects of the tap happen before the caller
    /// checks them.
    /// </summary>
    private static void Tap(BoardWorld w, GameObject target)
    {
        var at = HeadlessHost.WorldToClick(Camera.main!, target.transform.position);
        w.Host.Click(at.X, at.Y);
        w.Host.RunFor(0.5);
    }

    // A shot aimed up the middle of the board; true when it left the shooter.
    private static bool Fire(BoardWorld w)
    {
        // The result comes from the shot counter, not from the bubble: 30 before and 29 after
        // gives true, while a click the guide refuses leaves 30 and gives false.
        var before = LevelManager.Instance.iBubbleCount;
        w.Host.Click(360, 500);
        w.Host.RunFor(2);
        return LevelManager.Instance.iBubbleCount < before;
    }

    [Fact]
    public void Level_3_holds_fire_until_the_swap_on_every_attempt()
    {
        // Each pass opens a new world after the previous one was disposed, so a lesson that was
        // wrongly remembered as done would fail the second pass.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var (w, board) = Taught(3);
            using var _ = w;
            var guide = GameGuide.Instance!;
            Assert.Equal(UIPanelType.GuideMinPanel, UI.Instance.GetTopPanelType());
            Assert.Equal("GuideMin1Remark3", GuideMinUIPanel.panel!.Key);
            Assert.True(guide.shouzhi!.ActiveSelf);
            // Tried twice because a refused shot must not use up the hold; only the swap below
            // ends it.
            Assert.False(Fire(w));
            Assert.False(Fire(w));

            Tap(w, GameObject.Find(ReadyBubble.SwapControlName)!);
            Assert.True(guide.isCanShoot);
            Assert.False(guide.shouzhi.ActiveSelf);
            Assert.True(Fire(w));
        }
    }

    [Fact]
    public void Level_4_moves_on_with_the_first_shot_and_its_hint_goes()
    {
        // No tap comes before the shot: unlike level 3, this lesson lets the first shot through,
        // and that shot itself moves the step from 1 to 2 and removes the hint.
        var (w, _) = Taught(4);
        using var world = w;
        var guide = GameGuide.Instance!;
        Assert.Equal(1, guide.iGuideStep);
        Assert.Equal(UIPanelType.GuideMinPanel, UI.Instance.GetTopPanelType());
        Assert.True(Fire(w));
        Assert.Equal(2, guide.iGuideStep);
        Assert.NotEqual(UIPanelType.GuideMinPanel, UI.Instance.GetTopPanelType());
    }

    /// <summary>
    /// Looks through the whole stack, so a hint covered by another panel still counts. The "or"
    /// belongs to the pattern, which means the destroyed check applies to both panel kinds.
    /// </summary>
    private static bool AnyTutorialPanelOpen() =>
        UI.Instance.panelStack.Any(p => !p.gameObject.IsDestroyed
            && p.GetUIPanelType() is UIPanelType.GuideMinPanel or UIPanelType.GuideMaxPanel);

    [Fact]
    public void Winning_level_3_before_the_swap_closes_its_hint_and_leaves_the_win_card_lit()
    {
        using var w = new HudWorld(3);
        // Gives the map scene a builder that makes a single object, so a move to the map after the
        // win needs nothing of the real map.
        w.Host.Scenes.Register("MapScene", _ => new GameObject("MapStandIn").SetActive(true));
        Assert.True(w.Host.RunUntil(() => GuideMinUIPanel.panel != null, 2), "the level's hint never opened");
        var guide = GameGuide.Instance!;
        Assert.True(guide.shouzhi!.ActiveSelf);

        // The L key wins the level at once. The swap has not been made, so the lesson is still
        // open when the win arrives and has to be cleared by it.
        w.Host.PressKey(KeyCode.L);
        Assert.True(w.Host.RunUntil(() => WinPanmove.action is { bShown: true }, 15), "the win screen never showed");
        Assert.False(AnyTutorialPanelOpen());
        Assert.Null(GuideMinUIPanel.panel);
        // The win card is showing here and the top type is still NONE, so the card does not count
        // as a panel on the stack; anything else reported would be a leftover.
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
        Assert.False(UI.Instance.maskTransform!.gameObject.ActiveSelf, "the dimming mask is still over the win card");
        Assert.False(guide.shouzhi.ActiveSelf);
        // The lesson is over: nothing of it comes back while the card shows.
        w.Host.RunFor(3);
        Assert.False(AnyTutorialPanelOpen());
    }

    [Fact]
    public void The_continue_offer_closes_the_hint_and_the_pause_button_works_while_the_hint_is_open()
    {
        using var w = new HudWorld(3);
        Assert.True(w.Host.RunUntil(() => GuideMinUIPanel.panel != null, 2), "the level's hint never opened");

        // The pause panel goes on top of the hint and closing it uncovers the hint again, so
        // pausing must not end the lesson.
        w.Ui.PauseBtn();
        Assert.Equal(UIPanelType.QuitUI, UI.Instance.GetTopPanelType());
        UI.Instance.ClosePanel(false, false);
        Assert.Equal(UIPanelType.GuideMinPanel, UI.Instance.GetTopPanelType());

        // Here the hint has to be removed, not just covered: a panel count of 1 leaves room for
        // the offer alone, and the pointing hand must be gone too.
        UI.Instance.OpenPanel(UIPanelType.NowBuyBubbleUI);
        Assert.Equal(UIPanelType.NowBuyBubbleUI, UI.Instance.GetTopPanelType());
        Assert.Equal(1, UI.Instance.GetPanelCount());
        Assert.False(AnyTutorialPanelOpen());
        Assert.False(GameGuide.Instance!.shouzhi!.ActiveSelf);
    }

    [Fact]
    public void Level_14_fills_two_gauges_and_holds_fire_until_both_are_used()
    {
        var (w, board) = Taught(14);
        using var _ = w;
        var guide = GameGuide.Instance!;
        // The level file has no gauges of its own, so the two full ones are the lesson's work. MT1
        // and MT5 are checked to show that it fills no more than it teaches.
        Assert.True(guide.MT2!.IsFull && guide.MT4!.IsFull);
        Assert.True(guide.MT2.shouzhi!.ActiveSelf && guide.MT4.shouzhi!.ActiveSelf);
        Assert.False(guide.MT1!.IsFull || guide.MT5!.IsFull);
        Assert.False(Fire(w));

        // Using one gauge is only half the lesson: the step becomes 2 and fire is still held. The
        // second tap makes it 3, and only then may the shooter fire.
        Tap(w, guide.MT2.MT!);
        Assert.False(guide.MT2.IsFull);
        Assert.Equal(2, guide.iGuideStep);
        Assert.False(Fire(w));

        Tap(w, guide.MT4.MT!);
        Assert.Equal(3, guide.iGuideStep);
        Assert.True(guide.isCanShoot);
        Assert.False(guide.MT2.shouzhi.ActiveSelf || guide.MT4.shouzhi!.ActiveSelf);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
        Assert.True(Fire(w));
    }

    [Fact]
    public void Level_16_shows_only_its_big_panel_and_closing_it_allows_shooting_at_once()
    {
        var (w, _) = Taught(16);
        using var __ = w;
        var guide = GameGuide.Instance!;
        // Waits for the button and not just for the panel; the condition stays false while the
        // panel itself is null.
        Assert.True(w.Host.RunUntil(() => GuideMaxUIPanel.panel?.detail.NextBtn2_Button != null, 1));
        var big = GuideMaxUIPanel.panel!;
        Assert.Equal(UIPanelType.GuideMaxPanel, UI.Instance.GetTopPanelType());
        Assert.Equal(GameText.Get("GuideMaxRemark16"), big.detail.GuideMaxRemark_Text.text);
        Assert.Equal(Resources.LoadSprite("Img/guide/guide_bubble_level16"), big.detail.GuideImage_Image.sprite);
        Assert.False(guide.isCanShoot);

        // Clicks the middle of the button's screen rectangle: with X 300 and W 120 that is 360.
        // Going through a real click also proves that the button can be reached on screen.
        var r = big.detail.NextBtn2_Button.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        w.Host.Click(r.X + r.W / 2, r.Y + r.H / 2);
        w.Host.RunFor(0.6);
        Assert.True(guide.isCanShoot);
        Assert.Equal(0, UI.Instance.GetPanelCount());
        Assert.False(guide.jiantou!.ActiveSelf);
        Assert.True(Fire(w));
    }

    [Fact]
    public void A_booster_lesson_points_under_its_in_play_button_after_the_big_panel_until_the_button_is_pressed()
    {
        var (w, _) = Taught(46);
        using var __ = w;
        var guide = GameGuide.Instance!;
        Assert.True(DataManager.Instance.bopenMaxGuide);
        Assert.False(guide.jiantou!.ActiveSelf);
        // Closing the panel is not enough by itself; the flag and the arrow are read after one
        // more step.
        UI.Instance.ClosePanel(false, false);
        w.Host.Step();
        Assert.False(DataManager.Instance.bopenMaxGuide);
        Assert.True(guide.jiantou.ActiveSelf);
        Assert.Equal(180, guide.jiantou.transform.localEulerAngles.Z, 3);
        // The arrow stands right under button 2, wherever the display puts it.
        var button = GameUI.action!.LSelectSkillObj[1].gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        // Converts the arrow to click coordinates, the same space as the button's rectangle, where
        // Y grows downwards. A button at Y 600 with height 80 accepts an arrow from 680 to 780.
        var arrow = HeadlessHost.WorldToClick(Camera.main!, guide.jiantou.transform.position);
        Assert.InRange(arrow.X, button.X, button.X + button.W);
        Assert.InRange(arrow.Y, button.Y + button.H, button.Y + button.H + 100);

        GameUI.action.LSelectSkillObj[1].SkillClick();
        Assert.Equal(3, guide.iGuideStep);
        Assert.False(guide.jiantou.ActiveSelf);
    }

    [Fact]
    public void The_boss_hint_shows_on_the_first_boss_level_only_and_a_touch_lets_the_shooter_fire()
    {
        using var w = new PanelWorld();
        // Both levels run in one world, in this order, so the second is entered with whatever the
        // first has saved.
        foreach (var (level, shows) in new[] { (80001, true), (80003, false) })
        {
            LevelManager.Instance.iNowSelectLevelIndex = level;
            var guide = new GameObject("GameGuide").AddComponent<GameGuide>();
            w.Host.Step();
            // The new component gets one step before initGuide is called, and another before its
            // panel is read.
            guide.initGuide();
            w.Host.Step();
            Assert.Equal(shows ? UIPanelType.GuideMinPanel : UIPanelType.NONE, UI.Instance.GetTopPanelType());
            Assert.Equal(!shows, guide.isCanShoot);
            if (shows)
            {
                Assert.Equal(GameText.Get(GuideMinUIPanel.BossKey), GuideMinUIPanel.panel!.detail.GuideMinRemark_Text.text);
                w.Host.Click(360, 300);
                w.Host.RunFor(0.5);
                Assert.True(guide.isCanShoot);
                Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
            }
            // Removes this pass's guide and steps once, so that the next pass does not start with
            // two of them.
            GameObject.Destroy(guide.gameObject);
            w.Host.Step();
        }
        Assert.Equal(1, DataManager.Instance.GetUserDataI(StoredKeys.BossGuide));
    }

    /// <summary>
    /// Ordinary levels build the key from step and level, so level 5 at step 2 gives
    /// GuideMin2Remark5. Level 80002 gets the boss key instead.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "GuideMin1Remark4")]
    [InlineData(5, 1, "GuideMin1Remark5")]
    [InlineData(5, 2, "GuideMin2Remark5")]
    [InlineData(80002, 1, GuideMinUIPanel.BossKey)]
    public void The_small_hint_says_the_text_of_its_level_and_step(int level, int step, string key) =>
        Assert.Equal(key, GuideMinUIPanel.KeyFor(level, step));

    [Fact]
    public void Every_panel_a_script_can_open_has_its_words_and_picture()
    {
        using var w = new PanelWorld();
        // Gathers all gaps before asserting, so one failing run names every missing text and
        // picture.
        var missing = new List<string>();
        foreach (var level in GuideScripts.BigPanelLevels)
        {
            if (!GameText.Has("GuideMaxRemark" + level)) missing.Add("GuideMaxRemark" + level);
            if (Resources.LoadSprite(GuideMaxUIPanel.PicturePrefix + level) == null) missing.Add(GuideMaxUIPanel.PicturePrefix + level);
        }
        foreach (var level in GuideScripts.SmallPanelLevels)
            if (!GameText.Has(GuideMinUIPanel.KeyFor(level, 1))) missing.Add(GuideMinUIPanel.KeyFor(level, 1));
        // The loop above asks only for step 1, so the second text of level 5 has to be listed by
        // hand, along with keys that belong to no single level.
        foreach (var key in new[] { "GuideMin2Remark5", GuideMinUIPanel.BossKey, "GuideMaxTitle", "GuideMaxNext" })
            if (!GameText.Has(key)) missing.Add(key);
        foreach (var p in new[] { GameGuide.HandPicture, GameGuide.ArrowPicture })
            if (Resources.LoadSprite(p) == null) missing.Add(p);
        Assert.Empty(missing);
    }
}
