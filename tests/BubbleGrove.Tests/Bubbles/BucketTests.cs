/*
 * Checks what a bucket gives for each bubble that enters it and what a tap on its full gauge does.
 * Open must run first, because Bucket finds the buckets in the scene it loads. The tests call
 * RuDai in place of a falling bubble and AddSkill to fill a gauge at once, while taps go through
 * the host at the bucket's place on screen. Static state such as PassLevel.bWin and
 * LevelManager.Instance.bBossHuang changes what an entry awards, so it is set after opening.
 */
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class BucketTests
{
    /// <summary>
    /// Buckets are numbered from 1, in the order of the gang list.
    /// </summary>
    private static MuTong Bucket(int i) => GameObject.Find("Main Camera/Buckets/MuTong" + i)!.GetComponent<MuTong>()!;

    /// <summary>
    /// Each gang entry belongs to one bucket: the 0 in third place leaves bucket 3 without a gauge.
    /// </summary>
    private static BubbleSpawner Open(BoardWorld w, string gang = "1,1,0,1,1")
    {
        w.WriteLevel(1, BoardWorld.Level("B:0:0,C:0:5", gang: gang));
        var board = w.OpenReady(1);
        w.Host.RunFor(0.2);
        return board;
    }

    [Fact]
    public void Eight_entries_fill_a_gauge_exactly_and_light_it_once()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        Open(w);
        var mt = Bucket(1);
        Assert.True(mt.isSkill);
        for (var k = 0; k < 7; k++) mt.RuDai(mt.transform.position);
        // Each entry adds 100 and 800 is full, so seven entries raise the mask to 7/8 of
        // FullHeight.
        Assert.Equal(700, mt.mtScore);
        Assert.Equal(700 / 800f * MuTong.FullHeight, mt.mask!.transform.localPosition.Y, 4);
        Assert.Null(mt.jinenglightprefabe);
        mt.RuDai(mt.transform.position);
        var glow = mt.jinenglightprefabe;
        Assert.NotNull(glow);
        Assert.Equal(MuTong.FullHeight, mt.mask.transform.localPosition.Y, 4);
        Assert.Contains("b_enter_buchet_1", Shots.Sounds(w));
        mt.RuDai(mt.transform.position);
        // A ninth entry must keep the same glow object instead of stacking a second one.
        Assert.Same(glow, mt.jinenglightprefabe);
        Assert.True(mt.handler!.lizifly!.ActiveSelf);
    }

    [Fact]
    public void A_bucket_without_a_gauge_hides_it_and_only_scores()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        Open(w);
        var mt = Bucket(3);
        Assert.False(mt.isSkill);
        Assert.False(mt.maskObj!.ActiveSelf);
        // Nine entries, one more than would fill a gauge, so a missing glow is not just a matter
        // of too few.
        for (var k = 0; k < 9; k++) mt.RuDai(mt.transform.position);
        Assert.Null(mt.jinenglightprefabe);
        // Nine entries at 100 points; only scores flagged as coming from a bucket are summed.
        Assert.Equal(900, GameUI.action!.shownScores.Where(s => s.bucket).Sum(s => s.score));
    }

    [Fact]
    public void After_a_win_each_bucket_escalates_its_own_catch_points_and_the_gauge_stays()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        Open(w);
        PassLevel.bWin = true;
        var one = Bucket(1);
        var two = Bucket(2);
        one.RuDai(one.transform.position);
        // The order matters: bucket 2 catches between two entries of bucket 1, so a counter shared
        // by both would give 3000 and 4000 instead of 1000 and 3000.
        one.RuDai(one.transform.position);
        two.RuDai(two.transform.position);
        one.RuDai(one.transform.position);
        Assert.Equal(new[] { 1000, 2000, 1000, 3000 }, GameUI.action!.shownScores.Select(s => s.score));
        // The mask stays at the bottom, since entries after a win feed only the score.
        Assert.Equal(0f, one.mask!.transform.localPosition.Y, 4);
    }

    [Fact]
    public void In_a_boss_level_entries_fill_the_gauge_but_award_nothing()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        Open(w);
        LevelManager.Instance.bBossHuang = true;
        var before = LevelManager.Instance.iNowScore;
        var mt = Bucket(2);
        // Eight entries are just enough to fill the gauge, which shows that the entries did count
        // although no points came.
        for (var k = 0; k < 8; k++) mt.RuDai(mt.transform.position);
        Assert.NotNull(mt.jinenglightprefabe);
        Assert.Equal(before, LevelManager.Instance.iNowScore);
        Assert.Empty(GameUI.action!.shownScores);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Tapping_a_full_gauge_turns_the_loaded_bubble_into_its_power(bool full, bool changes)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        var board = Open(w);
        PassLevel.bGameStart = true;
        var mt = Bucket(5);
        if (full) mt.AddSkill();
        var loaded = board.ready_1!.GetComponent<BubbleObj>()!;
        // Copied beforehand, because the power changes the key on this same bubble.
        var key = loaded.mBubbleData.key;
        var cam = Camera.main!;
        var at = HeadlessHost.WorldToClick(cam, mt.MT!.transform.position);
        w.Host.Click(at.X, at.Y);
        w.Host.Step(3);
        Assert.Equal(changes ? "N" : key, loaded.mBubbleData.key);
        Assert.Equal(changes, loaded.skillbing);
        // Taking the power spends the gauge, which must be back at 0.
        Assert.Equal(changes ? 0 : mt.mtScore, mt.mtScore);
        // Expected false in both cases: a spent gauge loses its glow and an empty one never had
        // it.
        Assert.Equal(full && !changes, mt.jinenglightprefabe != null);
        if (changes) Assert.Contains("skill_use", Shots.Sounds(w));
    }

    [Theory]
    [InlineData("bursting")]
    [InlineData("reloading")]
    [InlineData("scrolling")]
    public void A_tap_while_the_board_is_busy_does_nothing(string busy)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        var board = Open(w);
        PassLevel.bGameStart = true;
        var mt = Bucket(5);
        // With a full gauge, only the busy state can be what stops the tap.
        mt.AddSkill();
        switch (busy)
        {
            // Each case sets one condition, the same three that hold back a shot: a child in
            // RemoveParent, a moving queue or a scrolling board.
            case "bursting": _ = new GameObject("bursting", board.RemoveParent); break;
            case "reloading": board.isReadyMove = true; break;
            default: MapMoveSpawner.Instance!.isMoveEnd = false; break;
        }
        var loaded = board.ready_1!.GetComponent<BubbleObj>()!;
        var key = loaded.mBubbleData.key;
        var at = HeadlessHost.WorldToClick(Camera.main!, mt.MT!.transform.position);
        w.Host.Click(at.X, at.Y);
        w.Host.Step(3);
        Assert.Equal(key, loaded.mBubbleData.key);
        // The refused tap must not use up the power, so the glow is still there.
        Assert.NotNull(mt.jinenglightprefabe);
    }
}
