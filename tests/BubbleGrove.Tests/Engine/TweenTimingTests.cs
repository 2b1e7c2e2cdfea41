/*
 * Checks when tweens start, update and finish, counted in frames of a HeadlessHost at 60 to the
 * second. Tests start a tween, step the host and compare the frame, the value and the callbacks
 * with what duration, delay and time scale predict. They also tie tweens to coroutines, which run
 * on the small Owner component and may wait for a tween or start one in the middle of a frame.
 */
using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Tests.Engine;

public class TweenTimingTests
{
    /// <summary>Steps one frame at a time until the condition holds; returns the number of frames run.</summary>
    private static int FramesUntil(HeadlessHost host, Func<bool> condition, int limit = 1000)
    {
        // The condition is tested after each step, so the smallest result is 1. The limit turns a
        // condition that stays false into a failed test instead of an endless loop.
        for (var frame = 1; frame <= limit; frame++)
        {
            host.Step();
            if (condition()) return frame;
        }
        throw new Xunit.Sdk.XunitException("The condition never held.");
    }

    /// <summary>
    /// The expected count is duration * 60 / timeScale rounded up, and at least 1. For example 0.22
    /// s is 13.2 frames and ends in frame 14, 0.3 s at half speed takes 36, and a duration of 0
    /// still needs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.25f, 1f, 15)]
    [InlineData(0.3f, 1f, 18)]
    [InlineData(0.22f, 1f, 14)]
    [InlineData(0.05f, 1f, 3)]
    [InlineData(2.5f, 1f, 150)]
    [InlineData(0f, 1f, 1)]
    [InlineData(0.3f, 0.5f, 36)]
    [InlineData(0.3f, 2f, 9)]
    public void Completion_fires_in_the_frame_the_duration_is_reached_with_the_exact_end_value(float duration, float timeScale, int frames)
    {
        using var host = new HeadlessHost();
        host.Time.timeScale = timeScale;
        var t = new GameObject("o").transform;
        var end = new Vector3(1.1f, -3.7f, -10f);
        var completions = 0;
        var valueAtCompletion = Vector3.Zero;
        // The position is copied inside the callback to show that the end value is written before
        // OnComplete runs.
        t.MoveTo(end, duration).SetEase(Ease.InOutSine).OnComplete(() => { completions++; valueAtCompletion = t.position; });
        Assert.Equal(frames, FramesUntil(host, () => completions > 0));
        Assert.Equal(end, valueAtCompletion);
        // Ten more frames would reveal a second completion or a late write to the position.
        host.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(end, t.position);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_ends()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var done = false;
        t.LocalMoveYTo(1f, 0.3f).SetDelay(0.3f).SetEase(Ease.Linear).OnComplete(() => done = true);
        host.Step(10);
        Assert.Equal(0f, t.localPosition.Y);
        // The object is moved at frame 10, inside the 18-frame delay. The tween must therefore
        // start from y = 4, which puts its halfway value at (4 + 1) / 2 = 2.5, and must leave x at
        // 5.
        t.localPosition = new Vector3(5, 4, 0);
        host.Step(8);
        Assert.Equal(new Vector3(5, 4, 0), t.localPosition);
        host.Step(9);
        Assert.Equal(2.5f, t.localPosition.Y, 4);
        Assert.Equal(5f, t.localPosition.X);
        Assert.Equal(9, FramesUntil(host, () => done));
        Assert.Equal(new Vector3(5, 1, 0), t.localPosition);
    }

