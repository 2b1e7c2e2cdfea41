/*
 * Checks looped tweens by running them on a HeadlessHost and reading the transform and the
 * completion callback at chosen frames. Time moves only through host.Step, at 60 frames to the
 * second, so a frame number tells which cycle a tween is in and how far along. For a yoyo, odd
 * cycles run forward and even ones back.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Tests.Engine;

public class TweenLoopTests
{
    // A linear move of x from 0 to 1 in 0.5 s (30 frames) with loops; x after the given frames.
    [Theory]
    [InlineData(2, LoopType.Yoyo, 15, 0.5f)]
    [InlineData(2, LoopType.Yoyo, 30, 1f)]
    [InlineData(2, LoopType.Yoyo, 45, 0.5f)]
    [InlineData(2, LoopType.Yoyo, 60, 0f)]
    [InlineData(3, LoopType.Yoyo, 90, 1f)]
    [InlineData(3, LoopType.Restart, 29, 29 / 30f)]
    [InlineData(3, LoopType.Restart, 30, 0f)]
    [InlineData(3, LoopType.Restart, 36, 0.2f)]
    [InlineData(3, LoopType.Restart, 90, 1f)]
    public void Loops_go_back_and_forth_or_restart_and_end_on_the_last_cycle(int loops, LoopType type, int frames, float expected)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var completedAtFrame = -1;
        var frame = 0;
        // The callback captures frame, so the loop below has to assign this same variable instead
        // of declaring its own.
        t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completedAtFrame = frame);
        for (frame = 1; frame <= frames; frame++) host.Step();
        Assert.Equal(expected, t.localPosition.X, 4);
        // Completion is due only when all cycles have run: 3 loops end at frame 90, so the row
        // with 30 frames expects -1. There x is already 0, because a boundary frame belongs to the
        // next cycle, while the last cycle keeps its end value.
        Assert.Equal(frames == loops * 30 ? frames : -1, completedAtFrame);
    }

    [Fact]
    public void A_yoyo_plays_its_ease_mirrored_on_the_way_back()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        t.LocalMoveYTo(0.8f, 2f).SetEase(Ease.InSine).SetLoops(2, LoopType.Yoyo);
        host.Step(30);
        var forward = t.localPosition.Y;
        // Frame 210 is 3.5 s: 1.5 s into the way back, so 0.5 s from its end, the mirror of the
        // 0.5 s sampled on the way out.
        host.Step(180);
        Assert.Equal(forward, t.localPosition.Y, 5);
        Assert.Equal(0.8f * Easing.Evaluate(Ease.InSine, 0.25f), forward, 5);
    }

    [Fact]
    public void An_endless_bob_keeps_its_period_and_never_completes()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("gauge").transform;
        var completed = false;
        var bob = t.LocalMoveYTo(0.8f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        host.Step(120);
        Assert.Equal(0.8f, t.localPosition.Y, 5);
        host.Step(120);
        Assert.Equal(0f, t.localPosition.Y, 5);
        // A full period is 240 frames, and 3660 = 15 * 240 + 60, which leaves the bob halfway up
        // at 0.4.
        host.Step(60 * 60 + 60);
        Assert.Equal(0.4f, t.localPosition.Y, 3);
        Assert.True(bob.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Completing_an_endless_loop_finishes_its_current_cycle()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var completions = 0;
        var bob = t.LocalMoveYTo(1f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        host.Step(90);
        // At 1.5 s the second cycle is running back towards 0, so completing lands on 0 and not on
        // the target 1.
        bob.Complete();
        Assert.Equal(0f, t.localPosition.Y);
        Assert.Equal(1, completions);
        Assert.False(bob.IsActive);
        host.Step(30);
        Assert.Equal(0f, t.localPosition.Y);
    }

    [Fact]
    public void A_relative_turn_restarts_from_where_it_first_started()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        t.localEulerAngles = new Vector3(0, 0, 10f);
        t.RotateBy(90f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Restart);
        host.Step(30);
        // The second cycle starts from 10 again; turns that added up would end at 190, not 100.
        Assert.Equal(10f, t.localEulerAngles.Z, 4);
        host.Step(30);
        Assert.Equal(100f, t.localEulerAngles.Z);
    }

    [Fact]
    public void A_wheel_turn_goes_through_every_degree_to_its_target()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("wheel").transform;
        t.RotateTo(-2520f, 2.5f).SetEase(Ease.Linear);
        host.Step(75);
        // rotationZ is not wrapped to one turn: -2520 is seven full turns, and half of it is
        // -1260.
        Assert.Equal(-1260f, t.rotationZ, 2);
        host.Step(75);
        Assert.Equal(-2520f, t.rotationZ);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_loop_count_must_be_positive_or_forever(int count)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        // -1 is the one negative count accepted, meaning endless; others are refused at the call,
        // before any frame runs.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.ScaleTo(2f, 1f).SetLoops(count));
    }
}
