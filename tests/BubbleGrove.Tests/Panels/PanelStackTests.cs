/*
 * Checks the panel stack: a panel opened over another pauses it, closing the upper one brings the
 * lower back, and waiting kinds follow once the stack is empty. One mask object is shared by the
 * panels, and its state depends on what is open or waiting. Slides run on host time, so tests call
 * RunFor or Step before they read a final position or expect a closed panel to be destroyed. The
 * scene tests at the end cover panels that went with their scene and a kind that cannot be made.
 */
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Tests.Panels;

public class PanelStackTests
{
    /// <summary>
    /// Two kinds that open as sliding placeholder panels; A serves as the lower and B as the upper
    /// one.
    /// </summary>
    private const UIPanelType A = UIPanelType.wanfaPanel, B = UIPanelType.zhencePanel;

    /// <summary>
    /// Height relative to the resting place: 0 is in view, plus ScreenHeight is above the screen
    /// and minus ScreenHeight below it.
    /// </summary>
    private static float Y(BasePanel p) => p.transform.localPosition.Y;

    [Fact]
    public void A_pop_panel_slides_in_from_above_after_a_tenth_and_lands_in_a_fifth_of_a_second()
    {
        using var w = new PanelWorld();
        w.Stack.OpenPanel(A);
        var p = w.Stack.GetPanel(A)!;
        Assert.Equal(BasePanel.ScreenHeight, Y(p));
        Assert.True(w.Mask.ActiveSelf);
        w.Host.RunFor(0.1);
        // Nine tenths of the height and not the full height, which leaves room for a first frame
        // of movement at the end of the wait.
        Assert.True(Y(p) > BasePanel.ScreenHeight * 0.9f, "the slide waits 0.1 s");
        // The slide's 0.2 s and a small margin for frame rounding.
        w.Host.RunFor(0.22);
        Assert.Equal(0, Y(p), 0.01);
    }

    [Fact]
    public void Opening_the_kind_on_top_again_adds_nothing_and_pauses_nothing()
    {
        using var w = new PanelWorld();
        var a = w.Open<PlaceholderPanel>(A);
        w.Host.RunFor(0.5);
        w.Stack.OpenPanel(A);
        w.Host.RunFor(0.5);
        Assert.Equal(1, w.Stack.GetPanelCount());
        Assert.Same(a, w.Stack.GetPanel(A));
        // A second opening that paused the top panel would leave it on screen but deaf to clicks.
        Assert.True(a.canvasGroup!.interactable);
        Assert.Equal(0, Y(a), 0.01);
    }

    [Fact]
    public void B_over_A_pauses_A_closing_B_slides_A_back_and_closing_A_hides_the_mask()
    {
        using var w = new PanelWorld();
        var a = w.Open<PlaceholderPanel>(A);
        w.Host.RunFor(0.5);
        var b = w.Open<PlaceholderPanel>(B);
        w.Host.RunFor(0.5);
        Assert.Equal(B, w.Stack.GetTopPanelType());
        Assert.False(a.canvasGroup!.interactable);
        // A paused panel is kept, not destroyed: it moves below the screen, turns transparent and
        // stops taking input.
        Assert.Equal(-BasePanel.ScreenHeight, Y(a), 0.01);
        Assert.Equal(0, a.canvasGroup.alpha);

        w.Stack.ClosePanel(true, false);
        // Read before any time has run: A jumps from below the screen to above it, takes input
        // again at once, and then slides down as if newly opened.
        Assert.Equal(BasePanel.ScreenHeight, Y(a));
        Assert.True(a.canvasGroup.interactable);
        Assert.Equal(1, a.canvasGroup.alpha);
        w.Host.RunFor(0.3);
        Assert.Equal(0, Y(a), 0.01);
        Assert.True(b.gameObject.IsDestroyed);
        // A is still open, so closing B must not take the mask away.
        Assert.True(w.Mask.ActiveSelf);

        w.Stack.ClosePanel(true, false);
        w.Host.RunFor(0.3);
        Assert.False(w.Mask.ActiveSelf);
        Assert.Equal(UIPanelType.NONE, w.Stack.GetTopPanelType());
        Assert.Equal(0, w.Stack.GetPanelCount());
    }

