/*
 * Checks which UI object the pointer hits and what follows from it: button clicks, disabled states
 * and whether a press may reach the game world. Each test starts a HeadlessHost, builds a small
 * tree with UiFixture, feeds it pointer input and reads the static UiEventSystem or the host's
 * draw calls. A pointer move, press or release takes effect only when the host steps, whereas
 * Click needs no step after it. Pointer positions count from the top-left with y down, like the
 * fixture's boxes.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Tests.Engine;

public class UiEventTests
{
    /// <summary>
    /// The step is what lets a frame consume the move and refresh the hit; without it the name read
    /// would belong to the previous pointer position. Null means that nothing was hit.
    /// </summary>
    private static string? UnderPointerAfterMove(HeadlessHost host, float x, float y)
    {
        host.PointerMove(x, y);
        host.Step();
        return UiEventSystem.ObjectUnderPointer?.name;
    }

    [Fact]
    public void Object_under_pointer_is_the_top_most_target_across_canvases_siblings_and_children()
    {
        using var host = new HeadlessHost();
        // The high-order canvas is made first: order, not creation, puts it on top.
        var top = UiFixture.Canvas("Top", order: 5);
        var low = UiFixture.Canvas("Low", order: 0);
        UiFixture.Panel("popup", top, 300, 300, 100, 100);
        var back = UiFixture.Panel("back", low, 0, 0, 720, 1280);
        // Boxes are relative to their parent, so on screen first spans 100 to 300, second 200 to
        // 400 and inner 100 to 150 on both axes.
        var first = UiFixture.Panel("first", back, 100, 100, 200, 200);
        UiFixture.Panel("second", back, 200, 200, 200, 200);
        UiFixture.Panel("inner", first, 0, 0, 50, 50);
        var label = UiFixture.Box("label", first, 150, 150, 50, 50).gameObject.AddComponent<Text>();
        label.text = "x";

        // This point lies in second as well, so the canvas order alone decides.
        Assert.Equal("popup", UnderPointerAfterMove(host, 350, 350));
        Assert.Equal("second", UnderPointerAfterMove(host, 250, 250)); // later sibling wins the overlap
        Assert.Equal("inner", UnderPointerAfterMove(host, 120, 120));  // child over parent
        // Inner ends at 150 and second begins at 200, which leaves only first above back here.
        Assert.Equal("first", UnderPointerAfterMove(host, 160, 160));
        Assert.Equal("back", UnderPointerAfterMove(host, 600, 1000));
        Assert.True(UiEventSystem.IsPointerOverUi);

        // A text is no target; inactive objects and disabled canvases take no hits.
        top.gameObject.SetActive(false);
        Assert.Equal("second", UnderPointerAfterMove(host, 350, 350));
        // As the last child of first, cover would lie over inner if it were active.
        UiFixture.Box("cover", first, 0, 0, 200, 200).gameObject.AddComponent<Image>().gameObject.SetActive(false);
        Assert.Equal("inner", UnderPointerAfterMove(host, 120, 120));
        back.gameObject.SetActive(false);
        Assert.Null(UnderPointerAfterMove(host, 120, 120));
        Assert.False(UiEventSystem.IsPointerOverUi);
    }

    [Fact]
    public void A_rect_mask_hides_its_children_from_the_pointer_outside_its_rect()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Panel("view", canvas, 100, 100, 200, 200);
        view.gameObject.AddComponent<RectMask>();
        UiFixture.Panel("item", view, 0, 150, 200, 200);
        // On screen the item spans y 250 to 450 but the view ends at 300, so 260 is in both and
        // 320 only in the hidden part of the item.
        Assert.Equal("item", UnderPointerAfterMove(host, 150, 260));
        Assert.Null(UnderPointerAfterMove(host, 150, 320));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Panel("panel", canvas, 0, 0, 400, 400);
        var icon = UiFixture.Panel("icon", panel, 10, 10, 50, 50);
        icon.color = new BubbleGrove.Engine.Rendering.Color(1, 1, 1, 0.8f);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        icon.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        host.Step();
        Assert.Equal(0.5f, host.DrawCalls.From("panel").Single().Color.a, 4);
        // The image's own alpha and both groups multiply: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, host.DrawCalls.From("icon").Single().Color.a, 4);

        panel.gameObject.GetComponent<CanvasGroup>()!.alpha = 0;
        host.Step();
        Assert.Empty(host.DrawCalls.From("icon"));
        // Invisible is not absent: a transparent group still takes the pointer.
        Assert.Equal("icon", UnderPointerAfterMove(host, 20, 20));
    }

    [Fact]
    public void A_group_that_does_not_block_lets_hits_through_and_one_not_interactable_disables_its_buttons()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (below, _, belowClicks) = UiFixture.Button(canvas, "below");
        // The overlay covers the whole canvas and comes after the first button, and both buttons
        // sit at the same spot, so one click position serves for all three cases.
        var overlay = UiFixture.Panel("overlay", canvas, 0, 0, 720, 1280);
        var (inside, _, insideClicks) = UiFixture.Button(overlay, "inside");
        var group = overlay.gameObject.AddComponent<CanvasGroup>();

        group.blocksRaycasts = false;
        host.Click(150, 150);
        Assert.Equal((1, 0), (belowClicks(), insideClicks()));
        Assert.Equal("below", UiEventSystem.ObjectUnderPointer?.name);

        group.blocksRaycasts = true;
        group.interactable = false;
        // A group that blocks but is not interactable swallows the click: inside takes the hit
        // without firing, and below gets nothing. The counters run on through the test, hence
        // still (1, 0).
        host.Click(150, 150);
        Assert.Equal((1, 0), (belowClicks(), insideClicks()));
        Assert.Equal("inside", UiEventSystem.ObjectUnderPointer?.name);
        Assert.Equal(ButtonState.Disabled, inside.currentState);
        Assert.Equal(ButtonState.Normal, below.currentState);

        group.interactable = true;
        host.Click(150, 150);
        Assert.Equal((1, 1), (belowClicks(), insideClicks()));
    }

    [Fact]
    public void World_input_is_blocked_over_the_ui_and_for_a_press_that_began_on_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        UiFixture.Button(canvas);
        var probe = new GameObject("probe").AddComponent<WorldTapProbe>();

        host.Click(500, 800);
        Assert.Equal(1, probe.taps);
        host.Click(150, 150);
        Assert.Equal(1, probe.taps);
        // Down on the button, up over the board: not a tap of the board either.
        host.PointerDown(150, 150);
        host.PointerUp(500, 800);
        host.Step(2);
        Assert.Equal(1, probe.taps);
        host.Click(500, 800);
        Assert.Equal(2, probe.taps);
    }

    /// <summary>
    /// Stands in for game code that reads the mouse directly: it counts a release only in a frame
    /// where the UI does not claim the input.
    /// </summary>
    private sealed class WorldTapProbe : Component
    {
        public int taps;

        protected override void Update()
        {
            if (BubbleGrove.Engine.Input.Input.GetMouseButtonUp(0) && !UiEventSystem.BlocksWorldInput) taps++;
        }
    }
}
