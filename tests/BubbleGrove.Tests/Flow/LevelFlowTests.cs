/*
 * Runs a level in a simulated host and checks what play does to its goal counter, shot count, boss
 * win, fill tokens and stored task counters. Each test makes its own FlowWorld, writes level 1 as
 * text and only then opens it, which yields the board and the level object the test acts on. Time
 * moves only when the test steps the host, so values read between steps belong to one instant.
 * Much of the state sits in shared objects such as PassLevel, GameUI and LevelManager.Instance,
 * and the tests set it after Open, just before the call under test.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Bubbles;

namespace BubbleGrove.Tests.Flow;

/// <summary>The goal counter, elves, shots won and lost, and fill tokens during play.</summary>
public class LevelFlowTests
{
    [Fact]
    public void The_last_elf_wins_the_level_when_it_is_released_even_with_no_shots_left()
    {
        using var w = FlowWorld.Make();
        // The elf cell AJ sits between two A bubbles, so an A shot placed below it completes the
        // group and frees the elf. B:0:0 lies apart from that group, so the win has to come from
        // the goal of 1 and not from an emptied board.
        w.WriteLevel(1, FlowWorld.Level("B:0:0,A:0:4,AJ:0:5,A:0:6", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        // The freeing shot was the last one: nothing is left to fire.
        LevelManager.Instance.iBubbleCount = 0;
        // Changing iBubbleCount does not by itself change the bubbles already loaded, so the queue
        // is rebuilt to match a count of 0.
        board.initReadyBubble(true, true);
        Assert.False(PassLevel.bWin);

        Shots.Shoot(board, "A", 1, 5);
        // Two counters track the goal: iNowMubiaoTmpCount rises when an elf is released,
        // iNowMubiaoCount when it arrives. The win hangs on the first, which is why bWin is
        // already true while the second is still 0.
        Assert.True(w.Host.RunUntil(() => level.iNowMubiaoTmpCount == 1, 3));
        Assert.True(PassLevel.bWin);
        Assert.Equal(0, level.iNowMubiaoCount);
        Assert.Contains("FireworkBurst", Shots.Sounds(w));
        // The parent also holds the fixed target FlyToObj, so one is taken off: two children mean
        // one elf in flight.
        Assert.Equal(1, level.FlyFatherObj!.childCount - 1);

        Assert.True(w.Host.RunUntil(() => level.iNowMubiaoCount == 1, 5));
        Assert.Equal("1/1", level.mubiaoCountText!.text);
        FlowWorld.RunToWinScreen(w);
        // With 0 shots left the out-of-shots offer would normally be due; a level already won must
        // not show it.
        Assert.NotEqual(UIPanelType.NowBuyBubbleUI, UI.Instance.GetTopPanelType());
        Assert.Equal(0, board.iLaunchCount);
    }

    [Fact]
    public void An_elf_flies_to_the_goal_target_and_the_counter_counts_arrivals()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0,A:0:4,AJ:0:5,A:0:6,C:0:9", goal: 3));
        var (board, level) = FlowWorld.Open(w, 1);
        Shots.Shoot(board, "A", 1, 5);
        Assert.True(w.Host.RunUntil(() => level.iNowMubiaoTmpCount == 1, 3));
        // The figure is picked out by not being FlyToObj, the target that shares its parent.
        var figure = level.FlyFatherObj!.Children.Single(t => t.gameObject.name != "FlyToObj");
        var start = figure.localPosition;
        // The expected time comes from the height at which the flight starts, so the position has
        // to be read before the host runs on.
        var expected = PassLevel.FlyDuration(start.Y);
        var t0 = w.Host.Time.timeD;
        Assert.True(w.Host.RunUntil(() => level.iNowMubiaoCount == 1, 5));
        Assert.InRange(w.Host.Time.timeD - t0, expected - 0.05, expected + 0.05);
        // One arrival out of a goal of 3 moves the counter to 1/3 but must not win.
        Assert.False(PassLevel.bWin);
        Assert.Equal("1/3", level.mubiaoCountText!.text);
        Assert.Contains("ui_collect", Shots.Sounds(w));
        Assert.Single(level.mibiaoIconObj!.transform.Children);
    }

    [Fact]
    public void Elf_flight_points_follow_the_side_of_the_goal()
    {
        // The first start lies left of the goal, so its first inner point is the start moved by
        // (50, 10), from (-120, -280) to (-70, -270). The second inner point is pushed sideways
        // from the midpoint M by a ninth of the half distance, giving about (112.8, 145).
        var g = new Vector3(200, 590, 0);
        var (q, r) = PassLevel.FlyInnerPoints(new Vector3(-120, -280, 0), g);
        Assert.Equal(-70, q.X, 3);
        Assert.Equal(-270, q.Y, 3);
        // M = (65, 160), (dx, dy) = (135, 430): R = M + (430 / 9, -135 / 9).
        Assert.Equal(65 + 430f / 9, r.X, 3);
        Assert.Equal(160 - 135f / 9, r.Y, 3);
        var (q2, r2) = PassLevel.FlyInnerPoints(new Vector3(240, -280, 0), g);
        // A start to the right of the goal moves left instead, by 150 in all: 240 becomes 90.
        Assert.Equal(240 - 50 - 100, q2.X, 3);
        var m = new Vector2((q2.X + g.X) / 2, (q2.Y + g.Y) / 2);
        var d = m - new Vector2(q2.X, q2.Y);
        // Here the sideways push has the opposite sign and is a third of the half distance, not a
        // ninth, so the path bends to the other side and more strongly.
        Assert.Equal(m.X - d.Y / 3, r2.X, 3);
        Assert.Equal(m.Y + d.X / 3, r2.Y, 3);
        // A start at -554 gives 0.8 + 0.5 * 469 / 554, about 1.223 seconds.
        Assert.Equal(0.8f + 0.5f * 469 / 554, PassLevel.FlyDuration(-554), 4);
    }

    /// <summary>
    /// Goals of 9 and 10 stand on both sides of the change from one digit to two; the third case
    /// shows that the shift depends on the goal and not on the type.
    /// </summary>
    [Theory]
    [InlineData(9, 1, "0/9", true)]
    [InlineData(10, 1, "0/10", false)]
    [InlineData(4, 2, "0/4", true)]
    public void The_goal_counter_starts_at_zero_and_moves_left_for_a_one_digit_goal(int goal, int type, string text, bool shifted)
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal, type: type));
        var (_, level) = FlowWorld.Open(w, 1);
        Assert.Equal(text, level.mubiaoCountText!.text);
        // CountTextHome is the unshifted place. A text such as 0/9 sits 20 to its left, while 0/10
        // stays on it.
        Assert.Equal(level.CountTextHome.X - (shifted ? 20 : 0), level.mubiaoCountText.transform.localPosition.X, 3);
        var icon = level.mibiaoIconObj!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(type == 1 ? new Vector2(54, 58) : new Vector2(66, 62), icon.size);
    }

    [Fact]
    public void A_boss_fights_goal_counter_shows_the_boss_not_an_elf()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (_, level) = FlowWorld.Open(w, 1);
        // The flag is set after the level has opened with its usual icon, so InitMubiao has to run
        // again for the icon to follow it.
        LevelManager.Instance.bBossHuang = true;
        level.InitMubiao();
        var icon = level.mibiaoIconObj!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Vector2(66, 66), icon.size);
        // This world ships no pictures; the boss picture must be one the shipped atlases hold.
        Assert.NotNull(new BubbleGrove.Engine.Content.ContentStore(BubbleGrove.Engine.Content.ContentStore.FindDefaultRoot()).LoadSprite(PassLevel.BossIcon));
    }

    /// <summary>
    /// The limit applies to the count after the gain: 9 becomes 12 and clears the flag, 7 becomes
    /// exactly 10 and keeps it.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(7, false)]
    public void Three_shots_more_remove_the_buy_button_only_above_ten(int before, bool removed)
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iBubbleCount = before;
        // Set to true first, so that a false afterwards can only come from the gain.
        GameUI.isZhiJieBoFang = true;
        level.AddBushu(board.ready_1);
        Assert.Equal(before + 3, LevelManager.Instance.iBubbleCount);
        Assert.Equal(!removed, GameUI.isZhiJieBoFang);
    }

    [Fact]
    public void A_shot_gain_shows_its_copy_then_refills_the_queue()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iBubbleCount = 1;
        // With a single shot left only ready_1 is loaded, which leaves an empty second place for
        // the gain to fill.
        board.initReadyBubble(true, true);
        Assert.Null(board.ready_2);
        level.AddBushu(board.ready_1);
        // The flying copy is a child of AddAndCutObj for as long as its animation lasts, so an
        // empty parent marks the end of it. The copy starts at scale 0 and grows.
        var copy = level.AddAndCutObj!.Children.Single();
        var pic = copy.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(100, pic.sortingOrder);
        Assert.Equal(0, copy.localScale.X);
        w.Host.RunFor(0.3);
        Assert.InRange(copy.localScale.X, 150, 201);
        Assert.True(w.Host.RunUntil(() => level.AddAndCutObj.childCount == 0, 1.5));
        // The second bubble is checked only once the copy is gone, since the refill comes at the
        // end of the animation.
        Assert.NotNull(board.ready_2);
        Assert.Equal(4, LevelManager.Instance.iBubbleCount);
    }

    [Fact]
    public void Three_shots_fewer_stop_at_zero_and_trim_the_queue()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iBubbleCount = 2;
        // Taking 3 from 2 would give -1; the count stops at 0 and does so at once. The loaded
        // bubbles stay until the animation ends, so ready_1 is still there on the next check.
        level.UseBushu(board.ready_1);
        Assert.Equal(0, LevelManager.Instance.iBubbleCount);
        Assert.NotNull(board.ready_1);
        Assert.True(w.Host.RunUntil(() => level.AddAndCutObj!.childCount == 0, 1.5));
        Assert.Null(board.ready_1);
        Assert.Null(board.ready_2);
    }

    [Fact]
    public void A_won_boss_fight_goes_back_to_the_players_place_on_the_map_once()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (_, level) = FlowWorld.Open(w, 1);
        var lm = LevelManager.Instance;
        Stored.PassedLevel.Set(12);
        lm.bBossHuang = lm.bBossHuangReward = true;
        var exits = LevelExit.Exits;
        var lives = UserManager.Instance.LoveCount;
        level.huangbosswin();
        // The repeated call must change nothing: one life is added and the level is left once,
        // even though the win is reported twice.
        level.huangbosswin();
        Assert.Equal(lives + 1, UserManager.Instance.LoveCount);
        // Stops 0.2 seconds short of the stay to show that the exit has not come early; the next
        // run passes the end of it.
        w.Host.RunFor(PassLevel.BossWinStay - 0.2);
        Assert.Equal(exits, LevelExit.Exits);
        w.Host.RunFor(1);
        Assert.Equal(exits + 1, LevelExit.Exits);
        // The selected level is now the stored passed level, 12, and no longer the level that was
        // opened.
        Assert.Equal(12, lm.iNowSelectLevelIndex);
        Assert.Equal(1, DataManager.Instance.GetUserDataI("HuangchongbossFirst"));
    }

    [Fact]
    public void Shots_lost_during_a_swap_end_the_swap_and_leave_the_shooter_free()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iBubbleCount = 4;
        // Four shots less three leave one, so the trim has to drop ready_2 and keep ready_1.
        level.UseBushu(board.ready_1);
        // The swap starts just before the loss trims the queue to its one remaining shot.
        w.Host.RunFor(0.5);
        board.ChangeBubble();
        // isReadyMove is true while a swap is under way. The trim removes one of the two bubbles
        // being swapped, so the swap cannot finish in the usual way and the flag has to be cleared
        // by the trim.
        Assert.True(board.isReadyMove);
        Assert.True(w.Host.RunUntil(() => level.AddAndCutObj!.childCount == 0, 1.5));
        Assert.Null(board.ready_2);
        Assert.NotNull(board.ready_1);
        Assert.True(w.Host.RunUntil(() => !board.isReadyMove, 0.5));
    }

    /// <summary>
    /// The third case also empties the count, but with a poll marked as running the loss must leave
    /// the offer to that poll, or it would be raised twice.
    /// </summary>
    [Theory]
    // A loss that empties the count after the after-shot poll is over raises the offer itself.
    [InlineData(2, false, 1)]
    // A count already at 0 has had its offer; a running poll raises the offer when it ends.
    [InlineData(0, false, 0)]
    [InlineData(2, true, 0)]
    public void Shots_lost_outside_a_shot_still_end_in_the_out_of_shots_offer(int before, bool polling, int raised)
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        LevelManager.Instance.iBubbleCount = before;
        var count = 0;
        LevelContext.Current.ShotsRanOut += () => count++;
        // The flag is forced by hand to stand for a poll in progress; no shot is fired here, so no
        // poll will end and raise the event itself.
        board.isCheckMove = polling;
        level.UseBushu(board.ready_1);
        Assert.True(w.Host.RunUntil(() => level.AddAndCutObj!.childCount == 0, 1.5));
        // A little extra time lets a late or second event show up in the count.
        w.Host.RunFor(0.2);
        Assert.Equal(raised, count);
        if (raised == 1)
            Assert.True(w.Host.RunUntil(() => UI.Instance.GetTopPanelType() == UIPanelType.NowBuyBubbleUI, 2));
    }

    [Fact]
    public void A_fill_token_flies_to_its_bucket_and_marks_it()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 1));
        var (board, level) = FlowWorld.Open(w, 1);
        var from = board.BubbleArray[0, 0]!;
        // The bucket number counts from 0, so 3 is the bucket named MuTong4.
        level.playTianChong(from, 3);
        var token = level.tianchongflyparent!.Children.Single();
        var bucket = level.tianchongTargets[3]!;
        Assert.Equal("MuTong4", bucket.gameObject.name);
        // The bucket's position is brought into the token parent's own space and given the token's
        // depth, so the distance is the flat one the token travels. It must be measured before the
        // token moves.
        var d = Vector3.Distance(token.localPosition, level.tianchongflyparent.InverseTransformPoint(bucket.position) with { Z = token.localPosition.Z });
        var t0 = w.Host.Time.timeD;
        Assert.True(w.Host.RunUntil(() => level.tianchongflyparent.childCount == 0, 5));
        // The token stays 0.2 seconds beyond its flight before it is removed, so that time is
        // added to the duration.
        Assert.InRange(w.Host.Time.timeD - t0, PassLevel.TokenDuration(d) + 0.2 - 0.05, PassLevel.TokenDuration(d) + 0.2 + 0.05);
        Assert.Equal(4, bucket.gameObject.GetComponent<MuTong>()!.mtState);
    }

    [Fact]
    public void Task_counters_of_a_won_level_are_added_to_the_store()
    {
        using var w = FlowWorld.Make();
        w.WriteLevel(1, FlowWorld.Level("B:0:0", goal: 2));
        var (_, level) = FlowWorld.Open(w, 1);
        var dm = DataManager.Instance;
        // A stored 10 shows whether the level's 7 are added or written over it: the sum has to be
        // 17.
        dm.SaveUserDate("DB_iKillBubbleCount", 10);
        level.iKillBubbleCount = 7;
        level.SaveDownGang();
        level.SaveUserTask();
        Assert.Equal(17, dm.GetUserDataI("DB_iKillBubbleCount"));
        Assert.Equal(1, dm.GetUserDataI("DB_iDownGangCount"));
        // No elf was freed in this test, so the 2 matches the level's goal and not a count of
        // arrivals.
        Assert.Equal(2, dm.GetUserDataI("DB_TaskCount1jingling"));
    }
}
