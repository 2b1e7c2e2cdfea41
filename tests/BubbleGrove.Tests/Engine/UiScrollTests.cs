/*
 * Checks how ScrollRect moves its content by drag, wheel, inertia and spring, and where it stops.
 * List builds the same view for every test; the tests then queue pointer input or set the
 * velocity, step the host and read the content's anchored y, which grows as lower content comes
 * into view. Each queued pointer action takes one frame of 1/60 s, so step counts must match the
 * number of actions queued before them.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public class UiScrollTests
{
    // A 720x400 view at y 100..500 over content 1000 high: the content's anchored y runs from 0
    // (top shown) to 600 (bottom shown).
    private static (ScrollRect scroll, RectTransform content) List(MovementType movement)
    {
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Panel("Scroll", canvas, 0, 100, 720, 400);
        // Stretched over the panel with no size of its own, so the view is exactly as high as the
        // panel: 400.
        var viewport = UiFixture.Rect("Viewport", panel, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Anchor and pivot are both on the top edge, which makes the anchored y the distance
        // scrolled; its upper limit is 1000 - 400 = 600.
        var content = UiFixture.Rect("Content", viewport, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 1000));
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.movementType = movement;
        return (scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_clamps_at_both_ends()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List(MovementType.Clamped);
        // List adds no mask itself, so one found here comes from the ScrollRect.
        Assert.NotNull(viewportMask(scroll));
        host.PointerDown(360, 300);
        host.PointerMove(360, 290); // past the drag threshold: the drag starts here
        host.PointerMove(360, 190);
        host.Step(3);
        Assert.True(scroll.IsDragging);
        // Only the way from 290 to 190 counts; the 10 pixels that crossed the threshold do not
        // move the content.
        Assert.Equal(100, content.anchoredPosition.Y, 3);

        host.PointerMove(360, -900);
        host.Step();
        // From 290 to -900 the finger asks for 1190, which the clamp cuts to 600. The normalized
        // position runs the other way: 1 at the top, 0 at the bottom.
        Assert.Equal(600, content.anchoredPosition.Y, 3);
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);

        host.PointerMove(360, 1200);
        host.Step();
        Assert.Equal(0, content.anchoredPosition.Y, 3);
        Assert.Equal(1, scroll.verticalNormalizedPosition, 3);
        host.PointerUp(360, 1200);
        host.Step(10);
        Assert.Equal(0, content.anchoredPosition.Y, 3);

        // The wheel towards the player shows what lies below.
        host.PointerMove(360, 300);
        host.Script.Enqueue(s => s.Wheel = -1);
        host.Step(2);
        Assert.Equal(scroll.scrollSensitivity, content.anchoredPosition.Y, 3);

        static RectMask? viewportMask(ScrollRect s) => s.viewport!.GetComponent<RectMask>();
    }

    [Fact]
    public void Inertia_loses_the_deceleration_rate_of_its_speed_per_second_frame_by_frame()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List(MovementType.Clamped);
        content.anchoredPosition = new Vector2(0, 100);
        scroll.velocity = 600;
        const double dt = 1.0 / 60;
        // The factor for one frame: applied 60 times it leaves 0.135 of the speed. The test relies
        // on that being the scroll's default rate, as it sets none.
        var r = Math.Pow(0.135, dt);

        host.Step();
        // The speed is cut before the content moves, so the first frame already travels 600 * r /
        // 60, about 9.67 pixels.
        Assert.Equal(100 + 600 * r * dt, content.anchoredPosition.Y, 3);

        host.Step(59);
        Assert.Equal(600 * 0.135, scroll.velocity, 2);
        // The sum of r + r^2 + ... + r^60 times 600 * dt, about 255 pixels. Even the full glide
        // covers less than 300, so from 100 it never meets the end at 600, which would stop it
        // early.
        var travelled = 600 * dt * r * (1 - Math.Pow(r, 60)) / (1 - r);
        Assert.Equal(100 + travelled, content.anchoredPosition.Y, 2);

        // The speed drops below 1 px/s on frame 192 (600 r^k < 1), where the glide ends.
        host.Step(131);
        Assert.True(scroll.velocity > 1);
        host.Step();
        Assert.Equal(0, scroll.velocity);
        var rest = content.anchoredPosition.Y;
        host.Step(30);
        Assert.Equal(rest, content.anchoredPosition.Y);
    }

    [Fact]
    public void A_glide_that_reaches_an_end_stops_there()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List(MovementType.Clamped);
        content.anchoredPosition = new Vector2(0, 500);
        scroll.velocity = 3000;
        // The frames move about 48.4, 46.8 and 45.2 pixels: two reach 595, still short of the end,
        // and the third would pass 600.
        host.Step(2);
        Assert.True(content.anchoredPosition.Y < 600);
        Assert.True(scroll.velocity > 2000);
        host.Step();
        Assert.Equal(600, content.anchoredPosition.Y, 3);
        Assert.Equal(0, scroll.velocity);
    }

    [Fact]
    public void A_released_drag_keeps_gliding_the_way_it_went()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List(MovementType.Clamped);
        host.PointerDown(360, 450);
        for (var i = 1; i <= 20; i++) host.PointerMove(360, 450 - 10 * i); // 600 px/s upwards
        host.PointerUp(360, 250);
        // One frame for the press and 20 for the moves; the release is still waiting and is taken
        // by the next step. The first move only crosses the threshold, hence 190 and not 200.
        host.Step(21);
        var atRelease = content.anchoredPosition.Y;
        Assert.Equal(190, atRelease, 3);
        Assert.InRange(scroll.velocity, 500, 600);
        host.Step();
        // Even at 500 px/s, the lowest speed allowed above, one frame of glide moves just over 8
        // pixels.
        Assert.True(content.anchoredPosition.Y > atRelease + 8);
        host.RunFor(5);
        Assert.Equal(0, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, atRelease + 100, 600);

        // A new press stops the glide at once.
        scroll.velocity = 500;
        var before = content.anchoredPosition.Y;
        host.PointerDown(360, 300);
        host.Step();
        Assert.Equal(0, scroll.velocity);
        Assert.Equal(before, content.anchoredPosition.Y);
    }

    [Fact]
    public void Elastic_ends_give_way_with_resistance_and_spring_back()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List(MovementType.Elastic);
        content.anchoredPosition = new Vector2(0, 600);
        host.PointerDown(360, 450);
        host.PointerMove(360, 440);
        host.PointerMove(360, 140);
        host.Step(3);
        // Without resistance the 300 pixels after the threshold would bring the content to 900; a
        // clamped list would stay at 600.
        Assert.InRange(content.anchoredPosition.Y, 601, 899);
        host.PointerUp(360, 140);
        host.RunFor(1);
        Assert.Equal(600, content.anchoredPosition.Y, 1);
        Assert.Equal(0, scroll.velocity);
    }

    [Fact]
    public void Content_shorter_than_the_view_rests_at_the_top()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = List(MovementType.Clamped);
        content.anchoredPosition = new Vector2(0, 400);
        scroll.contentHeight = 300;
        // No step has run yet: setting the height resizes the content and pulls its position back
        // into range at once.
        Assert.Equal(300, content.rect.height, 3);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
        // With 300 of content in a view of 400 there is nothing to scroll, so even a set speed
        // must not move it off the top.
        scroll.velocity = -900;
        host.Step(5);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }
}
