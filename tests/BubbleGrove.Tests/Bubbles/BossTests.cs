/*
 * Checks how bursts next to the boss cost it health, how its turn follows the third shot, and how
 * figures are animated in boss levels. Open builds a level with the boss in the middle and fixes
 * its health at 100, and the tests add pattern bubbles and place shots on chosen cells.
 * LevelManager counts the shots towards the turn, and BossTurn keeps bBoss3Change set until the
 * turn has ended. Tests about the turn alone set the counter to 2, so that the next resolved shot
 * is the third.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class BossTests
{
    /// <summary>
    /// The six neighbours of (3, 5). Row 3 is odd, so its neighbours above and below are in columns
    /// 5 and 6.
    /// </summary>
    private static readonly (int r, int c)[] Parts = { (3, 4), (3, 6), (2, 5), (4, 5), (2, 6), (4, 6) };

    /// <summary>A boss level (80001): the boss centred at (3, 5), row 0 of mixed colours and the given cells.</summary>
    private static (BoardWorld, BubbleSpawner) Open(string cells)
    {
        var w = new BoardWorld(bubbleTable: Specials.Table);
        // Row 0 repeats B, C, D, so no two neighbours match and no A is there to join the groups
        // the tests build.
        var all = "B:0:0,C:0:1,D:0:2,B:0:3,C:0:4,D:0:5,B:0:6,C:0:7,D:0:8,B:0:9,C:0:10,HBoss:3:5," +
            string.Join(",", Parts.Select(p => $"HBoss:{p.r}:{p.c}")) + (cells.Length > 0 ? "," + cells : "");
        var json = BoardWorld.Level(all, shots: 30);
        // Gives the six outer parts i 1 while the centre keeps 0. The search text must match the
        // output of BoardWorld.Level to the letter, since Replace changes nothing, without an
        // error, when it finds no match.
        foreach (var (r, c) in Parts) json = json.Replace($"\"key\":\"HBoss\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":0", $"\"key\":\"HBoss\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":1");
        w.WriteLevel(80001, json);
        var board = w.OpenReady(80000);
        Assert.True(LevelManager.Instance.bBossHuang);
        // A round starting value, so the tests can state the remaining health directly.
        GameUI.action!.iBossHp = 100;
        return (w, board);
    }

    [Fact]
    public void A_group_of_five_each_touching_the_boss_costs_it_two_apiece()
    {
        var (w, board) = Open("A:1:4,A:1:5,A:1:6,A:2:4");
        // The tuple cannot be declared with using, so this second variable is what disposes the
        // world.
        using var _ = w;
        Shots.Shoot(board, "A", 2, 7);
        w.Host.RunFor(1);
        // Four placed bubbles and the shot at (2, 7) form the group, and each touches a boss part:
        // 100 - 5 * 2 = 90.
        Assert.Equal(90, GameUI.action!.iBossHp);
    }

    [Fact]
    public void The_goal_counter_shows_the_boss_beaten_once_its_health_runs_out()
    {
        var (w, board) = Open("A:1:4,A:1:5,A:1:6,A:2:4");
        using var _ = w;
        // Exactly what the same group of five takes away, so the health ends on 0 and not below
        // it.
        GameUI.action!.iBossHp = 10;
        var sum = PassLevel.action!.iMubiaoSum;
        Assert.Equal($"0/{sum}", PassLevel.action.mubiaoCountText!.text);
        Shots.Shoot(board, "A", 2, 7);
        w.Host.RunFor(1);
        Assert.True(PassLevel.bWin);
        Assert.Equal($"{sum}/{sum}", PassLevel.action.mubiaoCountText.text);
    }

    [Fact]
    public void Every_third_shot_after_the_board_check_the_boss_refills_its_pattern_and_clears_stuck_shots()
    {
        var (w, board) = Open("A:1:4,A:1:5");
        using var _ = w;
        var turn = SceneParts.Get<BossTurn>();
        // Shot 1 bursts two pattern bubbles with itself; shots 2 and 3 stick.
        Shots.Shoot(board, "A", 1, 6);
        // The next shot needs a settled board, or the bursts of this one would still be running.
        Shots.Settle(w, board);
        Assert.Null(board.BubbleAt(1, 4));
        var stuck = Shots.Shoot(board, "E", 1, 3);
        Shots.Settle(w, board);
        // Two shots are counted and no turn has begun; the third must start it.
        Assert.Equal(2, LevelManager.Instance.bBossHuang3Change);
        Assert.False(turn.bBoss3Change);
        var stuck2 = Shots.Shoot(board, "E", 1, 2);
        Assert.True(turn.bBoss3Change);
        // The shooter waits for the turn.
        Assert.True(RemoveController.Instance!.bBoss3Change);
        Assert.True(w.Host.RunUntil(() => !turn.bBoss3Change, 10), "the boss turn never ended");
        // The end of the turn is followed by a short wait before the board is examined.
        w.Host.RunFor(0.5);
        Assert.True(stuck.IsDestroyed && stuck2.IsDestroyed, "stuck shots are still on the board");
        Assert.NotNull(board.BubbleAt(1, 4));
        Assert.NotNull(board.BubbleAt(1, 5));
        // The refilled colour may vary, so only its range is checked.
        Assert.InRange(board.BubbleAt(1, 4)!.mType, 1, 5);
        Assert.Contains("sfx_snails_shield", Shots.Sounds(w));
    }

    [Fact]
    public void The_turn_waits_for_the_third_shots_board_check_to_end()
    {
        var (w, board) = Open("");
        using var _ = w;
        var turn = SceneParts.Get<BossTurn>();
        LevelManager.Instance.bBossHuang3Change = 2;
        Shots.Shoot(board, "E", 1, 3);
        Assert.True(board.isCheckMove);
        var castAt = -1.0;
        var checkEndedAt = -1.0;
        // Steps frame by frame, up to 300, to record the first frame of each event; -1 means not
        // seen yet.
        for (var i = 0; i < 300 && castAt < 0; i++)
        {
            w.Host.Step();
            if (checkEndedAt < 0 && !board.isCheckMove) checkEndedAt = i;
            if (Shots.Sounds(w).Contains("sfx_snails_shield")) castAt = i;
        }
        Assert.True(checkEndedAt >= 0 && castAt > checkEndedAt, $"check ended {checkEndedAt}, cast {castAt}");
        // The cast takes 1.5 s from the end of the check.
        Assert.InRange((castAt - checkEndedAt) / 60.0, 1.45, 1.6);
    }

    [Fact]
    public void Big_elves_stand_still_in_a_boss_level_and_shake_elsewhere()
    {
        var (w, board) = Open("JA:1:0");
        using (w)
        {
            var figure = board.BubbleAt(1, 0)!.fx_bigElfObj!.GetComponent<BubbleGrove.Engine.Animation.SkeletonAnimation>()!;
            // No entry on track 0 means that nothing is playing.
            Assert.Null(figure.state.GetCurrent(0));
            var boss = board.Bossobj!.GetComponent<BubbleGrove.Engine.Animation.SkeletonAnimation>()!;
            Assert.Equal("idle", boss.state.GetCurrent(0)!.Animation.Name);
        }
        // Opened only after the first world is disposed, because both use the same static game
        // state.
        using var w2 = new BoardWorld(bubbleTable: Specials.Table);
        w2.WriteLevel(1, BoardWorld.Level("JA:0:0,B:0:5"));
        var board2 = w2.OpenReady(1);
        var shaking = board2.BubbleAt(0, 0)!.fx_bigElfObj!.GetComponent<BubbleGrove.Engine.Animation.SkeletonAnimation>()!;
        Assert.Equal("elf_shake", shaking.state.GetCurrent(0)!.Animation.Name);
        // Still shaking after 3 s, so the animation does not run out.
        w2.Host.RunFor(3);
        Assert.Equal("elf_shake", shaking.state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_turn_that_starts_after_its_shots_check_is_over_still_ends()
    {
        var (w, board) = Open("");
        using var _ = w;
        var turn = SceneParts.Get<BossTurn>();
        LevelManager.Instance.bBossHuang3Change = 2;
        Assert.False(board.isCheckMove);
        // Called directly with no shot fired, so no board check is running whose end could release
        // the turn.
        turn.ShotResolved(won: false);
        Assert.True(turn.bBoss3Change);
        Assert.True(w.Host.RunUntil(() => !turn.bBoss3Change, 5), "the turn waits for a check that never comes, and the shooter with it");
    }
}
