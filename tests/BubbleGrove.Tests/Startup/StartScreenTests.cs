/*
 * Plays through the start screen and the level scene on a headless host, using simulated frames,
 * clicks and keys, and checks what a player would see. Boot prepares the stored data and starts
 * the game but runs no frame, so a test has to step the host before it touches LoginScene.action
 * or a spawner. From there tests either step a fixed number of frames, where timing matters, or
 * use RunUntil with a time limit, where only the outcome does. Screen positions for clicks are
 * taken from the live layout rather than written down.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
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
    /// <summary>
    /// The first-login flag has to be written after the host exists and before GameBoot.Start, so
    /// that start-up already finds it. Without it the game counts as a first launch and leaves the
    /// start screen for level one by itself.
    /// </summary>
    private static HeadlessHost Boot(TempFolder data, int? level = null, bool returning = false)
    {
        var host = new HeadlessHost(dataDir: data.Path);
        if (returning) DataManager.Instance.SaveUserDate("DB_FirstLoginGame", 1);
        GameBoot.Start(host, new BootOptions { Level = level });
        return host;
    }

    /// <summary>
    /// Gives the middle of an element in the coordinates host.Click takes. It reads the layout
    /// rectangle, so it also serves for a button that is not shown yet; a wrong path throws.
    /// </summary>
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
        // Holds each text with the time it first appeared; a text equal to the last one noted is
        // not added again.
        var seen = new List<(double t, string text)>();
        // At 60 frames a second, 95 frames last about 1.58 s, just enough for texts starting at 0,
        // 0.5, 1 and 1.5 s, while the bar is still short of full.
        for (var f = 0; f < 95; f++)
        {
            var text = screen.loadingText!.text;
            if (seen.Count == 0 || seen[^1].text != text) seen.Add((host.Time.timeD, text));
            host.Step();
        }
        Assert.Equal(LoginScene.LoadingTexts, seen.Select(s => s.text).Take(4));
        // Compares gaps, not absolute times, so the moment the first text appeared does not
        // matter. Rounding to two decimals leaves no room for a frame of drift: 31 frames at 60 a
        // second give 0.52, not 0.50.
        for (var k = 1; k < 4; k++) Assert.Equal(0.5, seen[k].t - seen[k - 1].t, 2);
        Assert.InRange(screen.displayProgress, 90, 97);
        // Bar and number must both follow displayProgress: at 94 the fill is 0.94 and the text is
        // "94%".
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
        // The first host is closed before the second opens the same folder, so the second launch
        // knows of the first only through stored data.
        using (var first = Boot(data))
        {
            Assert.True(first.RunUntil(() => first.Scenes.ActiveScene.name == GameBoot.GameScene, 5));
            Assert.Equal(1, LevelManager.Instance.iNowSelectLevelIndex);
            Assert.Equal(5, DataManager.Instance.GetUserDataI("DB_LoveCount"));
            Assert.True(first.RunUntil(() => BubbleSpawner.Instance is { initReady: true }, 20));
        }
        using var second = Boot(data);
        // Three seconds is well past the time the bar needs to fill, so a screen that moved on by
        // itself would have done so by now.
        second.RunFor(3);
        Assert.Equal(GameBoot.InitScene, second.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Play_shows_once_start_up_is_done_and_the_full_bar_goes_then_it_opens_the_map()
    {
        using var data = new TempFolder();
        using var host = Boot(data, returning: true);
        host.Step();
        var screen = LoginScene.action!;
        var play = screen.playButton!;
        var bar = screen.transform.Find("bg/Loading")!.gameObject;
        var at = CentreOf("bg/PlayBtn");
        // While the bar fills, and while start-up is not done, there is no button, and a click
        // where it will be does nothing.
        Assert.True(host.RunUntil(() => InitGame.bStartFlag, 2));
        // Start-up raises this flag itself, so the test waits for that before lowering it; lowered
        // too early, it would be raised again and the held-back state would never be seen.
        InitGame.bStartFlag = false;
        host.Click(at.X, at.Y);
        Assert.True(host.RunUntil(() => screen.isLoadingEnd, 5));
        // The bar is full by now and only the flag is missing, which shows that a full bar alone
        // does not bring up Play.
        host.Step(10);
        Assert.False(play.gameObject.activeInHierarchy);
        Assert.True(bar.activeInHierarchy);
        host.Click(at.X, at.Y);
        host.Step(10);
        Assert.Equal(GameBoot.InitScene, host.Scenes.ActiveScene.name);

        InitGame.bStartFlag = true;
        // One frame must be enough to swap the bar for the button.
        host.Step();
        Assert.True(play.gameObject.activeInHierarchy);
        Assert.False(bar.activeInHierarchy);
        host.RunFor(0.5);
        host.PointerMove(at.X, at.Y);
        // The pointer only rests on the button here, so the state has to become Highlighted
        // without a press.
        host.Step(2);
        Assert.Equal(ButtonState.Highlighted, play.currentState);
        host.Click(at.X, at.Y);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.name == GameBoot.MapScene, 2));
        Assert.NotNull(BubbleGrove.Game.Map.MapUI.action);
    }

    /// <summary>
    /// The ways to answer the exit panel; BackAgain presses Escape a second time instead of
    /// clicking a button.
    /// </summary>
    public enum Answer { Quit, Stay, BackAgain }

    [Theory]
    [InlineData(Answer.Quit, true)]
    [InlineData(Answer.Stay, false)]
    [InlineData(Answer.BackAgain, false)]
    public void Escape_on_the_start_screen_asks_before_the_game_closes(Answer answer, bool quits)
    {
        using var data = new TempFolder();
        using var host = Boot(data, returning: true);
        host.Step(3);
        host.PressKey(KeyCode.Escape);
        host.RunFor(0.5);
        // The key alone must not request a quit; it only puts the exit panel on top of the stack.
        Assert.False(host.QuitRequested);
        var stack = BubbleGrove.Game.UI.UI.Instance;
        Assert.Equal(BubbleGrove.Game.Data.UIPanelType.ExitUI, stack.GetTopPanelType());
        if (answer == Answer.BackAgain) host.PressKey(KeyCode.Escape);
        else
        {
            var path = answer == Answer.Quit ? "bg/QuitButton" : "bg/StayButton";
            var r = stack.panelStack.Peek().transform.Find(path)!.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
            host.Click(r.X + r.W / 2, r.Y + r.H / 2);
        }
        // Leaves time for the answer to take effect before the outcome is read. The panel count is
        // checked only when the game stays open.
        host.RunFor(1);
        Assert.Equal(quits, host.QuitRequested);
        if (!quits) Assert.Equal(0, stack.GetPanelCount());
        Assert.Equal(GameBoot.InitScene, host.Scenes.ActiveScene.name);
    }

    [Fact]
    public void The_title_bubbles_float_and_keep_clear_of_everything_else_on_the_screen()
    {
        using var data = new TempFolder();
        using var host = Boot(data, returning: true);
        host.Step();
        var bg = LoginScene.action!.transform.Find("bg")!;
        var bubbles = bg.Find("TitleBubbles")!.gameObject.GetComponent<TitleBubbles>()!.bubbles;
        Assert.Equal(TitleBubbles.Places.Length, bubbles.Count);
        var start = bubbles.Select(b => b.GetScreenRect()).ToList();
        // The farthest each bubble's top left corner has been from its starting point, in pixels,
        // so a bubble that has floated back still counts as moved.
        var travel = new float[bubbles.Count];
        // The comparisons are strict, so rectangles that only share an edge do not meet: one
        // ending at X 10 and one beginning at X 10 are apart.
        static bool Meet(RectF a, RectF b) => a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
        // Eight seconds at 60 frames a second, long enough to cover both the filling bar and the
        // Play button that replaces it.
        for (var f = 0; f < 60 * 8; f++)
        {
            host.Step();
            // Whatever else the screen shows now (the bar while it fills, Play once it works).
            var others = bg.Children.Where(c => c.gameObject.name != "TitleBubbles" && c.gameObject.activeInHierarchy)
                .Select(c => (c.gameObject.name, rect: c.gameObject.GetComponent<RectTransform>()!.GetScreenRect())).ToList();
            for (var i = 0; i < bubbles.Count; i++)
            {
                var r = bubbles[i].GetScreenRect();
                Assert.True(r.X >= 0 && r.X + r.W <= 720 && r.Y >= 0 && r.Y + r.H <= 1280, $"bubble {i} leaves the screen");
                foreach (var (name, rect) in others) Assert.False(Meet(r, rect), $"frame {f}: bubble {i} meets {name}");
                travel[i] = Math.Max(travel[i], Vector2.Distance(new Vector2(r.X, r.Y), new Vector2(start[i].X, start[i].Y)));
            }
        }
        Assert.All(travel, t => Assert.True(t > 8, $"a bubble moved only {t:0.0} px"));
    }

    [Fact]
    public void Escape_in_a_playable_level_stays_in_the_level()
    {
        using var data = new TempFolder();
        using var host = Boot(data, level: 3, returning: true);
        // Waits for the board first, since the key is meant to arrive in a level that can be
        // played.
        Assert.True(host.RunUntil(() => BubbleSpawner.Instance is { initReady: true }, 20));
        host.PressKey(KeyCode.Escape);
        host.Step(3);
        Assert.Equal(GameBoot.GameScene, host.Scenes.ActiveScene.name);
        Assert.False(host.QuitRequested);
    }

    /// <summary>
    /// The caption of a boss is the number of the board looked for less 80000: 80011 gives 11 and
    /// 100000 gives 20000. An ordinary level shows its own number.
    /// </summary>
    [Theory]
    [InlineData(999, "Level_999_1", "Level 999 isn't here yet", "999")]
    // Boss numbers pick one of their boards (the first visit board 1) before the file is looked for.
    [InlineData(80010, "Level_80011", "Level 80010 plays boss level 80011, which isn't here yet", "11")]
    [InlineData(99999, "Level_100000", "Level 99999 plays boss level 100000, which isn't here yet", "20000")]
    public void A_level_that_is_not_shipped_is_told_in_the_players_words_and_back_leads_to_the_map(int level, string file, string told, string caption)
    {
        using var data = new TempFolder();
        using var host = Boot(data, level: level, returning: true);
        host.Step(3);
        var exit = BubbleSpawner.Instance!.gameObject.GetComponent<LevelSceneExit>()!;
        // The log line names the file; the screen names the level.
        Assert.Contains(file, exit.Message);
        Assert.Contains("missing", exit.Message);
        var shown = GameObject.Find("LevelErrorUI/Panel/Message")!.GetComponent<Text>()!.text;
        Assert.Equal(told, shown);
        // The top bar names the same level (for a boss, the board looked for).
        Assert.Equal(caption, Game.Level.GameUI.action!.LEVELNBTEXT!.text);
        // The selection keeps the number that was asked for, even where a boss board with another
        // number was looked for: 80010 stays 80010 though the file is Level_80011.
        Assert.Equal(level, LevelManager.Instance.iNowSelectLevelIndex);
        Assert.False(LevelManager.Instance.bLoadOver);
        var back = GameObject.Find("LevelErrorUI/Panel/BackBtn")!.GetComponent<RectTransform>()!.GetScreenRect();
        host.Click(back.X + back.W / 2, back.Y + back.H / 2);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.name == GameBoot.MapScene, 4));
        // A level that could not be played costs no life.
        Assert.Equal(5, UserManager.Instance.LoveCount);
    }

    [Fact]
    public void Every_shipped_level_builds_its_board_and_scrolls_to_its_lowest_bubble()
    {
        using var data = new TempFolder();
        using var host = Boot(data, level: 1, returning: true);
        // All forty levels run in one host, so state left over from one level would show up in the
        // next.
        for (var n = 1; n <= 40; n++)
        {
            LevelManager.Instance.iNowSelectLevelIndex = n;
            host.Scenes.LoadSceneNow(GameBoot.GameScene);
            var board = BubbleSpawner.Instance!;
            // The && binds first: the wait ends when the board is ready and has stopped moving, or
            // as soon as loading fails. A failed load therefore reports its own message in the
            // next check instead of a timeout.
            Assert.True(host.RunUntil(() => board.initReady && !board.gameMove || board.LoadError != null, 60), $"level {n} never became playable");
            Assert.True(board.LoadError == null, board.LoadError);
            var lm = LevelManager.Instance;
            Assert.InRange(lm.iBubbleCount, 3, 400);
            Assert.True(lm.star1 < lm.star2 && lm.star2 < lm.star3, $"level {n} stars");
            Assert.Equal(lm.LTbubble.Count, board.BoardBubbles().Count());
            Assert.NotNull(board.ready_1);
            Assert.NotNull(board.ready_2);
            // Rows count downwards from 0 at the top, so the largest row number is the lowest
            // bubble.
            var lowest = lm.LTbubble.Max(c => c.row);
            var camY = BubbleGrove.Engine.Rendering.Camera.main!.transform.position.Y;
            // A short board leaves the camera at its top limit; a longer one puts it LowOffset
            // below the centre of the lowest row.
            var expected = lowest <= MapMoveSpawner.ShortBoardRows ? MapMoveSpawner.TopLimit : BubbleSpawner.GetPosByRowAndCol(lowest, 0).Y - MapMoveSpawner.LowOffset;
            Assert.Equal(expected, camY, 3);

            // The top row is wholly below the top display, or wholly above the screen: never on
            // screen under the display's pieces or between them.
            var hudBottom = TopDisplay.BottomEdge();
            var cam = BubbleGrove.Engine.Rendering.Camera.main!;
            var row0 = cam.WorldToDraw(board.GetSquare(0, 0).transform.position).Y;
            // Drawn Y grows downwards. With the display ending at 150, a row centred at 182 has
            // its top edge at 150 and counts as shown; one centred at -32 ends at 0 and counts as
            // gone; one centred at 100 is neither and fails.
            var shown = row0 - BubbleRadiusPx >= hudBottom;
            var gone = row0 + BubbleRadiusPx <= 0;
            Assert.True(shown || gone, $"level {n}: row 0 spans {row0 - BubbleRadiusPx:0}..{row0 + BubbleRadiusPx:0} px, the top display ends at {hudBottom:0} px");
            if (lowest <= MapMoveSpawner.ShortBoardRows) Assert.True(shown, $"level {n}: a short board hides row 0");
        }
    }

    /// <summary>
    /// Half the height of a bubble in drawn pixels, used to turn the centre of row 0 into its top
    /// and bottom edges.
    /// </summary>
    private const float BubbleRadiusPx = 32;
}
