/*
 * Ties the booster and shop kinds to their classes; RegisterAll calls it before its placeholder
 * loop, so a kind removed from here would still open, but as a PlaceholderPanel.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

public static partial class PanelClasses
{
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
}
