using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Which panel class each panel kind's layout carries, given to the panel stack of each host
/// (<see cref="PanelCanvas"/>): one line per panel kind.
/// </summary>
public static class PanelClasses
{
    /// <summary>Gives <paramref name="table"/> the class of every panel kind (once; a filled table is left as it is).</summary>
    public static void Install(KindClasses<UIPanelType, BasePanel> table)
    {
        if (table.Count > 0) return;
        RegisterAll(table);
    }

    private static void RegisterAll(KindClasses<UIPanelType, BasePanel> t)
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
            if (t.Has(kind)) continue;
            var k = kind;
            t.Register(kind, go =>
            {
                var p = go.AddComponent<PlaceholderPanel>();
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

    /// <summary>The booster offers, the shop, the booster hint and the backpack.</summary>
    private static void RegisterBoosterPanels(KindClasses<UIPanelType, BasePanel> t)
    {
        t.Register<BuySkillUIChinaPanel>(UIPanelType.BuySkillUIChina);
        t.Register<BuySkillUIPanel>(UIPanelType.BuySkillUI);
        t.Register<BuyGangUIPanel>(UIPanelType.BuyGangUI);
        t.Register<ChinaShopPanel>(UIPanelType.ChinaShop);
        t.Register<SkillTipPanel>(UIPanelType.SkillTip);
        t.Register<PackSkillIconUIPanel>(UIPanelType.PackSkillIconUI);
    }

    /// <summary>The lucky wheel, the sign-in calendar and the new-player week.</summary>
    private static void RegisterDailyPanels(KindClasses<UIPanelType, BasePanel> t)
    {
        t.Register<LotteryUIPanel>(UIPanelType.LotteryUI);
        t.Register<SignRewardUIPanel>(UIPanelType.SignRewardUI);
        t.Register<NewTask1UIPanel>(UIPanelType.NewTask1UI);
    }
}
