using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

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
        var ui = UI.UI.Instance;
        if (ui.GetPanelCount() != 0) return;
        if (SignInDue())
        {
            DataManager.Instance.bOpenPlayforSign = true;
            ui.OpenPanel(UIPanelType.SignRewardUI, [UIPanelType.Play]);
            return;
        }
        ui.OpenPanel(UIPanelType.Play);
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
