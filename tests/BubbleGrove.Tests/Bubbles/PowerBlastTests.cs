/*
 * Checks what PowerBlasts.checkSkill does with a bubble that carries one power or several. The
 * tests fill a board, mark or place the power bubble, remove it with RemoveBubble and then call
 * checkSkill, in that order. Victims are marked and moved under RemoveParent within the call, so
 * they can be counted at once, while their bursts, effects and scores need simulated time.
 * MapMoveSpawner's delayTime shows how long the board is held still.
 */
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Board;
using Time = BubbleGrove.Engine.Timing.Time;

namespace BubbleGrove.Tests.Bubbles;

public class PowerBlastTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do through a using
    /// declaration on w.
    /// </summary>
    private static (BoardWorld w, BubbleSpawner board) Open(string cells)
    {
        var w = new BoardWorld(bubbleTable: Specials.Table);
        w.WriteLevel(1, BoardWorld.Level(cells));
        return (w, w.OpenReady(1));
    }

    [Fact]
    public void A_board_fire_bubble_matched_in_a_group_still_blasts_two_rings()
    {
        var (w, board) = Open(Specials.Block(9, Specials.Mixed));
        using var _ = w;
        // Row 10 lies just below the filled rows. As it is even, (10,5) touches columns 4 and 5 of
        // row 9; the five ring-two cells are the filled ones a step further out.
        var fire = Shots.Place(board, "L2", 10, 5);
        var ring1 = new[] { board.BubbleAt(9, 4)!, board.BubbleAt(9, 5)! };
        var ring2 = new[] { (9, 3), (8, 4), (8, 5), (9, 6), (8, 6) }.Select(c => board.BubbleAt(c.Item1, c.Item2)!).ToArray();
        var start = Time.time;
        // Matched: its burst runs like any group member's, and the power goes off from it.
        fire.RemoveBubble(false, 0, false, true);
        new PowerBlasts().checkSkill(fire);
        // Two cells of the first ring and five of the second make seven, so an eighth victim would
        // fail the count. (7,5), three rows up, must stay.
        Assert.Equal(7, board.RemoveParent.Children.Count(t => t.gameObject.GetComponent<BubbleObj>() is { isRemoveByHuo: true }));
        Assert.All(ring1.Concat(ring2), b => Assert.True(b.isRemove && b.isRemoveByHuo));
        Assert.NotNull(board.BubbleAt(7, 5));
        w.Host.RunFor(1.2);
        // The first ring bursts half a second after the blast and the second 0.2 s later.
        Assert.All(ring1, b => Assert.Equal(0.5f, b.burstTime - start, 0.03f));
        Assert.All(ring2, b => Assert.Equal(0.7f, b.burstTime - start, 0.03f));
    }

    [Theory]
    [InlineData(4, 11)]
    [InlineData(5, 10)]
    public void Lightning_clears_its_whole_row(int row, int cells)
    {
        var (w, board) = Open(Specials.Block(6, Specials.Mixed));
        using var _ = w;
        var zap = board.BubbleAt(row, 3)!;
        // An ordinary bubble becomes lightning by having both its flag and its key set before it
        // is removed.
        zap.skilldian = true;
        zap.mBubbleData.key = "M2";
        zap.RemoveBubble(false, 5, false, true);
        new PowerBlasts().checkSkill(zap);
        for (var c = 0; c < cells; c++)
            if (c != 3) Assert.True(board.BubbleAt(row, c) == null, $"cell {c} of row {row} is still there");
        // Column 3 was the power itself and is skipped above. The row above must be untouched, and
        // the victims number one less than the row's length: 10 in row 4, 9 in row 5.
        Assert.NotNull(board.BubbleAt(row - 1, 0));
        Assert.Equal(cells - 1, board.RemoveParent.Children.Count(t => t.gameObject.GetComponent<BubbleObj>() is { isRemoveByShangdian: true }));
    }

    [Fact]
    public void Wood_at_row_two_clears_only_rows_one_and_zero_a_fifth_of_a_second_per_row()
    {
        var (w, board) = Open(Specials.Block(4, Specials.Mixed));
        using var _ = w;
        var wood = board.BubbleAt(2, 5)!;
        var one = new[] { board.BubbleAt(1, 4)!, board.BubbleAt(1, 5)! };
        var zero = board.BubbleAt(0, 5)!;
        wood.mBubbleData.key = "O2";
        wood.RemoveBubble(false, 5, false, true);
        // No time passes between the removal and this reading, so the delays count from the blast:
        // 0.2 s for row 1, one row up, and 0.4 s for row 0.
        var start = Time.time;
        new PowerBlasts().checkSkill(wood);
        Assert.All(one.Append(zero), b => Assert.True(b.isRemove && b.isRemoveByMuQiu));
        Assert.Equal(3, board.RemoveParent.Children.Count(t => t.gameObject.GetComponent<BubbleObj>() is { isRemoveByMuQiu: true }));
        Assert.True(RemoveController.Instance!.isFallBubbleCheck);
        w.Host.RunFor(1);
        Assert.Equal(0.2f, one[0].burstTime - start, 0.03f);
        Assert.Equal(0.4f, zero.burstTime - start, 0.03f);
    }

    [Theory]
    [InlineData("fire")]
    [InlineData("bomb")]
    [InlineData("laser")]
    public void A_blast_reaching_several_boss_cells_hurts_the_boss_five_once(string power)
    {
        // The boss centred at (3, 5) with its six parts; the power sits below it, touching two parts.
        var parts = new[] { (3, 4), (3, 6), (2, 5), (4, 5), (2, 6), (4, 6) };
        var cells = Specials.Block(1, Specials.Mixed) + ",HBoss:3:5," + string.Join(",", parts.Select(p => $"HBoss:{p.Item1}:{p.Item2}"));
        using var w = new BoardWorld(bubbleTable: Specials.Table);
        var json = BoardWorld.Level(cells);
        // Gives the six parts index 1 while the centre keeps 0. The text must match the field
        // order BoardWorld.Level writes; otherwise Replace changes nothing and reports nothing.
        foreach (var (r, c) in parts) json = json.Replace($"\"key\":\"HBoss\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":0", $"\"key\":\"HBoss\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":1");
        w.WriteLevel(1, json);
        var board = w.OpenReady(1);
        var ui = Game.Level.GameUI.action!;
        var before = ui.iBossHp;
        var key = power switch { "fire" => "L2", "bomb" => "BB", _ => "BBB" };
        // (5,5) is on an odd row, so it touches the parts at (4,5) and (4,6). Damage per touched
        // part would take 10, while the boss must lose just 5.
        var b = Shots.Place(board, key, 5, 5);
        b.RemoveBubble(false, 5, false, true);
        new PowerBlasts().checkSkill(b);
        Assert.Equal(before - 5, ui.iBossHp);
        Assert.All(board.BoardBubbles().Where(x => x.mBubbleData.key == "HBoss"), x => Assert.False(x.isRemove));
    }
}

