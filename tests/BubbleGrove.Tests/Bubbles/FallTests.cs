/*
 * Covers what happens to bubbles that lose their hold: how loose cells are found, how they fall,
 * and what they score. Most tests shoot a third B at (0,2) next to two in the top row, so the
 * group bursts and whatever hung from it comes loose. Others call the fall check or FallBubble
 * directly to look at one step alone. References to the hanging bubbles are taken before the shot,
 * because their cells are emptied when they fall.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;
using BubbleGrove.Tests.Board;

namespace BubbleGrove.Tests.Bubbles;

public class FallTests
{
    [Fact]
    public void Bursting_the_last_top_bubble_drops_the_cluster_it_held_as_falling_bodies()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        // B B [shot B] across the top; a column of C hangs from (0,0) only.
        w.WriteLevel(1, BoardWorld.Level("B:0:0,B:0:1,C:1:0,C:2:0,C:3:0"));
        var board = w.OpenReady(1);
        var hanging = new[] { w.At(board, 1, 0)!, w.At(board, 2, 0)!, w.At(board, 3, 0)! };
        Shots.Shoot(board, "B", 0, 2);
        // Waits for both the mark and the move to FallParent, so the body settings are read only
        // once the fall has really begun.
        Assert.True(w.Host.RunUntil(() => hanging.All(b => b.isFall && b.transform.Parent == board.FallParent), 3));
        foreach (var b in hanging)
        {
            // The record still names the old cell after the fall, so it can be used to check that
            // the cell was emptied.
            Assert.Null(board.BubbleArray[b.mBubbleData.row, b.mBubbleData.col]);
            Assert.Equal(BubbleFall.FallLayer, b.gameObject.layer);
            var body = b.GetComponent<Rigidbody2D>()!;
            Assert.Equal((RigidbodyType2D.Dynamic, 11f, 0.5f, false), (body.bodyType, body.gravityScale, body.mass, body.freezeRotation));
            Assert.Equal(0.3f, body.linearDrag, 4);
            var c = b.GetComponent<CircleCollider2D>()!;
            Assert.Equal((0.3f, false), (c.radius, c.isTrigger));
            Assert.True(b.GetComponent<BubbleFall>()!.enabled);
        }
    }

    [Fact]
    public void A_top_row_of_only_bursting_bubbles_leaves_every_present_bubble_loose()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,C:1:0,C:2:0"));
        var board = w.OpenReady(1);
        // The bubble is only marked as bursting and stays in its cell. With nothing left in row 0
        // that holds, the check lists all present bubbles, including the marked one itself.
        w.At(board, 0, 0)!.isRemove = true;
        var loose = RemoveController.Instance!.checkFallBubble();
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) }, loose);
    }

    /// <summary>
    /// checkFallBubble walks from the top row alone, so it reports the cluster as loose.
    /// checkFallBubbleGuadian then filters that list and spares what hangs on the GD bubble, unless
    /// isFallBubbleCheck is set.
    /// </summary>
    [Fact]
    public void A_cluster_on_a_hanging_point_stays_until_the_point_goes_or_a_due_check_ignores_it()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,GD:4:5,C:5:5,C:6:5"));
        var board = w.OpenReady(1);
        var rc = RemoveController.Instance!;
        var cluster = new[] { new Vector2(4, 5), new Vector2(5, 5), new Vector2(6, 5) };
        Assert.Equal(cluster, rc.checkFallBubble());
        Assert.Empty(rc.checkFallBubbleGuadian(rc.checkFallBubble()));
        rc.isFallBubbleCheck = true;
        Assert.Equal(cluster, rc.checkFallBubbleGuadian(rc.checkFallBubble()));
        rc.isFallBubbleCheck = false;

        var c1 = w.At(board, 5, 5)!;
        // With the point gone and a check due, the running board must drop the cluster by itself;
        // the bubble at (0,0) shows that the top row is untouched.
        w.At(board, 4, 5)!.RemoveBubble(false, 0, false, true);
        rc.isFallBubbleCheck = true;
        Assert.True(w.Host.RunUntil(() => c1.isFall, 3));
        Assert.True(w.At(board, 0, 0) is { isFall: false });
    }

    [Fact]
    public void A_loose_down_kind_bursts_in_place_for_its_points()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,B:0:1,AD:1:0"));
        var board = w.OpenReady(1);
        var down = w.At(board, 1, 0)!;
        Shots.Shoot(board, "B", 0, 2);
        Shots.Settle(w, board);
        Assert.False(down.isFall);
        Assert.True(down.isRemove && down.gameObject.IsDestroyed);
        // Three of the shot's group at 10, the down kind at 10 (combo 1 → multiplier 1); no bucket entry.
        Assert.Equal(4, GameUI.action!.shownScores.Count(s => s is { score: 10, bucket: false }));
        Assert.DoesNotContain(GameUI.action!.shownScores, s => s.bucket);
    }

    /// <summary>
    /// The cases sit on the limits: 6 fallen bubbles show nothing, 7 to 15 show text 9, and 16 show
    /// text 10.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 9)]
    [InlineData(15, 9)]
    [InlineData(16, 10)]
    public void Big_falls_show_their_text(int n, int text)
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        var cells = new List<string>();
        // Row 1 has only 10 cells, so the rest go on in row 2: for n = 16, row 1 is full and row 2
        // holds columns 0 to 5.
        for (var k = 0; k < n; k++) cells.Add(k < 10 ? $"C:1:{k}" : $"C:2:{k - 10}");
        w.WriteLevel(1, BoardWorld.Level("B:0:0,B:0:1," + string.Join(",", cells)));
        var board = w.OpenReady(1);
        Shots.Shoot(board, "B", 0, 2);
        Shots.Settle(w, board);
        // Other texts may appear during the shot, so only the two fall texts are compared.
        var texts = GameUI.action!.shownTexts.Where(t => t.type is 9 or 10).ToList();
        if (text == 0) Assert.Empty(texts);
        else Assert.Equal(new[] { (text, 0) }, texts);
    }

    [Fact]
    public void Fallen_bubbles_land_in_the_buckets_for_100_times_the_combo_multiplier()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,B:0:1,C:1:0,C:2:0,C:3:0,C:4:0"));
        var board = w.OpenReady(1);
        // Set before the shot. At this combo the multiplier is 2, so each of the four bubbles
        // scores 200 rather than 100.
        BubbleSpawner.Combo = 5;
        var fallen = new[] { w.At(board, 1, 0)!, w.At(board, 2, 0)!, w.At(board, 3, 0)!, w.At(board, 4, 0)! };
        Shots.Shoot(board, "B", 0, 2);
        Shots.Settle(w, board);
        Assert.All(fallen, b => Assert.True(b.gameObject.IsDestroyed));
        var bucketScores = GameUI.action!.shownScores.Where(s => s.bucket).Select(s => s.score).ToList();
        Assert.Equal(new[] { 200, 200, 200, 200 }, bucketScores);
        Assert.Contains("b_enter_buchet", Shots.Sounds(w));
    }

    [Fact]
    public void A_fallen_bubble_pops_inside_its_bucket_not_where_it_hung()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,B:0:1,C:1:0"));
        var board = w.OpenReady(1);
        var c = w.At(board, 1, 0)!;
        Shots.Shoot(board, "B", 0, 2);
        Assert.True(w.Host.RunUntil(() => c.gameObject.IsDestroyed, 5));
        w.Host.Step(3);
        // Kind.img counts from 1 and the effect names from 0, hence the - 1.
        var pops = board.FXParent!.Children.Where(t => t.gameObject.name == BubbleObj.fx_pop_fruits[c.Kind.img - 1]).ToList();
        // The dividers' top edge plus half a unit of margin, measured from the buckets, which hang
        // under the camera.
        var bucketTop = GameObject.Find("Main Camera/Buckets")!.transform.position.Y + MuTong.DividerHeight + 0.5f;
        Assert.Contains(pops, t => t.position.Y < bucketTop);
        // Both checks are needed: one shows that a pop appeared in the bucket, the other that none
        // was left up where the bubble hung.
        Assert.DoesNotContain(pops, t => t.position.Y > bucketTop);
    }

    [Fact]
    public void A_rim_plays_its_sound_and_the_bubble_keeps_falling()
    {
        using var w = new BoardWorld(bubbleTable: Shots.Table);
        w.WriteLevel(1, BoardWorld.Level("B:0:0,C:1:0"));
        var board = w.OpenReady(1);
        var b = w.At(board, 1, 0)!;
        var rim = GameObject.Find("Main Camera/Buckets/rim")!;
        // FallBubble is called directly, without a shot, so that the test can choose where the
        // bubble drops.
        b.FallBubble(false);
        var body = b.GetComponent<Rigidbody2D>()!;
        // Drop it straight onto the leftmost divider's cap.
        var cap = rim.transform.Find("cap")!.position;
        b.transform.position = new Vector3(cap.X, cap.Y + 1f, -8);
        // Removes any speed the fall started with, so the bubble drops straight down onto the cap
        // one unit below.
        body.velocity = Vector2.Zero;
        Assert.True(w.Host.RunUntil(() => Shots.Sounds(w).Contains("b_bounce_bucket_hit"), 2));
        // Touching the rim must not count as landing, so the bubble still exists after the sound.
        Assert.False(b.gameObject.IsDestroyed);
    }
}
