/*
 * Turns bubbles in several ways, steps the host and reads their rotation after each frame or small
 * group of frames. World builds the board shared by the tests: three bubbles in row 0 and one
 * hanging below them at (1,5). The tests cover bubbles at rest, those exempt because they fall or
 * are disabled, and a real fall beside a bubble that stays put.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>Every frame a bubble that is not falling has its rotation reset to none.</summary>
public class UprightTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose of it; the board is only valid while
    /// that world lives.
    /// </summary>
    private static BoardWorld World(out BubbleSpawner board)
    {
        var w = new BoardWorld(2, Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:4,B:0:5,C:0:6,A:1:5"));
        board = w.OpenReady(1);
        return w;
    }

    [Theory]
    [InlineData("field")]
    [InlineData("world")]
    [InlineData("tween")]
    public void A_turned_bubble_is_upright_again_at_the_end_of_the_frame(string how)
    {
        using var w = World(out var board);
        var b = w.At(board, 0, 5)!;
        var t = b.transform;
        // Shares the bubbles' parent but has no bubble component, so its kept 30 degrees show that
        // the reset acts on bubbles and not on the whole parent.
        var other = new GameObject("not a bubble", board.BallParent);
        switch (how)
        {
            case "field": t.localEulerAngles = new Vector3(0, 0, 30); break;
            case "world": t.rotationZ = 45; break;
            case "tween": t.LocalRotateTo(90, 0.1f); break;
        }
        other.transform.localEulerAngles = new Vector3(0, 0, 30);
        // Ten frames outlast the 0.1 s tween, so its writes are checked while it runs and after it
        // ends.
        for (var i = 0; i < 10; i++)
        {
            w.Host.Step();
            Assert.Equal(0, t.localEulerAngles.Z);
        }
        Assert.Equal(30, other.transform.localEulerAngles.Z);
    }

    [Fact]
    public void A_falling_bubble_keeps_its_turn_until_it_no_longer_falls_and_a_disabled_one_until_enabled()
    {
        using var w = World(out var board);
        var falling = w.At(board, 0, 4)!;
        var off = w.At(board, 0, 6)!;
        // Only the flag is set, with no real fall, so physics does not turn the bubble and exactly
        // 20 degrees can be expected.
        falling.isFall = true;
        falling.transform.localEulerAngles = new Vector3(0, 0, 20);
        off.enabled = false;
        off.transform.localEulerAngles = new Vector3(0, 0, 25);
        w.Host.Step(3);
        Assert.Equal(20, falling.transform.localEulerAngles.Z);
        Assert.Equal(25, off.transform.localEulerAngles.Z);

        falling.isFall = false;
        off.enabled = true;
        w.Host.Step();
        Assert.Equal(0, falling.transform.localEulerAngles.Z);
        Assert.Equal(0, off.transform.localEulerAngles.Z);
    }

    [Fact]
    public void Bubbles_tumbling_into_the_buckets_turn_and_the_board_stays_upright()
    {
        using var w = World(out var board);
        var loose = w.At(board, 1, 5)!;
        // The bubble at (1,5) hangs from (0,5) and (0,6); emptying these cells leaves nothing
        // above to hold it.
        foreach (var c in new[] { 4, 5, 6 }) board.Cells.Clear(0, c);
        loose.FallBubble(false);
        var turned = false;
        var stay = Shots.Place(board, "A", 0, 0);
        for (var i = 0; i < 120 && !loose.IsDestroyed; i++)
        {
            w.Host.Step();
            // Checked again because the step may have destroyed the bubble. One frame with a turn
            // is enough, so the flag stays set once raised.
            if (!loose.IsDestroyed && loose.transform.localEulerAngles.Z != 0) turned = true;
            Assert.Equal(0, stay.transform.localEulerAngles.Z);
        }
        Assert.True(turned, "a falling bubble should tumble");
    }
}
