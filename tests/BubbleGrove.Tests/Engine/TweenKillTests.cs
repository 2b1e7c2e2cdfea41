/*
 * Covers the ways a tween can end early: killed, killed with completion, completed by hand,
 * stopped through its target, or stopped because its object was destroyed. The tests start tweens,
 * step the host part of the way at 60 steps per second, end them and step on, to show that nothing
 * moves or calls back afterwards. OnComplete callbacks write to a list, so missing, doubled or
 * misordered completions all show up.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Tests.Engine;

public class TweenKillTests
{
    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var completions = new List<string>();
        var ta = a.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions.Add("a"));
        // Three yoyo loops run 0 to 1, 1 to 0 and 0 to 1, so the end of the whole tween is 1.
        // Completing it must land there and call OnComplete once, not once per loop.
        var tb = b.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnComplete(() => completions.Add("b"));
        host.Step(30);
        ta.Kill();
        tb.Kill(complete: true);
        Assert.Equal(0.5f, a.localPosition.X, 4);
        Assert.Equal(1f, b.localPosition.X);
        Assert.Equal(new[] { "b" }, completions);
        host.Step(60);
        Assert.Equal(0.5f, a.localPosition.X, 4);
        Assert.Equal(new[] { "b" }, completions);
        Assert.False(ta.IsActive);
        // A plain kill leaves the tween inactive but not complete, so callers can tell the two
        // endings apart.
        Assert.False(ta.IsComplete);
        Assert.True(tb.IsComplete);
        // Ending a tween that is already over must do nothing: the callback list stays as it was.
        tb.Kill(complete: true);
        ta.Complete();
        Assert.Equal(new[] { "b" }, completions);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_reads_its_start_and_lands_on_the_end()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        t.localScale = new Vector3(3);
        var tween = t.ScaleTo(new Vector3(1, 1, 0), 0.5f).SetDelay(1f);
        // Ten steps are 0.17 s, well inside the one-second delay, so the tween has not begun to
        // move when it is completed.
        host.Step(10);
        tween.Complete();
        Assert.Equal(new Vector3(1, 1, 0), t.localScale);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_runs_the_rest_of_its_timeline_in_order()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(t.LocalMoveXTo(1f, 0.5f).OnComplete(() => log.Add("x")))
            .AppendCallback(() => log.Add("middle"))
            .Append(t.LocalMoveYTo(2f, 0.5f).OnComplete(() => log.Add($"y from x={t.localPosition.X}")))
            .OnComplete(() => log.Add("done"));
        host.Step(10);
        // At 0.17 s the first move is still running. The rest must be played in order and not
        // merely jumped to: "y from x=1" shows that x had landed before y completed.
        seq.Kill(complete: true);
        Assert.Equal(new[] { "x", "middle", "y from x=1", "done" }, log);
        Assert.Equal(new Vector3(1, 2, 0), t.localPosition);
    }

    [Fact]
    public void Kill_by_target_stops_its_tweens_and_the_sequences_holding_one_but_no_others()
    {
        using var host = new HeadlessHost();
        var bubble = new GameObject("bubble").transform;
        var other = new GameObject("other").transform;
        var log = new List<string>();
        bubble.LocalMoveXTo(1f, 1f).OnComplete(() => log.Add("move"));
        Tweens.Sequence()
            .Append(other.ScaleTo(2f, 0.5f))
            .Append(bubble.ScaleTo(2f, 0.5f))
            .OnComplete(() => log.Add("settle"));
        var otherMove = other.LocalMoveXTo(1f, 1f).OnComplete(() => log.Add("other"));
        var camera = new object();
        // A value tween moves no object, so SetTarget gives it a key by which Tweens.Kill can find
        // it.
        Tweens.Value(0, 1, 1f, _ => { }).SetTarget(camera).OnComplete(() => log.Add("camera"));
        host.Step(10);
        // Counts the move and the sequence. The sequence is still in its first half second,
        // scaling the other object, so it must be matched by a step that has not started yet. The
        // separate move on the other object survives.
        Assert.Equal(2, bubble.KillTweens());
        Assert.Equal(1, Tweens.Kill(camera, complete: true));
        Assert.Equal(new[] { "camera" }, log);
        host.Step(60);
        Assert.Equal(new[] { "camera", "other" }, log);
        Assert.Equal(1f, other.localPosition.X);
        Assert.False(otherMove.IsActive);
        Assert.Equal(0, bubble.KillTweens());
    }

    /// <summary>
    /// Covers a tween on a destroyed object, one inside a sequence and one on a component whose
    /// object lives on. None may call OnComplete, and the system must drop them all so that its
    /// count returns to 0.
    /// </summary>
    [Fact]
    public void Tweens_of_a_destroyed_object_or_component_stop_silently()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("fx");
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        var log = new List<string>();
        go.transform.MoveTo(new Vector3(0, 5, 0), 1f).OnComplete(() => log.Add("move"));
        Tweens.Sequence().Append(go.transform.ScaleTo(0f, 1f)).OnComplete(() => log.Add("sequence"));
        var fade = sprite.FadeTo(0f, 1f).OnComplete(() => log.Add("fade"));
        host.Step(10);
        GameObject.Destroy(go);
        Component.Destroy(sprite);
        host.Step(70);
        Assert.Empty(log);
        Assert.False(fade.IsActive);
        Assert.Equal(0, TweenSystem.Of(host).Count);
    }

    [Fact]
    public void Fades_change_only_alpha_and_colour_tweens_change_every_channel()
    {
        using var host = new HeadlessHost();
        var sprite = new GameObject("bg").AddComponent<SpriteRenderer>();
        var label = new GameObject("label").AddComponent<SpriteRenderer>();
        var group = new Group { alpha = 1f };
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var target = Color.FromBytes(126, 128, 178);
        label.ColorTo(target, 3f);
        sprite.FadeTo(0.25f, 0.5f);
        group.FadeTo(0f, 0.5f);
        // 180 steps are the 3 s of the colour tween, by which time the half-second fades are long
        // over. The comparisons are exact, so red, green and blue of the faded sprite must be
        // untouched.
        host.Step(180);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.color);
        Assert.Equal(target, label.color);
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void Tweens_started_by_a_kill_callback_survive_that_kill()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        Tween? follow = null;
        t.LocalMoveXTo(1f, 1f).OnComplete(() => follow = t.LocalMoveXTo(3f, 0.5f));
        host.Step(5);
        // The callback starts a new tween on the same target while the kill is still under way.
        // The count of 1 shows that the new tween was not swept up, and 30 more steps let it reach
        // 3.
        Assert.Equal(1, t.KillTweens(complete: true));
        Assert.NotNull(follow);
        Assert.True(follow.IsActive);
        host.Step(30);
        Assert.Equal(3f, t.localPosition.X);
    }

    /// <summary>
    /// A bare IAlpha that is no component, so the fade test shows that FadeTo needs nothing more
    /// than the interface.
    /// </summary>
    private sealed class Group : IAlpha
    {
        public float alpha { get; set; }
    }
}
