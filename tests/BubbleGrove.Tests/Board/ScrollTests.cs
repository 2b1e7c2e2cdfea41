/*
 * Measures how MapMoveSpawner moves the camera over the board: the opening scroll to the lowest
 * bubble, later scrolls by MoveMap, the speed-up on touch and the upward pan of MoveCamera. Each
 * test opens a level first, because Camera.main and MapMoveSpawner.Instance are read from the
 * running world. isMoveEnd tells when a scroll is over. Times are checked with a few frames of
 * slack on either side, since movement advances frame by frame.
 */
using System.Numerics;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Tests.Board;

public class ScrollTests
{
    private static float RowY(int row) => BubbleSpawner.GetPosByRowAndCol(row, 0).Y;

    private static float CamY => Camera.main!.transform.position.Y;

    /// <summary>
    /// A lowest bubble in row 12 or above leaves the camera at TopLimit; from row 13 on the camera
    /// follows it down. NaN marks those cases, as the height is calculated and cannot be an
    /// attribute constant.
    /// </summary>
    [Theory]
    [InlineData(12, MapMoveSpawner.TopLimit)]
    [InlineData(3, MapMoveSpawner.TopLimit)]
    [InlineData(13, float.NaN)]
    [InlineData(40, float.NaN)]
    public void Opening_scroll_rests_at_the_lowest_bubble(int lowest, float expected)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(2) + $",B:{lowest}:4"));
        var board = w.OpenReady(1);
        if (float.IsNaN(expected)) expected = RowY(lowest) - MapMoveSpawner.LowOffset;
        Assert.Equal(expected, CamY, 4);
        Assert.Equal(lowest, MapMoveSpawner.Instance!.lowrow);
        Assert.True(board.initReady);
    }

    /// <summary>
    /// The short distances run at 2 units a second (0.6 takes 0.3 s) and the longer ones at 3 (6
    /// takes 2 s).
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.3)]
    [InlineData(0.68f, 0.34)]
    [InlineData(6f, 2.0)]
    [InlineData(1.5f, 0.5)]
    public void Scroll_time_depends_on_the_distance(float distance, double seconds)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(20)));
        w.OpenReady(1);
        var scroll = MapMoveSpawner.Instance!;
        var rest = CamY;
        var cam = Camera.main!.transform;
        // The camera is pushed away from its resting height, so MoveMap has exactly this distance
        // to cover.
        cam.position = new Vector3(cam.position.X, rest + distance, cam.position.Z);
        scroll.MoveMap(false);
        Assert.False(scroll.isMoveEnd);
        // Two frames before the expected end the scroll must still be running; three frames later,
        // one past the end, it must be over.
        w.Host.RunFor(seconds - 2 * HeadlessHost.FrameSeconds);
        Assert.False(scroll.isMoveEnd);
        Assert.True(CamY > rest + 0.001f);
        w.Host.RunFor(3 * HeadlessHost.FrameSeconds);
        Assert.True(scroll.isMoveEnd);
        Assert.Equal(rest, CamY, 4);
    }

    public enum Touch { Hold, TapInOneFrame, HoldOnPause }

    [Theory]
    [InlineData(Touch.Hold, 10f)]
    [InlineData(Touch.TapInOneFrame, 10f)]
    [InlineData(Touch.HoldOnPause, 3f)]
    public void A_touch_finishes_the_opening_scroll_at_ten_units_a_second_but_not_on_the_pause_button(Touch touch, float speed)
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(2) + ",B:60:4"));
        var board = w.Open(1);
        // The pause button rides with the camera like the heads-up display.
        var pause = new GameObject("PauseBtn", Camera.main!.transform);
        pause.transform.localPosition = new Vector3(3, 5.8f, 100);
        pause.AddComponent<CircleCollider2D>().radius = 0.4f;
        // A kinematic body is not pulled down by gravity, so the button stays where it was placed
        // under the camera.
        pause.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // The scroll does not start at once, so the test waits for isMoveEnd to turn false before
        // it begins timing.
        Assert.True(w.Host.RunUntil(() => !MapMoveSpawner.Instance!.isMoveEnd, 2));
        // One second at the normal 3 units a second covers the three units subtracted below.
        w.Host.RunFor(1.0);
        var click = touch == Touch.HoldOnPause ? HeadlessHost.WorldToClick(Camera.main!, pause.transform.position) : new Vector2(360, 600);
        if (touch == Touch.TapInOneFrame)
        {
            // Down and up between two frames: the button is never seen held.
            w.Host.Script.Enqueue(s =>
            {
                s.PointerPosition = InputScript.FromScreenshotSpace(click.X, click.Y);
                s.PointerPressed = true;
                s.PointerReleased = true;
            });
        }
        else w.Host.PointerDown(click.X, click.Y);
        // Timing starts with the touch, so only the rest of the way is measured.
        var start = w.Host.Time.timeD;
        Assert.True(w.Host.RunUntil(() => MapMoveSpawner.Instance!.isMoveEnd, 30));
        var took = w.Host.Time.timeD - start;
        w.Host.PointerUp(click.X, click.Y);
        Assert.True(w.Host.RunUntil(() => board.initReady, 2));
        // Three units done in the first second; the rest at the expected speed.
        var left = MathF.Abs(MapMoveSpawner.TopLimit - 3f - (RowY(60) - MapMoveSpawner.LowOffset));
        // The same remaining distance is divided by 10 for an ordinary touch and by 3 on the pause
        // button, which must not speed the scroll up.
        Assert.InRange(took, left / speed - 0.05, left / speed + 0.05);
    }

    [Fact]
    public void Bubbles_sliding_past_during_the_opening_scroll_pass_behind_the_buckets()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(2) + ",B:60:4"));
        var board = w.Open(1);
        Assert.True(w.Host.RunUntil(() => !MapMoveSpawner.Instance!.isMoveEnd, 2));
        w.Host.RunFor(1.0);
        // World pictures sort by layer first: every bucket piece above every piece of the board.
        var boardTop = board.BallParent.gameObject.GetComponentsInChildren<WorldRenderer>().Max(r => r.sortingLayer);
        // Inactive pieces are included, so a bucket part that is hidden now cannot later appear
        // behind the bubbles.
        var buckets = Camera.main!.transform.Find("Buckets")!.gameObject.GetComponentsInChildren<WorldRenderer>(includeInactive: true);
        Assert.NotEmpty(buckets);
        Assert.All(buckets, r => Assert.True(r.sortingLayer > boardTop, $"{r.gameObject.name} draws under the board"));
    }

    [Fact]
    public void An_upward_pan_shows_a_high_burst_and_comes_back()
    {
        using var w = new BoardWorld();
        w.WriteLevel(1, BoardWorld.Level(BoardWorld.Rows(2) + ",B:30:4"));
        w.OpenReady(1);
        var scroll = MapMoveSpawner.Instance!;
        // The lone low bubble keeps the camera low; the removal step would drop it on the first fall check.
        Game.Bubbles.RemoveController.Instance!.enabled = false;
        scroll.delayTime = 0.25f;
        var rest = CamY;
        var fallChecks = 0;
        // The event is counted because it must come once for each MoveCamera call, whether or not
        // the camera moves.
        scroll.FallCheckAllowed += () => fallChecks++;

        // This call leaves the camera at rest, so the fall check is allowed at once.
        scroll.MoveCamera(5f);
        Assert.True(scroll.isMoveEnd);
        Assert.Equal(rest, CamY, 4);
        Assert.Equal(1, fallChecks);

        scroll.MoveCamera(3f);
        // The way up to -1 runs at 10 units a second, so its time depends on the resting height.
        var up = MathF.Abs(rest - -1f) / 10f;
        w.Host.RunFor(up + 2 * HeadlessHost.FrameSeconds);
        Assert.Equal(-1f, CamY, 4);
        // The camera holds for half a second plus delayTime (0.25); this stops two frames before
        // the hold ends.
        w.Host.RunFor(0.5 + 0.25 - 4 * HeadlessHost.FrameSeconds);
        Assert.Equal(-1f, CamY, 4);
        // The remaining two frames of the hold and the return, about half a second, fit in here
        // with a little slack.
        w.Host.RunFor(0.5 + 6 * HeadlessHost.FrameSeconds);
        Assert.Equal(rest, CamY, 4);
        Assert.True(scroll.isMoveEnd);
        Assert.Equal(2, fallChecks);
    }
}
