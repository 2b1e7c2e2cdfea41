/*
 * Pins down the cell lists that PowerArea computes for the powers, without opening a board. Even
 * rows have 11 cells and odd rows 10, so the neighbours of a cell shift with the parity of its
 * row, and several tests use both parities. Where order matters to a blast, the lists are compared
 * in order.
 */
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Tests.Bubbles;

public class PowerAreaTests
{
    private static string Cells(IEnumerable<(int r, int c)> cells) => string.Join(" ", cells.Select(x => $"{x.r}:{x.c}"));

    /// <summary>
    /// Row -1 lies above the board and yields an empty list rather than an error.
    /// </summary>
    [Theory]
    [InlineData(4, 11)]
    [InlineData(5, 10)]
    [InlineData(-1, 0)]
    public void A_row_runs_over_its_own_length(int row, int cells) => Assert.Equal(cells, PowerArea.Row(row).Count);

    /// <summary>
    /// A row an odd distance above offers two cells, an even distance one. From (8,0) the left cell
    /// of each pair would be column -1, so only column 0 remains.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "1:4 1:5 0:5")]
    [InlineData(7, 3, "6:3 6:4 5:3 4:3 4:4 3:3 2:3 2:4")]
    [InlineData(8, 0, "7:0 6:0 5:0 4:0 3:0")]
    [InlineData(0, 4, "")]
    public void Wood_reaches_up_to_five_rows_straight_above(int r, int c, string expected) =>
        Assert.Equal(expected, Cells(PowerArea.WoodColumn(r, c).Select(x => (x.r, x.c))));

    [Fact]
    public void Wood_waits_a_fifth_of_a_second_per_row_above()
    {
        var ks = PowerArea.WoodColumn(7, 3).Select(x => x.k);
        Assert.Equal(new[] { 1, 1, 2, 3, 3, 4, 5, 5 }, ks);
    }

    [Fact]
    public void Ring_two_holds_the_twelve_cells_two_steps_away_each_once()
    {
        var ring2 = PowerArea.Ring2(6, 5);
        Assert.Equal(12, ring2.Count);
        Assert.Equal(12, ring2.Distinct().Count());
        Assert.DoesNotContain((6, 5), ring2);
        Assert.All(PowerArea.Ring1(6, 5), c => Assert.DoesNotContain(c, ring2));
        Assert.Contains((4, 5), ring2);
        Assert.Contains((6, 3), ring2);
    }

    [Theory]
    [InlineData(6, 5, "4:4 4:6 6:3 6:7 8:4 8:6")]
    [InlineData(5, 5, "3:4 3:6 5:3 5:7 7:4 7:6")]
    public void Dye_paints_only_the_six_cells_on_its_straight_lines_two_steps_away(int r, int c, string expected)
    {
        // Sorted first, so the order in which DyeRing2 returns its cells is not part of the rule.
        var got = PowerArea.DyeRing2(r, c).OrderBy(x => x.r).ThenBy(x => x.c);
        Assert.Equal(expected, Cells(got));
    }

    [Fact]
    public void The_three_power_blast_takes_its_row_and_below_first_then_the_rows_above_nearest_first()
    {
        // From row 5 come three rows below, then three above. From row 1 the upward part ends at
        // row 0.
        Assert.Equal(new[] { 5, 6, 7, 8, 4, 3, 2 }, PowerArea.ThreeRows(5));
        Assert.Equal(new[] { 1, 2, 3, 4, 0 }, PowerArea.ThreeRows(1));
    }

    [Fact]
    public void The_four_power_sweep_runs_bottom_up_to_eleven_rows_above_the_bubble()
    {
        // The arguments are the lowest row and the bubble's row. 20 - 11 gives 9 as the last row;
        // 6 - 11 is negative, so the sweep ends at 0.
        Assert.Equal(Enumerable.Range(9, 12).Reverse(), PowerArea.FourRows(20, 20));
        Assert.Equal(Enumerable.Range(0, 9).Reverse(), PowerArea.FourRows(8, 6));
    }
}
