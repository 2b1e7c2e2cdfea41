using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

public static partial class PanelClasses
{
    /// <summary>The lucky wheel, the sign-in calendar and the new-player week.</summary>
    private static void RegisterDailyPanels(KindClasses<UIPanelType, BasePanel> t)
    {
        t.Register<LotteryUIPanel>(UIPanelType.LotteryUI);
        t.Register<SignRewardUIPanel>(UIPanelType.SignRewardUI);
        t.Register<NewTask1UIPanel>(UIPanelType.NewTask1UI);
    }
}
