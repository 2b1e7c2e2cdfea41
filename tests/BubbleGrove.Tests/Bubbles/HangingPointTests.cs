using System.Numerics;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>A hanging point holds what touches it, in every direction, and nothing across the board's edge.</summary>
public class HangingPointTests
{
    private static List<Vector2> NotHeld(string cells)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        // Row 0 holds one bubble far away, so the rest hangs only from the hanging point.
        w.WriteLevel(1, BoardWorld.Level("C:0:5," + cells));
        w.OpenReady(1);
        var rc = RemoveController.Instance!;
        return rc.checkFallBubbleGuadian(rc.checkFallBubble());
    }

    [Theory]
    // Around (5,5), an odd row: left, right, up, down, and the diagonals of column 6.
    [InlineData(5, 5, 5, 4)]
    [InlineData(5, 5, 5, 6)]
    [InlineData(5, 5, 4, 5)]
    [InlineData(5, 5, 6, 5)]
    [InlineData(5, 5, 4, 6)]
    [InlineData(5, 5, 6, 6)]
    // Around (4,5), an even row: the diagonals are those of column 4.
    [InlineData(4, 5, 3, 4)]
    [InlineData(4, 5, 5, 4)]
    public void A_bubble_touching_a_hanging_point_in_any_direction_is_held(int gdRow, int gdCol, int row, int col)
    {
        var loose = NotHeld($"GD:{gdRow}:{gdCol},B:{row}:{col}");
        Assert.DoesNotContain(new Vector2(row, col), loose);
    }

    [Theory]
    // The cell before the first of a row is the last of the row above, not a neighbour.
    [InlineData(3, 0, 2, 10)]
    [InlineData(2, 10, 3, 0)]
    [InlineData(4, 10, 5, 0)]
    // An even row's cell does not touch column c + 1 of the rows beside it.
    [InlineData(4, 5, 3, 6)]
    [InlineData(4, 5, 5, 6)]
    public void A_hanging_point_holds_nothing_it_does_not_touch(int gdRow, int gdCol, int row, int col)
    {
        var loose = NotHeld($"GD:{gdRow}:{gdCol},B:{row}:{col}");
        Assert.Contains(new Vector2(row, col), loose);
    }
}
