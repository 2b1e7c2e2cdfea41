using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Bubbles;

namespace BubbleGrove.Tests.Board;

/// <summary>
/// The shot tracer keeps its picture of the board container up to date from what it is told;
/// after every kind of change it must trace exactly as a tracer that reads the container afresh.
/// </summary>
public class TracerSetTests
{
    private static readonly string[] Colours = { "A", "B", "C" };

    // Pairs of one colour in rows 0 to 7: shots make small groups, bursts and falls.
    private static string Board(int lastRow = 7) => string.Join(",",
        Enumerable.Range(0, lastRow + 1).SelectMany(r => Enumerable.Range(0, 11 - r % 2).Select(c => $"{Colours[(r / 2 + c / 2) % 3]}:{r}:{c}")));

    private static BoardWorld World(out BubbleSpawner board)
    {
        var w = new BoardWorld(5, Shots.Table);
        w.WriteLevel(1, BoardWorld.Level(Board(), spawn: "A:30,B:30,C:30", shots: 60));
        var b = w.OpenReady(1);
        Assert.True(w.Host.RunUntil(() => PassLevel.bGameStart && b.ready_1 != null && !b.isReadyMove, 10));
        board = b;
        return w;
    }

    private static readonly Vector3[] Fan = Enumerable.Range(0, 23)
        .Select(i => Vector3.Normalize(new Vector3(-1.1f + i * 0.1f, 1, 0)) * 0.99f).ToArray();

    private static (int, int, int, int, int, bool, bool, Vector3)[] TraceAll(ShotTrace t, BubbleSpawner board, Vector3 from)
    {
        t.Load(board);
        return Fan.Select(d => t.Trace(from, d)).Select(p => (p.row, p.col, p._row, p._col, p.Steps, p.Lands, p.Ended, p.oldmovepos)).ToArray();
    }

    /// <summary>Traces the fan with the board's own tracer, then with one that reads the container afresh; asserts they agree.</summary>
    private static void AssertInStep(BubbleSpawner board, Vector3? from = null)
    {
        var at = from ?? board.ready_1!.transform.position;
        var shared = TraceAll(board.Tracer, board, at);
        var fresh = TraceAll(new ShotTrace(observe: false), board, at);
        Assert.Equal(fresh, shared);
    }

    private static Vector2 Click(Vector3 world) => HeadlessHost.WorldToClick(Camera.main!, world);

    [Fact]
    public void Shots_with_bursts_and_falls_keep_the_tracer_in_step()
    {
        using var w = World(out var board);
        AssertInStep(board);
        var rebuilds = board.Tracer.Rebuilds;
        var aims = new[] { (360f, 300f), (200f, 320f), (520f, 320f), (100f, 420f), (620f, 420f), (300f, 260f), (430f, 260f), (40f, 700f), (680f, 700f) };
        var burst = 0;
        var fell = 0;
        foreach (var (x, y) in aims)
        {
            var before = board.BallParent.childCount;
            var shot = board.ready_1!;
            var rb = shot.GetComponent<ReadyBubble>()!;
            w.Host.Click(x, y);
            Assert.True(rb.move, "the shot did not fire");
            // Mid-flight and mid-burst states are traced too, not only the settled board.
            for (var i = 0; i < 200 && !(board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0 && !rb.enabled && !board.isReadyMove
                     && RemoveController.Instance is { isFallBubble: false, isFallBubbleCheck: false }); i++)
            {
                w.Host.Step();
                if (i % 7 == 0) AssertInStep(board, shot.IsDestroyed ? null : board.ready_1?.transform.position);
                if (board.RemoveParent.childCount > 0) burst++;
                if (board.FallParent.childCount > 0) fell++;
            }
            AssertInStep(board);
            Assert.NotEqual(before, board.BallParent.childCount + (rb.enabled ? 1 : 0));
        }
        Assert.True(burst > 0 && fell > 0, $"the shots should burst ({burst}) and drop ({fell}) bubbles");
        Assert.Equal(rebuilds, board.Tracer.Rebuilds);
    }

    [Fact]
    public void Bubbles_placed_marked_and_taken_out_by_code_keep_the_tracer_in_step()
    {
        using var w = World(out var board);
        AssertInStep(board);
        var rebuilds = board.Tracer.Rebuilds;

        // Bubbles added by a booster: the object joins the container before its component exists.
        foreach (var (key, r, c) in new[] { ("A", 8, 4), ("F3", 8, 5), ("B", 9, 5) }) Shots.Place(board, key, r, c);
        AssertInStep(board);

        // Marked loose or bursting in place, without leaving the container.
        var loose = w.At(board, 8, 4)!;
        loose.isFall = true;
        var bursting = w.At(board, 7, 5)!;
        bursting.isRemove = true;
        AssertInStep(board);
        loose.isFall = false;
        bursting.isRemove = false;
        AssertInStep(board);

        // A bubble moved to another cell, and one taken back out of the container as the shot bench does.
        w.At(board, 9, 5)!.SetBubble(9, 2);
        var back = w.At(board, 8, 5)!;
        board.Cells.Clear(8, 5);
        back.transform.SetParent(board.ReadyBubbleParent, true);
        AssertInStep(board);
        back.transform.SetParent(board.BallParent, true);
        back.SetBubble(8, 5);
        AssertInStep(board);

        // The bubble component alone goes; then the whole object.
        Component.Destroy(w.At(board, 7, 4));
        w.Host.Step();
        AssertInStep(board);
        GameObject.Destroy(w.At(board, 7, 6)!.gameObject);
        w.Host.Step();
        AssertInStep(board);
        Assert.Equal(rebuilds, board.Tracer.Rebuilds);
    }

    [Fact]
    public void A_reordered_container_is_read_again_so_ties_follow_the_new_order()
    {
        using var w = World(out var board);
        AssertInStep(board);
        var rebuilds = board.Tracer.Rebuilds;
        // Two bubbles on one spot touch the path at the same step: the first in the container wins.
        var a = Shots.Place(board, "A", 8, 4);
        var b = Shots.Place(board, "B", 8, 6);
        b.transform.position = a.transform.position;
        var start = board.ready_1!.transform.position;
        var toward = a.transform.position - start;
        var dir = Vector3.Normalize(toward with { Z = 0 }) * 0.99f;
        int AimedCol()
        {
            board.Tracer.Load(board);
            return board.Tracer.Trace(start, dir)._col;
        }
        AssertInStep(board);
        Assert.Equal(4, AimedCol());
        b.transform.SetAsFirstSibling();
        AssertInStep(board);
        Assert.Equal(6, AimedCol());
        Assert.Equal(rebuilds + 1, board.Tracer.Rebuilds);
    }
}
