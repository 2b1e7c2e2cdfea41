/*
 * Checks how a button turns pointer input into clicks, states and drawing. Tests build a canvas
 * and button through UiFixture, send pointer events to a HeadlessHost and step it, then read the
 * click counter, the button's state and the draw calls recorded under the name "Btn". Pointer
 * events come before the step that is meant to show their effect.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public class UiButtonTests
{
    /// <summary>
    /// The button spans x 100 to 300 and y 100 to 200. A click needs both ends of the press inside
    /// that area; where exactly does not matter.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 250, 180, 1)] // down and up inside
    [InlineData(150, 150, 400, 150, 0)] // released outside
    [InlineData(400, 150, 150, 150, 0)] // pressed outside, released inside
    [InlineData(299, 199, 100, 100, 1)] // corners still count
    public void Click_fires_on_release_over_the_button_it_went_down_on(float downX, float downY, float upX, float upY, int clicks)
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (_, _, count) = UiFixture.Button(canvas);
        host.PointerDown(downX, downY);
        host.Step();
        // Going down alone must not click.
        Assert.Equal(0, count());
        host.PointerUp(upX, upY);
        host.Step();
        Assert.Equal(clicks, count());
    }

    [Fact]
    public void Leaving_and_coming_back_while_held_still_clicks_but_a_drag_over_a_scroll_view_does_not()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (button, _, count) = UiFixture.Button(canvas);
        host.PointerDown(150, 150);
        host.PointerMove(500, 150);
        host.Step(2);
        // While the pointer is held outside, the button drops its pressed look, yet it remembers
        // the press: coming back and releasing still clicks.
        Assert.Equal(ButtonState.Normal, button.currentState);
        host.PointerMove(160, 150);
        host.PointerUp(160, 150);
        host.Step(2);
        Assert.Equal(1, count());

        // Inside a scroll view the same move is a drag: the button lets go and does not click.
        canvas.gameObject.AddComponent<ScrollRect>();
        host.PointerDown(150, 150);
        host.PointerMove(150, 180);
        host.PointerUp(150, 180);
        host.Step(3);
        Assert.Equal(1, count());
    }

    [Fact]
    public void Hover_press_and_disabled_states_tint_the_image_and_press_shrinks_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (button, image, count) = UiFixture.Button(canvas);
        button.highlightedColor = new Color(0.9f, 0.9f, 0.9f);
        button.pressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.disabledColor = new Color(1, 1, 1, 0.25f);

        // The pointer is first parked away from the button so that the first state read is surely
        // not a hover.
        host.PointerMove(600, 600);
        host.Step();
        Assert.Equal(ButtonState.Normal, button.currentState);
        Assert.Equal(Color.white, host.DrawCalls.From("Btn").Single().Color);

        host.PointerMove(200, 150);
        host.Step();
        Assert.Equal(ButtonState.Highlighted, button.currentState);
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f), host.DrawCalls.From("Btn").Single().Color);

        host.PointerDown(200, 150);
        host.Step();
        Assert.Equal(ButtonState.Pressed, button.currentState);
        var pressed = host.DrawCalls.From("Btn").Single();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), pressed.Color);
        Assert.Equal(200 * 0.95f, pressed.Size.X, 3);
        Assert.Equal(100 * 0.95f, pressed.Size.Y, 3);
        // The press shrinks about the pivot (the top-left corner here), leaving the colour field alone.
        Assert.Equal(100 + 0.95f * 100, pressed.Position.X, 3);
        Assert.Equal(Color.white, image.color);

        host.PointerUp(200, 150);
        host.Step();
        Assert.Equal(1, count());
        // The pointer is still over the button after the release, so it returns to Highlighted and
        // not to Normal.
        Assert.Equal(ButtonState.Highlighted, button.currentState);
        Assert.Equal(200, host.DrawCalls.From("Btn").Single().Size.X, 3);

        button.interactable = false;
        host.Step();
        // Disabled wins over the hover, as the pointer has not moved away.
        Assert.Equal(ButtonState.Disabled, button.currentState);
        Assert.Equal(0.25f, host.DrawCalls.From("Btn").Single().Color.a, 3);
        host.Click(200, 150);
        Assert.Equal(1, count());
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (button, _, count) = UiFixture.Button(canvas);
        // The second button lies at y = 400, so the click at (150, 450) reaches it and not the
        // first.
        var second = UiFixture.Button(canvas, "Other", 100, 400);
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        host.Click(150, 150);
        host.Click(150, 450);
        // The exception must not escape from host.Click, or the test would end there. It goes to
        // the log, and both counters still rise.
        Assert.Equal(1, count());
        Assert.Equal(1, second.clicks());
        Assert.Contains(host.Log.Lines, l => l.Contains("boom"));
    }
}