public class PowerCombinationTests
{
    private static (BoardWorld w, BubbleSpawner board, BubbleObj power) Open(int rows, int r, int c, string flags)
    {
        var w = new BoardWorld(bubbleTable: Specials.Table);
        w.WriteLevel(1, BoardWorld.Level(Specials.Block(rows, Specials.Mixed)));
        var board = w.OpenReady(1);
        var b = board.BubbleAt(r, c)!;
        b.skillhuo = flags.Contains('F');
        b.skillbing = flags.Contains('I');
        b.skilldian = flags.Contains('L');
        b.skillmu = flags.Contains('W');
        b.RemoveBubble(false, 20, false, true);
        return (w, board, b);
    }

    /// <summary>
    /// The wait is the sum of both animations: FL is 1.52 + 0.733 = 2.253. Fire with ice is the
    /// exception, as they play together and the longer one, 1.52, decides.
    /// </summary>
    [Theory]
    [InlineData("FW", 2.72f)]
    [InlineData("FL", 2.253f)]
    [InlineData("FI", 1.52f)]
    [InlineData("IW", 2.64f)]
    [InlineData("IL", 2.173f)]
    [InlineData("LW", 1.933f)]
    public void Two_powers_play_one_after_the_other_and_the_board_waits_for_both(string flags, float wait)
    {
        var (w, board, b) = Open(8, 6, 5, flags);
        using var _ = w;
        new PowerBlasts().checkSkill(b);
        Assert.Equal(wait, MapMoveSpawner.Instance!.delayTime, 3);
        Assert.False(b.render!.activeInHierarchy);
        if (flags != "FI")
        {
            // The second power goes off once the first's animation is over; till then the bubble waits hidden.
            var first = flags[0] switch { 'F' => 1.52f, 'I' => 1.44f, _ => 0.733f };
            w.Host.RunFor(first - 0.1f);
            Assert.False(b.IsDestroyed);
        }
        // Carries the clock from 0.1 s before the end of the first animation to 0.1 s after it,
        // when the bubble must be gone. For FI no earlier run took place, so it goes within the
        // first 0.2 s.
        w.Host.RunFor(0.2);
        Assert.True(b.IsDestroyed);
        // Checked again because the second power going off must not change the wait already set.
        Assert.Equal(wait, MapMoveSpawner.Instance!.delayTime, 3);
    }

