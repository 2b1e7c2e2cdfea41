/*
 * Checks how a level gets from loaded to playable and how it is left again: the start notice and
 * its goal line, boosters spent on the way in, shots bought in play, and the path from a loss back
 * to the map. The tests built on Level() begin with the board ready but play not yet begun, then
 * run the host until PassLevel.bGameStart turns true. Progress is read from shared statics such as
 * PassLevel, LevelManager.Instance and each panel's static panel field. The loss tests use a
 * FlowWorld, where an object named MapStandIn shows that the map scene has been reached.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Panels;

public class LevelStartTests
{
    /// <summary>
    /// Writes a three-row level file, opens it and returns once the board is ready and has stopped
    /// moving, or fails after 30 s with the board's LoadError. The before action runs ahead of
    /// Open, so boosters saved in it are stored when the level starts. The caller disposes the
    /// returned world.
    /// </summary>
    private static BoardWorld Level(out BubbleSpawner board, string gang = "0,0,0,0,0", Action? before = null, int level = 1)
    {
        var w = new BoardWorld(5);
        w.WriteLevel(level, BoardWorld.Level(BoardWorld.Rows(3), gang: gang));
        before?.Invoke();
        board = w.Open(level);
        // A lambda cannot capture an out parameter, so the wait below uses this local copy.
        var b = board;
        Assert.True(w.Host.RunUntil(() => b.initReady && !b.gameMove, 30), b.LoadError);
        return w;
    }

    [Fact]
    public void Play_begins_when_the_start_notice_with_the_goal_has_closed()
    {
        using var w = Level(out _);
        var readyAt = Time.time;
        Assert.False(PassLevel.bGameStart);
        // The panel can exist before its text is bound, so the wait is for the text and not just
        // for the panel.
        Assert.True(w.Host.RunUntil(() => ReadyGoUIPanel.panel?.detail.ReadGoUI_Text != null, 2));
        var notice = ReadyGoUIPanel.panel!;
        Assert.Equal(UIPanelType.ReadyGoUI, UI.Instance.GetTopPanelType());
        Assert.Equal("Ready? Go!\nRescue 3 elves", notice.detail.ReadGoUI_Text.text);
        w.Host.RunFor(1.5);
        Assert.False(PassLevel.bGameStart);

        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 3));
        // Measured from the moment the board was ready, so it covers the opening of the notice,
        // its stay and its closing.
        Assert.InRange(Time.time - readyAt, 2.5, 3.2);
        Assert.Contains("ui_game_start", AudioService.Of(w.Host).RequestedSounds);
        Assert.True(notice.gameObject.IsDestroyed);
        Assert.False(UI.Instance.maskTransform!.gameObject.ActiveSelf);
    }

    /// <summary>
    /// The English wording is compared exactly. For the other columns the test asks only that no
    /// placeholder is left and that the goal has its own line.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, "Ready? Go!\nDefeat the boss")]
    [InlineData(false, true, 1, "Ready? Go!\nBring the elf to the top")]
    [InlineData(false, false, 1, "Ready? Go!\nRescue 1 elf")]
    [InlineData(false, false, 2, "Ready? Go!\nRescue 2 elves")]
    public void The_start_notice_names_the_goal_of_its_kind_in_every_language(bool boss, bool movingElf, int elves, string english)
    {
        using var host = new BubbleGrove.Engine.Hosting.HeadlessHost();
        var (key, count) = ReadyGoUIPanel.GoalKey(boss, movingElf, elves);
        // Five elves stand for "many" and give the key of the plural line. Two elves share that
        // key, so their text must contain the count; one elf, the boss and the moving elf have
        // other keys, so their text must differ from the plural line filled with the same count.
        var plural = ReadyGoUIPanel.GoalKey(false, false, 5);
        foreach (var column in LanguageNames.Columns)
        {
            BaseUIAnimation.Language = column;
            BaseUIAnimation.LanguageTp = LanguageNames.NumberOf(column)!.Value;
            var text = GameText.Get(key, count);
            if (column == "English") Assert.Equal(english, text);
            Assert.DoesNotContain("{", text);
            // The goal line is the kind's own, never the many-elves line with a number put in.
            if (key != plural.Key) Assert.NotEqual(GameText.Get(plural.Key, count), text);
            else Assert.Contains(count, text);
        }
    }

    [Fact]
    public void A_level_whose_notice_cannot_open_still_becomes_playable()
    {
        using var w = Level(out _);
        // Without its entry in panelPathDict the notice cannot be made. Play must then begin
        // without waiting for a notice to close.
        UI.Instance.panelPathDict.Remove(UIPanelType.ReadyGoUI);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 3));
        Assert.Null(ReadyGoUIPanel.panel);
    }

    /// <summary>
    /// The rows sit on both sides of each boundary: 1 to 14 leaves out bucket 1, 15 to 54 bucket 2,
    /// 55 to 84 bucket 4 and 85 to 100 bucket 5. A draw of 0 gives 0, which matches no bucket.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(54, 2)]
    [InlineData(55, 4)]
    [InlineData(84, 4)]
    [InlineData(85, 5)]
    [InlineData(100, 5)]
    [InlineData(0, 0)]
    public void The_free_bucket_booster_leaves_out_the_bucket_of_the_draw(int r, int leftOut) =>
        Assert.Equal(leftOut, ReadyGoUIPanel.LeftOut(r));

    [Fact]
    public void A_free_bucket_booster_fills_one_enabled_gauge_and_is_spent()
    {
        using var w = Level(out _, gang: "1,0,0,0,1", before: () =>
        {
            DataManager.Instance.SaveUserDate("DB_Skill_Select_0", 1);
            DataManager.Instance.SaveUserDate("DB_Skill_SelectNew_0", 1);
        });
        Assert.True(w.Host.RunUntil(() => ReadyGoUIPanel.panel?.detail.ReadGoUI_Text != null, 2));
        var notice = ReadyGoUIPanel.panel!;
        Assert.InRange(GameUI.skilliRand, 1, 100);
        // Only buckets 1 and 5 have gauges here, and the draw's bucket is left out.
        Assert.Contains(notice.freeBucket, new[] { 1, 5 });
        // A draw of 10 leaves out bucket 1, so bucket 5 must be the one filled; a draw of 90
        // leaves out bucket 5, so it must be bucket 1. A draw from 15 to 84 allows either.
        Assert.NotEqual(ReadyGoUIPanel.LeftOut(GameUI.skilliRand), notice.freeBucket);
        // The whole 800 goes to the chosen bucket, and the other enabled one stays at 0.
        Assert.Equal(800, FindBucket(notice.freeBucket).mtScore);
        Assert.Equal(0, FindBucket(notice.freeBucket == 1 ? 5 : 1).mtScore);
        Assert.Equal(0, DataManager.Instance.GetUserDataI("DB_Skill_SelectNew_0"));
    }

    /// <summary>
    /// The number n picks the booster through the end of its stored key. Each row sets the
    /// SelectNew key, and the last one the Select key as well.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, 2)]   // longer aim guide
    [InlineData(2, false, false, 3)]  // three waiting bubbles
    [InlineData(2, true, false, 2)]   // also picked on the level panel: the panel's booster gives them
    public void A_failure_help_booster_is_applied_as_it_is_spent(int n, bool pickedToo, bool longGuide, int waiting)
    {
        using var w = Level(out var board, before: () =>
        {
            DataManager.Instance.SaveUserDate("DB_Skill_SelectNew_" + n, 1);
            if (pickedToo) DataManager.Instance.SaveUserDate("DB_Skill_Select_" + n, 1);
        }, level: 7);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 4));
        // Gives the booster time to act after play has begun, before its stored count and its
        // effect are read.
        w.Host.RunFor(0.5);
        Assert.Equal(0, DataManager.Instance.GetUserDataI("DB_Skill_SelectNew_" + n));
        Assert.Equal(longGuide, board.useyanchangxian);
        if (!pickedToo) Assert.Equal(waiting, board.iReadyNum);
    }

    /// <summary>
    /// Searches the active scene, inactive objects included, and returns the first bucket with this
    /// index. It throws when there is none, so a test fails with the bucket's number and not on a
    /// null.
    /// </summary>
    private static MuTong FindBucket(int index)
    {
        foreach (var root in GameHost.Current.Scenes.ActiveScene.Roots)
            foreach (var mt in root.GetComponentsInChildren<MuTong>(true))
                if (mt.mtIndex == index) return mt;
        throw new InvalidOperationException("no bucket " + index);
    }

    [Fact]
    public void Shots_bought_when_the_shooter_is_empty_deal_it_again()
    {
        using var w = Level(out var board, level: 9);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 4));
        var lm = LevelManager.Instance;
        // Empties the shooter completely: no shots left, and both waiting bubbles destroyed and
        // their references cleared. Bubbles found there later can only have been dealt after the
        // purchase.
        lm.iBubbleCount = 0;
        GameObject.Destroy(board.ready_1);
        GameObject.Destroy(board.ready_2);
        board.ready_1 = board.ready_2 = null;
        DataManager.Instance.dDataSystemConfig = DataManager.Instance.LoadData("Data/", "SystemConfig", false, "");
        DataManager.Instance.SaveUserDate("DB_GOLD", 20);
        UI.Instance.OpenPanel(UIPanelType.NowBuyBubbleUI);
        w.Host.RunFor(0.4);
        NowBuyBubbleUIPanel.panel!.OnPayBubble();
        w.Host.RunFor(1.5);
        Assert.Equal(NowBuyBubbleUIPanel.Shots, lm.iBubbleCount);
        Assert.NotNull(board.ready_1);
        Assert.NotNull(board.ready_2);
        // Of the 20 gold, 11 remain, so the purchase took 9.
        Assert.Equal(11, DataManager.Instance.GetUserDataI("DB_GOLD"));
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
    }
}

public class LevelLossChainTests
{
    [Fact]
    public void Refusing_the_continue_offer_leads_through_the_failed_notice_and_the_loss_panel_to_the_map()
    {
        // Follows the whole chain in order: offer refused, failed notice on top, loss panel, map.
        // The waits for the notice and the loss panel are bounded, so a link that never comes
        // fails at its own step.
        using var w = BubbleGrove.Tests.Flow.FlowWorld.Make();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(2)));
        var board = w.OpenReady(1);
        LevelManager.Instance.iBubbleCount = 0;
        UI.Instance.OpenPanel(UIPanelType.NowBuyBubbleUI);
        w.Host.RunFor(0.4);
        NowBuyBubbleUIPanel.panel!.OnCloseButton();
        Assert.True(w.Host.RunUntil(() => UI.Instance.GetTopPanelType() == UIPanelType.TipFail, 1));
        Assert.True(w.Host.RunUntil(() => LosePanel.panel != null, 2));
        Assert.True(PassLevel.bOver);
        // The failure is counted once, although the player passes two more panels after refusing.
        Assert.Equal(1, LevelManager.Instance.iFailure);
        // Lets the loss panel finish coming in before it is closed.
        w.Host.RunFor(1.2);
        LosePanel.panel!.OnCloseButton();
        Assert.True(w.Host.RunUntil(() => GameObject.Find("MapStandIn") != null, 2));
        // Reaching the map has to take the board with it and leave no panel on the stack.
        Assert.True(board.IsDestroyed);
        Assert.Equal(0, UI.Instance.GetPanelCount());
    }

    [Fact]
    public void Restart_on_the_loss_panel_goes_to_the_map_marked_to_reopen_the_level()
    {
        using var w = BubbleGrove.Tests.Flow.FlowWorld.Make();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(2)));
        var board = w.OpenReady(1);
        // Opens the loss panel directly, since this test is about its restart button and not about
        // the way to it.
        UI.Instance.OpenPanel(UIPanelType.Lose);
        w.Host.RunFor(1.3);
        LosePanel.panel!.OnRestartBtn();
        Assert.True(w.Host.RunUntil(() => GameObject.Find("MapStandIn") != null, 2));
        Assert.True(board.IsDestroyed);
        // Both values outlive the scene change in LevelManager.Instance. The flag marks the level
        // for reopening, and the index says which one.
        Assert.True(LevelManager.Instance.bRstart);
        Assert.Equal(1, LevelManager.Instance.iNowSelectLevelIndex);
    }
}
