/*
 * Plays a real board in a headless host and checks where shots land, when a release is refused and
 * what bursts along the way. World writes a level and opens it; Shoot then presses, holds,
 * releases and waits for the flight to end, while tests that must step in midway call Aim and send
 * the release themselves. Aims are screen points, so world positions pass through Click, which
 * needs the camera of an opened world. Other tests leave the shooter alone and compare ShotTrace
 * results with the geometry or with a fresh tracer. Game state sits in statics such as PassLevel
 * and LevelManager.Instance, so it is adjusted only after the world is open.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Tests.Board;

public class ShooterTests
{
    /// <summary>The test table plus a fragile kind "F".</summary>
    private const string Table = BoardWorld.BubbleTable + "F,7,1,3,0,0,0,\nJZ,12,15,14,0,0,0,\n";

    /// <summary>
    /// Cells are "key:row:column" entries. The spawn list holds only B and C while the single
    /// targets are A, so a shot sticks beside its target instead of bursting with it.
    /// </summary>
    private static BoardWorld World(string cells, out BubbleSpawner board, int level = 1)
    {
        var w = new BoardWorld(3, Table);
        w.WriteLevel(level, BoardWorld.Level(cells, spawn: "B:50,C:50"));
        board = w.OpenReady(level);
        Assert.True(PassLevel.bGameStart);
        return w;
    }

    private static Vector2 Click(Vector3 world) => HeadlessHost.WorldToClick(Camera.main!, world);

    /// <summary>A touch point far along the straight line from the loaded bubble through a world point.</summary>
    private static Vector2 Towards(BubbleSpawner board, float x, float y)
    {
        var from = board.ready_1!.transform.position;
        // Depth is left out, so the direction lies in the plane of the board.
        var d = Vector2.Normalize(new Vector2(x - from.X, y - from.Y));
        var a = Click(from);
        // Stops the point at 900 pixels or 10 below the top edge, whichever comes first. With a.Y
        // 800 and d.Y 1 the distance is 790 and the point ends at y 10; with a.Y 1000 and d.Y 0.6
        // the quotient 1650 is cut to 900. The floor of 0.01 keeps a level aim from dividing by
        // zero.
        var far = Math.Min(900f, (a.Y - 10) / MathF.Max(d.Y, 0.01f));
        // Screen y grows downwards while world y grows upwards, hence the minus.
        return new Vector2(a.X + d.X * far, a.Y - d.Y * far);
    }

    /// <summary>Holds the finger at a point for a few frames, as a player aiming.</summary>
    private static void Aim(BoardWorld w, Vector2 at)
    {
        // The finger stays down when this returns, so the caller has to send PointerUp at the same
        // point.
        w.Host.PointerDown(at.X, at.Y);
        w.Host.PointerMove(at.X, at.Y);
        w.Host.Step(6);
    }

    /// <summary>Aims, lets go and waits until the bubble has settled; returns it.</summary>
    private static BubbleObj Shoot(BoardWorld w, BubbleSpawner board, Vector2 at)
    {
        // Both components are taken before the release, because board.ready_1 points to the next
        // bubble once this one has settled.
        var shot = board.ready_1!;
        var rb = shot.GetComponent<ReadyBubble>()!;
        var bubble = shot.GetComponent<BubbleObj>()!;
        Aim(w, at);
        w.Host.PointerUp(at.X, at.Y);
        w.Host.Step();
        Assert.True(rb.move, "the shot did not fire");
        // A power bubble may burst as soon as it lands: settled or gone both end the flight.
        Assert.True(w.Host.RunUntil(() => shot.IsDestroyed || !rb.enabled, 5), "the shot never settled");
        // Can belong to a destroyed object when the bubble burst on landing.
        return bubble;
    }

    /// <summary>
    /// Reads the marker of the cell, not a bubble, so it works for empty cells too.
    /// </summary>
    private static Vector3 Cell(BubbleSpawner b, int r, int c) => b.GetSquare(r, c).transform.position;

    [Theory]
    [InlineData(700, 1063)] // level with the bubble
    [InlineData(660, 970)] // just under 0.3 upwards
    [InlineData(360, 1043)] // right above it but so close that the depth shortens the aim
    [InlineData(360, 30)]   // the top strip of the screen
    public void A_release_that_aims_too_low_or_too_close_or_at_the_top_strip_does_not_fire(float x, float y)
    {
        using var w = World(BoardWorld.Rows(3), out var board);
        var loaded = board.ready_1!;
        // A refused release must not cost a shot, which the unchanged bubble alone would not show.
        var shots = LevelManager.Instance.iBubbleCount;
        Aim(w, new Vector2(x, y));
        w.Host.PointerUp(x, y);
        w.Host.Step(3);
        Assert.Same(loaded, board.ready_1);
        Assert.False(loaded.GetComponent<ReadyBubble>()!.move);
        Assert.Equal(shots, LevelManager.Instance.iBubbleCount);

        // The same bubble fires when aimed properly.
        Shoot(w, board, new Vector2(360, 500));
        // Exactly one shot less: the refused release took none and did not leave the shooter
        // stuck.
        Assert.Equal(shots - 1, LevelManager.Instance.iBubbleCount);
    }

    public enum Busy { Bursting, Scrolling, QueueMoving }

    [Theory]
    [InlineData(Busy.Bursting)]
    [InlineData(Busy.Scrolling)]
    [InlineData(Busy.QueueMoving)]
    public void No_shot_leaves_while_a_bubble_bursts_the_board_scrolls_or_the_queue_moves(Busy busy)
    {
        using var w = World(BoardWorld.Rows(3), out var board);
        var loaded = board.ready_1!;
        // A child of RemoveParent is what counts as a burst in progress. The Bursting case has no
        // branch below because this object simply stays; the other two remove it so that only
        // their own flag can hold the shot.
        var burst = new GameObject("bursting", board.RemoveParent);
        Aim(w, new Vector2(360, 500));
        switch (busy)
        {
            case Busy.Scrolling:
                GameObject.Destroy(burst);
                // Lets the destroy take effect before the flag is set and the finger lifted.
                w.Host.Step();
                MapMoveSpawner.Instance!.isMoveEnd = false;
                break;
            case Busy.QueueMoving:
                GameObject.Destroy(burst);
                w.Host.Step();
                board.isReadyMove = true;
                break;
        }
        w.Host.PointerUp(360, 500);
        w.Host.Step(3);
        // The state is examined when the finger lifts: the aim was a good one, yet the bubble must
        // stay loaded.
        Assert.False(loaded.GetComponent<ReadyBubble>()!.move);
        Assert.Same(loaded, board.ready_1);
    }

    /// <summary>
    /// Rows with an odd number sit half a cell to the right, so the cells under (4, 5) are (5, 4)
    /// and (5, 5). A dead-centre hit has to choose one of them, and the choice is the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, 4)]     // straight up under the centre: below-left
    [InlineData(0.05f, 5, 5)]  // just right of the centre: below-right
    public void A_shot_straight_up_under_a_bubble_settles_below_left_or_below_right(float dx, int row, int col)
    {
        using var w = World(BoardWorld.Rows(3) + ",A:4:5", out var board);
        var target = Cell(board, 4, 5);
        var from = board.ready_1!.transform.position;
        // Precondition: the target hangs exactly above the loaded bubble, so dx alone decides the
        // side.
        Assert.Equal(0f, target.X - from.X, 3);
        var at = Click(new Vector3(target.X + dx, target.Y, from.Z));
        var shot = Shoot(w, board, at);
        Assert.Equal((row, col), (shot.mBubbleData.row, shot.mBubbleData.col));
        // Landing has to update both the cell array and the parent, or the bubble would be drawn
        // on the board without being part of it.
        Assert.Same(shot.gameObject, board.BubbleArray[row, col]);
        Assert.Same(board.BallParent, shot.transform.Parent);

        // The settle sequence ends on the cell's marker at the board's depth.
        w.Host.RunFor(0.5);
        var m = Cell(board, row, col);
        Assert.Equal(new Vector3(m.X, m.Y, -10), shot.transform.position);
        Assert.NotSame(shot.gameObject, board.ready_1);
    }

    [Fact]
    public void A_flight_that_rises_past_the_bubble_it_aimed_at_settles_in_its_chosen_cell()
    {
        // A trace that meets its bubble right beside the loaded one leaves the flight starting
        // past it; here the aimed-at cell is moved far to the side once the shot has left.
        using var w = World(BoardWorld.Rows(3) + ",A:4:5", out var board);
        var target = Cell(board, 4, 5);
        var shot = board.ready_1!;
        var rb = shot.GetComponent<ReadyBubble>()!;
        var at = Click(new Vector3(target.X, target.Y, shot.transform.position.Z));
        Aim(w, at);
        w.Host.PointerUp(at.X, at.Y);
        w.Host.Step();
        Assert.True(rb.move);
        // The pair row and col is the cell to settle in, _row and _col the bubble aimed at. Both
        // are known as soon as the shot moves, and only the second pair is overwritten next, so
        // the landing cell must still be (5, 4).
        Assert.Equal((5, 4), (rb.row, rb.col));
        (rb._row, rb._col) = (0, 0);
        Assert.True(w.Host.RunUntil(() => !rb.enabled, 5), $"the shot flew on to {shot.transform.position}");
        Assert.Same(shot, board.BubbleArray[5, 4]);
    }

    [Fact]
    public void Shots_won_by_the_last_shot_load_a_new_bubble()
    {
        // The last shot bursts a plus-three: the three shots it gives must be playable.
        using var w = new BoardWorld(3, Table + "AA,1,30,7,0,0,1,\nAB,2,31,7,0,0,1,\nAC,3,32,7,0,0,1,\nAD,4,33,7,0,0,1,\nAE,5,34,7,0,0,1,\n");
        // Everything spawned is A, and aiming 0.3 left of (0, 5) brings the shot to where it
        // touches both the A at (0, 4) and the AA at (0, 5), a group of three.
        w.WriteLevel(1, BoardWorld.Level("B:0:0,A:0:4,AA:0:5,B:0:10", spawn: "A:100"));
        var board = w.OpenReady(1);
        LevelManager.Instance.iBubbleCount = 1;
        // The queue was built for the level's own shot count, so it is built again for a single
        // shot; that leaves no second bubble waiting.
        board.initReadyBubble(true, true);
        Assert.Null(board.ready_2);
        var fired = board.ready_1!;
        Shoot(w, board, Click(Cell(board, 0, 5) with { X = Cell(board, 0, 5).X - 0.3f }));
        // One shot minus the one fired plus three won makes 3. The count alone is not enough: the
        // loaded bubble must also be a different, living one that is enabled, with the queue at
        // rest.
        Assert.True(w.Host.RunUntil(() => LevelManager.Instance.iBubbleCount == 3 && board.ready_1 is { IsDestroyed: false } r
            && !ReferenceEquals(r, fired) && r.GetComponent<ReadyBubble>()!.enabled && !board.isReadyMove, 5),
            $"shots {LevelManager.Instance.iBubbleCount}, loaded {(board.ready_1 == null ? "nothing" : ReferenceEquals(board.ready_1, fired) ? "the fired bubble" : "a bubble")}");
    }

    [Fact]
    public void Settling_nudges_the_neighbours_out_and_back()
    {
        using var w = World(BoardWorld.Rows(3) + ",A:4:5", out var board);
        var neighbour = board.BubbleArray[4, 5]!;
        var home = neighbour.transform.position;
        var shot = board.ready_1!;
        Aim(w, Click(Cell(board, 4, 5)));
        w.Host.PointerUp(Click(Cell(board, 4, 5)).X, Click(Cell(board, 4, 5)).Y);
        Assert.True(w.Host.RunUntil(() => !shot.GetComponent<ReadyBubble>()!.enabled, 5));
        // Samples the nudge while it is under way; 0.5 s later it must be over.
        w.Host.RunFor(0.1);
        var pushed = Vector3.Distance(home, neighbour.transform.position);
        // The lower bound proves that the neighbour really moved, the upper one allows PushNear
        // plus rounding.
        Assert.InRange(pushed, 0.15f, BubbleSpawner.PushNear + 0.001f);
        w.Host.RunFor(0.5);
        // Compared exactly, since any remainder would leave the bubble off its cell.
        Assert.Equal(home, neighbour.transform.position);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void A_shot_through_a_gap_in_the_top_row_attaches_to_it(int gap)
    {
        // Columns 2 and 5 are both left out, so nine of the eleven top cells are filled and each
        // case flies at one of two open gaps: 5 straight above, 2 at a slant.
        var cells = string.Join(",", Enumerable.Range(0, 11).Where(c => c != gap && c != 5 && c != 2).Select(c => $"A:0:{c}"));
        using var w = World(cells, out var board);
        var top = Cell(board, 0, gap);
        var shot = Shoot(w, board, Towards(board, top.X, top.Y));
        var rb = shot.GetComponent<ReadyBubble>()!;
        Assert.Equal((0, gap), (shot.mBubbleData.row, shot.mBubbleData.col));
        // The value (-1, -1) means that no bubble was aimed at: the shot was caught by the top row
        // itself.
        Assert.Equal((-1, -1), (rb._row, rb._col));
    }

    [Fact]
    public void Fragile_bubbles_never_stop_a_shot_and_burst_as_it_passes()
    {
        using var w = World(BoardWorld.Rows(3) + ",F:4:5,F:5:5", out var board);
        // Fetched before the shot, because the flight empties these cells and the shot itself ends
        // in (4, 5).
        var f1 = w.At(board, 4, 5)!;
        var f2 = w.At(board, 5, 5)!;
        var from = board.ready_1!.transform.position;
        var rb = board.ready_1!.GetComponent<ReadyBubble>()!;
        var (low, high) = (w.At(board, 5, 5)!, w.At(board, 2, 5)!);
        var shot = Shoot(w, board, Click(new Vector3(from.X, from.Y + 5, from.Z)));
        // It flew past both to the row-3 bubbles and took the fragile one's cell.
        Assert.Equal(3, rb._row);
        Assert.Equal((4, 5), (shot.mBubbleData.row, shot.mBubbleData.col));
        Assert.Contains(f1, rb.burstInFlight);
        Assert.Contains(f2, rb.burstInFlight);
    }

    [Fact]
    public void The_magic_arrow_flies_through_the_bubbles_it_meets_and_bursts_them()
    {
        using var w = World(BoardWorld.Rows(5), out var board);
        var loaded = board.ready_1!.GetComponent<BubbleObj>()!;
        // Changes the loaded bubble in place, so the ReadyBubble read below is the one that flies.
        // The kind is known to the board through the JZ row in Table.
        loaded.ChangeTo("JZ", false);
        var from = board.ready_1!.transform.position;
        var rb = board.ready_1!.GetComponent<ReadyBubble>()!;
        // One bubble from the start of the path and one from near its end, so a flight that bursts
        // only its first contact fails.
        var (low, high) = (w.At(board, 5, 5)!, w.At(board, 2, 5)!);
        var shot = Shoot(w, board, Click(new Vector3(from.X, from.Y + 5, from.Z)));
        // Rows 5 to 0 lie in its way; it stops at the first bubble it meets in the top rows.
        Assert.InRange(rb._row, 0, 1);
        Assert.Contains(low, rb.burstInFlight);
        Assert.Contains(high, rb.burstInFlight);
        Assert.All(rb.burstInFlight, b => Assert.True(b.isRemoveByJian));
        Assert.NotSame(shot.gameObject, board.ready_1);
    }

    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(1, 9, 1)]
    public void A_half_cell_at_the_wall_catches_a_shot_hugging_the_wall_from_0_6(int row, int col, int side)
    {
        // Row 1 has ten cells, columns 0 to 9, so its end cells stand half a cell away from the
        // wall.
        using var w = World($"A:0:5,A:{row}:{col}", out var board);
        var c = Cell(board, row, col);
        var from = board.ready_1!.transform.position;
        // Bounce off the wall just under the bubble: at the wall the path is 0.4 to 0.6 from it.
        var bounce = new Vector3(side * BubbleSpawner.WallBound, c.Y - 0.4f, from.Z);
        // The aim point is three times as far out as the bounce point on the same line, which
        // leaves the direction unchanged.
        var dir = ReadyBubble.AimFrom(from, Camera.main!.WorldToScreenPoint(from + (bounce - from) * 3));
        var tracer = board.Tracer;
        // Load has to come before Trace so that the trace sees the present board.
        tracer.Load(board);
        var path = tracer.Trace(from, dir);
        Assert.Equal((row, col), (path._row, path._col));
        // Each step covers a tenth of dir. With 40 steps counted, this is the point 4.1 times dir
        // from the start, on a straight line through the walls that Mirror folds back between
        // them.
        var q = ShotTrace.Mirror(from + dir / 10f * (path.Steps + 1));
        var d = Vector2.Distance(new Vector2(q.X, q.Y), new Vector2(c.X, c.Y));
        // Beyond Contact an ordinary bubble would have let the shot pass; only the wider reach
        // that applies near the wall explains the catch.
        Assert.InRange(d, ShotTrace.Contact, ShotTrace.WallContact);
        Assert.True(MathF.Abs(q.X) > ShotTrace.WallZone);
    }

    [Theory]
    [InlineData(360, 400)]
    [InlineData(150, 500)]
    [InlineData(600, 420)]
    [InlineData(20, 890)]   // off the left wall
    [InlineData(700, 910)] // off the right wall
    [InlineData(5, 870)]    // a long bank shot
    [InlineData(260, 700)]
    public void The_guide_tip_marks_the_cell_the_shot_settles_in(float x, float y)
    {
        using var w = World(BoardWorld.Rows(2) + ",A:3:0,A:3:1,A:3:8,A:3:9,A:4:4,A:4:5,A:5:3", out var board);
        var line = board.drawLine!;
        Aim(w, new Vector2(x, y));
        // Read while the finger is still down, because the line is cleared once the shot has gone.
        var tip = line.TipCell;
        Assert.NotEqual((-1, -1), tip);
        Assert.True(line.ShownDots > 0);
        var shot = Shoot(w, board, new Vector2(x, y));
        // Ties the guide to the flight: the tip promised before the release must be the cell
        // actually taken, bank shots included.
        Assert.Equal(tip, (shot.mBubbleData.row, shot.mBubbleData.col));
        Assert.Equal(0, line.ShownDots);
    }

    [Fact]
    public void The_short_line_ends_past_the_first_bounce_and_shows_no_tip_when_it_meets_nothing()
    {
        using var w = World("A:0:5", out var board, level: 7);
        // Precondition: this level starts without the flag, so the short line is the one drawn.
        Assert.False(board.useyanchangxian);
        var line = board.drawLine!;
        Aim(w, new Vector2(700, 910));
        Assert.Equal((-1, -1), line.TipCell);
        // At least one dot but fewer than the default number, so the line was cut short rather
        // than hidden.
        Assert.InRange(line.ShownDots, 1, DrawLine.DefaultDots - 1);
        // Hidden dots are left out, as their positions say nothing about the visible line.
        var farthest = line.pointers.Where(p => p!.activeSelfFlag).Max(p => p!.transform.position.Y);
        Assert.True(farthest < Cell(board, 0, 5).Y - 2);
    }

    [Fact]
    public void The_after_shot_poll_waits_for_the_bursting_bubbles()
    {
        using var w = World(BoardWorld.Rows(3), out var board);
        var burst = new GameObject("bursting", board.RemoveParent);
        board.isCheckMove = true;
        board.checkMove();
        // One child in RemoveParent holds the poll for 0.6 s; within 0.4 s of its removal the flag
        // must clear, so the poll has to keep looking.
        w.Host.RunFor(0.6);
        Assert.True(board.isCheckMove);
        GameObject.Destroy(burst);
        w.Host.RunFor(0.4);
        Assert.False(board.isCheckMove);
    }

    [Fact]
    public void Past_the_fourth_reflection_the_path_keeps_bouncing_between_the_walls()
    {
        const float b = BubbleSpawner.WallBound;
        // The unfolded path crosses a wall at b, 3b, 5b and 7b, so 8.5b lies past the fourth
        // reflection. The uneven stride of 0.37 samples different parts of each fold.
        for (var x = 8.5f * b; x < 14 * b; x += 0.37f)
        {
            var q = ShotTrace.Mirror(new Vector3(x, 1, 0));
            Assert.InRange(q.X, -b - 1e-4f, b + 1e-4f);
            // Four wall widths on, the fold repeats.
            Assert.Equal(ShotTrace.Mirror(new Vector3(x - 4 * b, 1, 0)).X, q.X, 3);
            // Left and right must behave alike: a mirrored start gives the mirrored result.
            Assert.Equal(-q.X, ShotTrace.Mirror(new Vector3(-x, 1, 0)).X, 3);
        }
    }
    [Fact]
    public void A_tracer_loaded_again_after_the_board_changed_traces_like_a_new_one()
    {
        using var w = World(BoardWorld.Rows(6), out var board);
        var from = board.ready_1!.transform.position;
        var dirs = new[] { new Vector3(0, 1, 0), Vector3.Normalize(new Vector3(0.25f, 1, 0)), Vector3.Normalize(new Vector3(-0.7f, 1, 0)) };
        (int, int, int, int, int, bool) Run(ShotTrace t, Vector3 d)
        {
            // Loading before every trace lets the shared tracer catch up with board changes; the
            // results become tuples, which compare by value.
            t.Load(board);
            var p = t.Trace(from, d);
            return (p.row, p.col, p._row, p._col, p.Steps, p.Lands);
        }
        var shared = board.Tracer;
        var before = dirs.Select(d => Run(shared, d)).ToArray();

        // Bubbles leave the middle of the container and a new one joins at its end.
        foreach (var (r, c) in new[] { (6, 5), (6, 4), (5, 5), (5, 4), (4, 5) }) w.At(board, r, c)!.RemoveBubble(false, 0, false, true);
        // Waits for the burst bubbles to go, so both tracers are compared on a settled board.
        w.Host.RunUntil(() => board.RemoveParent.childCount == 0, 5);
        // The object enters the container first, then gets its data and last its cell.
        var extra = board.createBall(Cell(board, 6, 1)).GetComponent<BubbleObj>()!;
        extra.InitData(new BUBBLEDATA("A", 6, 1, 0, 0), false, false);
        extra.SetBubble(6, 1);
        w.Host.Step();

        var after = dirs.Select(d => Run(shared, d)).ToArray();
        // A new tracer for each direction has nothing remembered, which makes it the reference.
        Assert.Equal(dirs.Select(d => Run(new ShotTrace(), d)), after);
        // The straight-up path must have changed; otherwise the removals missed it and the
        // equality above would prove nothing.
        Assert.NotEqual(before[0], after[0]);
    }
}
