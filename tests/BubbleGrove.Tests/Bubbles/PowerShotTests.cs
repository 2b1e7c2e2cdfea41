/*
 * Checks what power bubbles do where they land: the ice booster over three shots, the magic elf
 * with and without a colour, and a power given by a bucket. A test writes level 1, opens it, puts
 * a bubble into a cell through Shots and hands it to RemoveController.CheckRemove. That call marks
 * bubbles for removal at once, while destruction follows as the host runs. So isRemove is read
 * straight after the call, and destroyed objects only after RunFor.
 */
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class PowerShotTests
{
    [Fact]
    public void The_ice_booster_freezes_two_shots_and_bursts_all_three_with_the_third()
    {
        using var w = new BoardWorld(bubbleTable: Specials.Table);
        w.WriteLevel(1, BoardWorld.Level(Specials.Block(2, Specials.Mixed)));
        var board = w.OpenReady(1);
        var rc = RemoveController.Instance!;
        // shootIndex must hold through the two frozen shots and rise by one with the third, so the
        // three landings count as one turn.
        var index = rc.shootIndex;
        // The booster turns the loaded bubble into ice; each frozen shot reloads an ice bubble.
        var first = Shots.Place(board, "A", 3, 2);
        first.ChangeTo("N2", false);
        Assert.Equal(1, board.skillBingCount);
        rc.CheckRemove(first.gameObject, "");
        Assert.True(board.ready_1!.GetComponent<BubbleObj>()!.skillbing);
        var second = Frozen(board, 3, 5);
        Assert.False(first.isRemove || second.isRemove);
        // The count was 1 when the booster was applied and is 3 after two landings; the third
        // landing sets it back to 0.
        Assert.Equal(3, board.skillBingCount);
        Assert.Equal(index, rc.shootIndex);
        Assert.Same(first.gameObject, board.skillBingShots[0]);
        Assert.Same(second.gameObject, board.skillBingShots[1]);

        var third = Frozen(board, 3, 8);
        Assert.True(first.isRemove && second.isRemove && third.isRemove);
        Assert.Equal(0, board.skillBingCount);
        Assert.Equal(index + 1, rc.shootIndex);
        w.Host.RunFor(1.5);
        // Each frozen shot froze its own neighbours in row 2.
        Assert.Null(board.BubbleAt(2, 2));
        Assert.Null(board.BubbleAt(2, 8));
    }

    // The reloaded ice bubble snapped into (row, col).
    private static BubbleObj Frozen(BubbleSpawner board, int row, int col)
    {
        var b = Shots.Place(board, "N2", row, col);
        // The flag is set by hand to match the reloaded ice bubble, which the test has just seen
        // carrying it in ready_1.
        b.skillbing = true;
        RemoveController.Instance!.CheckRemove(b.gameObject, "");
        return b;
    }

    [Fact]
    public void A_magic_elf_with_no_colour_only_bursts_itself()
    {
        using var w = new BoardWorld(bubbleTable: Specials.Table);
        w.WriteLevel(1, BoardWorld.Level(Specials.Block(2, Specials.Mixed)));
        var board = w.OpenReady(1);
        // Counted before the elf is placed, so an equal count afterwards means the elf has left
        // the board and taken no other bubble with it.
        var count = board.BoardBubbles().Count();
        var elf = Shots.Shoot(board, "JL", 3, 4) ;
        Assert.True(elf.isRemove && elf.isRemoveByJingling);
        Assert.Equal(count, board.BoardBubbles().Count());
        Assert.Contains("skill_super_4", Shots.Sounds(w));
    }

    [Fact]
    public void A_magic_elf_sweeps_its_colour_and_scores_each_bubble_twice_over()
    {
        using var w = new BoardWorld(bubbleTable: Specials.Table);
        w.WriteLevel(1, BoardWorld.Level(Specials.Block(2, Specials.Mixed)));
        var board = w.OpenReady(1);
        // The key is read from the board because the colours are rotated at start, so the level's
        // "A" may be another letter here.
        var key = board.BubbleAt(0, 0)!.mBubbleData.key;
        // Copied to a list before the sweep, which takes these bubbles off the board. Mixed
        // repeats a colour every five columns: this one fills (0,0), (0,5), (0,10), (1,3), (1,8),
        // (2,1) and (2,6), seven bubbles and so 14 awards of 250.
        var ofKey = board.BoardBubbles().Where(b => b.mBubbleData.key == key).ToList();
        var points = new List<int>();
        LevelContext.Current.ScoreEarned += (p, _, _) => points.Add(p);
        var elf = Shots.Place(board, "JL", 3, 4);
        // A magic booster's shot dims the backdrop as it leaves; the first swept bubble's burst lights it.
        Game.Data.DataManager.Instance.byaping = true;
        elf.DelG_fx_mofa_light();
        Assert.True(GameBackground.IsDim);
        // The second argument is the colour to sweep. Shots.Shoot passes an empty one, so the test
        // calls CheckRemove itself.
        RemoveController.Instance!.CheckRemove(elf.gameObject, key);
        Assert.All(ofKey, b => Assert.True(b.isRemove && b.isRemoveByJingling));
        Assert.Equal(2 * ofKey.Count, points.Count(p => p == 250));
        w.Host.RunFor(0.9);
        Assert.All(ofKey, b => Assert.False(b.IsDestroyed));
        w.Host.RunFor(0.5);
        Assert.All(ofKey, b => Assert.True(b.IsDestroyed));
        Assert.False(GameBackground.IsDim);
        Assert.False(Game.Data.DataManager.Instance.byaping);
        // Counted again after the bursts: the points are given when the bubbles are marked, and
        // bursting must not add more.
        Assert.Equal(2 * ofKey.Count, points.Count(p => p == 250));
    }
}

public class BucketPowerShotTests
{
    [Theory]
    [InlineData("L2", 3, 5)]
    [InlineData("M2", 4, 8)]
    [InlineData("O2", 1, 4)]
    public void A_shot_given_a_buckets_power_sets_it_off_where_it_lands(string power, int row, int col)
    {
        using var w = new BoardWorld(bubbleTable: Specials.Table);
        // Rows 0 to 3 are full, and the extra bubble at (4,8) gives lightning a target in the
        // shot's own row, four columns away. From (4,4), an even row, the upper neighbours are
        // (3,3) and (3,4), so fire's target (3,5) lies in the second ring.
        w.WriteLevel(1, BoardWorld.Level(Specials.Block(3, Specials.Mixed) + ",A:4:8"));
        var board = w.OpenReady(1);
        // Fetched before the shot, since a removed bubble can no longer be looked up by its cell.
        var victim = board.BubbleAt(row, col)!;
        var shot = Shots.Place(board, "A", 4, 4);
        shot.ChangeTo(power, false);
        RemoveController.Instance!.CheckRemove(shot.gameObject, "");
        Assert.True(shot.isRemove);
        // Fire reaches two rings, lightning its row, wood up its column: one cell only that power reaches.
        Assert.True(victim.isRemove, "the power did not reach its cell");
    }
}
