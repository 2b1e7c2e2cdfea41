/*
 * Binds each booster, shop and backpack panel kind to its component class. RegisterAll calls this
 * before it fills the remaining kinds with placeholders, and that loop skips kinds already
 * registered, so these keep their own panels.
 */
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Panels;

namespace BubbleGrove.Game.UI;

public static partial class PanelClasses
{
    /// <summary>The booster offers, the shop, the booster hint and the backpack.</summary>
    private static void RegisterBoosterPanels()
    {
        Register<BuySkillUIChinaPanel>(UIPanelType.BuySkillUIChina);
        Register<BuySkillUIPanel>(UIPanelType.BuySkillUI);
        Register<BuyGangUIPanel>(UIPanelType.BuyGangUI);
        Register<ChinaShopPanel>(UIPanelType.ChinaShop);
        Register<SkillTipPanel>(UIPanelType.SkillTip);
        Register<PackSkillIconUIPanel>(UIPanelType.PackSkillIconUI);
    }
}
