/*
 * Checks when the sign-in calendar opens by itself on the map. MapWorld starts the map with
 * today's sign-in either taken or still due, and the host then runs for a few seconds so that the
 * panel has time to appear. The tests follow a due visit, a second visit on the same day, a visit
 * after signing, and signing with the Enter key.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Map;

namespace BubbleGrove.Tests.Daily;

public class SignInFirstVisitTests
{
    [Fact]
    public void The_days_first_map_visit_opens_the_due_calendar_alone_and_a_later_visit_that_day_does_not()
    {
        using var w = new MapWorld(3, signedToday: false);
        Assert.True(w.Host.RunUntil(() => SignRewardUIPanel.panel != null, 3), "the due sign-in never opened by itself");
        w.Host.RunFor(1);
        Assert.Null(PlayPanel.panel);

        // The calendar is closed without signing in, so the sign-in stays due for the second
        // visit.
        UI.Instance.ClosePanel(true, false);
        w.Host.RunFor(1);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
        // Loading the map scene again makes the second visit. Nothing opens this time, yet the dot
        // stays on because the reward was not taken.
        w.Host.Scenes.LoadSceneNow(GameBoot.MapScene);
        w.Host.RunFor(3);
        Assert.Null(SignRewardUIPanel.panel);
        Assert.True(MapUI.action!.mapQianDaoHongdian.ActiveSelf, "the red dot still asks for the sign-in");
    }

    [Fact]
    public void A_map_visit_after_todays_sign_in_opens_nothing_by_itself()
    {
        using var w = new MapWorld(3);
        // Three seconds is the same time in which a due calendar has to appear in the other tests.
        w.Host.RunFor(3);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
    }

    [Fact]
    public void Enter_on_the_calendar_that_opened_by_itself_signs_in_once()
    {
        using var w = new MapWorld(3, signedToday: false);
        Assert.True(w.Host.RunUntil(() => SignRewardUIPanel.panel != null, 3));
        w.Host.RunFor(0.5);
        w.Host.PressKey(BubbleGrove.Engine.Input.KeyCode.Enter);
        w.Host.RunFor(0.2);
        // The sign-in is recorded before the panel closes, and the disabled button keeps it from
        // being pressed again during CloseDelay.
        Assert.False(BubbleGrove.Game.Pay.PayManager.SignInDue());
        Assert.False(SignRewardUIPanel.panel!.SignButton.interactable);
        w.Host.RunFor(SignRewardUIPanel.CloseDelay + 1);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
    }
}
