using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Pay;

/// <summary>The daily sign-in's offer: the calendar opens before the level start panel, or by itself on the day's first map visit, while today's sign-in is due.</summary>
internal sealed class SignInOffer
{
    // The day the calendar last opened by itself: a player who closes it is not asked again that day.
    private string offeredDay = "";

    /// <summary>Today's sign-in reward is still to take.</summary>
    public static bool Due() =>
        DataManager.Instance.GetUserDataI(StoredKeys.SignRewardDay31(Util.GetNowTime_Day())) != 1;

    /// <summary>
    /// Opens the level start panel, or, while today's sign-in is still to take, the sign-in
    /// calendar first with the start panel queued behind it.
    /// </summary>
    public void BeforePlay()
    {
        var ui = PanelStack.Current;
        if (ui.GetPanelCount() != 0) return;
        if (Due())
        {
            offeredDay = Util.GetNowTime_Day();
            DataManager.Instance.bOpenPlayforSign = true;
            ui.OpenPanel(UIPanelType.SignRewardUI, [UIPanelType.Play]);
            return;
        }
        ui.OpenPanel(UIPanelType.Play);
    }

    /// <summary>Opens the calendar by itself when today's sign-in is due, not yet offered today and no panel is open; true when it opened.</summary>
    public bool OnMapVisit()
    {
        var day = Util.GetNowTime_Day();
        var ui = PanelStack.Current;
        if (day == offeredDay || !Due() || ui.GetPanelCount() != 0) return false;
        offeredDay = day;
        ui.OpenPanel(UIPanelType.SignRewardUI);
        return true;
    }
}
