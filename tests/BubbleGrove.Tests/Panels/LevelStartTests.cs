/*
 * Checks the stretch between a loaded board and a playable level, and the purchase of shots later
 * on. Once the board is ready, the ReadyGoUI notice opens, shows the goal, applies a free bucket
 * booster if one was chosen, and closes; PassLevel.bGameStart then turns true. Level brings each
 * world to the point just before the notice, so the tests wait with RunUntil for the state they
 * need.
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
    /// Writes and opens level 1, then waits up to 30 s until the board is set up and has stopped
    /// moving. The before callback runs ahead of Open, so saved player data is in place when the
    /// level reads it. The copy b is needed because a lambda cannot capture an out parameter.
    /// </summary>
    private static BoardWorld Level(out BubbleSpawner board, string gang = "0,0,0,0,0", Action? before = null)
    {
        var w = new BoardWorld(5);
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(3), gang: gang));
        before?.Invoke();
        board = w.Open(1);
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
        // The panel exists before its layout is bound, so the wait is for the text field and not
        // just for the panel.
        Assert.True(w.Host.RunUntil(() => ReadyGoUIPanel.panel?.detail.ReadGoUI_Text != null, 2));
        var notice = ReadyGoUIPanel.panel!;
        Assert.Equal(UIPanelType.ReadyGoUI, UI.Instance.GetTopPanelType());
        Assert.Equal("Ready? Go!\nRescue 3 elves", notice.detail.ReadGoUI_Text.text);
        w.Host.RunFor(1.5);
        Assert.False(PassLevel.bGameStart);

        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 3));
        Assert.InRange(Time.time - readyAt, 2.5, 3.2);
        Assert.Contains("ui_game_start", AudioService.Of(w.Host).RequestedSounds);
        Assert.True(notice.gameObject.IsDestroyed);
        Assert.False(UI.Instance.maskTransform!.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_whose_notice_cannot_open_still_becomes_playable()
    {
        using var w = Level(out _);
        // Without its path the notice cannot be created. Play must still begin, or the level would
        // stay locked.
        UI.Instance.panelPathDict.Remove(UIPanelType.ReadyGoUI);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 3));
        Assert.Null(ReadyGoUIPanel.panel);
    }

    /// <summary>
    /// The cases sit on the edges of the bands: 1 to 14 leaves out bucket 1, 15 to 54 bucket 2, 55
    /// to 84 bucket 4 and 85 to 100 bucket 5. A draw of 0 leaves out none.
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
        // A draw of 10 leaves out bucket 1, so 5 must be filled, and a draw of 90 the reverse. A
        // draw of 30 leaves out bucket 2, which has no gauge here, so either may be filled.
        Assert.NotEqual(ReadyGoUIPanel.LeftOut(GameUI.skilliRand), notice.freeBucket);
        Assert.Equal(800, FindBucket(notice.freeBucket).mtScore);
        Assert.Equal(0, FindBucket(notice.freeBucket == 1 ? 5 : 1).mtScore);
        Assert.Equal(0, DataManager.Instance.GetUserDataI("DB_Skill_SelectNew_0"));
    }

    /// <summary>
    /// Searches inactive objects as well, and throws when the bucket is missing so that the test
    /// fails with a clear message.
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
        using var w = Level(out var board);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart, 4));
        var lm = LevelManager.Instance;
        lm.iBubbleCount = 0;
        GameObject.Destroy(board.ready_1);
        GameObject.Destroy(board.ready_2);
        // Destroying the bubbles does not clear the board's references, so they are set to null to
        // make the shooter count as empty.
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
        // The purchase costs 9, which leaves 11 of the 20 gold.
        Assert.Equal(11, DataManager.Instance.GetUserDataI("DB_GOLD"));
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
    }
}
