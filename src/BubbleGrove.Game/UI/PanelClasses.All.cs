using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;

namespace BubbleGrove.Game.UI;

public static partial class PanelClasses
{
    /// <summary>The layout every kind without a panel of its own uses.</summary>
    public const string PlaceholderLayout = "Prefabs/UI/Panels/PlaceholderPanel";

    static partial void RegisterAll()
    {
        RegisterLevelResults();
        RegisterBoosterPanels();
        RegisterDailyPanels();
        Register<yuyanPanel>(UIPanelType.yuyanPanel);
        Register<set1Panel>(UIPanelType.set1Panel);
        Register<ExitUIPanel>(UIPanelType.ExitUI);
        Register<GuideMaxUIPanel>(UIPanelType.GuideMaxPanel);
        Register<GuideMinUIPanel>(UIPanelType.GuideMinPanel);
        Register<MapPanelUI>(UIPanelType.maplistPanel);
        // Kinds without a panel of their own show a small notice naming them, so opening any kind works.
        foreach (var kind in Enum.GetValues<UIPanelType>())
        {
            if (makers.ContainsKey(kind)) continue;
            var k = kind;
            Register(kind, go =>
            {
                var p = go.AddComponent<PlaceholderPanel>();
                p.kind = k;
                return p;
            });
        }
    }

    /// <summary>The level's start notice, results, continue offer and pause menu.</summary>
    private static void RegisterLevelResults()
    {
        Register<TipWinPanel>(UIPanelType.TipWin);
        Register<TipFailPanel>(UIPanelType.TipFail);
        Register<NowBuyBubbleUIPanel>(UIPanelType.NowBuyBubbleUI);
        Register<LosePanel>(UIPanelType.Lose);
        Register<QuitUIPanel>(UIPanelType.QuitUI);
        Register<ReadyGoUIPanel>(UIPanelType.ReadyGoUI);
        Register<PlayPanel>(UIPanelType.Play);
        Register<MapRewardUIPanel>(UIPanelType.MapRewardUI);
    }
}
