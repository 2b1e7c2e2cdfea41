using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The offer of one in-play booster (bomb, magic arrow, magic elf) for gems, opened by a booster
/// button with none left. Too few gems open the shop over it; it shows the new gems on return.
/// </summary>
public sealed class BuySkillUIChinaPanel : KitPanel
{
    /// <summary>The open offer, or null.</summary>
    public static BuySkillUIChinaPanel? panel => PublishedPanel<BuySkillUIChinaPanel>.Current;

    /// <summary>The booster offered (4 to 6).</summary>
    public int iSkillType;

    /// <summary>Its gem price, or null when the price tables have no sound row for it (no buy button then).</summary>
    public int? iPrice;

    /// <summary>The gems shown and the buy button (null when the offer is not available).</summary>
    public Text? GemsText;
    public Button? BuyButton;

    protected override void Build()
    {
        PublishedPanel<BuySkillUIChinaPanel>.Publish(this);
        var b = DataManager.Instance.iSkillOpenType;
        if (GameUI.action != null && b is >= 1 and <= 3) b += 3;
        iSkillType = b;
        var row = "GameSkill" + b;
        var prices = PriceBook.Instance;
        iPrice = b is >= 4 and <= 6 && prices.HasPurchaseItem(row) ? prices.GemPrice(row) : null;

        var card = PanelKit.Card(transform, 700, GameText.Get("BuySkillUIChina1"), Close).transform;
        GemsText = PanelKit.Counter(card, "Gems", PanelKit.GemIcon, new(-120, 232));
        PanelKit.Image(card, "Glow", "Img/panels/reward_glow", new(0, 80), new(260, 260));
        PanelKit.Image(card, "Icon", GameUI.BoosterPicture(b), new(0, 80), BaseUIAnimation.RewardIconSize * 1.3f).preserveAspect = true;
        var note = PanelKit.Image(card, "Note", "Img/panels/note", new(0, -88), new(540, 120));
        note.type = ImageType.Sliced;
        PanelKit.Remark(note.transform, "Remark", GameText.Get(iPrice == null ? "OfferUnavailable" : "BuySkillRemark" + b), Vector2.Zero, new(500, 104), 28);
        if (iPrice is { } price)
            BuyButton = PanelKit.PricePill(card, "BuyButton", PanelKit.GreenButton, "+1", PanelKit.GemIcon, price, new(0, -240), new(300, 118), OnButton);
        else
            PanelKit.Pill(card, "OkButton", PanelKit.OrangeButton, GameText.Get("CloseBtn"), new(0, -240), new(300, 118), Close);
        RefreshGems();
    }

    /// <summary>Shows the gems held.</summary>
    public void RefreshGems()
    {
        if (GemsText != null) GemsText.text = PayManager.action.Gems.ToString(CultureInfo.InvariantCulture);
        if (BuyButton != null && iPrice is { } price) PanelKit.ShowAffordable(BuyButton, PayManager.action.Gems, price);
    }

    /// <summary>Buy: too few gems open the shop; otherwise the gems pay for one booster, shown with its pop-up.</summary>
    public void OnButton()
    {
        if (iPrice is not { } price) return;
        var pay = PayManager.action;
        if (pay.Gems < price)
        {
            OpenGemShop();
            return;
        }
        var kind = ChinaPay.KindOfBooster(iSkillType);
        if (!pay.PayFor(price, 0, () => ChinaPay.action.addRewardAll(kind, 1, gameObject, true, "def", "def"))) return;
        pay.LoadSkill(100);
        Close();
    }

    // The shop over the offer leaves it where it is; back on top it shows the gems again.
    public override void OnPauseBase() { }

    public override void OnResumeBase() => RefreshGems();

    protected override void OnDestroy()
    {
        PublishedPanel<BuySkillUIChinaPanel>.Withdraw(this);
    }
}
