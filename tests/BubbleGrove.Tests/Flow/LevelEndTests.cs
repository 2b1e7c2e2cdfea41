/*
 * Takes a headless game world through the end of a won level and checks what the board, the score,
 * the stored data and the win screen hold afterwards. Tests write a level, open it with
 * FlowWorld.Open, then enter the end flow where they need it: WinFallBubble for the fireworks,
 * FlyOver for what follows a win, including the challenge chain, StartCheckWin for the wait on the
 * board, or movepanel for the win card alone. They steer it through shared state, the static
 * PassLevel.bWin and the LevelManager and DataManager instances, so those values are set before
 * the flow starts.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.Tests.Bubbles;

namespace BubbleGrove.Tests.Flow;

/// <summary>The end of a won level: board clearing, fireworks, end check, challenge chain and the win screen.</summary>
public class LevelEndTests
{
    /// <summary>
    /// Holds none of the bubbles that free an elf, so the tests mark the win or start the end flow
    /// themselves instead of playing to the goal.
    /// </summary>
    private const string Board = "B:0:0,B:0:1,C:0:2,C:1:0,B:1:1";

    /// <summary>
    /// queue is the number of ready bubbles expected at the shooter, two at most. They are launched
    /// on top of iBubbleCount: 7 shots give 7 + 2 = 9 launches, while the counters of shots left
    /// over stay at 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    public void Fireworks_launch_the_queue_and_every_shot_left(int shots, int queue)
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level(Board, goal: 1));
        var (board, _) = FlowWorld.Open(w, 1);
        var lm = LevelManager.Instance;
        lm.iBubbleCount = shots;
        // Rebuilds the ready bubbles for the new count, as the level opened with 20 shots; with 1
        // shot the queue holds one bubble, with 0 none.
        board.initReadyBubble(true, true);
        // Has to be counted before WinFallBubble empties the board; each bubble counted here must
        // then show a score of 100.
        var onBoard = board.BoardBubbles().Count();
        PassLevel.bWin = true;
        board.WinFallBubble();
        FlowWorld.RunToWinScreen(w);

        Assert.Equal(queue + shots, board.iLaunchCount);
        Assert.Equal(0, board.BallParent.childCount);
        Assert.Equal(onBoard, GameUI.action!.shownScores.Count(s => s == (100, false)));
        Assert.Equal(0, lm.iBubbleCount);
        Assert.Equal(shots, lm.iBubbleCountOver);
        Assert.Equal(shots, board.iOverShootBubbleCount);
        // Launches closer than 300 ms share one shot sound, so only its presence is certain.
        Assert.Equal(shots > 0, Shots.Sounds(w).Contains("b_shoot"));
        // Shots fired as fireworks are not counted as used.
        Assert.Equal(0, lm.RBubbleSum);
        Assert.All(board.launchHistory, v => Assert.InRange(v, -5, 5));
        // The last firework sends the shooter down off the screen, in a second, as the win card comes.
        w.Host.RunFor(1);
        Assert.True(board.moveObj!.position.Y < Camera.main!.transform.position.Y - 8, $"shooter at {board.moveObj.position.Y}");
        if (shots == 7)
        {
            // The sweep rises from -5 and turns down once past 4.
            Assert.Equal(-5, board.launchHistory[0]);
            // Finds the first 5 and expects 3 right after it. Nine launches leave room for this
            // turn; the other rows launch four at most.
            var turn = board.launchHistory.IndexOf(5);
            Assert.True(turn > 0 && turn < board.launchHistory.Count - 1 && board.launchHistory[turn + 1] == 3, string.Join(",", board.launchHistory));
        }
    }

    [Fact]
    public void Few_shots_left_give_random_sideways_speeds_many_the_sweep()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level(Board, goal: 1));
        var (board, _) = FlowWorld.Open(w, 1);
        var go = board.createReadyBall(new Vector3(0, -3, -20));
        go.GetComponent<BubbleObj>()!.InitData(BUBBLEDATA.ForShooter("A"), true, false);
        // The first argument comes out as the sideways speed, next to an upward speed of 12.
        go.GetComponent<BubbleObj>()!.GameOverShootBubble(3, 5);
        Assert.Equal(new Vector2(3, 12), go.GetComponent<BubbleGrove.Engine.Physics.Rigidbody2D>()!.velocity);
    }

    [Fact]
    public void A_challenge_win_carries_score_and_shots_to_the_next_level_without_fireworks()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(10001, FlowWorld.Level(Board, goal: 1));
        w.WriteLevel(10002, FlowWorld.Level("C:0:0", goal: 1, shots: 30));
        var lm = LevelManager.Instance;
        // Entry n stands for level 10000 + n, so a win at index 0 leads on to level 10002.
        lm.dareLevels = new List<int> { 1, 2, 3, 4 };
        lm.dareIndex = 0;
        var (board, level) = FlowWorld.Open(w, 10001);
        // Taken now because the next level brings a new board and flow, and it is the old win
        // screen that must have stayed hidden.
        var win = level.winPanmove!;
        lm.iBubbleCount = 6;
        GameUI.action!.AddScore(1234);
        var onBoard = board.BoardBubbles().Count();
        PassLevel.bWin = true;
        level.FlyOver();
        // The index alone isn't enough: the wait also needs a different BubbleSpawner, since the
        // lines below read the next board through Instance.
        Assert.True(w.Host.RunUntil(() => lm.iNowSelectLevelIndex == 10002 && BubbleSpawner.Instance != board, 6));
        Assert.Equal(0, board.iLaunchCount);
        Assert.False(win.bShown);
        Assert.Equal(1, lm.dareIndex);
        Assert.Equal(6, DataManager.Instance.iDareBushu);
        // Clearing pays 100 a bubble on top of the score: with five bubbles, 1234 + 500 = 1734.
        Assert.Equal(1234 + 100 * onBoard, DataManager.Instance.iDareScore);
        var next = BubbleSpawner.Instance!;
        // The carried 6 must outlive the next level's setup, whose own text gives 30 shots, so it
        // is read only once initReady is set.
        Assert.True(w.Host.RunUntil(() => next.initReady, 10));
        Assert.Equal(6, lm.iBubbleCount);
        Assert.False(PassLevel.bWin);
    }

    [Fact]
    public void The_fourth_challenge_win_opens_the_challenge_result_instead_of_a_win_screen()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(10004, FlowWorld.Level(Board, goal: 1));
        var lm = LevelManager.Instance;
        lm.dareLevels = new List<int> { 1, 2, 3, 4 };
        // Index 3 is the last of four levels, so this win moves it to 4, past the end of the list,
        // and no next level is left to open.
        lm.dareIndex = 3;
        var (_, level) = FlowWorld.Open(w, 10004);
        var win = level.winPanmove!;
        var ended = 0;
        LevelContext.Current.ChallengeChainWon += () => ended++;
        PassLevel.bWin = true;
        level.FlyOver();
        Assert.True(w.Host.RunUntil(() => Game.Panels.DareWinUI.action != null, 6));
        Assert.Equal(1, ended);
        Assert.Equal(4, lm.dareIndex);
        Assert.False(win.bShown);
    }

    [Fact]
    public void A_challenge_level_won_on_its_own_goes_back_to_the_map_without_an_error()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(10001, FlowWorld.Level(Board, goal: 1));
        var lm = LevelManager.Instance;
        // An empty list means there is no chain to continue, although the level number is a
        // challenge one.
        lm.dareLevels = new List<int>();
        lm.dareIndex = 0;
        var (_, level) = FlowWorld.Open(w, 10001);
        PassLevel.bWin = true;
        level.FlyOver();
        Assert.True(w.Host.RunUntil(() => w.Host.Scenes.ActiveScene.name == BubbleGrove.Tests.Map.GameBootScenes.Map, 8));
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("challenge", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(w.Host.Log.Lines, l => l.Contains("won on its own", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 11)]
    public void The_end_check_waits_for_the_board_at_most_eleven_polls(bool stuck, int polls)
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level(Board, goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        // A child of FallParent that never goes away keeps the check waiting until it gives up at
        // its eleventh poll. All eleven must fit in the 0.5 s allowed below.
        if (stuck) _ = new GameObject("never lands", board.FallParent);
        level.StartCheckWin();
        FlowWorld.RunToWinScreen(w, 0.5);
        Assert.Equal(polls, level.icount);
    }

    [Fact]
    public void The_booster_hint_never_shows_in_the_china_edition_and_its_flag_is_kept()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(13, FlowWorld.Level(Board, goal: 1));
        var (_, level) = FlowWorld.Open(w, 13);
        level.StartCheckWin();
        FlowWorld.RunToWinScreen(w);
        Assert.False(PassLevel.SkillTipShown);
        // The stored flag is 1 even though the hint stays hidden, so the two are checked apart.
        Assert.Equal(1, DataManager.Instance.GetUserDataI("DB_iMaxGuide_13"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(3, 200)]
    public void The_win_screen_pays_gold_by_stars_and_records_the_win(int stars, int gold)
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(7, FlowWorld.Level(Board, goal: 1));
        var (_, level) = FlowWorld.Open(w, 7);
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        dm.SaveUserDate("DB_GB", 40);
        // Stars are set by hand, so the payout follows them and not the score: 3 stars turn 40
        // gold into 40 + 200 = 240.
        lm.iNowStar = stars;
        lm.iNowScore = 5000;
        var win = level.winPanmove!;
        // A plain child of the canvas, there to show that movepanel hides it at once, before a
        // frame passes.
        var hudBar = new GameObject("HudBar", Game.UI.UI.Instance.canvasTransform);
        win.movepanel();
        Assert.False(hudBar.ActiveSelf);
        Assert.Equal("+" + gold, win.addgold!.text);
        Assert.Equal(40 + gold, dm.GetUserDataI("DB_GB"));
        Assert.Equal("5000", win.scoreTexten!.text);
        Assert.Equal("7", win.LevelNumberen!.text);
        Assert.True(w.Host.RunUntil(() => win.ButtonNext!.ActiveSelf, 3));
        Assert.True(lm.bLastWin);
        Assert.True(dm.isUpdateWinData);
        Assert.Equal(stars, dm.GetUserDataI("DB_LevelStar_7"));
        Assert.Equal(5000, dm.GetUserDataI("DB_LevelScore_7"));
        Assert.Equal(7, dm.GetUserDataI("DB_iNowPassLevelID"));
        Assert.Contains("ui_win", Shots.Sounds(w));
        Assert.True(Game.Platform.Ads.Instance.IsBannerShown);
    }

    [Fact]
    public void Stars_land_one_by_one_after_the_card_arrives()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level(Board, goal: 1));
        var (_, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iNowStar = 3;
        var win = level.winPanmove!;
        var shownAt = w.Host.Time.timeD;
        win.movepanel();
        Assert.True(w.Host.RunUntil(() => win.starTimes.Count == 3, 4));
        // The card takes 1 s, the routine waits 0.5 s, then a star every 0.4 s.
        Assert.Equal(1.5, w.Host.Time.timeD - shownAt - win.starTimes[2], 1);
        // Times count from the first star. Rounding to steps of 0.05 s absorbs a stray frame of
        // 1/60 s: 0.417 becomes 0.4.
        Assert.Equal(new[] { 0f, 0.4f, 0.8f }, win.starTimes.Select(t => MathF.Round(t * 20) / 20));
        var sounds = Shots.Sounds(w).Where(s => s.StartsWith("ui_winstar", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "ui_winstar1", "ui_winstar2", "ui_winstar3" }, sounds);
        w.Host.RunFor(0.6);
        foreach (var star in new[] { win.Start1!, win.Start2!, win.Start3! })
        {
            Assert.Equal(1, star.transform.localScale.X, 3);
            Assert.Contains(star.transform.Children, c => c.gameObject.name == FlowEffects.EndStar);
        }
    }

    [Fact]
    public void One_star_shows_only_the_first_star()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level(Board, goal: 1));
        var (_, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iNowStar = 1;
        var win = level.winPanmove!;
        win.movepanel();
        // Waits until the next button is out; checked too early, stars 2 and 3 could be hidden
        // merely because their turn had not come.
        Assert.True(w.Host.RunUntil(() => win.ButtonNext!.ActiveSelf, 3));
        Assert.True(win.Start1!.ActiveSelf);
        Assert.False(win.Start2!.ActiveSelf);
        Assert.False(win.Start3!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(16, true)]
    public void Next_may_show_an_interstitial_by_level_number(int levelNumber, bool interstitial)
    {
        Assert.Equal(interstitial, WinPanmove.InterstitialLevel(levelNumber));
        using var w = FlowWorld.Make();
        w.WriteLevel(levelNumber, FlowWorld.Level(Board, goal: 1));
        var (_, level) = FlowWorld.Open(w, levelNumber);
        var ads = Game.Platform.Ads.Instance;
        // With an ad ready in each case, the level number alone decides whether one is shown.
        ads.interstitialReady = true;
        var win = level.winPanmove!;
        win.movepanel();
        Assert.True(w.Host.RunUntil(() => win.ButtonNext!.ActiveSelf, 3));
        w.Host.RunFor(0.4);
        var at = HeadlessHost.WorldToClick(Camera.main!, win.ButtonNext!.transform.position);
        w.Host.Click(at.X, at.Y);
        // FlowWorld creates MapStandIn in the scene it registers as MapScene, so finding it means
        // the level was left.
        Assert.True(w.Host.RunUntil(() => GameObject.Find("MapStandIn") != null, 1));
        Assert.Equal(interstitial ? 1 : 0, ads.InterstitialShows);
        Assert.False(ads.IsBannerShown);
    }

    [Fact]
    public void Win_data_keeps_the_better_score_and_the_highest_level()
    {
        using var w = FlowWorld.Make();
        var dm = DataManager.Instance;
        InitGame.SetLevelStarAndScore(7, 2, 5000);
        InitGame.SetLevelStarAndScore(7, 1, 4000);
        Assert.Equal((2, 5000), (dm.GetUserDataI("DB_LevelStar_7"), dm.GetUserDataI("DB_LevelScore_7")));
        // The score decides and the stars follow it: 6000 with one star replaces 5000 with two, so
        // the stored stars drop.
        InitGame.SetLevelStarAndScore(7, 1, 6000);
        Assert.Equal((1, 6000), (dm.GetUserDataI("DB_LevelStar_7"), dm.GetUserDataI("DB_LevelScore_7")));
        // A win on the lower level 5 must not pull the stored level number back from 7.
        InitGame.SetLevelStarAndScore(5, 3, 100);
        Assert.Equal(7, dm.GetUserDataI("DB_iNowPassLevelID"));
    }

    [Fact]
    public void Points_landing_after_the_win_card_store_the_better_score_with_the_stars_it_earns()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(5, FlowWorld.Level(Board, goal: 1));
        var (_, level) = FlowWorld.Open(w, 5);
        var lm = LevelManager.Instance;
        GameUI.action!.AddScore(1500);
        // Set by hand for the first save and not touched again by the test, so the 2 stars at the
        // end come from the score of 1500 + 1000 = 2500.
        lm.iNowStar = 1;
        var win = level.winPanmove!;
        win.movepanel();
        Assert.True(w.Host.RunUntil(() => win.ButtonNext!.ActiveSelf, 3));
        var dm = DataManager.Instance;
        Assert.Equal((1, 1500), (dm.GetUserDataI("DB_LevelStar_5"), dm.GetUserDataI("DB_LevelScore_5")));
        // A bucket's points land after the card: 2500 lies between the second and third thresholds.
        GameUI.action.AddScore(1000);
        w.Host.RunFor(0.5);
        var at = HeadlessHost.WorldToClick(Camera.main!, win.ButtonNext!.transform.position);
        w.Host.Click(at.X, at.Y);
        Assert.Equal((2, 2500), (dm.GetUserDataI("DB_LevelStar_5"), dm.GetUserDataI("DB_LevelScore_5")));
    }
}
