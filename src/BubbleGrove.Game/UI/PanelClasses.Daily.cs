using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;

namespace BubbleGrove.Game.UI;

public static partial class PanelClasses
{
    /// <summary>The lucky wheel, the sign-in calendar and the new-player week.</summary>
    private static void RegisterDailyPanels()
    {
        Register<LotteryUIPanel>(UIPanelType.LotteryUI);
        Register<SignRewardUIPanel>(UIPanelType.SignRewardUI);
        Register<NewTask1UIPanel>(UIPanelType.NewTask1UI);
    }
}
