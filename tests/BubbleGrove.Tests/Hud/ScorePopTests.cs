/*
 * Checks where score numbers appear and how they treat each other when several are up. Each number
 * is started with ShowScore, either at a board cell or at a bucket, and then read from the HUD's
 * ScorePops layer. Live leaves out numbers already pushed aside, while Drawn still holds them
 * until their fade ends. Bucket numbers keep their place relative to a bucket, which itself hangs
 * under the camera. The last test plays a whole win and checks the numbers on screen after every
 * frame.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Tests.Hud;

/// <summary>Score numbers: joined when they land together, pushed aside when old, always on screen.</summary>
public class ScorePopTests
{
    // The number a pop shows, read off its digit pictures.
    private static int Shown(ScorePopLayer.Pop p) =>
        int.Parse(string.Concat(p.obj.transform.Children.Select(d => d.gameObject.GetComponent<SpriteRenderer>()!.sprite!.Name[^1])), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks the cell up on the current board, so a HudWorld must exist before the call.
    /// </summary>
    private static GameObject Cell(int row, int col) => BubbleSpawner.Instance!.GetSquare(row, col);

    /// <summary>
    /// Where and when the second number lands compared with the first; the Late values reuse the
    /// same place after the merge window has passed.
    /// </summary>
    public enum Second { SameCell, NextCell, FarCell, SameCellLate, SameBucket, NextBucket, SameBucketLate }

    /// <summary>
    /// The first number is 100 and the second 50. Within the window the same or a neighbouring cell
    /// gives one 150, and a far cell keeps both. After the window the old 100 is pushed aside and
    /// only 50 stays live. Buckets join only with themselves, so the next bucket keeps 100 and 50
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(Second.SameCell, new[] { 150 })]
    [InlineData(Second.NextCell, new[] { 150 })]
    [InlineData(Second.FarCell, new[] { 100, 50 })]
    [InlineData(Second.SameCellLate, new[] { 50 })]
    [InlineData(Second.SameBucket, new[] { 150 })]
    [InlineData(Second.NextBucket, new[] { 100, 50 })]
    [InlineData(Second.SameBucketLate, new[] { 50 })]
    public void Numbers_landing_together_join_and_an_old_one_in_the_way_fades(Second second, int[] live)
    {
        using var w = new HudWorld();
        var bucket = Camera.main!.transform.Find("Buckets/MuTong2")!.gameObject;
        var bucketCase = second is Second.SameBucket or Second.NextBucket or Second.SameBucketLate;
        var before = w.Ui.iSkillCountText;
        w.Ui.ShowScore(100, bucketCase ? bucket : Cell(3, 5), bucketCase, true, 0.1f, false);
        // The late cases wait just past MergeWindow, the others only a tenth of a second.
        w.Host.RunFor(second is Second.SameCellLate or Second.SameBucketLate ? ScorePopLayer.MergeWindow + 0.1 : 0.1);
        var (obj, isBucket) = second switch
        {
            Second.SameCell or Second.SameCellLate => (Cell(3, 5), false),
            Second.NextCell => (Cell(3, 6), false),
            Second.FarCell => (Cell(8, 1), false),
            Second.NextBucket => (Camera.main!.transform.Find("Buckets/MuTong3")!.gameObject, true),
            _ => (bucket, true),
        };
        w.Ui.ShowScore(50, obj, isBucket, true, 0.1f, false);
        w.Host.Step();

        // Joining changes only the pictures: the total rises by 150 in every row.
        Assert.Equal(before + 150, w.Ui.iSkillCountText);
        var pops = w.Ui.ScorePops.Live.ToList();
        // The order counts too: with two live numbers the older one comes first.
        Assert.Equal(live, pops.Select(Shown));
        if (bucketCase)
            Assert.All(pops, p => Assert.Equal(p.bucket!.transform.position.X, p.obj.transform.position.X, 3));
        // A pushed-aside number is gone within its quick fade.
        w.Host.RunFor(ScorePopLayer.QuickFade + 0.05);
        // Counted only after the quick fade, because Drawn includes a pushed-aside number while it
        // is still fading.
        Assert.Equal(live.Length, w.Ui.ScorePops.Drawn.Count());
    }

    [Fact]
    public void A_bucket_number_rides_with_its_bucket_when_the_camera_moves()
    {
        using var w = new HudWorld();
        var bucket = Camera.main!.transform.Find("Buckets/MuTong4")!;
        w.Ui.ShowScore(1000, bucket.gameObject, true, true, 0.1f, false);
        w.Host.RunFor(1.5);
        var pop = w.Ui.ScorePops.Live.Single().obj.transform;
        // The offset from the bucket is taken once and compared after the camera move, so only the
        // shared movement is tested, not the exact height.
        var above = pop.position - bucket.position;
        Assert.InRange(above.Y, Game.Bubbles.MuTong.Height, 2.5f);
        var cam = Camera.main!.transform;
        // The bucket moves with its parent, the camera; a number fixed in the world would fall 1.5
        // units behind.
        cam.position += new Vector3(0, 1.5f, 0);
        w.Host.Step();
        Assert.Equal(above.X, (pop.position - bucket.position).X, 3);
        Assert.Equal(above.Y, (pop.position - bucket.position).Y, 3);
    }

    [Fact]
    public void The_clearing_of_a_won_board_keeps_every_number_on_screen_below_the_top_display_and_apart()
    {
        using var w = new HudWorld(3);
        w.Host.Scenes.Register("InitScene", _ => new GameObject("StartScreen").SetActive(true));
        var cam = Camera.main!;
        // Numbers are pushed to the screen's edges as well: one at a cell under the top display and
        // one beyond the right side.
        w.Ui.ShowScore(100, Cell(0, 10), false, true, 0.1f, false);
        var off = new GameObject("off");
        off.transform.position = cam.transform.position + new Vector3(4.5f, 7f, 0);
        w.Ui.ShowScore(9999, off, false, true, 0.1f, false);

        w.Host.PressKey(KeyCode.L);
        var seen = 0;
        // World height of the top display's lower edge: the camera's centre plus half the view
        // height, less the depth of the display.
        var hudBottom = cam.transform.position.Y + cam.orthographicSize - MapMoveSpawner.TopHudDepth;
        // At most twelve seconds at 60 frames each; the loop ends early once the win card is
        // shown.
        for (var f = 0; f < 60 * 12 && WinPanmove.action is not { bShown: true }; f++)
        {
            w.Host.Step();
            var c = cam.transform.position;
            // Worked out afresh each frame, since the edge moves with the camera.
            hudBottom = c.Y + cam.orthographicSize - MapMoveSpawner.TopHudDepth;
            foreach (var p in w.Ui.ScorePops.Drawn)
            {
                seen++;
                foreach (var d in p.obj.transform.Children)
                {
                    var r = d.gameObject.GetComponent<SpriteRenderer>()!;
                    // Half the digit's size in world units, with the scale of its parents
                    // included, so a bouncing number is measured as large as it is drawn.
                    var half = r.size * new Vector2(d.lossyScale.X, d.lossyScale.Y) / 2;
                    var at = d.position;
                    Assert.True(at.X - half.X >= c.X - cam.ViewWidth / 2 - 1e-3f && at.X + half.X <= c.X + cam.ViewWidth / 2 + 1e-3f, $"frame {f}: a digit of {Shown(p)} at x {at.X:0.00} leaves the screen");
                    Assert.True(at.Y + half.Y <= hudBottom + 1e-3f && at.Y - half.Y >= c.Y - cam.orthographicSize - 1e-3f, $"frame {f}: a digit of {Shown(p)} at y {at.Y:0.00} is under the top display or below the screen");
                }
            }
            // Numbers that are not fading never lie over each other once landed.
            var live = w.Ui.ScorePops.Live.Where(p => p.obj.transform.localScale == Vector3.One).ToList();
            // Each pair is compared once. Two numbers are clear of each other if they are far
            // enough apart either sideways or in height; one of the two is enough.
            for (var i = 0; i < live.Count; i++)
            for (var j = i + 1; j < live.Count; j++)
            {
                var a = live[i].obj.transform.position;
                var b = live[j].obj.transform.position;
                var apart = MathF.Abs(a.X - b.X) >= (ScorePopLayer.HalfWidth(live[i].amount) + ScorePopLayer.HalfWidth(live[j].amount)) / ScorePopLayer.StretchX
                    || MathF.Abs(a.Y - b.Y) >= ScorePopLayer.DigitHeight;
                Assert.True(apart, $"frame {f}: {live[i].amount} and {live[j].amount} overlap");
            }
        }
        // The loop also stops when its time runs out, so the end of the win has to be checked
        // separately.
        Assert.True(WinPanmove.action is { bShown: true }, "the win screen never showed");
        // Counts each number once per frame it is drawn, and keeps the test from passing on a
        // board that showed nothing to check.
        Assert.True(seen > 100, "the clearing showed no numbers");
    }
}
