/*
 * Checks the daily buttons at the side of the map: their red dots, when the week button is shown,
 * and the panels they open. Each test builds a MapWorld, whose Hud holds the buttons, and the
 * click test then runs the host so that panels can open and close. State is prepared in stored
 * values or by the signedToday argument before the map is looked at.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;
using BubbleGrove.Game.UI;
using BubbleGrove.Tests.Map;

namespace BubbleGrove.Tests.Daily;

public class DailyMapButtonsTests
{
    /// <summary>
    /// The last case is one second past ten days (10 x 86,400 = 864,000), so the week's dot is
    /// hidden too although level 3 is passed.
    /// </summary>
    [Theory]
    // leaves, seconds since the first start, level passed: wheel dot, week button, week dot
    [InlineData(0, 100, 0, false, true, false)]
    [InlineData(2, 100, 3, true, true, true)]
    [InlineData(0, 864_001, 3, false, false, false)]
    public void The_wheel_and_week_buttons_show_their_red_dots_and_the_week_goes_after_ten_days(int leaves, int elapsed, int passed, bool wheelDot, bool week, bool weekDot)
    {
        // The values go in through the constructor's callback because the buttons are checked
        // straight after it, with no frame run in between.
        using var w = new MapWorld(passed, () =>
        {
            var dm = DataManager.Instance;
            dm.SaveUserDate(StoredKeys.Leaves, leaves);
            dm.SaveUserDate(StoredKeys.FirstLoginDay, Util.GetNowTime() - elapsed);
        });
        Assert.Equal(wheelDot, w.Hud.ZhuanpanHongdian.ActiveSelf);
        Assert.Equal(week, w.Hud.NewTaskBtn.gameObject.ActiveSelf);
        Assert.Equal(weekDot, w.Hud.NewTaskHongdian.ActiveSelf);
    }

    [Fact]
    public void The_side_buttons_open_the_wheel_and_the_calendar_and_closing_the_calendar_after_signing_clears_its_dot()
    {
        using var w = new MapWorld(3, signedToday: false);
        w.Host.RunFor(0.5);
        w.Hud.ClickLottery();
        w.Host.Step();
        Assert.Equal(UIPanelType.LotteryUI, UI.Instance.GetTopPanelType());
        LotteryUIPanel.panel!.Close();
        w.Host.RunFor(0.6);

        Assert.True(w.Hud.mapQianDaoHongdian.ActiveSelf);
        w.Hud.ClickSign31();
        w.Host.Step();
        SignRewardUIPanel.panel!.OnSigninButton();
        // Signing in closes the panel by itself after CloseDelay; the extra second covers the
        // closing.
        w.Host.RunFor(SignRewardUIPanel.CloseDelay + 1);
        Assert.Equal(UIPanelType.NONE, UI.Instance.GetTopPanelType());
        Assert.False(w.Hud.mapQianDaoHongdian.ActiveSelf);
    }
}
