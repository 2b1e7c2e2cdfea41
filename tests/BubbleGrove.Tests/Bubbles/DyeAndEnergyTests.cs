/*
 * Checks two board effects by running a simulated board and comparing bubble keys or bucket scores
 * at set times. Each test writes a small level, opens it, takes references to the bubbles or the
 * bucket, triggers one removal and then lets the host run. The dye test looks once before and once
 * after the colour spreads. The two energy tests share one level and differ in how the carrying
 * bubble is removed.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;
using static BubbleGrove.Tests.Bubbles.Specials;

namespace BubbleGrove.Tests.Bubbles;

public class DyeAndEnergyTests
{
    // The dye at (1,5); plain neighbours, an elf in a colour bubble (picture 21) and a stone beside it,
    // and a plain bubble two steps away on a straight line and one off the lines.
    private const string DyeBoard = "A:0:0,B:0:5,B:0:6,AJ:1:4,RS:1:5,B:1:6,H:2:5,B:1:3,B:0:3";

    /// <summary>
    /// A coloured shot passes its own colour to the dye. With H the colour isn't predicted, so the
    /// test only requires a plain type from 1 to 5.
    /// </summary>
    [Theory]
    [InlineData("C", true)]
    [InlineData("H", false)]
    public void A_shot_beside_a_dye_bubble_paints_it_and_the_plain_bubbles_around(string shotKey, bool shotColour)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level(DyeBoard));
        var board = w.OpenReady(1);
        var dye = w.At(board, 1, 5)!;
        var offLine = w.At(board, 0, 3)!.mBubbleData.key;
        var elf = w.At(board, 1, 4)!.mBubbleData.key;
        // The four cells that get painted all start as B, so the key at (0,5) stands for all of
        // them.
        var before = w.At(board, 0, 5)!.mBubbleData.key;
        var shot = Shots.Shoot(board, shotKey, 2, 6);
        Assert.True(shot.isRemove);
        var key = dye.mBubbleData.key;
        if (shotColour) Assert.Equal(Shots.Plain(board, "C"), key);
        Assert.InRange(dye.mType, 1, 5);
        var painted = new[] { (0, 5), (0, 6), (1, 6), (1, 3) };
        w.Host.RunFor(0.5);
        // Half a second in, the paint must not have arrived yet. If the dye took the neighbours'
        // own colour there is no difference to see, so the check is skipped; 0.4 s later the
        // colour must be there.
        if (key != before) Assert.All(painted, c => Assert.NotEqual(key, w.At(board, c.Item1, c.Item2)!.mBubbleData.key));
        w.Host.RunFor(0.4);
        Assert.All(painted, c => Assert.Equal(key, w.At(board, c.Item1, c.Item2)!.mBubbleData.key));
        Assert.Equal(elf, w.At(board, 1, 4)!.mBubbleData.key);
        Assert.Equal("H", w.At(board, 2, 5)!.mBubbleData.key);
        // (0,3) is two steps away but off the six straight lines.
        Assert.Equal(offLine, w.At(board, 0, 3)!.mBubbleData.key);
    }

    [Fact]
    public void Energy_of_kind_three_flies_to_bucket_four_and_scores_there_without_a_gauge()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:5,H:0:8", extra: Layers(down: Rec("MF3", 0, 5))));
        var board = w.OpenReady(1);
        var bucket = BubbleGrove.Engine.Rendering.Camera.main!.transform.Find("Buckets/MuTong4")!.gameObject.GetComponent<MuTong>()!;
        Assert.False(bucket.isSkill);
        var before = bucket.mtScore;
        var b = w.At(board, 0, 5)!;
        Assert.Equal(3, b.iDownType);
        b.RemoveBubble(false, 0, false, true);
        // The score must be unchanged at 1.5 s and 100 higher at 2.2 s, which brackets the flight
        // and shows the points come on arrival.
        w.Host.RunFor(1.5);
        Assert.Equal(before, bucket.mtScore);
        w.Host.RunFor(0.7);
        Assert.Equal(before + 100, bucket.mtScore);
    }

    [Fact]
    public void Energy_on_a_bubble_that_falls_is_lost()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:5,H:0:8", extra: Layers(down: Rec("MF3", 0, 5))));
        var board = w.OpenReady(1);
        var bucket = BubbleGrove.Engine.Rendering.Camera.main!.transform.Find("Buckets/MuTong4")!.gameObject.GetComponent<MuTong>()!;
        var before = bucket.mtScore;
        // The first argument is true here and false in the burst test; the rest of the call is the
        // same.
        w.At(board, 0, 5)!.RemoveBubble(true, 0, false, true);
        // Three seconds outlast the 2.2 s a burst needs to score, so an unchanged score means
        // lost, not late.
        w.Host.RunFor(3);
        Assert.Equal(before, bucket.mtScore);
    }
}
