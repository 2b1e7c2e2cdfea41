using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Booster packs of 1, 3 and 9 for gold (or gems, by the price list), opened for a booster the
/// player does not hold. Too few to pay opens the shop over it; an offer whose price row is broken
/// is not shown.
/// </summary>
public sealed class BuySkillUIPanel : KitPanel
{
    /// <summary>The open panel, or null.</summary>
    public static BuySkillUIPanel? panel => PublishedPanel<BuySkillUIPanel>.Current;

    /// <summary>The booster offered (0 to 6).</summary>
    public int iSkillType;

    /// <summary>The price row, or null when broken (no offers then).</summary>
    public PriceBook.Pack? pack;

    /// <summary>The three offers' pay buttons (empty when the row is broken).</summary>
    public readonly List<Button> Offers = new();

    public Text? HeldText;

    /// <summary>Whether the price row asks for gold (else gems).</summary>
    public bool PaysGold => pack?.buyType == 2;

    protected override void Build()
    {
        PublishedPanel<BuySkillUIPanel>.Publish(this);
        var b = DataManager.Instance.iSkillOpenType;
        if (!GameEdition.China && GameUI.action != null && b is >= 1 and <= 3) b += 3;
        iSkillType = b;
        pack = PayManager.IsBooster(b) ? PriceBook.Instance.PackOf(b) : null;
        var currency = GameEdition.China ? PanelKit.GoldIcon : PanelKit.GemIcon;

        var card = PanelKit.Card(transform, 820, GameText.Get("BuySkillTitle"), Close).transform;
        HeldText = PanelKit.Counter(card, "Held", currency, new(-120, 292));
        PanelKit.Image(card, "Icon", GameUI.BoosterPicture(Math.Clamp(b, 0, 6)), new(-190, 170), BaseUIAnimation.RewardIconSize).preserveAspect = true;
        PanelKit.Remark(card, "Remark", GameText.Get(pack == null ? "OfferUnavailable" : "BuySkillRemark" + b), new(70, 170), new(360, 150), 26);
        if (pack != null)
        {
            var icon = PaysGold ? PanelKit.GoldIcon : PanelKit.GemIcon;
            for (var i = 0; i < PriceBook.PackSizes.Length; i++)
            {
                var count = PriceBook.PackSizes[i];
                var y = 10 - i * 150;
                var row = PanelKit.Image(card, "BuySkillSon" + count, "Img/panels/note", new(0, y), new(540, 132));
                row.type = ImageType.Sliced;
                PanelKit.Image(row.transform, "Icon", GameUI.BoosterPicture(b), new(-200, 0), new(96, 80)).preserveAspect = true;
                PanelKit.Label(row.transform, "Count", "x" + count, new(-90, 0), new(110, 60), 40, Color.FromBytes(90, 52, 20));
                var price = pack.PriceOf(count);
                Offers.Add(PanelKit.PricePill(row.transform, "Pay", PanelKit.GreenButton, "", icon, price, new(140, 0), new(220, 100), () => ClickPaySkill(count)));
            }
        }
        else
        {
            PanelKit.Pill(card, "OkButton", PanelKit.OrangeButton, GameText.Get("CloseBtn"), new(0, -240), new(300, 118), Close);
        }
        RefreshHeld();
    }

    /// <summary>Shows the gold (gold edition) or gems held.</summary>
    public void RefreshHeld()
    {
        if (HeldText == null) return;
        var pay = PayManager.action;
        HeldText.text = (GameEdition.China ? pay.Gold : pay.Gems).ToString(CultureInfo.InvariantCulture);
        // Store-priced rows (neither gold nor gems) have nothing held to compare.
        if (pack is not { buyType: 1 or 2 }) return;
        for (var i = 0; i < Offers.Count && i < PriceBook.PackSizes.Length; i++)
            PanelKit.ShowAffordable(Offers[i], PaysGold ? pay.Gold : pay.Gems, pack.PriceOf(PriceBook.PackSizes[i]));
    }

    /// <summary>Buys <paramref name="count"/> boosters at the row's price: too little to pay opens the shop.</summary>
    public void ClickPaySkill(int count)
    {
        GameAudio.PlaySound("ButtonClick");
        if (pack == null) return;
        var price = pack.PriceOf(count);
        var pay = PayManager.action;
        switch (pack.buyType)
        {
            case 2 when pay.Gold >= price:
                Debug.Log("GameUseLog gold " + price + " buyskilltype" + iSkillType + " " + count);
                DataManager.Instance.bOpenplay1 = true;
                if (pay.BuySkill(iSkillType, 0, price, count)) Close();
                break;
            case 1 when pay.Gems >= price:
                Debug.Log("GameUseLog diamond " + price + " buyskilltype" + iSkillType + " " + count);
                DataManager.Instance.bOpenplay1 = true;
                if (pay.BuySkill(iSkillType, price, 0, count)) Close();
                break;
            case 1 or 2:
                OpenShop();
                break;
            default:
                // Store products: this game sells nothing for real money; the shop says so.
                OpenShop();
                break;
        }
    }

    private static void OpenShop()
    {
        var dm = DataManager.Instance;
        dm.ChinaShopOpendaoju = false;
        dm.ChinaShopOpen = true;
        dm.ChinaShopOpenZuanshi = false;
        UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
    }

    public override void OnPauseBase() { }

    public override void OnResumeBase() => RefreshHeld();

    protected override void OnDestroy()
    {
        PublishedPanel<BuySkillUIPanel>.Withdraw(this);
    }
}
