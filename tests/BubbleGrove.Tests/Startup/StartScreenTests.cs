using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;
using BubbleGrove.Tests.Data;
using BubbleGrove.Tests.Hud;

namespace BubbleGrove.Tests.Startup;

/// <summary>The shipped start screen and level scene, booted as the desktop program boots them.</summary>
public class StartScreenTests
{
    private static HeadlessHost Boot(TempFolder data, int? level = null, bool returning = false)
    {
        var host = new HeadlessHost(dataDir: data.Path);
        if (returning) DataManager.Instance.SaveUserDate("DB_FirstLoginGame", 1);
        GameBoot.Start(host, new BootOptions { Level = level });
        return host;
    }

    private static Vector2 CentreOf(string path)
    {
        var rt = LoginScene.action!.transform.Find(path)!.gameObject.GetComponent<RectTransform>()!;
        var r = rt.GetScreenRect();
        return new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
    }

    [Fact]
    public void Loading_dots_cycle_every_half_second_while_the_bar_fills_one_percent_a_frame()
    {
        using var data = new TempFolder();
        using var host = Boot(data, returning: true);
        host.Step();
        var screen = LoginScene.action!;
        var seen = new List<(double t, string text)>();
        for (var f = 0; f < 95; f++)
        {
            var text = screen.loadingText!.text;
            if (seen.Count == 0 || seen[^1].text != text) seen.Add((host.Time.timeD, text));
            host.Step();
        }
        Assert.Equal(LoginScene.LoadingTexts, seen.Select(s => s.text).Take(4));
        for (var k = 1; k < 4; k++) Assert.Equal(0.5, seen[k].t - seen[k - 1].t, 2);
        Assert.InRange(screen.displayProgress, 90, 97);
        Assert.Equal(screen.displayProgress / 100f, screen.loadingimg!.fillAmount, 3);
        Assert.Equal(screen.displayProgress + "%", screen.loadingNum!.text);
        host.RunFor(0.5);
        Assert.True(screen.isLoadingEnd);
        Assert.Equal(100, screen.displayProgress);
        // A returning player stays on the start screen until Play.
        Assert.Equal(GameBoot.InitScene, host.Scenes.ActiveScene.name);
    }

    [Fact]
    public void A_very_first_launch_goes_straight_into_level_one_and_the_next_launch_waits_for_play()
    {
        using var data = new TempFolder();
        using (var first = Boot(data))
        {
            Assert.True(first.RunUntil(() => first.Scenes.ActiveScene.name == GameBoot.GameScene, 5));
            Assert.Equal(1, LevelManager.Instance.iNowSelectLevelIndex);
            Assert.Equal(5, DataManager.Instance.GetUserDataI("DB_LoveCount"));
            Assert.True(first.RunUntil(() => BubbleSpawner.Instance is { initReady: true }, 20));
        }
        using var second = Boot(data);
        second.RunFor(3);
        Assert.Equal(GameBoot.InitScene, second.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Play_highlights_under_the_pointer_and_opens_the_level_once_start_up_is_done()
    {
        using var data = new TempFolder();
        using var host = Boot(data, returning: true);
        host.Step();
        var play = LoginScene.action!.playButton!;
        var at = CentreOf("bg/PlayBtn");
        host.PointerMove(at.X, at.Y);
        host.Step(2);
        Assert.Equal(ButtonState.Highlighted, play.currentState);
        host.PointerDown(at.X, at.Y);
        host.Step();
        Assert.Equal(ButtonState.Pressed, play.currentState);

        // Until start-up has finished the button does nothing.
        InitGame.bStartFlag = false;
        host.PointerUp(at.X, at.Y);
        host.Step(30);
        Assert.Equal(GameBoot.InitScene, host.Scenes.ActiveScene.name);

        InitGame.bStartFlag = true;
        host.Click(at.X, at.Y);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.name == GameBoot.GameScene, 2));
        Assert.True(host.RunUntil(() => BubbleSpawner.Instance is { initReady: true }, 20));
    }

