/*
 * Checks how anchors, pivot, position, size, scale and rotation turn into boxes on a 720x1280
 * screen. Tests build rects through UiFixture, change a property and read the result at once, with
 * no frame stepped in between. Two vertical directions meet here: anchored positions, local
 * positions and world corners have y up, while GetScreenRect and the fixture's Box count y down
 * from the top.
 */
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public class UiRectTests
{
    /// <summary>
    /// The size is added to the span between the anchors, and the pivot is the point of the rect
    /// that the position places. In the sixth row the anchors span half of 720 and half of 1280, so
    /// a size of 0 gives 360x640; the left edge is 180 + 10 = 190, the bottom 1280 - 20 = 1260 and
    /// the top 1260 - 640 = 620. In the fourth row, -40 on a full stretch leaves a margin of 20 on
    /// each side.
    /// </summary>
    public static TheoryData<float[], RectF> Placements => new()
    {
        // anchorMin x,y, anchorMax x,y, pivot x,y, pos x,y, size x,y -> screen box (top-left, y down)
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], new RectF(310, 615, 100, 50) },
        { [0, 1, 0, 1, 0, 1, 20, -30, 200, 100], new RectF(20, 30, 200, 100) },
        { [1, 0, 1, 0, 1, 0, -10, 10, 50, 60], new RectF(660, 1210, 50, 60) },
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -40], new RectF(20, 20, 680, 1240) },
        { [0, 1, 1, 1, 0.5f, 1, 0, -100, 0, 200], new RectF(0, 100, 720, 200) },
        { [0.25f, 0, 0.75f, 0.5f, 0, 0, 10, 20, 0, 0], new RectF(190, 620, 360, 640) },
        { [0.5f, 0.5f, 0.5f, 0.5f, 1, 1, 0, 0, 80, 40], new RectF(280, 640, 80, 40) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rect_on_the_720x1280_canvas(float[] v, RectF expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Rect("r", canvas, new(v[0], v[1]), new(v[2], v[3]), new(v[4], v[5]), new(v[6], v[7]), new(v[8], v[9]));
        AssertRect(expected, rt.GetScreenRect());
        // The rect's own size is in canvas units; it equals the screen size here because the
        // canvas is not scaled.
        Assert.Equal(expected.W, rt.rect.width, 3);
        Assert.Equal(expected.H, rt.rect.height, 3);
    }

    [Fact]
    public void A_larger_reference_resolution_scales_the_canvas_to_fit_the_screen()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        canvas.referenceResolution = new Vector2(1440, 2560);
        var rt = UiFixture.Box("r", canvas, 100, 200, 400, 300);
        // 720 / 1440 and 1280 / 2560 are both 0.5, so width and height agree on the factor and
        // every edge of the box is halved.
        Assert.Equal(0.5f, canvas.ScaleFactor);
        AssertRect(new RectF(50, 100, 200, 150), rt.GetScreenRect());
    }

    [Fact]
    public void A_child_keeps_its_anchored_place_when_the_parent_is_resized()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        // A top bar 200 high with a badge pinned 10 px inside its bottom-right corner.
        var bar = UiFixture.Rect("bar", canvas, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 200));
        var badge = UiFixture.Rect("badge", bar, new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(50, 50));
        // The badge's right edge is 720 - 10 = 710 and its bottom 200 - 10 = 190; less its size of
        // 50 that gives (660, 140).
        AssertRect(new RectF(660, 140, 50, 50), badge.GetScreenRect());

        // The bar's pivot is on its top edge, so it grows downwards only and the badge follows its
        // bottom edge by 100.
        bar.sizeDelta = new Vector2(0, 300);
        AssertRect(new RectF(660, 240, 50, 50), badge.GetScreenRect());
        Assert.Equal(new Vector2(-10, 10), badge.anchoredPosition);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_rect_and_becomes_its_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Box("r", canvas, 0, 0, 100, 100);
        // Top-left anchor of a 720x1280 canvas whose origin is its centre: (-360, 640).
        Assert.Equal(new Vector3(-360, 640, 0), rt.transform.localPosition);
        // The move is 60 right and 40 down from the anchor; with y up this is (60, -40) as an
        // anchored position, and (60, 40) on the screen.
        rt.transform.localPosition = new Vector3(-300, 600, 0);
        Assert.Equal(new Vector2(60, -40), rt.anchoredPosition);
        AssertRect(new RectF(60, 40, 100, 100), rt.GetScreenRect());
    }

    [Fact]
    public void World_corners_are_in_pointer_space_bottom_left_first()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Box("r", canvas, 20, 30, 200, 100);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // The box covers y 30 to 130 from the top, which is 1280 - 130 = 1150 to 1280 - 30 = 1250
        // from the bottom. The corners then go on clockwise: top-left, top-right, bottom-right.
        Assert.Equal(new Vector3(20, 1150, 0), corners[0]);
        Assert.Equal(new Vector3(20, 1250, 0), corners[1]);
        Assert.Equal(new Vector3(220, 1250, 0), corners[2]);
        Assert.Equal(new Vector3(220, 1150, 0), corners[3]);

        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(30, 1160)));
        // 130 would touch the box if counted from the top; counted from the bottom it is far below
        // it.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, new Vector2(30, 130)));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, new Vector2(120, 1200), out var local));
        // The pivot is the top-left corner: 100 right of it, 50 below it.
        Assert.Equal(new Vector2(100, -50), local);
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_to_its_children()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var parent = UiFixture.Rect("p", canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        var child = UiFixture.Rect("c", parent, new(1, 1), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(20, 20));
        parent.transform.localScale = new Vector3(2, 2, 1);
        // The child's centre sits on the parent's top-right corner, 100 from the centre (360, 640)
        // each way. Doubled, this is (560, 440), and the child itself grows to 40x40.
        AssertRect(new RectF(540, 420, 40, 40), child.GetScreenRect());
        // The scale goes back to one first, so that the next box shows the rotation alone.
        parent.transform.localScale = Vector3.One;
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        // Counter-clockwise a quarter turn: the top-right corner goes to the top-left.
        AssertRect(new RectF(250, 530, 20, 20), child.GetScreenRect());
    }

    /// <summary>
    /// Shared with UiLayoutTests. Two decimals leave room for float rounding, such as that of a
    /// rotation, and separate checks show which edge or size is off.
    /// </summary>
    internal static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.W, actual.W, 2);
        Assert.Equal(expected.H, actual.H, 2);
    }
}
