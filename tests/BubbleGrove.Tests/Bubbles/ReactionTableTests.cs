using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

/// <summary>What the special bubbles beside a shot do, and the shapes groups and held bubbles take.</summary>
public class ReactionTableTests
{
    private const string Table = Shots.Table
        + "XJ,14,19,6,0,0,0,\nTC,18,26,31,0,0,0,\nJ,12,17,4,0,0,0,\nG,7,12,0,0,0,1,\nFI,22,40,10,0,0,0,\nBBB,26,47,32,0,0,0,\nWO,25,43,13,0,0,0,\n"
        + "JZ,20,45,14,0,0,0,\nJL,19,46,15,0,0,0,\n";

    [Theory]
    [InlineData("F3", true, false)]   // fragile bursts, the shot stays
    [InlineData("GD", true, false)]   // hanging point
    [InlineData("XJ", true, true)]    // trap takes the shot with it
    [InlineData("TC", true, true)]    // fill bubble too
    [InlineData("J", false, true)]    // spiky destroys the shot and stays
    [InlineData("H", false, false)]   // stone only knocks
    [InlineData("FI", true, true)]    // fire sets off with the shot
    [InlineData("N", true, true)]     // ice
    [InlineData("WO", true, true)]    // wood
    [InlineData("BBB", true, true)]   // laser
    [InlineData("M", true, true)]     // lightning: its blast along the row takes the shot
    [InlineData("Z", false, false)]   // a kind with no reaction
    public void A_special_bubble_beside_a_shot_reacts_by_its_kind(string key, bool itBursts, bool shotBursts)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level($"{key}:0:0,C:0:8"));
        var board = w.OpenReady(1);
        var special = w.At(board, 0, 0)!;
        var shot = Shots.Shoot(board, "B", 0, 1);
        Assert.Equal(itBursts, special.isRemove);
        Assert.Equal(shotBursts, shot.isRemove);
    }

    [Fact]
    public void A_spiky_bubble_pops_the_air_bubbles_beside_the_shot_but_not_other_kinds()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        // Row 1 (odd) cell (1,1) touches (0,1), (0,2), (1,0), (1,2), (2,1), (2,2).
        w.WriteLevel(1, BoardWorld.Level("J:0:1,G:1:0,C:1:2,G:0:5"));
        var board = w.OpenReady(1);
        var (spiky, airBeside, other, airAway) = (w.At(board, 0, 1)!, w.At(board, 1, 0)!, w.At(board, 1, 2)!, w.At(board, 0, 5)!);
        var shot = Shots.Shoot(board, "B", 1, 1);
        Assert.True(shot.isRemove && shot.isRemoveByTiechi);
        Assert.True(airBeside.isRemove);
        Assert.False(other.isRemove || airAway.isRemove || spiky.isRemove);
    }

    [Theory]
    // Even row 2: the diagonal neighbours are in column c - 1.
    [InlineData("A:1:4,A:0:4,C:1:5", 2, 5)]
    // Odd row 3: the diagonal neighbours are in column c + 1.
    [InlineData("A:2:6,A:1:6,C:2:5,C:3:4,C:0:0", 3, 5)]
    // Straight down from row 0, then on down.
    [InlineData("A:1:5,A:2:6,C:0:4", 0, 5)]
    public void A_group_joins_through_the_diagonal_of_its_row_and_straight_up_or_down(string cells, int row, int col)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level(cells + ",B:0:9"));
        var board = w.OpenReady(1);
        var shot = Shots.Shoot(board, "A", row, col);
        Assert.True(shot.isRemove, "the shot's group of three did not burst");
    }

    [Theory]
    // Held only through a path that dips to row 3 and climbs back to (2,4).
    [InlineData("C:0:0,C:1:0,C:2:0,C:3:0,C:3:1,C:3:2,C:3:3,B:2:4", 2, 4)]
    // Down to row 3, back up to row 1 and down again to (3,8): two turns of direction.
    [InlineData("C:0:0,C:1:0,C:2:0,C:3:0,C:3:1,C:3:2,C:3:3,C:2:4,C:1:4,C:1:5,C:1:6,C:2:7,C:3:7,B:3:8", 3, 8)]
    // Down to row 3, up to row 2 alone and down again to (3,4): one row reached climbing.
    [InlineData("C:0:0,C:1:0,C:2:0,C:3:0,C:3:1,C:3:2,C:2:3,C:2:4,B:3:4", 3, 4)]
    // A run in row 1 held only at its highest column, (0,9).
    [InlineData("C:0:9,B:1:0,B:1:1,B:1:2,B:1:3,B:1:4,B:1:5,B:1:6,B:1:7,B:1:8", 1, 0)]
    public void A_bubble_held_by_any_path_to_the_top_stays(string cells, int row, int col)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level(cells));
        var board = w.OpenReady(1);
        var loose = RemoveController.Instance!.checkFallBubble();
        Assert.DoesNotContain(new System.Numerics.Vector2(row, col), loose);
        Assert.Empty(loose);
    }

    [Fact]
    public void A_bubble_cut_loose_is_marked_falling()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:4,A:0:5,C:1:4,B:0:9"));
        var board = w.OpenReady(1);
        var hanging = w.At(board, 1, 4)!;
        Shots.Shoot(board, "A", 0, 6);
        RemoveController.Instance!.checkFall(false);
        Assert.True(hanging.isFall);
    }

    [Theory]
    [InlineData(3, 10)]
    [InlineData(4, 20)]   // the shot makes the combo 5: multiplier 2
    [InlineData(9, 30)]   // the shot makes it 10: multiplier 3
    public void A_group_s_bubbles_score_by_the_combo_the_shot_reaches(int comboBefore, int each)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,A:0:1,C:0:8"));
        var board = w.OpenReady(1);
        BubbleSpawner.Combo = comboBefore;
        var hud = GameUI.action!;
        hud.shownScores.Clear();
        Shots.Shoot(board, "A", 0, 2);
        w.Host.RunFor(1);
        Assert.Equal(new[] { each, each, each }, hud.shownScores.Select(s => s.score));
    }

    [Fact]
    public void Each_wave_of_a_burst_comes_a_twentieth_of_a_second_after_the_last()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,A:0:1,A:0:2,A:0:3,A:0:4,C:0:9"));
        var board = w.OpenReady(1);
        var far = w.At(board, 0, 0)!;
        var start = BubbleGrove.Engine.Timing.Time.time;
        Shots.Shoot(board, "A", 0, 5);
        w.Host.RunFor(1);
        // Five steps from the shot: 0.25 s, a frame either way.
        Assert.Equal(0.25f, far.burstTime - start, 1 / 60f);
    }

    [Fact]
    public void Changing_a_bubble_to_its_own_key_changes_nothing()
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("N:0:0,C:0:8"));
        var board = w.OpenReady(1);
        var b = w.At(board, 0, 0)!;
        b.ChangeTo("N", false);
        Assert.False(b.isCheck);
        Assert.False(b.skillbing);
    }

    [Theory]
    [InlineData(new[] { "FI", "N" }, false, false)]
    [InlineData(new[] { "FI", "N", "WO" }, true, false)]
    [InlineData(new[] { "FI", "N", "WO", "M" }, false, true)]
    public void Three_powers_on_one_bubble_show_the_three_look_and_four_the_four_look(string[] keys, bool three, bool four)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("A:0:0,C:0:8"));
        var board = w.OpenReady(1);
        var b = w.At(board, 0, 0)!;
        foreach (var k in keys) b.ChangeTo(k, false);
        Assert.Equal(three, b.fx_skill_3skill != null);
        Assert.Equal(four, b.fx_skill_4skill != null);
        Assert.Equal(!three && !four, b.fx_skillhuo != null);
    }

    [Theory]
    [InlineData("JZ", true)]
    [InlineData("JL", true)]
    [InlineData("N", true)]
    [InlineData("BBB", false)]
    [InlineData("A", false)]
    public void A_shooter_bubble_whose_colour_left_keeps_a_power_kind(string key, bool keeps)
    {
        using var w = new BoardWorld(bubbleTable: Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,C:0:8", spawn: "B:30,C:30"));
        var board = w.OpenReady(1);
        var b = Shots.Place(board, key, 5, 5);
        var before = b.mBubbleData.key;
        b.ReadyBubbleChange();
        Assert.Equal(keeps, b.mBubbleData.key == before);
    }
}
