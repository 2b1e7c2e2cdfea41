/*
 * Checks the easing curves alone and as tweens apply them over time. Easing.Evaluate is compared
 * with fixed values and at both ends of its range, and then serves as the reference for a tween
 * that is stepped frame by frame. The host makes 60 steps per second, so a one-second tween ends
 * on frame 60.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Tweening;

namespace BubbleGrove.Tests.Engine;

public class TweenEasingTests
{
    // Reference values worked out by hand from the closed forms of each curve.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.85355339f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void Curves_match_their_formulas_inside_the_range(Ease ease, float t, float expected)
    {
        // The in-out curves squeeze the in and out halves together: InOutBounce at 0.25 is
        // InBounce(0.5) / 2 = 0.234375 / 2 = 0.1171875. The Back curves leave the range from 0 to
        // 1, so a result must not be clamped.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Fact]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // No tolerance, since a formula worked out in floats, such as one using a cosine, may
            // end just off 0 or 1 and leave a tween short of its target.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        }
    }

    /// <summary>
    /// Built from the enum itself, so a newly added Ease is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_follows_its_curve_and_lands_exactly_on_the_end(Ease ease)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("o").transform;
        t.localPosition = new Vector3(0.3f, 0, 0);
        t.LocalMoveXTo(2.1f, 1f).SetEase(ease);
        for (var frame = 1; frame <= 60; frame++)
        {
            host.Step();
            // Compares at frames 15, 30 and 45 only. Frame 60 is left to the exact check after the
            // loop, because start + (end - start) * 1 can miss the end value by a rounding error.
            if (frame % 15 != 0 || frame == 60) continue;
            var k = Easing.Evaluate(ease, frame / 60f);
            Assert.Equal(0.3f + (2.1f - 0.3f) * k, t.localPosition.X, 1e-4f);
        }
        Assert.Equal(2.1f, t.localPosition.X);
    }

    [Fact]
    public void A_tween_without_an_ease_uses_the_default_out_quad()
    {
        using var host = new HeadlessHost();
        var values = new List<float>();
        Tweens.Value(0, 8, 1f, values.Add);
        host.Step(30);
        // Halfway through, out-quad gives 0.75, and 8 * 0.75 = 6; a linear default would give 4.
        Assert.Equal(6f, values[^1], 4);
    }
}