    [Fact]
    public void Escape_closes_the_game_from_the_start_screen()
    {
        using var data = new TempFolder();
        using var host = Boot(data, returning: true);
        host.Step(3);
        Assert.Equal(GameBoot.InitScene, host.Scenes.ActiveScene.name);
        host.PressKey(KeyCode.Escape);
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Escape_in_a_playable_level_stays_in_the_level()
    {
        using var data = new TempFolder();
        using var host = Boot(data, level: 3, returning: true);
        Assert.True(host.RunUntil(() => BubbleSpawner.Instance is { initReady: true }, 20));
        host.PressKey(KeyCode.Escape);
        host.Step(3);
        Assert.Equal(GameBoot.GameScene, host.Scenes.ActiveScene.name);
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void A_missing_level_shows_what_is_wrong_and_back_leads_to_the_start_screen()
    {
        using var data = new TempFolder();
        using var host = Boot(data, level: 999, returning: true);
        host.Step(3);
        var exit = BubbleSpawner.Instance!.gameObject.GetComponent<LevelSceneExit>()!;
        Assert.NotNull(exit.Message);
        Assert.Contains("Level_999_1", exit.Message);
        Assert.Contains("missing", exit.Message);
        Assert.False(LevelManager.Instance.bLoadOver);
        var back = GameObject.Find("LevelErrorUI/Panel/BackBtn")!.GetComponent<RectTransform>()!.GetScreenRect();
        host.Click(back.X + back.W / 2, back.Y + back.H / 2);
        host.Step();
        Assert.Equal(GameBoot.InitScene, host.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Every_shipped_level_builds_its_board_and_scrolls_to_its_lowest_bubble()
    {
        using var data = new TempFolder();
        using var host = Boot(data, level: 1, returning: true);
        for (var n = 1; n <= 40; n++)
        {
            LevelManager.Instance.iNowSelectLevelIndex = n;
            host.Scenes.LoadSceneNow(GameBoot.GameScene);
            var board = BubbleSpawner.Instance!;
            Assert.True(host.RunUntil(() => board.initReady && !board.gameMove || board.LoadError != null, 60), $"level {n} never became playable");
            Assert.True(board.LoadError == null, board.LoadError);
            var lm = LevelManager.Instance;
            Assert.InRange(lm.iBubbleCount, 10, 99);
            Assert.True(lm.star1 < lm.star2 && lm.star2 < lm.star3, $"level {n} stars");
            Assert.Equal(lm.LTbubble.Count, board.BoardBubbles().Count());
            Assert.NotNull(board.ready_1);
            Assert.NotNull(board.ready_2);
            var lowest = lm.LTbubble.Max(c => c.row);
            var camY = BubbleGrove.Engine.Rendering.Camera.main!.transform.position.Y;
            var expected = lowest <= MapMoveSpawner.ShortBoardRows ? MapMoveSpawner.TopLimit : BubbleSpawner.GetPosByRowAndCol(lowest, 0).Y - MapMoveSpawner.LowOffset;
            Assert.Equal(expected, camY, 3);

            // The top row is wholly below the top display, or wholly above the screen: never on
            // screen under the display's pieces or between them.
            var hudBottom = TopDisplay.BottomEdge();
            var cam = BubbleGrove.Engine.Rendering.Camera.main!;
            var row0 = cam.WorldToDraw(board.GetSquare(0, 0).transform.position).Y;
            var shown = row0 - BubbleRadiusPx >= hudBottom;
            var gone = row0 + BubbleRadiusPx <= 0;
            Assert.True(shown || gone, $"level {n}: row 0 spans {row0 - BubbleRadiusPx:0}..{row0 + BubbleRadiusPx:0} px, the top display ends at {hudBottom:0} px");
            if (lowest <= MapMoveSpawner.ShortBoardRows) Assert.True(shown, $"level {n}: a short board hides row 0");
        }
    }

    private const float BubbleRadiusPx = 32;
}
