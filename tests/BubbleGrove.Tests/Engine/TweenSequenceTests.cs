/*
 * Checks sequences, which place tweens, intervals and callbacks on one timeline and drive them as
 * a single tween. Tests build a sequence, advance a HeadlessHost at 60 frames to the second, and
 * compare values or a log of callbacks with the frame at which each is due. A sequence is put
 * together before the first step, as it refuses additions once it runs, and a tween handed to it
 * no longer runs by itself.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Tests.Engine;

public class TweenSequenceTests
{
    [Fact]
    public void Appended_scales_follow_one_another_each_from_where_the_last_ended()
    {
        using var host = new HeadlessHost();
        var copy = new GameObject("copy").transform;
        copy.localScale = new Vector3(100);
        var done = -1;
        var frame = 0;
        // The steps last 0.25 + 0.22 + 0.13 = 0.6 s, which is 36 frames. Rounded up one by one
        // they would take 15 + 14 + 8 = 37, so time left over in a frame has to pass on to the
        // next step.
        Tweens.Sequence()
            .Append(copy.ScaleTo(200f, 0.25f).SetEase(Ease.InOutSine))
            .Append(copy.ScaleTo(80f, 0.22f).SetEase(Ease.OutSine))
            .Append(copy.ScaleTo(100f, 0.13f).SetEase(Ease.OutSine))
            .OnComplete(() => done = frame);
        for (frame = 1; frame <= 36; frame++)
        {
            host.Step();
            if (frame == 15) Assert.Equal(new Vector3(200), copy.localScale);
            if (frame == 22)
            {
                // 7 frames into the second step: it started from 200.
                var k = Easing.Evaluate(Ease.OutSine, (7 / 60f) / 0.22f);
                Assert.Equal(200f + (80f - 200f) * k, copy.localScale.X, 3);
            }
        }
        Assert.Equal(36, done);
        Assert.Equal(new Vector3(100), copy.localScale);
    }

    [Fact]
    public void Join_insert_and_callbacks_run_in_timeline_order()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var log = new List<string>();
        var frame = 0;
        void Mark(string what) => log.Add($"{frame}:{what}");
        // Join starts b together with a at 0, so the sequence's end moves to 0.5 s, the interval
        // runs to 0.75 s and the last callback falls on frame 45. Insert places the scale at 0.25
        // to 0.5 s without moving that end.
        Tweens.Sequence()
            .AppendCallback(() => Mark("begin"))
            .Append(a.LocalMoveXTo(1f, 0.25f).OnComplete(() => Mark("a moved")))
            .Join(b.LocalMoveXTo(1f, 0.5f).OnComplete(() => Mark("b moved")))
            .InsertCallback(0.1f, () => Mark("at 0.1"))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("after interval"))
            .Insert(0.25f, a.ScaleTo(2f, 0.25f).OnComplete(() => Mark("a scaled")))
            .OnComplete(() => Mark("done"));
        for (frame = 1; frame <= 60; frame++) host.Step();
        // The first callback waits for frame 1 and does not run while the sequence is being built.
        // At frame 30 two tweens end together, and the one that starts earlier on the timeline
        // reports first.
        Assert.Equal(new[] { "1:begin", "6:at 0.1", "15:a moved", "30:b moved", "30:a scaled", "45:after interval", "45:done" }, log);
        Assert.Equal(new Vector3(1, 0, 0), b.localPosition);
        Assert.Equal(new Vector3(2), a.localScale);
    }

    [Fact]
    public void A_nested_tween_with_a_delay_waits_inside_its_slot()
    {
        using var host = new HeadlessHost();
        var star = new GameObject("star").transform;
        star.localScale = new Vector3(150);
        // Both tweens write the same scale from time 0. The second must write nothing during its
        // delay, or the star would not stand at exactly 200 on frame 18.
        Tweens.Sequence()
            .Insert(0, star.ScaleTo(200f, 0.3f).SetEase(Ease.OutSine))
            .Insert(0, star.ScaleTo(100f, 0.3f).SetDelay(0.3f).SetEase(Ease.OutSine));
        host.Step(18);
        Assert.Equal(new Vector3(200), star.localScale);
        host.Step(18);
        Assert.Equal(new Vector3(100), star.localScale);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_replays_its_callbacks_each_cycle()
    {
        using var host = new HeadlessHost();
        var button = new GameObject("button").transform;
        var beats = 0;
        var seq = Tweens.Sequence()
            .Append(button.ScaleTo(new Vector3(1.04f, 0.95f, 1), 1f).SetEase(Ease.InOutSine))
            .Append(button.ScaleTo(new Vector3(0.95f, 1.04f, 1), 1.2f).SetEase(Ease.InOutSine))
            .AppendCallback(() => beats++)
            .SetLoops(-1);
        // One cycle is 1 + 1.2 s, or 132 frames, and 60 of them belong to the first tween.
        host.Step(131);
        // One frame before the end of the first cycle: 71 of the second tween's 72 frames.
        var k = Easing.Evaluate(Ease.InOutSine, 71 / 72f);
        Assert.Equal(1.04f + (0.95f - 1.04f) * k, button.localScale.X, 1e-5f);
        Assert.Equal(0, beats);
        host.Step(1);
        Assert.Equal(1, beats);
        // The frame that ends a cycle also rewinds it: the callback has run, and the scale is back
        // at its first start value rather than at 0.95 by 1.04.
        Assert.Equal(Vector3.One, button.localScale);
        host.Step(60);
        Assert.Equal(new Vector3(1.04f, 0.95f, 1), button.localScale);
        // This brings the total to 588 frames, which is 4 * 132 + 60: four cycles finished and a
        // fifth under way.
        host.Step(132 * 3);
        Assert.Equal(4, beats);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_backwards_on_its_second_cycle()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var log = new List<string>();
        Tweens.Sequence()
            .Append(t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"turn x={t.localPosition.X}"))
            .Append(t.LocalMoveYTo(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => log.Add("done"));
        host.Step(60);
        Assert.Equal(new Vector3(1, 1, 0), t.localPosition);
        // Frame 75 is 0.25 s into the way back. The last tween is undone first, so y is at 0.5
        // while x still holds 1.
        host.Step(15);
        Assert.Equal(0.5f, t.localPosition.Y, 4);
        Assert.Equal(1f, t.localPosition.X);
        host.Step(45);
        Assert.Equal(Vector3.Zero, t.localPosition);
        // The callback sits at 0.5 s and is passed at frames 30 and 90. Both times x is 1, since
        // on the way back it is reached before the x move is undone.
        Assert.Equal(new[] { "turn x=1", "turn x=1", "done" }, log);
    }

    [Fact]
    public void Nested_tweens_run_only_through_their_sequence()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var system = TweenSystem.Of(host);
        var inner = t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear);
        Tweens.Sequence().AppendInterval(0.5f).Append(inner);
        host.Step(30);
        Assert.Equal(0f, t.localPosition.X);
        // Only the sequence is counted; the nested tween left the system's own list when it was
        // appended.
        Assert.Equal(1, system.Count);
        host.Step(15);
        Assert.Equal(0.5f, t.localPosition.X, 4);
        Assert.True(inner.IsActive);
        host.Step(15);
        Assert.False(inner.IsActive);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void A_sequence_refuses_changes_once_running_and_tweens_that_cannot_belong_to_it()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var running = t.ScaleTo(2f, 1f);
        var nested = t.ScaleTo(3f, 1f);
        // From here nested belongs to seq, so its delay can no longer be changed from outside.
        var seq = Tweens.Sequence().Append(nested);
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));
        // An endless tween has no end time, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => seq.Append(t.LocalMoveXTo(1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => seq.Append(seq));
        // The step sets both running and seq going, which is what makes the next two calls fail.
        host.Step();
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }
}
