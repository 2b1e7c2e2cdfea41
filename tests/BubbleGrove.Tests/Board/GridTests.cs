/*
 * Pins the geometry of the staggered board through BubbleSpawner and BoardGeometry: neighbours,
 * second ring, valid cells, cell positions and the mirror at the side walls. The calls take plain
 * numbers and need no open board. Even rows have eleven columns and odd rows ten, shifted right by
 * half a cell, which explains most of the expected values.
 */
using System.Numerics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Tests.Board;

public class GridTests
{
    [Fact]
    public void Neighbours_follow_the_fixed_order_and_skip_invalid_cells()
    {
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 0) }, BubbleSpawner.GetAround(0, 0));
        // Row 1 ends at column 9, so there is no right neighbour, while the shift makes the cell
        // touch columns 9 and 10 in rows 0 and 2.
        Assert.Equal(new[] { new Vector2(1, 8), new Vector2(0, 9), new Vector2(2, 9), new Vector2(0, 10), new Vector2(2, 10) }, BubbleSpawner.GetAround(1, 9));
        Assert.Empty(BubbleSpawner.GetAround(1, 10));
        Assert.Equal(6, BubbleSpawner.GetAround(4, 5).Count);
    }

    [Fact]
    public void The_second_ring_written_into_a_span_is_the_listed_ring_in_its_order()
    {
        // The settle pushes the second ring through the span form; every cell of the board,
        // edges and both row parities included, must give the same cells in the same order.
        Span<(int row, int col)> ring = stackalloc (int, int)[BoardGeometry.MaxSecondRing];
        // Both loops start one before the board and end one past it, so cells just outside are
        // compared too.
        for (var r = -1; r <= BoardGeometry.Rows; r++)
            for (var c = -1; c <= BoardGeometry.Cols; c++)
            {
                // The buffer is reused, so just the first n entries belong to this cell.
                var n = BoardGeometry.GetAnimAll(r, c, ring);
                var cells = new List<Vector2>();
                foreach (var (row, col) in ring[..n]) cells.Add(new Vector2(row, col));
                Assert.Equal(BubbleSpawner.GetAnimAllList(r, c), cells);
            }
        Assert.Equal(12, BoardGeometry.GetAnimAll(4, 5, ring));
    }

    [Theory]
    [InlineData(3, 10, false)]
    [InlineData(150, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(2, 10, true)]
    [InlineData(149, 9, true)]
    [InlineData(0, -1, false)]
    public void Valid_cells(int row, int col, bool valid) => Assert.Equal(valid, BubbleSpawner.IsValidPos(row, col));

    /// <summary>
    /// Columns are 0.64 apart and odd rows start 0.32 further right: -2.88 + 10 * 0.64 = 3.52. That
    /// last case is not a valid cell, yet it still gets a position.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -3.2f, 6.08f)]
    [InlineData(1, 0, -2.88f, 5.5259137f)]
    [InlineData(2, 10, 3.2f, 4.9718274f)]
    [InlineData(1, 10, 3.52f, 5.5259137f)]
    public void Cell_positions(int row, int col, float x, float y)
    {
        var p = BubbleSpawner.GetPosByRowAndCol(row, col);
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
    }

    /// <summary>
    /// Each fold maps x to 2 * bound - x, or to -2 * bound - x on the left. With a bound of 3.28,
    /// 10 becomes -3.44 and then -3.12.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3.06f)]
    [InlineData(10.0f, -3.12f)]
    [InlineData(-4.0f, -2.56f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3 * BubbleSpawner.WallBound, -BubbleSpawner.WallBound)]
    [InlineData(-3 * BubbleSpawner.WallBound, BubbleSpawner.WallBound)]
    public void Wall_mirror_folds_x(float x, float expected)
    {
        var p = BubbleSpawner.MoveToPos(new Vector3(x, 2, -10));
        Assert.Equal(expected, p.X, 4);
        Assert.Equal(2, p.Y);
    }

    /// <summary>
    /// From 40 the folds give -33.44, 26.88, -20.32 and 13.76, which is still outside, so the
    /// result is the zero vector.
    /// </summary>
    [Fact]
    public void Wall_mirror_gives_up_after_four_reflections() =>
        Assert.Equal(Vector3.Zero, BubbleSpawner.MoveToPos(new Vector3(40, 2, -10)));
}
