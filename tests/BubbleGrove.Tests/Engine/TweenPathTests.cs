/*
 * Checks tweens that carry a transform along a curve through given points, by stepping a
 * HeadlessHost and looking at the positions frame by frame. The curve starts at the object's own
 * position, which is not in the list of points. The tests cover the points passed, the speed, the
 * parent's offset and the refusal of an empty list.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Tests.Engine;

public class TweenPathTests
{
    private static readonly Vector3[] Points = [new(1, 2, 0), new(3, 2.5f, 0), new(4, 0, 0), new(6, 1, 0)];

    [Fact]
    public void A_path_passes_through_every_point_and_ends_exactly_at_the_last()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("elf").transform;
        var trail = new List<Vector3> { t.position };
        var done = false;
        t.PathTo(Points, 2f).SetEase(Ease.InSine).OnComplete(() => done = true);
        while (!done)
        {
            host.Step();
            trail.Add(t.position);
        }
        // Two seconds give 120 steps, and the start position recorded before the first step makes
        // 121.
        Assert.Equal(121, trail.Count);
        Assert.Equal(Points[^1], t.position);
        var longestStep = 0f;
        for (var i = 1; i < trail.Count; i++) longestStep = Math.Max(longestStep, Vector3.Distance(trail[i - 1], trail[i]));
        foreach (var p in Points)
        {
            var nearest = trail.Min(q => Vector3.Distance(p, q));
            // The object may pass a point between two frames, so the nearer sample can be up to
            // about half a step away; 1e-4 allows for rounding.
            Assert.True(nearest <= longestStep / 2 + 1e-4f, $"{p} missed by {nearest}");
        }
    }

    [Fact]
    public void With_a_linear_ease_the_path_is_travelled_at_constant_speed()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("follower").transform;
        t.PathTo(Points, 1f, pointsPerSegment: 20).SetEase(Ease.Linear);
        var steps = new List<float>();
        var last = t.position;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            steps.Add(Vector3.Distance(last, t.position));
            last = t.position;
        }
        // Chords of the sampled curve cut its corners a little; otherwise every frame covers the same distance.
        Assert.True(steps.Max() - steps.Min() < steps.Average() * 0.05f, $"{steps.Min()}..{steps.Max()}");
    }

    [Fact]
    public void A_local_path_starts_where_the_object_is_when_it_starts_and_moves_with_its_parent()
    {
        using var host = new HeadlessHost();
        var bucket = new GameObject("bucket").transform;
        bucket.position = new Vector3(10, -5, 0);
        var charge = new GameObject("charge", bucket).transform;
        var end = new Vector3(0, 0.8f, 0);
        charge.PathTo([new Vector3(1, -2, 0), end], 1f, local: true).SetDelay(1f).SetEase(Ease.InSine);
        // Frame 30 is still inside the 60-frame delay, so the move to -0.5 below becomes the start
        // of the path. Frame 61 is the first one along it, hence the narrow ranges close to that
        // start.
        host.Step(30);
        charge.localPosition = new Vector3(-0.5f, 0, 0);
        host.Step(31);
        Assert.InRange(charge.localPosition.X, -0.5f, 0.1f);
        Assert.InRange(charge.localPosition.Y, -0.1f, 0f);
        host.Step(59);
        Assert.Equal(end, charge.localPosition);
        // The parent's offset is added to the local end point: -5 + 0.8 = -4.2.
        Assert.Equal(new Vector3(10, -4.2f, 0), charge.position);
    }

    [Fact]
    public void A_path_needs_a_point()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        // The empty list is refused when the tween is built, not when it would start.
        Assert.Throws<ArgumentException>(() => t.PathTo([], 1f));
    }
}
