/*
 * Checks the press and click behaviour shared by the game's buttons, and two helpers beside it,
 * the reward pop-up and the event forwarder. BtnAnimationBase takes pointer events, animates the
 * scale and runs its action only after a delay set by the button type. The tests drive this
 * through Host pointer calls at the button's place on screen, then advance time, since input and
 * animation take effect as frames run.
 */
using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Panels;

public class ButtonTests
{
    /// <summary>
    /// Builds a 240 by 120 button on the canvas, which the tests then press at (360, 640). The
    /// action stores the time of each run, so a test can check both how often and when it ran. The
    /// frame at the end lets the components start before any input arrives.
    /// </summary>
    private static (BtnAnimationBase anim, List<double> clicks) MakeButton(PanelWorld w, NewBtnType type)
    {
        var go = new GameObject("Btn", w.Stack.canvasTransform);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(240, 120);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var anim = go.AddComponent<BtnAnimationBase>();
        var clicks = new List<double>();
        anim.SetType(type);
        anim.SetAction(() => clicks.Add(Time.time));
        w.Host.Step();
        return (anim, clicks);
    }

    [Theory]
    [InlineData(NewBtnType.NONE, 0.2)]
    [InlineData(NewBtnType.STATIC, 0.01)]
    public void A_click_plays_the_click_sound_and_runs_the_action_once_the_button_is_back_at_size(NewBtnType type, double delay)
    {
        using var w = new PanelWorld();
        var (anim, clicks) = MakeButton(w, type);
        w.Host.PointerDown(360, 640);
        w.Host.PointerUp(360, 640);
        w.Host.Step();
        var pressedAt = Time.time;
        // The second frame gives the release time to be handled. The delay is measured from here,
        // and the action must not have run yet.
        w.Host.Step();
        var clickedAt = Time.time;
        Assert.Contains("ButtonClick", AudioService.Of(w.Host).RequestedSounds);
        Assert.Empty(clicks);
        w.Host.RunFor(delay + 0.05);
        Assert.Single(clicks);
        // The margins allow for whole frames: for a delay of 0.2 the action may run from 0.18 to
        // 0.24 s after the click.
        Assert.InRange(clicks[0] - clickedAt, delay - 0.02, delay + 0.04);
        Assert.True(clicks[0] > pressedAt);
        Assert.Equal(1, anim.Clicks);
    }

    [Fact]
    public void A_press_squashes_a_breathing_button_and_the_release_springs_it_back()
    {
        using var w = new PanelWorld();
        var (anim, _) = MakeButton(w, NewBtnType.NONE);
        // Long enough for the idle breathing to move the scale away from 1, which proves that the
        // animation runs before the press takes over.
        w.Host.RunFor(1.5);
        Assert.NotEqual(1f, anim.transform.localScale.X, 3);
        w.Host.PointerDown(360, 640);
        w.Host.RunFor(0.15);
        Assert.True(anim.isPointDown);
        Assert.Equal(BtnAnimationBase.PressedScale, anim.transform.localScale.X, 2);
        // Dragging off the button lets it go without a click.
        w.Host.PointerMove(360, 100);
        w.Host.Step();
        Assert.False(anim.isPointDown || anim.isPointDownCheck);
        // Released away from the button, so the press ends without being counted as a click.
        w.Host.PointerUp(360, 100);
        w.Host.RunFor(0.3);
        Assert.Equal(0, anim.Clicks);
    }

    [Fact]
    public void A_still_button_does_not_breathe_or_squash()
    {
        using var w = new PanelWorld();
        var (anim, _) = MakeButton(w, NewBtnType.STATIC);
        w.Host.RunFor(1.5);
        Assert.Equal(Vector3.One, anim.transform.localScale);
        w.Host.PointerDown(360, 640);
        w.Host.RunFor(0.15);
        Assert.Equal(Vector3.One, anim.transform.localScale);
    }

    [Fact]
    public void A_button_under_a_paused_panel_ignores_clicks()
    {
        using var w = new PanelWorld();
        var (anim, clicks) = MakeButton(w, NewBtnType.STATIC);
        // The panel stack switches off a covered panel in the same way, through interactable on
        // its CanvasGroup.
        anim.gameObject.AddComponent<CanvasGroup>().interactable = false;
        w.Host.Click(360, 640);
        w.Host.RunFor(0.3);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_shared_click_lock_holds_for_half_a_second()
    {
        using var w = new PanelWorld();
        var go = new GameObject("Obj", w.Stack.canvasTransform);
        // The flag reads true when clicks are accepted. It drops at once and is still down after
        // 0.45 s, when the object is already back at full size, then returns by 0.55 s.
        BaseUIAnimation.ClickButton(go);
        Assert.False(BaseUIAnimation.bClickButton);
        w.Host.RunFor(0.45);
        Assert.False(BaseUIAnimation.bClickButton);
        Assert.Equal(1f, go.transform.localScale.X, 2);
        w.Host.RunFor(0.1);
        Assert.True(BaseUIAnimation.bClickButton);
    }

    [Fact]
    public void The_reward_pop_up_shows_each_item_with_its_icon_and_amount_then_goes()
    {
        using var w = new PanelWorld();
        // The arguments are pairs of item and amount: item 2 with 100 and item 3 with 5, which
        // become the children Prop2 and Prop3 with the texts x100 and x5.
        var pop = BaseUIAnimation.ShowProp(2, 100, 3, 5)!;
        var icons = pop.GetComponentsInChildren<Image>().Where(i => i.gameObject.name == "Icon").ToList();
        Assert.Equal(2, icons.Count);
        Assert.NotNull(icons[0].sprite);
        Assert.Equal(["x100", "x5"], pop.GetComponentsInChildren<Text>().Select(t => t.text));
        w.Host.RunFor(0.3);
        // Items appear one after another.
        Assert.True(pop.transform.Find("Prop2")!.localScale.X > pop.transform.Find("Prop3")!.localScale.X);
        w.Host.RunFor(3);
        Assert.True(pop.IsDestroyed);
    }

    [Fact]
    public void The_forwarder_of_an_object_is_added_once_and_hands_the_object_to_its_handlers()
    {
        using var w = new PanelWorld();
        var go = new GameObject("Hit", w.Stack.canvasTransform);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(200, 200);
        go.AddComponent<Image>();
        // Get adds the forwarder on the first call and returns the same one afterwards, so
        // handlers set through either reference end up on one component.
        var l = EventTriggerListener.Get(go);
        Assert.Same(l, EventTriggerListener.Get(go));
        var seen = new List<string>();
        l.onDown = o => seen.Add("down " + o.name);
        l.onUp = o => seen.Add("up " + o.name);
        l.onClick = o => seen.Add("click " + o.name);
        w.Host.Click(360, 640);
        Assert.Equal(["down Hit", "up Hit", "click Hit"], seen);
    }
}