    // Lightning's effect runs along its row; the three- and four-power sweeps span the board at
    // the height the combinations play at, wherever the bubble sits.
    [Theory]
    [InlineData("L", "fx_zap_remove")]
    [InlineData("FLW", "fx_3skill_bg")]
    [InlineData("FILW", "fx_4skill_remove")]
    public void A_power_effect_spans_the_board_where_its_power_acts(string flags, string fx)
    {
        var (w, board, b) = Open(16, 12, 2, flags);
        using var _ = w;
        var rowY = board.GetSquare(12, 2).transform.position.Y;
        // One power goes off only from a bubble of its own kind.
        if (flags == "L") b.mBubbleData.key = "M2";
        new PowerBlasts().checkSkill(b);
        w.Host.Step(4);
        var placed = Assert.Single(board.FXParent!.Children, t => t.gameObject.name == fx);
        Assert.Equal(0, placed.position.X, 3);
        var y = flags == "L" ? rowY : Camera.main!.transform.position.Y;
        // Guards the test itself: if the row and the camera were at the same height, the next
        // check could not tell which of them the effect was placed at.
        Assert.NotEqual(rowY, Camera.main!.transform.position.Y, 1);
        Assert.Equal(y, placed.position.Y, 3);
    }

    [Fact]
    public void Three_powers_clear_the_seven_rows_around_the_bubble()
    {
        var (w, board, b) = Open(14, 7, 5, "FLW");
        using var _ = w;
        new PowerBlasts().checkSkill(b);
        // Visits every cell through row 14, with r % 2 taking one off the odd rows. The comparison
        // works both ways: rows 4 to 10, three either side of row 7, must be empty and all the
        // others full.
        for (var r = 0; r <= 14; r++)
            for (var c = 0; c < 11 - r % 2; c++)
            {
                var inBlast = r is >= 4 and <= 10;
                Assert.True(inBlast == (board.BubbleAt(r, c) == null), $"cell ({r}, {c})");
            }
        Assert.All(board.RemoveParent.Children.Select(t => t.gameObject.GetComponent<BubbleObj>()!).Where(v => v != b), v => Assert.True(v.isRemoveBy3he));
        Assert.Equal(2.1f, MapMoveSpawner.Instance!.delayTime, 3);
        // The bubble outlives its victims' removal and goes between 1.75 and 1.85 s, before the
        // 2.1 s wait is over.
        w.Host.RunFor(1.75);
        Assert.False(b.IsDestroyed);
        w.Host.RunFor(0.1);
        Assert.True(b.IsDestroyed);
    }

    // Each bubble a combination takes is worth 250 and bursts only once its mark has played:
    // the three powers' mark for skill3heTime, the four powers' shrink and mark for
    // skill4heTime + 1 s and then its wave, all after the half second every victim waits.
    [Theory]
    [InlineData("FLW")]
    [InlineData("FILW")]
    public void A_combination_s_victims_score_250_each_and_burst_after_their_mark(string flags)
    {
        var (w, board, b) = Open(14, 7, 5, flags);
        using var _ = w;
        var points = new Dictionary<BubbleGrove.Engine.Core.GameObject, int>();
        // Sums the points by the object they were earned at, so a bubble scored twice would show
        // more than 250. Scores without an object are left out.
        LevelContext.Current.ScoreEarned += (p, at, _) => { if (at != null) points[at] = points.GetValueOrDefault(at) + p; };
        var start = Time.time;
        new PowerBlasts().checkSkill(b);
        // Collected straight after the blast, while the victims are still under RemoveParent;
        // after the 4 s run they could no longer be found there.
        var victims = board.RemoveParent.Children.Select(t => t.gameObject.GetComponent<BubbleObj>()!).Where(v => v != b).ToList();
        Assert.NotEmpty(victims);
        w.Host.RunFor(4);
        Assert.All(victims, v =>
        {
            // In the four-power case the wave adds 0.05 s per iRemoveIndex, so a bubble with index
            // 1 bursts at 0.5 + skill4heTime + 1 + 0.05 s.
            var mark = flags.Length == 3 ? v.skill3heTime : v.skill4heTime + 1f + v.iRemoveIndex * 0.05f;
            Assert.Equal(0.5f + mark, v.burstTime - start, 0.03f);
            Assert.Equal(250, points.GetValueOrDefault(v.gameObject));
        });
    }

    [Fact]
    public void Four_powers_sweep_from_the_lowest_row_up_eleven_rows_above_the_bubble_bottom_first()
    {
        var (w, board, b) = Open(16, 14, 5, "FILW");
        using var _ = w;
        var lowest = board.BubbleAt(16, 0)!;
        var top = board.BubbleAt(3, 0)!;
        new PowerBlasts().checkSkill(b);
        // The sweep ends at row 14 - 11 = 3, so row 2 survives. Rows 16 down to 3 are 14 rows,
        // which is why the index runs from 1 at the bottom to 14 at the top.
        Assert.NotNull(board.BubbleAt(2, 0));
        Assert.True(top.isRemoveBy4he && lowest.isRemoveBy4he);
        Assert.Equal(1, lowest.iRemoveIndex);
        Assert.Equal(14, top.iRemoveIndex);
        Assert.Equal(2.5f, MapMoveSpawner.Instance!.delayTime, 3);
    }
}
