/*
 * Exercises the pause button, the keys a running level reads, the level start and the camera fit.
 * Apart from the two camera tests, each test builds its own HudWorld, calls w.Panel for the panel
 * types it needs, and acts through the host's input or directly on the game's UI. Results are read
 * back from UI.Instance and from static flags such as PassLevel.bWin, so the order of setup,
 * action and check matters within a test. The camera tests call CameraFit.For with plain numbers
 * and need no world.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Hud;

/// <summary>The pause button, the keys read in a level, the top bar's place and the camera fit.</summary>
public class PauseKeysCameraTests
{
    /// <summary>
    /// The one obstacle put in the way of a pause; None is the control row in which the pause must
    /// work.
    /// </summary>
    public enum Block { None, BoardBusy, PanelOpen, LevelWon, ScreenOpen }

    [Theory]
    [InlineData(Block.None, true)]
    [InlineData(Block.BoardBusy, false)]
    [InlineData(Block.PanelOpen, false)]
    [InlineData(Block.LevelWon, false)]
    [InlineData(Block.ScreenOpen, false)]
    public void The_pause_button_opens_the_pause_panel_only_while_the_level_is_idle(Block block, bool opens)
    {
        using var w = new HudWorld();
        w.Panel(UIPanelType.QuitUI);
        switch (block)
        {
            // IsWait set to false is the state that refuses the pause, the reverse of what the
            // name suggests.
            case Block.BoardBusy: BubbleSpawner.IsWait = false; break;
            case Block.PanelOpen: w.Panel(UIPanelType.BuySkillUI); UI.Instance.OpenPanel(UIPanelType.BuySkillUI); break;
            case Block.LevelWon: PassLevel.bWin = true; break;
            case Block.ScreenOpen: DataManager.Instance.bUiIsOpen = true; break;
        }
        // Starts out true so that the change to false proves the pause ran; a refused press has to
        // leave it true.
        GameUI.isZhiJieBoFang = true;
        // Counted after the setup, so a click sounded while a blocking panel opened is not taken
        // for the button's own.
        var clicks = w.Sounds.Count(s => s == "ButtonClick");
        w.Ui.PauseBtn();
        Assert.Equal(opens, UI.Instance.GetTopPanelType() == UIPanelType.QuitUI);
        Assert.Equal(opens, LevelManager.Instance.bRstart);
        Assert.Equal(!opens, GameUI.isZhiJieBoFang);
        Assert.Equal(opens, Ads.Instance.IsBannerShown);
        // The pause button's own click; the panel's as it slides in falls within the same 300 ms and does not sound again.
        Assert.Equal(opens ? clicks + 1 : clicks, w.Sounds.Count(s => s == "ButtonClick"));
    }

    [Fact]
    public void Pressing_the_pause_button_on_screen_pauses()
    {
        using var w = new HudWorld();
        w.Panel(UIPanelType.QuitUI);
        // Clicking the middle of the drawn rectangle goes through the input path, where the test
        // above calls PauseBtn directly.
        var r = w.Ui.PauseBtnObj!.GetComponent<RectTransform>()!.GetScreenRect();
        w.Host.Click(r.X + r.W / 2, r.Y + r.H / 2);
        Assert.Equal(UIPanelType.QuitUI, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void Escape_pauses_when_nothing_is_open_and_otherwise_closes_the_top_panel()
    {
        using var w = new HudWorld();
        w.Panel(UIPanelType.QuitUI);
        w.Host.PressKey(KeyCode.Escape);
        Assert.Equal(UIPanelType.QuitUI, UI.Instance.GetTopPanelType());
        w.Host.PressKey(KeyCode.Escape);
        // Gives the closing panel time to go before the count; the scene check then shows that the
        // second Escape did not leave the level.
        w.Host.RunFor(0.3);
        Assert.Equal(0, UI.Instance.GetPanelCount());
        Assert.Equal(GameBoot.GameScene, w.Host.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Key_L_wins_the_level_once()
    {
        using var w = new HudWorld();
        w.Panel(UIPanelType.TipWin);
        w.Host.PressKey(KeyCode.L);
        Assert.True(PassLevel.bWin);
        Assert.Equal(UIPanelType.TipWin, UI.Instance.GetTopPanelType());

        // Panel and win flag are put back by hand, so neither can be what stops the second press;
        // the key itself has to remember that it was used.
        UI.Instance.ClosePanel(false, false);
        PassLevel.bWin = false;
        w.Host.PressKey(KeyCode.L);
        Assert.False(PassLevel.bWin);
        Assert.Equal(0, UI.Instance.GetPanelCount());
    }

    [Fact]
    public void Key_U_closes_an_open_tutorial_screen_once()
    {
        using var w = new HudWorld();
        // A press with nothing to close does not use up the key, because the next press still
        // closes the big tutorial screen.
        w.Host.PressKey(KeyCode.U);
        w.Panel(UIPanelType.GuideMaxPanel);
        UI.Instance.OpenPanel(UIPanelType.GuideMaxPanel);
        w.Host.PressKey(KeyCode.U);
        Assert.Equal(0, UI.Instance.GetPanelCount());
        w.Panel(UIPanelType.GuideMinPanel);
        UI.Instance.OpenPanel(UIPanelType.GuideMinPanel);
        // The key was spent on the first screen, so this second tutorial panel stays open.
        w.Host.PressKey(KeyCode.U);
        Assert.Equal(UIPanelType.GuideMinPanel, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void On_level_1_a_touch_lets_the_tutorial_shooter_fire_again_unless_the_big_tutorial_screen_is_up()
    {
        using var w = new HudWorld(level: 1);
        var guide = new GameObject("GameGuide").AddComponent<GameGuide>();
        guide.isCanShoot = false;
        w.Panel(UIPanelType.GuideMaxPanel);
        UI.Instance.OpenPanel(UIPanelType.GuideMaxPanel);
        w.Host.Click(360, 700);
        Assert.False(guide.isCanShoot);
        UI.Instance.ClosePanel(false, false);
        // Same spot as the tap before, so the closed panel is the only difference between a
        // refused and an accepted touch.
        w.Host.Click(360, 700);
        Assert.True(guide.isCanShoot);
    }

    [Fact]
    public void The_level_start_closes_the_panel_that_started_it_and_shows_the_level_number()
    {
        using var w = new HudWorld(level: 8);
        w.Panel(UIPanelType.Play);
        UI.Instance.OpenPanel(UIPanelType.Play);
        w.Ui.LevelStart();
        Assert.Equal(0, UI.Instance.GetPanelCount());
        Assert.Equal("8", w.Ui.LEVELNBTEXT!.text);
        Assert.True(w.Ui.TopBg!.ActiveSelf);
        Assert.False(w.Ui.TopBgBoss!.ActiveSelf);
        // The HUD must be the canvas's first child, ahead of the other things placed there.
        Assert.Same(w.Ui.gameObject.transform, UI.Instance.canvasTransform!.Children[0]);
    }

    [Fact]
    public void The_top_bar_stays_clear_of_the_goal_corner_and_no_deeper_than_the_old_score_plate()
    {
        using var w = new HudWorld();
        var bar = w.Ui.TopBg!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(bar.Y + bar.H <= 84, $"bar reaches down to {bar.Y + bar.H}");
        Assert.True(bar.X + bar.W <= 720 - 200, $"bar reaches right to {bar.X + bar.W}");
    }

    /// <summary>
    /// The size starts at 6.4 and grows by aspect for narrow views: 500 x 1200 gives 6.4 * 0.5625 /
    /// 0.4167 = 8.64 on the unchanged 1280 canvas. For 720 x 1600 the canvas grows too, to 200
    /// times the size, and the shooter rises by what the size gained, 7.6589 - 6.4 = 1.2589.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 6.4f, 1280f, 0f)]
    [InlineData(720, 1280, 6.4f, 1280f, 0f)]
    [InlineData(500, 1200, 8.64f, 1280f, 0f)]
    [InlineData(720, 1600, 7.6589f, 1531.786f, 1.2589f)]
    [InlineData(2560, 1440, 6.4f, 1280f, 0f)]
    public void The_camera_fit_widens_narrow_views_and_grows_tall_screens(float width, float height, float size, float canvas, float rise)
    {
        var fit = CameraFit.For(width, height);
        Assert.Equal(size, fit.orthographicSize, 3);
        Assert.Equal(canvas, fit.canvasHeight, 1);
        Assert.Equal(rise, fit.shooterRise, 3);
    }

    [Fact]
    public void Tall_screens_keep_the_design_canvas_when_that_step_is_switched_off()
    {
        // The same 720 x 1600 screen as in the rows above now follows the aspect alone: 6.4 *
        // 0.5625 / 0.45 = 8, with no taller canvas and no rise.
        var fit = CameraFit.For(720, 1600, tallScreens: false);
        Assert.Equal(8f, fit.orthographicSize, 3);
        Assert.Equal(1280f, fit.canvasHeight);
        Assert.Equal(0f, fit.shooterRise);
    }
}