    [Fact]
    public void OnUpdate_sees_each_new_value_and_its_last_call_comes_before_OnComplete()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var log = new List<string>();
        t.LocalMoveXTo(1f, 0.05f).SetEase(Ease.Linear).SetDelay(0.05f)
            .OnUpdate(() => log.Add($"x={t.localPosition.X:0.###}"))
            .OnComplete(() => log.Add("done"));
        host.Step(10);
        // The delay takes 3 frames and the move 3 more. The first two frames log nothing, the
        // frame in which the delay ends logs the start value, and the end value is logged before
        // "done".
        Assert.Equal(new[] { "x=0", "x=0.333", "x=0.667", "x=1", "done" }, log);
    }

    [Fact]
    public void A_single_axis_move_leaves_the_other_axes_to_other_tweens()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        t.LocalMoveXTo(3f, 0.5f);
        t.LocalMoveYTo(-2f, 1f);
        // The x move ends at frame 30; the y move goes on for 30 more frames and must not write x
        // back.
        host.Step(60);
        Assert.Equal(new Vector3(3, -2, 0), t.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_started_during_a_frame_ends_with_a_wait_of_the_same_length_started_then(bool runnerExists)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("o");
        var owner = go.AddComponent<Owner>();
        // Without an earlier tween the runner is created in the middle of the frame.
        if (runnerExists) Tweens.Value(0, 1, 10f, _ => { });
        host.Step(3);
        var waited = -1L;
        Tween? tween = null;
        var completedAt = -1L;
        owner.StartCoroutine(Run());
        IEnumerator Run()
        {
            // The routine continues inside a later step, so the tween and the wait below both
            // start in mid-frame.
            yield return null;
            tween = go.transform.ScaleTo(2f, 0.5f).OnComplete(() => completedAt = host.FrameCount);
            yield return Wait.Seconds(0.5f);
            waited = host.FrameCount;
        }
        host.Step(40);
        Assert.NotNull(tween);
        // If the tween and the wait treated the frame they start in differently, these two numbers
        // would be one apart.
        Assert.Equal(waited, completedAt);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_0_and_scaled_ones_wait()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel").transform;
        var board = new GameObject("board").transform;
        host.Time.timeScale = 0f;
        var panelDone = false;
        panel.LocalMoveYTo(0f, 0.2f).SetUpdate(ignoreTimeScale: true).OnComplete(() => panelDone = true);
        panel.localPosition = new Vector3(0, 12.8f, 0);
        board.MoveTo(new Vector3(4, 0, 0), 0.2f);
        Assert.Equal(12, FramesUntil(host, () => panelDone));
        Assert.Equal(Vector3.Zero, panel.localPosition);
        // The board stays put through 42 frames at time scale 0 and then needs its full 12 frames,
        // so no time was saved up for it.
        host.Step(30);
        Assert.Equal(Vector3.Zero, board.position);
        host.Time.timeScale = 1f;
        host.Step(12);
        Assert.Equal(new Vector3(4, 0, 0), board.position);
    }

    [Fact]
    public void A_paused_tween_holds_its_value_and_resumes_where_it_stopped()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var tween = t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        host.Step(30);
        tween.Pause();
        host.Step(30);
        // The 30 paused frames do not count: half the move is done before them and half after. A
        // paused tween stays active though it is not playing.
        Assert.Equal(0.5f, t.localPosition.X, 4);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Resume();
        host.Step(30);
        Assert.Equal(1f, t.localPosition.X);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Tweens_on_one_property_apply_in_the_order_they_were_started()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        t.LocalMoveXTo(5f, 1f);
        t.LocalMoveXTo(-5f, 1f);
        // Both tweens write x in every frame; the later one writes last, so its value stays.
        host.Step(60);
        Assert.Equal(-5f, t.localPosition.X);
    }

    [Fact]
    public void A_routine_yielding_a_tween_resumes_the_frame_after_it_completes_or_is_killed()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("o");
        var owner = go.AddComponent<Owner>();
        var log = new List<string>();
        var completedFrame = -1L;
        Tween? second = null;
        owner.StartCoroutine(Run());
        IEnumerator Run()
        {
            // The tween completes in frame 30 and the routine goes on in frame 31, so the logged
            // difference is 1.
            yield return go.transform.MoveTo(new Vector3(1, 0, 0), 0.5f).OnComplete(() => completedFrame = host.FrameCount);
            log.Add($"moved {host.FrameCount - completedFrame} {go.transform.position.X}");
            second = go.transform.RotateTo(90f, 1f);
            yield return second;
            log.Add($"rotation stopped {second.IsComplete}");
        }
        host.Step(31);
        Assert.Equal(new[] { "moved 1 1" }, log);
        host.Step(10);
        // second is assigned by the routine during step 31, so it is set by now. Killing it also
        // releases the routine, and IsComplete tells the two endings apart.
        second!.Kill();
        host.Step();
        Assert.Equal(new[] { "moved 1 1", "rotation stopped False" }, log);
    }

    [Fact]
    public void Elapsed_and_duration_report_the_time_run_after_the_delay()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var tween = t.ScaleTo(3f, 0.5f).SetDelay(0.25f).SetLoops(2, LoopType.Yoyo);
        host.Step(12);
        Assert.Equal(0f, tween.Elapsed);
        host.Step(30);
        // After 42 frames, or 0.7 s, taking off the delay of 0.25 leaves 0.45. Duration is the
        // length of one cycle, without delay or loops.
        Assert.Equal(0.45f, tween.Elapsed, 4);
        Assert.Equal(0.5f, tween.Duration);
        Assert.Equal(0.25f, tween.Delay);
        Assert.Equal(2, tween.Loops);
    }

    /// <summary>
    /// Adds no behaviour; it gives the routines a component to run on.
    /// </summary>
    private sealed class Owner : Component
    {
    }
}
