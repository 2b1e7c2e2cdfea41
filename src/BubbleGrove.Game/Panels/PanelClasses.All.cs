/*
 * Fills the table that says which panel class is attached for each panel kind. RegisterAll first
 * runs the grouped helpers for level, booster and daily panels, then adds the remaining single
 * kinds, and last walks the whole enum to give whatever is left a PlaceholderPanel. That order
 * matters, because the final loop takes a kind missing from the table to have no class of its own.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

public static partial class PanelClasses
{
    static partial void RegisterAll(KindClasses<UIPanelType, BasePanel> t)
    {
        RegisterLevelResults(t);
        RegisterBoosterPanels(t);
        RegisterDailyPanels(t);
        t.Register<yuyanPanel>(UIPanelType.yuyanPanel);
        t.Register<set1Panel>(UIPanelType.set1Panel);
        t.Register<ExitUIPanel>(UIPanelType.ExitUI);
        t.Register<RateUsPanel>(UIPanelType.RateUsUI);
        t.Register<GuideMaxUIPanel>(UIPanelType.GuideMaxPanel);
        t.Register<GuideMinUIPanel>(UIPanelType.GuideMinPanel);
        t.Register<MapPanelUI>(UIPanelType.maplistPanel);
        // Kinds without a panel of their own show a small notice naming them, so opening any kind works.
        foreach (var kind in Enum.GetValues<UIPanelType>())
        {
            // Keeps the classes registered above; QuitUI, for example, is already present and is
            // passed over.
            if (t.Has(kind)) continue;
            var k = kind;
            t.Register(kind, go =>
            {
                var p = go.AddComponent<PlaceholderPanel>();
                // Set before the panel is handed back, since its title and way of entering are
                // both chosen from kind.
                p.kind = k;
                return p;
            });
        }
    }

    /// <summary>The level's start notice, results, continue offer and pause menu.</summary>
    private static void RegisterLevelResults(KindClasses<UIPanelType, BasePanel> t)
    {
        t.Register<TipWinPanel>(UIPanelType.TipWin);
        t.Register<TipFailPanel>(UIPanelType.TipFail);
        t.Register<NowBuyBubbleUIPanel>(UIPanelType.NowBuyBubbleUI);
        t.Register<LosePanel>(UIPanelType.Lose);
        t.Register<QuitUIPanel>(UIPanelType.QuitUI);
        t.Register<ReadyGoUIPanel>(UIPanelType.ReadyGoUI);
        t.Register<PlayPanel>(UIPanelType.Play);
        t.Register<MapRewardUIPanel>(UIPanelType.MapRewardUI);
    }
}