    [Fact]
    public void A_tutorial_panel_leaves_the_board_touchable_and_closing_it_last_keeps_the_mask_hidden()
    {
        using var w = new PanelWorld();
        w.Open<GuideMaxUIPanel>(UIPanelType.GuideMaxPanel);
        Assert.False(w.Mask.ActiveSelf);
        w.Stack.ClosePanel(true, false);
        w.Host.RunFor(0.3);
        Assert.False(w.Mask.ActiveSelf);
    }

    [Fact]
    public void A_waiting_panel_opens_only_once_the_stack_is_empty()
    {
        using var w = new PanelWorld();
        w.Stack.OpenPanel(A, [B]);
        w.Host.Step();
        // B stays in the waiting list while A is on top.
        Assert.Equal([B], w.Stack.GetListUIType());
        Assert.Equal(A, w.Stack.GetTopPanelType());
        w.Stack.ClosePanel(true, false);
        // B is opened within ClosePanel itself, with no step in between, and leaves the waiting
        // list at the same time.
        Assert.Equal(B, w.Stack.GetTopPanelType());
        Assert.Empty(w.Stack.GetListUIType());
        // The mask stays up: something was still waiting when A left.
        w.Host.RunFor(0.3);
        Assert.True(w.Mask.ActiveSelf);
    }

    [Fact]
    public void A_static_panel_neither_slides_in_nor_out()
    {
        using var w = new PanelWorld();
        var shop = w.Open<PlaceholderPanel>(UIPanelType.PayMaskPanel);
        Assert.Equal(UIType.STATIC, shop.GetUIType());
        Assert.Equal(0, Y(shop));
        w.Stack.ClosePanel(true, false);
        // A single step is enough here, whereas a sliding panel is given 0.3 s to leave.
        w.Host.Step();
        Assert.True(shop.gameObject.IsDestroyed);
    }

    [Fact]
    public void Closing_an_empty_stack_does_nothing()
    {
        using var w = new PanelWorld();
        w.Stack.ClosePanel(true, false);
        Assert.Equal(UIPanelType.NONE, w.Stack.GetTopPanelType());
        Assert.Equal(0, w.Stack.GetPanelCount());
    }

