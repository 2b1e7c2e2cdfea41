/*
 * Tests how the elf finds its way up the board, from the neighbour order and step costs to whole
 * walks. Grid holds the walk map, which IEUpdate refreshes from the board, and FindPath searches
 * it. The board's own stepping loop starts the walks, so the tests run the host until the elf's
 * row or the path flags show the result. Those flags and the target in Grid are static and shared
 * between levels, which is why the last test also opens a second level.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;
using Time = BubbleGrove.Engine.Timing.Time;

namespace BubbleGrove.Tests.Bubbles;

public class ElfPathTests
{
    /// <summary>
    /// One frame at 60 per second, used as the tolerance for timing.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds the level's extra layers with a single elf; x carries the row and y the column.
    /// </summary>
    private static string Elf(int row, int col) =>
        $",\"sub\":[],\"qvsub\":[{{\"key\":\"QV\",\"x\":{row},\"y\":{col},\"s\":0,\"i\":0}}],\"down\":[]";

    /// <summary>Every cell of rows 0..last except the listed holes.</summary>
    private static string Block(int last, params (int r, int c)[] holes)
    {
        var cells = new List<string>();
        // Even rows have 11 cells and odd rows 10. Keys cycle with (r + c) % 3, so cells side by
        // side in a row never share a key.
        for (var r = 0; r <= last; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
                if (!holes.Contains((r, c))) cells.Add($"{"ABC"[(r + c) % 3]}:{r}:{c}");
        return string.Join(",", cells);
    }

    /// <summary>
    /// The order is the row above, then left and right, then the row below. Even rows touch columns
    /// c-1 and c in the rows next to them, odd rows c and c+1: (4,3) gives 3:2 3:3, while (5,3)
    /// gives 4:3 4:4. Cells off the map are left out, but 149:10 is listed although odd rows have
    /// no such cell, because the map keeps it as a wall.
    /// </summary>
    [Theory]
    [InlineData(5, 3, "4:3 4:4 5:2 5:4 6:3 6:4")]
    [InlineData(4, 3, "3:2 3:3 4:2 4:4 5:2 5:3")]
    [InlineData(0, 0, "0:1 1:0")]
    [InlineData(149, 9, "148:9 148:10 149:8 149:10")]
    public void Neighbours_come_in_the_walk_order_and_stay_on_the_map(int row, int col, string expected)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(Block(2, (1, 5)), extra: Elf(1, 5)));
        w.OpenReady(1);
        var grid = Grid.action!;
        var got = grid.getNeibourhood(grid.getItemS(row, col)).Select(n => $"{n.x}:{n.y}");
        Assert.Equal(expected, string.Join(" ", got));
    }

    /// <summary>
    /// Diagonal steps cover the smaller difference and straight steps the rest. From (5,3) to (1,5)
    /// the differences are 4 and 2, so 2 * 14 + 2 * 10 = 48, and the way back costs the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, 30)]
    [InlineData(0, 0, 0, 3, 30)]
    [InlineData(0, 0, 2, 2, 28)]
    [InlineData(5, 3, 1, 5, 48)]
    [InlineData(1, 5, 5, 3, 48)]
    public void Step_cost_is_fourteen_per_diagonal_and_ten_per_straight_step(int x, int y, int xx, int yy, int cost) =>
        Assert.Equal(cost, FindPath.getDistanceNodes(new NodeItem(false, x, y), new NodeItem(false, xx, yy)));

    [Fact]
    public void The_walk_map_walls_bubbles_and_the_missing_last_cell_of_odd_rows_and_notices_changes()
    {
        using var w = new BoardWorld();
        // The elf sits in a hole of a full block: it has nowhere to go, so the board stays as built.
        w.WriteLevel(1, BoardWorld.Level(Block(2, (1, 5)), extra: Elf(1, 5)));
        var board = w.OpenReady(1);
        var grid = Grid.action!;
        grid.IEUpdate();
        Assert.True(grid.getItemS(0, 0).isWall);
        Assert.False(grid.getItemS(1, 5).isWall);
        Assert.False(grid.getItemS(3, 3).isWall);
        // Odd rows end at column 9, so column 10 is a wall in row 3 but open in the even row 4.
        Assert.True(grid.getItemS(3, 10).isWall);
        Assert.False(grid.getItemS(4, 10).isWall);
        // IEUpdate returns true when the map already matches the board. After a bubble is placed
        // it returns false once, while taking in the change, and then true again.
        Assert.True(grid.IEUpdate());
        Shots.Place(board, "C", 3, 3);
        Assert.False(grid.IEUpdate());
        Assert.True(grid.IEUpdate());
    }

    [Fact]
    public void An_enclosed_empty_cell_is_never_a_target_and_the_elf_climbs_to_the_open_row_below_it()
    {
        using var w = new BoardWorld();
        // Rows 0-3 full except (2, 5), which its six bubbles wall in.
        w.WriteLevel(1, BoardWorld.Level(Block(3, (2, 5)), extra: Elf(7, 5)));
        var board = w.OpenReady(1);
        var grid = Grid.action!;
        var search = FindPath.action!;
        var elf = board.BubbleFlyObj!.GetComponent<BubbleObj>()!;
        var steps = search.gameObject.GetComponent<ElfSteps>()!;

        // The stepping loop walks the elf from row 7 to the highest open cell it can reach.
        Assert.True(w.Host.RunUntil(() => elf.mBubbleData.row == 4 && !FindPath.bpath && !FindPath.bpath2, 10), "the elf never arrived");
        Assert.Equal(5, elf.mBubbleData.col);
        Assert.False(PassLevel.bWin);
        // The searches below are called directly, so the map is refreshed first.
        grid.IEUpdate();
        Assert.False(search.FindingPath(4, 5, 2, 5, true));
        // The same search succeeds for an open neighbour, so the failure before it comes from the
        // enclosed target and not from the start cell.
        Assert.True(search.FindingPath(4, 5, 5, 5, true));
        // (-1, -1) means there is no better cell to walk to.
        Assert.Equal((-1, -1), steps.FindOverPos(elf));
        // Nothing changed on the board, so the loop keeps stepping without walking.
        w.Host.RunFor(1.5);
        Assert.Equal((4, 5), (elf.mBubbleData.row, elf.mBubbleData.col));
        Assert.False(FindPath.bpath);
    }

    [Fact]
    public void A_walk_ending_in_the_top_row_wins_at_its_start_takes_eleven_hundredths_per_waypoint_and_reports_on_arrival()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level("A:0:0,A:0:1,B:0:2", extra: Elf(4, 5)));
        var board = w.Open(1);
        var grid = Grid.action!;
        // NaN marks that no walk has started; the handler replaces it with the start time.
        float started = float.NaN;
        var winAtStart = false;
        grid.TopRowWalkStarted += () => started = Time.time;
        grid.TopRowWalkStarted += () => winAtStart = true;

        Assert.True(w.Host.RunUntil(() => !float.IsNaN(started), 5), "no walk started");
        Assert.True(winAtStart && PassLevel.bWin);
        var elf = board.BubbleFlyObj!.GetComponent<BubbleObj>()!;
        // Row 4 to row 0 takes four waypoints, and 4 * 0.11 s gives the 0.44 s expected below.
        Assert.Equal(4, Grid.TCount);
        Assert.Equal((0, 5), (Grid.Tx, Grid.Ty));
        var blocked = true;
        Assert.True(w.Host.RunUntil(() =>
        {
            // Combined at each poll, so a single poll with bpath off fails the test; bpath2 going
            // off ends the wait on arrival.
            blocked &= FindPath.bpath;
            return !FindPath.bpath2;
        }, 5));
        Assert.Equal(0.44f, Time.time - started, Frame * 1.5f);
        Assert.True(blocked, "the shooter was free during the walk");
        Assert.True(FindPath.bpath, "a won walk keeps its path so nothing fires again");
        Assert.Equal((0, 5), (elf.mBubbleData.row, elf.mBubbleData.col));
        Assert.Contains(Shots.Sounds(w), s => s.StartsWith("vo_elf_save", StringComparison.Ordinal));

        // Nothing of the won walk reaches the next level: its shooter is free.
        w.WriteLevel(2, BoardWorld.Level("A:0:0,B:0:6"));
        w.OpenReady(2);
        Assert.False(FindPath.bpath || FindPath.bpath2);
        Assert.Equal((-1, -1), (Grid.Tx, Grid.Ty));
    }
}
