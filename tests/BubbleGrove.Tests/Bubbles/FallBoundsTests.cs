/*
 * Checks where a falling bubble may end up and what must not fall at all. The first test overrides
 * a falling bubble's position and speed and waits for its object to be destroyed, which is the
 * sign that it did not escape. The second cuts a seven-cell boss off from the top row and checks
 * that it keeps its place.
 */
using System.Numerics;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class FallBoundsTests
{
    [Theory]
    [InlineData(3.0f, 9f, 25f)]   // high above the screen, flung sideways at the wall
    [InlineData(-3.0f, 9f, -25f)]
    [InlineData(8.0f, 0f, 0f)]    // already beyond the wall: the floor takes it
    [InlineData(-8.0f, 4f, 5f)]
    public void A_falling_bubble_never_leaves_the_play_area_for_good(float x, float aboveTop, float vx)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,C:1:0,C:2:0"));
        var board = w.OpenReady(1);
        var b = w.At(board, 2, 0)!;
        // The fall starts first, so the position and velocity set below act on a body that is
        // already falling.
        b.FallBubble(false);
        var cam = Camera.main!;
        var top = cam.transform.position.Y + cam.orthographicSize;
        b.transform.position = new Vector3(x, top + aboveTop, -8);
        b.GetComponent<Rigidbody2D>()!.velocity = new Vector2(vx, 0);
        Assert.True(w.Host.RunUntil(() => b.gameObject.IsDestroyed, 10), $"still falling at {b.transform.position}");
    }

    [Fact]
    public void A_boss_cut_loose_keeps_its_cell_and_is_not_left_marked_falling()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table + "HBoss,28,48,0,3,2,1,\n");
        // The boss (centre 2,5 and its six parts) hangs from the top row's B only; a shot B bursts them.
        (int r, int c)[] parts = [(2, 4), (2, 6), (1, 5), (3, 5), (1, 4), (3, 4)];
        var level = BoardWorld.Level("B:0:4,B:0:5,B:0:6,HBoss:2:5," + string.Join(",", parts.Select(p => $"HBoss:{p.r}:{p.c}")));
        // Sets i to 1 on the six parts and leaves the centre at 0. The replacement matches the
        // exact text Level writes; if that format changes, it silently does nothing.
        foreach (var (r, c) in parts)
            level = level.Replace($"\"key\":\"HBoss\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":0", $"\"key\":\"HBoss\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":1");
        w.WriteLevel(1, level);
        var board = w.OpenReady(1);
        var boss = w.At(board, 2, 5)!;
        Shots.Shoot(board, "B", 0, 3);
        Shots.Settle(w, board);
        // The empty cell shows that the shot burst the support; without it, the checks on the boss
        // would also pass with nothing cut.
        Assert.Null(board.BubbleArray[0, 5]);
        Assert.False(boss.isFall);
        Assert.Same(boss.gameObject, board.BubbleArray[2, 5]);
    }
}
