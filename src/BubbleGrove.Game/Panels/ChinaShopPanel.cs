using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The shop: it shows the gems and gold held and where they come from. This game sells nothing for
/// real money, so the shop grants nothing; closing it goes back to the panel that opened it.
/// </summary>
public sealed class ChinaShopPanel : KitPanel
{
    /// <summary>The open shop, or null.</summary>
    public static ChinaShopPanel? panel => PublishedPanel<ChinaShopPanel>.Current;

    public Text? GemsText, GoldText;

    public override UIType GetUIType() => UIType.STATIC;

    protected override void Build()
    {
        PublishedPanel<ChinaShopPanel>.Publish(this);
        var card = PanelKit.Card(transform, 720, GameText.Get("PanelTitle_Shop"), Close).transform;
        GemsText = PanelKit.Counter(card, "Gems", PanelKit.GemIcon, new(-130, 220));
        GoldText = PanelKit.Counter(card, "Gold", PanelKit.GoldIcon, new(150, 220));
        Refresh();
        PayManager.action.GoldChanged += Refresh;
        PanelKit.Image(card, "Glow", "Img/panels/reward_glow", new(0, 60), new(220, 220));
        PanelKit.Image(card, "Icon", PanelKit.GemIcon, new(0, 60), new(130, 130));
        var note = PanelKit.Image(card, "Note", "Img/panels/note", new(0, -110), new(540, 170));
        note.type = ImageType.Sliced;
        PanelKit.Remark(note.transform, "Remark", GameText.Get("ShopRemark"), Vector2.Zero, new(500, 150), 26);
        PanelKit.Pill(card, "OkButton", PanelKit.GreenButton, GameText.Get("ShopOK"), new(0, -270), new(280, 118), Close);
    }

    /// <summary>Shows the gems and gold held (again after a grant or a spend).</summary>
    public void Refresh()
    {
        var pay = PayManager.action;
        if (GemsText != null) GemsText.text = pay.Gems.ToString(CultureInfo.InvariantCulture);
        if (GoldText != null) GoldText.text = pay.Gold.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        PayManager.action.GoldChanged -= Refresh;
        PublishedPanel<ChinaShopPanel>.Withdraw(this);
    }
}
