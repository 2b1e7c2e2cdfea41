using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Pay;

public sealed partial class PayManager
{
    /// <summary>Today's sign-in reward is still to take.</summary>
    public static bool SignInDue() =>
        DataManager.Instance.GetUserDataI(StoredKeys.SignRewardDay31(Util.GetNowTime_Day())) != 1;

    /// <summary>
    /// Opens the level start panel, or, while today's sign-in is still to take, the sign-in
    /// calendar first with the start panel queued behind it.
    /// </summary>
    public void OpenSignOrPlay()
    {
        var ui = PanelStack.Current;
        if (ui.GetPanelCount() != 0) return;
        if (SignInDue())
        {
            signInOfferedDay = Util.GetNowTime_Day();
            DataManager.Instance.bOpenPlayforSign = true;
            ui.OpenPanel(UIPanelType.SignRewardUI, [UIPanelType.Play]);
            return;
        }
        ui.OpenPanel(UIPanelType.Play);
    }

    // The day the calendar last opened by itself: a player who closes it is not asked again that day.
    private string signInOfferedDay = "";

    /// <summary>
    /// Opens the sign-in calendar by itself on the day's first map visit while today's sign-in is
    /// due and no panel is open; true when it opened.
    /// </summary>
    public bool OfferSignIn()
    {
        var day = Util.GetNowTime_Day();
        var ui = PanelStack.Current;
        if (day == signInOfferedDay || !SignInDue() || ui.GetPanelCount() != 0) return false;
        signInOfferedDay = day;
        ui.OpenPanel(UIPanelType.SignRewardUI);
        return true;
    }

    /// <summary>
    /// Buys lives: counts the purchase, pays <paramref name="iMoney"/> gems and adds five lives in
    /// one commit (the life shop's five-life pack; <paramref name="iLove"/> only names the offer).
    /// Too few gems spend nothing and return false.
    /// </summary>
    public bool BuyLove(int iMoney, int iLove)
    {
        if (!PayFor(iMoney, 0, () =>
        {
            UserLevelManager.Instance.UseAdded();
            UserManager.Instance.AddLove(5);
        })) return false;
        Debug.Log("Bought lives (" + iLove + ") for " + iMoney + " gems.");
        return true;
    }
}
