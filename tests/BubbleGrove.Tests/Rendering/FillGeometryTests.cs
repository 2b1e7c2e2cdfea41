using System.Numerics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Tests.Rendering;

public class FillGeometryTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0, 0f, 0f, 0.25f, 1f)]     // from the left
    [InlineData(FillMethod.Horizontal, 0.25f, 1, 0.75f, 0f, 0.25f, 1f)]  // from the right
    [InlineData(FillMethod.Vertical, 0.25f, 0, 0f, 0.75f, 1f, 0.25f)]    // from the bottom
    [InlineData(FillMethod.Vertical, 0.25f, 1, 0f, 0f, 1f, 0.25f)]       // from the top
    [InlineData(FillMethod.Horizontal, 1.5f, 0, 0f, 0f, 1f, 1f)]         // clamped to full
    [InlineData(FillMethod.Vertical, -1f, 0, 0f, 1f, 1f, 0f)]            // clamped to empty
    public void Linear_fills_show_the_part_on_their_origin_side(FillMethod method, float amount, int origin, float x, float y, float w, float h)
    {
        Assert.Equal(new RectF(x, y, w, h), FillGeometry.LinearRegion(method, amount, origin));
    }

    public static TheoryData<float, int, Vector2[]> Fans => new()
    {
        // A quarter from the top: centre, top middle, top-right corner, right middle.
        { 0.25f, 0, [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 0.5f)] },
        // Half from the left edge, clockwise over the top.
        { 0.5f, 3, [new(0.5f, 0.5f), new(0, 0.5f), new(0, 0), new(1, 0), new(1, 0.5f)] },
        // An eighth from the bottom ends at the bottom-left corner, which is not repeated.
        { 0.125f, 2, [new(0.5f, 0.5f), new(0.5f, 1), new(0, 1)] },
        // Full: all four corners, ending where it started.
        { 1f, 0, [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 0), new(0.5f, 0)] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void Radial_fills_sweep_clockwise_from_their_origin_edge(float amount, int origin, Vector2[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        var n = FillGeometry.RadialFan(amount, origin, points);
        Assert.Equal(expected.Length, n);
        for (var i = 0; i < n; i++)
            Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {points[i]}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void An_empty_radial_fill_has_no_fan(float amount)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        Assert.Equal(0, FillGeometry.RadialFan(amount, 0, points));
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(90f, 1f, 0.5f)]
    [InlineData(135f, 1f, 1f)]
    [InlineData(200f, 0.318f, 1f)]
    [InlineData(-90f, 0f, 0.5f)]
    public void Rim_points_lie_on_the_quad_edge(float degrees, float x, float y)
    {
        var p = FillGeometry.RimPoint(degrees);
        Assert.True(Vector2.Distance(new Vector2(x, y), p) < 1e-3f, $"got {p}");
    }

    [Fact]
    public void Quad_points_follow_the_pivot_and_a_clockwise_turn()
    {
        // Unturned, pivot at the top-left: the bottom-right corner is position + size.
        Assert.Equal(new Vector2(110, 70), FillGeometry.ToDesign(new Vector2(1, 1), new Vector2(10, 20), new Vector2(100, 50), Vector2.Zero, 0));
        // Turned 90 degrees clockwise on a y-down screen about the centre: the right middle moves below the pivot.
        var p = FillGeometry.ToDesign(new Vector2(1, 0.5f), new Vector2(10, 20), new Vector2(100, 50), new Vector2(0.5f, 0.5f), 90);
        Assert.True(Vector2.Distance(new Vector2(10, 70), p) < 1e-3f, $"got {p}");
    }
}
