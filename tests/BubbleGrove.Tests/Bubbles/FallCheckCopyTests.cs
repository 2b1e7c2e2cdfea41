using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>
/// The fall check keeps its copy of the grid between walks; after every kind of change it must
/// find the same loose cells as a plain walk over the board as it is now.
/// </summary>
public class FallCheckCopyTests
{
    /// <summary>The loose cells by a walk from row 0 over the board's bubbles, read afresh.</summary>
    internal static List<Vector2> Expected(BubbleSpawner board)
    {
        bool Holds(int r, int c) => BubbleSpawner.IsValidPos(r, c) && board.BubbleAt(r, c) is { isRemove: false };
        var held = new bool[BubbleSpawner.rows, BubbleSpawner.cols];
        var todo = new Queue<(int, int)>();
        for (var c = 0; c < BubbleSpawner.cols; c++)
            if (Holds(0, c)) { held[0, c] = true; todo.Enqueue((0, c)); }
        var loose = new List<Vector2>();
        if (todo.Count == 0)
        {
            for (var r = 0; r < BubbleSpawner.rows; r++)
                for (var c = 0; c < BubbleSpawner.cols - r % 2; c++)
                    if (board.BubbleAt(r, c) != null) loose.Add(new Vector2(r, c));
            return loose;
        }
        while (todo.Count > 0)
        {
            var (r, c) = todo.Dequeue();
            foreach (var n in BubbleSpawner.GetAround(r, c))
            {
                int nr = (int)n.X, nc = (int)n.Y;
                if (held[nr, nc] || !Holds(nr, nc)) continue;
                held[nr, nc] = true;
                todo.Enqueue((nr, nc));
            }
        }
        for (var r = 0; r < BubbleSpawner.rows; r++)
            for (var c = 0; c < BubbleSpawner.cols; c++)
                if (!held[r, c] && Holds(r, c)) loose.Add(new Vector2(r, c));
        return loose;
    }

    private static void AssertLoose(BubbleSpawner board, params (int r, int c)[] cells)
    {
        var found = RemoveController.Instance!.checkFallBubble();
        Assert.Equal(Expected(board), found);
        Assert.Equal(cells.Select(c => new Vector2(c.r, c.c)), found);
    }

    [Fact]
    public void Loose_cells_follow_cell_changes_marks_moves_and_destroys()
    {
        using var w = new BoardWorld(2, Shots.Table);
        // A column hanging from (0,5) down to row 4, with a side branch at row 2.
        w.WriteLevel(1, BoardWorld.Level("A:0:5,B:1:4,C:2:5,A:2:6,B:3:4,C:4:5,A:4:6"));
        var board = w.OpenReady(1);
        AssertLoose(board);

        // An emptied cell cuts everything below it; put back, it holds them again.
        var keep = w.At(board, 2, 5)!;
        board.Cells.Clear(2, 5);
        AssertLoose(board, (2, 6), (3, 4), (4, 5), (4, 6));
        board.Cells.Set(2, 5, keep);
        AssertLoose(board);

        // A bursting bubble holds nothing; the mark is taken back.
        var mid = w.At(board, 1, 4)!;
        mid.isRemove = true;
        AssertLoose(board, (2, 5), (2, 6), (3, 4), (4, 5), (4, 6));
        mid.isRemove = false;
        AssertLoose(board);

        // A bubble moved to another cell leaves its old one.
        var low = w.At(board, 4, 6)!;
        board.Cells.Set(5, 5, low);
        Assert.Null(board.BubbleArray[4, 6]);
        AssertLoose(board);
        board.Cells.Clear(4, 5);
        AssertLoose(board, (5, 5));

        // A destroyed object leaves its cell empty although the cell still names it.
        GameObject.Destroy(board.BubbleArray[3, 4]);
        w.Host.Step();
        Assert.NotNull(board.BubbleArray[3, 4]);
        AssertLoose(board, (5, 5));
        GameObject.Destroy(board.BubbleArray[0, 5]);
        w.Host.Step();
        AssertLoose(board, (1, 4), (2, 5), (2, 6), (5, 5));

        // The bubble component alone goes.
        Component.Destroy(w.At(board, 2, 6));
        w.Host.Step();
        AssertLoose(board, (1, 4), (2, 5), (5, 5));
    }
}
