using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Map;

/// <summary>The panels the map opens by itself: the level start panel and the life offer that may take its place.</summary>
public static class MapOpeners
{
    /// <summary>Opens the start panel of the selected level when no panel is open.</summary>
    public static void OpenPlay()
    {
        if (UI.UI.Instance.GetPanelCount() == 0) UI.UI.Instance.OpenPanel(UIPanelType.Play);
    }

    /// <summary>Opens the start panel by itself, the sign-in calendar first while today's sign-in is due.</summary>
    public static void OpenSignOrPlay() => Pay.PayManager.action.OpenSignOrPlay();

    /// <summary>Opens the life offer for the level start.</summary>
    public static void OpenLifeSale()
    {
        DataManager.Instance.EBuyLiveSale = (int)EnumUIType.PlayUI;
        UI.UI.Instance.OpenPanel(UIPanelType.BuyLivesChinaUI);
    }
}
