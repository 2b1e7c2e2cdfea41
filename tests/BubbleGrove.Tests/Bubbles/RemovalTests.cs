/*
 * Checks how a landed shot is resolved: which bubbles join its group, what covers and special
 * neighbours do, and how bursts, combo, score and sounds follow. Most tests write a small level,
 * open it, drop a bubble into a chosen cell with Shots.Shoot and read the marks left at once;
 * those about timing, scores or destruction then run the host. The level must be written before
 * OpenReady, and the board opened before anything is placed. Combo, NoKill and
 * LevelManager.Instance are shared state, so tests set them or note their value just before the
 * shot.
 */
using System.Numerics;
using Time = BubbleGrove.Engine.Timing.Time;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class RemovalTests
{
    /// <summary>
    /// Bursts happen on whole frames, so burst times are compared with a tolerance of one and a
    /// half frames.
    /// </summary>
    private const float Frame = (float)HeadlessHost.FrameSeconds;

    [Fact]
    public void A_chain_of_three_bursts_in_waves_farthest_last()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,A:0:1,B:0:6,B:0:7"));
        var board = w.OpenReady(1);
        var far = w.At(board, 0, 0)!;
        var near = w.At(board, 0, 1)!;
        var start = Time.time;
        var shot = Shots.Shoot(board, "A", 0, 2);

        // iRemoveIndex is the number of steps from the shot through the group. Each step delays
        // the burst by 0.05 s, so index 2 bursts at 0.10 s.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { shot.iRemoveIndex, near.iRemoveIndex, far.iRemoveIndex });
        Assert.All(new[] { shot, near, far }, b => Assert.True(b.isRemove));
        // The cell is emptied as soon as the group is marked, although the bubble itself bursts
        // later.
        Assert.Null(board.BubbleArray[0, 1]);
        w.Host.RunFor(0.5);
        Assert.Equal(0f, shot.burstTime - start, Frame * 1.5f);
        Assert.Equal(0.05f, near.burstTime - start, Frame * 1.5f);
        Assert.Equal(0.10f, far.burstTime - start, Frame * 1.5f);
        Assert.True(shot.gameObject.IsDestroyed && near.gameObject.IsDestroyed && far.gameObject.IsDestroyed);
        Assert.Equal(1, BubbleSpawner.Combo);
    }

    /// <summary>
    /// The shot and its neighbour make a group of two, one short of the three a burst needs, so
    /// both stay and the miss sound plays.
    /// </summary>
    [Fact]
    public void Touching_one_bubble_of_its_colour_bursts_nothing()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:6"));
        var board = w.OpenReady(1);
        var shot = Shots.Shoot(board, "A", 0, 1);
        Assert.False(shot.isRemove);
        Assert.False(w.At(board, 0, 0)!.isRemove);
        Assert.Contains("b_hit_no_match", Shots.Sounds(w));
    }

    /// <summary>
    /// The cover decides the size of the group. If the covered bubble joins, all four in the row
    /// connect; if not, the shot has only the bubble at (0,3), a group of two, and nothing bursts.
    /// </summary>
    [Theory]
    [InlineData("chain", false)]
    [InlineData("web", false)]
    [InlineData("closed door", false)]
    [InlineData("open door", true)]
    public void Chained_webbed_and_closed_door_bubbles_neither_join_nor_bridge(string cover, bool joins)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        // A A* [shot A] A: the covered bubble sits between the shot and the far end.
        w.WriteLevel(1, BoardWorld.Level("A:0:0,A:0:1,A:0:3,B:0:8"));
        var board = w.OpenReady(1);
        var covered = w.At(board, 0, 1)!;
        switch (cover)
        {
            case "chain": covered.InitTop(new BUBBLEDATA("L", 0, 1, 0, 0)); break;
            case "web": covered.AddTop(); break;
            case "closed door": covered.InitTop(new BUBBLEDATA("Men1", 0, 1, 0, 0)); break;
            case "open door": covered.InitTop(new BUBBLEDATA("Men", 0, 1, 0, 0)); break;
        }
        var shot = Shots.Shoot(board, "A", 0, 2);
        // isReadyRemove shows whether the covered bubble itself was taken into the group, apart
        // from whether the shot burst.
        Assert.Equal(joins, covered.isReadyRemove);
        Assert.Equal(joins, shot.isRemove);
        // A removed bubble's cell may already be empty, so null counts as removed.
        Assert.Equal(joins, w.At(board, 0, 0) is null || w.At(board, 0, 0)!.isRemove);
    }

    /// <summary>
    /// The cover takes the whole hit: the chain goes, but the bubble is not marked and keeps its
    /// cell. RemoveBubble is called directly, so no group or neighbour affects the result.
    /// </summary>
    [Fact]
    public void A_chained_bubble_hit_by_a_plain_burst_only_loses_its_chain()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,B:0:6"));
        var board = w.OpenReady(1);
        var b = w.At(board, 0, 0)!;
        b.InitTop(new BUBBLEDATA("L", 0, 0, 0, 0));
        b.RemoveBubble(false, 0, false, true);
        Assert.Null(b.fx_lian_obj);
        Assert.False(b.isRemove);
        Assert.Same(b.gameObject, board.BubbleArray[0, 0]);
        Assert.Contains("b_lock_destroy", Shots.Sounds(w));
    }

    /// <summary>
    /// The sizes sit on both sides of each limit: 6 shows separate scores, 7 and 16 show text 7,
    /// and 17 shows text 8.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 7)]
    [InlineData(16, 7)]
    [InlineData(17, 8)]
    public void Big_groups_show_one_text_with_all_their_points(int n, int text)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        var cells = new List<string>();
        // The shot is the last of the n, so n - 1 are laid out here. Row 1 is odd and has ten
        // cells, and the rest go on in row 2. For n = 17 that fills row 1 and (2,0) to (2,5), and
        // the shot lands at (2,6).
        for (var k = 0; k < n - 1; k++) cells.Add(k < 10 ? $"A:1:{k}" : $"A:2:{k - 10}");
        var shotRow = n - 1 < 10 ? 1 : 2;
        var shotCol = n - 1 < 10 ? n - 1 : n - 11;
        // Row 0 of another colour holds everything up, so nothing falls.
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(0, "B") + "," + string.Join(",", cells)));
        var board = w.OpenReady(1);
        var ui = GameUI.action!;
        var before = LevelManager.Instance.iNowScore;
        Shots.Shoot(board, "A", shotRow, shotCol);
        Shots.Settle(w, board);

        // Bucket scores are left out, so only the bubbles' own floating scores are counted.
        var floating = ui.shownScores.Count(s => !s.bucket);
        if (text == 0)
        {
            Assert.Empty(ui.shownTexts);
            Assert.Equal(n, floating);
        }
        else
        {
            // One text carries the whole sum, such as (8, 170) for 17 bubbles at 10 points each,
            // and replaces the separate scores.
            Assert.Equal(new[] { (text, n * 10) }, ui.shownTexts);
            Assert.Equal(0, floating);
            Assert.Contains("combo1", Shots.Sounds(w));
        }
        // The level score rises by the same amount whichever way the points are shown.
        Assert.Equal(before + n * 10, LevelManager.Instance.iNowScore);
    }

    /// <summary>
    /// Bursting a hanging point leaves both counters as they were, even when the shot also
    /// completes a group of three.
    /// </summary>
    [Theory]
    [InlineData("miss", 0, 3)]
    [InlineData("hit", 4, 0)]
    [InlineData("hanging point", 3, 2)]
    [InlineData("hit beside a hanging point", 3, 2)]
    public void Combo_and_misses_follow_what_the_shot_did(string shot, int combo, int noKill)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        var cells = shot switch
        {
            "miss" => "B:0:0,C:0:5",
            "hit" => "A:0:0,A:0:1,C:0:5",
            "hanging point" => "B:0:0,GD:0:3,C:0:5",
            _ => "A:0:0,A:0:1,GD:0:3,C:0:5",
        };
        w.WriteLevel(1, BoardWorld.Level(cells));
        var board = w.OpenReady(1);
        // Starting at 3 and 2 tells the outcomes apart: a miss gives 0 and 3, a hit gives 4 and 0,
        // and an untouched pair stays 3 and 2.
        BubbleSpawner.Combo = 3;
        BubbleSpawner.NoKill = 2;
        Shots.Shoot(board, "A", 0, 2);
        Assert.Equal(combo, BubbleSpawner.Combo);
        Assert.Equal(noKill, BubbleSpawner.NoKill);
        Assert.Equal(shot == "miss", Shots.Sounds(w).Contains("b_hit_no_match"));
        if (shot.Contains("hanging")) Assert.True(w.At(board, 0, 3) is null || w.At(board, 0, 3)!.isRemove);
    }

    /// <summary>
    /// The stone answers with its own sound, and neither bubble is removed.
    /// </summary>
    [Fact]
    public void A_shot_beside_a_stone_only_knocks_on_it()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("H:0:0,C:0:5"));
        var board = w.OpenReady(1);
        var shot = Shots.Shoot(board, "A", 0, 1);
        Assert.Contains("b_stone", Shots.Sounds(w));
        Assert.False(w.At(board, 0, 0)!.isRemove);
        Assert.False(shot.isRemove);
    }

    /// <summary>
    /// The fragile bubble at (1,2) touches the shot at (0,2). The mirror at (1,0) touches only the
    /// other two of the group, (0,0) and (0,1), so the reaction must reach the neighbours of every
    /// member.
    /// </summary>
    [Fact]
    public void A_fragile_neighbour_bursts_and_a_mirror_takes_the_colour_of_the_group()
    {
        const string table = Shots.Table + "JX,20,20,2,0,0,0,\n";
        using var w = new BoardWorld(bubbleTable: table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,A:0:1,JX:1:0,F3:1:2,C:0:8"));
        var board = w.OpenReady(1);
        Shots.Shoot(board, "A", 0, 2);
        Assert.True(w.At(board, 1, 2) is null || w.At(board, 1, 2)!.isRemove);
        // Plain gives the key that "A" has on this board after the colours are rotated. The type
        // must change along with the key.
        Assert.Equal(Shots.Plain(board, "A"), w.At(board, 1, 0)!.mBubbleData.key);
        Assert.Equal(BubbleKinds.Instance.Get(Shots.Plain(board, "A")).type, w.At(board, 1, 0)!.mType);
    }

    /// <summary>
    /// Removal starts from an outer part, not the centre, so it has to find the centre and spread
    /// from there to the other parts.
    /// </summary>
    [Fact]
    public void Removing_a_big_bubble_part_removes_the_centre_and_its_other_parts()
    {
        const string table = Shots.Table + "BIG,12,30,0,0,2,0,\n";
        using var w = new BoardWorld(bubbleTable: table);
        w.WriteLevel(1, BoardWorld.Level("C:0:0,C:0:10"));
        var board = w.OpenReady(1);
        var centre = Shots.Place(board, "BIG", 3, 5);
        var parts = BubbleSpawner.GetAround(3, 5).Select(c =>
        {
            var p = Shots.Place(board, "BIG", (int)c.X, (int)c.Y);
            // Place gives every bubble i = 0, as the centre has; 1 marks this one as an outer
            // part.
            p.mBubbleData.i = 1;
            // ToList places the parts once, right here. A lazy query would place new bubbles each
            // time it was read.
            return p;
        }).ToList();
        parts[0].RemoveBubble(false, 0, false, true);
        Assert.True(centre.isRemove);
        Assert.All(parts, p => Assert.True(p.isRemove));
    }

    [Fact]
    public void A_shot_beside_a_lightning_bubble_bursts_it_and_stays_without_a_miss()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("M:0:0,C:0:6"));
        var board = w.OpenReady(1);
        var lightning = w.At(board, 0, 0)!;
        // A start of 2 shows that the combo neither falls to 0 as after a miss nor rises to 3 as
        // after a hit.
        BubbleSpawner.Combo = 2;
        // Below the lightning's row: its blast takes row 0 only, so the shot stays.
        var shot = Shots.Shoot(board, "A", 1, 0);
        Assert.True(lightning.isRemove);
        Assert.False(shot.isRemove);
        Assert.Equal(2, BubbleSpawner.Combo);
        Assert.DoesNotContain("b_hit_no_match", Shots.Sounds(w));
    }

    [Fact]
    public void Shots_left_at_a_win_fly_up_pop_and_raise_the_end_points()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("C:0:6"));
        var board = w.OpenReady(1);
        var lm = LevelManager.Instance;
        // Close to the top on purpose: the two pops show 8500 and 9500, and the value then ends at
        // 9999 instead of 10500.
        lm.ijiesuanScore = 8500;
        // Launched from the loaded bubble's place, above the buckets.
        var at = board.ready_1!.transform.position;
        var first = board.ready_1!.GetComponent<BubbleObj>()!;
        var second = board.createReadyBall(at).GetComponent<BubbleObj>()!;
        // A newly created ball has no colour yet, so it is given shooter data before launch, as
        // the loaded one already has.
        second.InitData(BUBBLEDATA.ForShooter(Shots.Plain(board, "A")), true, false);
        first.GameOverShootBubble(0, 1);
        second.GameOverShootBubble(7, 3);
        // Launching marks the bubble as falling and moves it under FallParent straight away,
        // before any frame runs.
        Assert.True(first.isFall && first.transform.Parent == board.FallParent);
        w.Host.Step(2);
        Assert.True(second.GetComponent<BubbleGrove.Engine.Physics.Rigidbody2D>()!.velocity.X > 1.5f);
        // Held in the air so the timed pop is seen rather than a bucket catch.
        foreach (var b in new[] { first, second })
        {
            var body = b.GetComponent<BubbleGrove.Engine.Physics.Rigidbody2D>()!;
            body.gravityScale = 0;
            body.velocity = Vector2.Zero;
        }
        w.Host.RunFor(1);
        // Sorted, because the test does not depend on which bubble pops first.
        Assert.Equal(new[] { 8500, 9500 }, GameUI.action!.shownScores.Select(s => s.score).Order());
        Assert.Equal(9999, lm.ijiesuanScore);
        // The points appear within the first second, but the objects are only required to be gone
        // after this further wait.
        w.Host.RunFor(1.7);
        Assert.True(first.gameObject.IsDestroyed && second.gameObject.IsDestroyed);
    }
}
