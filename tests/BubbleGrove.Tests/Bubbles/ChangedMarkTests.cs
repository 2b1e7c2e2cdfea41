using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>The board clears the changed-this-shot mark of the bubbles in its cells, and only of those.</summary>
public class ChangedMarkTests
{
    private static string Other(BubbleSpawner board, BubbleObj b) =>
        new[] { "A", "B", "C" }.Select(k => Shots.Plain(board, k)).First(k => k != b.mBubbleData.key);

    [Fact]
    public void The_clear_takes_the_mark_off_every_bubble_in_a_cell_and_leaves_the_others()
    {
        using var w = new BoardWorld(2, Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:5,B:0:6,C:1:4,A:1:5,B:2:5"));
        var board = w.OpenReady(1);

        var inOwnCell = w.At(board, 0, 5)!;
        inOwnCell.ChangeTo(Other(board, inOwnCell), false);
        // Held by a cell other than the one its record names.
        var elsewhere = w.At(board, 1, 4)!;
        elsewhere.isCheck = true;
        board.Cells.Set(3, 4, elsewhere);
        // Marked twice around a clear by someone else.
        var twice = w.At(board, 2, 5)!;
        twice.isCheck = true;
        twice.isCheck = false;
        twice.isCheck = true;
        // In the shooter, not on the board.
        var loaded = board.ready_1!.GetComponent<BubbleObj>()!;
        loaded.ChangeTo(Other(board, loaded), false);
        Assert.True(inOwnCell.isCheck && elsewhere.isCheck && twice.isCheck && loaded.isCheck);

        board.SetBubbleCheck();
        Assert.False(inOwnCell.isCheck);
        Assert.False(elsewhere.isCheck);
        Assert.False(twice.isCheck);
        Assert.True(loaded.isCheck);

        // Once it settles in a cell the next clear finds it; a bubble marked after a clear is found too.
        loaded.transform.SetParent(board.BallParent, true);
        loaded.SetBubble(3, 6);
        w.At(board, 0, 6)!.isCheck = true;
        board.SetBubbleCheck();
        Assert.False(loaded.isCheck);
        Assert.False(w.At(board, 0, 6)!.isCheck);
        Assert.All(board.BoardBubbles(), b => Assert.False(b.isCheck));
    }
}