    /// <summary>
    /// Takes the kinds from the enum itself, so a newly added one is tested without a change here
    /// and fails if panelPathDict has no entry for it.
    /// </summary>
    public static TheoryData<UIPanelType> AllKinds()
    {
        var d = new TheoryData<UIPanelType>();
        foreach (var k in Enum.GetValues<UIPanelType>()) d.Add(k);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_kind_opens_from_the_panel_list_and_closes(UIPanelType kind)
    {
        using var w = new PanelWorld();
        Assert.True(w.Stack.panelPathDict.ContainsKey(kind));
        var p = w.Open<BasePanel>(kind);
        Assert.Equal(kind, w.Stack.GetTopPanelType());
        w.Host.RunFor(0.5);
        Assert.Empty(w.Errors);
        // The stack is emptied first, then the panel object is destroyed separately and a step
        // lets that take effect.
        w.Stack.ClearUI();
        GameObject.Destroy(p.gameObject);
        w.Host.Step();
    }

    [Fact]
    public void A_placeholder_names_its_kind_and_its_close_button_closes_it()
    {
        using var w = new PanelWorld();
        var p = w.Open<PlaceholderPanel>(UIPanelType.VideoRewardPanel);
        w.Host.RunFor(0.5);
        // The title is derived from the kind: VideoRewardPanel reads "Video Reward", while
        // ChinaShop reads just "Shop".
        Assert.Equal("Video Reward", p.detail.Title_Text.text);
        Assert.Equal("Shop", PlaceholderPanel.Title(UIPanelType.ChinaShop));
        w.Click(p.detail.CloseButton_Button);
        w.Host.RunFor(0.5);
        Assert.True(p.gameObject.IsDestroyed);
        Assert.Equal(0, w.Stack.GetPanelCount());
    }

    /// <summary>A panel of the generated pattern whose layout lacks the child it binds.</summary>
    private sealed class BrokenPanel : BasePanel
    {
        public bool initRan;
        public Text? title;

        /// <summary>
        /// RunBinding takes the binding and the set-up as separate actions. Both throw here, the
        /// first because bg/Missing does not exist, so the test can see whether the second still
        /// runs.
        /// </summary>
        protected override void Start() => RunBinding(() => title = Bind<Text>("bg/Missing"), () =>
        {
            initRan = true;
            throw new InvalidOperationException("faulty set-up");
        });
    }

    [Fact]
    public void A_binding_or_set_up_fault_is_logged_and_the_panel_stays_open()
    {
        using var w = new PanelWorld();
        // Built by hand from the placeholder layout because BrokenPanel belongs to no kind.
        // OnEnterBase is therefore called here, which also starts the slide.
        var go = UiLayout.Instantiate(Game.UI.UI.PlaceholderLayout, w.Stack.canvasTransform)!;
        var p = go.AddComponent<BrokenPanel>();
        p.OnEnterBase(UIPanelType.NoticePanel);
        w.Host.RunFor(0.5);
        var errors = w.Errors.ToList();
        // One line for the binding and one for the set-up, each kept to a single line of the log.
        Assert.Equal(2, errors.Count(e => e.Contains("Panel BrokenPanel failed to open", StringComparison.Ordinal)));
        Assert.All(errors, e => Assert.DoesNotContain('\n', e));
        Assert.Contains(errors, e => e.Contains("bg/Missing", StringComparison.Ordinal));
        Assert.True(p.initRan);
        Assert.False(go.IsDestroyed);
        // The slide has finished in spite of both faults, so the panel stands in its place.
        Assert.Equal(0, p.transform.localPosition.Y, 0.01);
    }
}

public class PanelStackSceneTests
{
    [Fact]
    public void Panels_left_open_by_a_scene_that_has_gone_are_forgotten_by_the_next_one()
    {
        using var w = new PanelWorld();
        w.Open<PlaceholderPanel>(UIPanelType.zhencePanel);
        w.Host.RunFor(0.5);
        // The scene change takes the first panel's object away while the same stack goes on. Its
        // old entry must neither count nor be paused when the next panel opens.
        w.Host.Scenes.LoadSceneNow("Panels");
        var next = w.Open<PlaceholderPanel>(UIPanelType.okbuyPanel);
        w.Host.RunFor(0.5);
        Assert.Equal(1, w.Stack.GetPanelCount());
        Assert.Equal(0, next.transform.localPosition.Y, 0.01);
        Assert.Empty(w.Errors);
        w.Stack.ClosePanel(true, false);
        w.Host.RunFor(0.3);
        Assert.False(w.Mask.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_that_cannot_be_made_leaves_the_top_playable_and_the_mask_as_it_was(bool panelOpen)
    {
        using var w = new PanelWorld();
        var a = panelOpen ? w.Open<PlaceholderPanel>(UIPanelType.zhencePanel) : null;
        w.Host.RunFor(0.5);
        // Remembered because the right answer differs: the mask is expected to stay as it was,
        // with or without a panel open.
        var maskBefore = w.Mask.ActiveSelf;
        // A number outside the enum has no layout to load, so opening fails before there is a new
        // panel.
        w.Stack.OpenPanel((UIPanelType)9999);
        w.Host.RunFor(0.5);
        Assert.Contains(w.Errors, e => e.Contains("9999", StringComparison.Ordinal));
        Assert.Equal(maskBefore, w.Mask.ActiveSelf);
        Assert.Equal(panelOpen ? UIPanelType.zhencePanel : UIPanelType.NONE, w.Stack.GetTopPanelType());
        // With no panel open there is nothing further to check; otherwise the open one must not
        // have been left paused or moved.
        if (a == null) return;
        Assert.True(a.canvasGroup!.interactable);
        Assert.Equal(0, a.transform.localPosition.Y, 0.01);
    }
}
