using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>The offer of a full power gauge for the bucket that was tapped, for gems.</summary>
public sealed class BuyGangUIPanel : KitPanel
{
    /// <summary>The open offer, or null.</summary>
    public static BuyGangUIPanel? panel => PublishedPanel<BuyGangUIPanel>.Current;

    /// <summary>Pictures of the gauge types 1 to 4: lightning, fire, wood and ice.</summary>
    public static readonly string[] LGangSprite = ["Img/fx/fx_skill_zap", "Img/fx/fx_skill_fire", "Img/fx/fx_skill_wood", "Img/fx/fx_skill_ice"];

    /// <summary>The gauge type (1 to 4) of the bucket offered.</summary>
    public int iGangType;

    /// <summary>The gem price, or null when the price table has no sound row for it.</summary>
    public int? iPrice;

    public Text? GemsText;
    public Button? PayButton;

    /// <summary>The gauge type of a bucket: 1, 2, 3, 4 for buckets 1, 2, 4, 5 (0 for bucket 3, which has none).</summary>
    public static int GangTypeOf(int bucket) => bucket switch { 1 => 1, 2 => 2, 4 => 3, 5 => 4, _ => 0 };

    protected override void Build()
    {
        PublishedPanel<BuyGangUIPanel>.Publish(this);
        var g = GangTypeOf(GameUI.iGangType);
        iGangType = g;
        iPrice = g > 0 ? PriceBook.Instance.GemPrice("Gang" + g) : null;
        var card = PanelKit.Card(transform, 700, GameText.Get("BuyGangTitle"), Close).transform;
        GemsText = PanelKit.Counter(card, "Gems", PanelKit.GemIcon, new(-120, 232));
        PanelKit.Image(card, "Glow", "Img/panels/reward_glow", new(0, 80), new(260, 260));
        PanelKit.Image(card, "Icon", LGangSprite[Math.Max(g, 1) - 1], new(0, 80), new(150, 150));
        var note = PanelKit.Image(card, "Note", "Img/panels/note", new(0, -88), new(540, 120));
        note.type = ImageType.Sliced;
        PanelKit.Remark(note.transform, "Remark", GameText.Get(iPrice == null ? "OfferUnavailable" : "BuyGangRemark" + g), Vector2.Zero, new(500, 104), 28);
        if (iPrice is { } price)
            PayButton = PanelKit.PricePill(card, "PayButton", PanelKit.GreenButton, "", PanelKit.GemIcon, price, new(0, -240), new(300, 118), OnPayGangBtn);
        else
            PanelKit.Pill(card, "OkButton", PanelKit.OrangeButton, GameText.Get("CloseBtn"), new(0, -240), new(300, 118), Close);
        RefreshGems();
    }

    /// <summary>Shows the gems held.</summary>
    public void RefreshGems()
    {
        if (GemsText != null) GemsText.text = PayManager.action.Gems.ToString(CultureInfo.InvariantCulture);
        if (PayButton != null && iPrice is { } price) PanelKit.ShowAffordable(PayButton, PayManager.action.Gems, price);
    }

    /// <summary>Pay: too few gems open the shop; otherwise the gems pay and the bucket's gauge fills.</summary>
    public void OnPayGangBtn()
    {
        if (iPrice is not { } price) return;
        var pay = PayManager.action;
        if (pay.Gems < price)
        {
            OpenGemShop();
            return;
        }
        var bucket = BubbleSpawner.Instance?.buyskillGang;
        if (bucket == null || bucket.gameObject.IsDestroyed) return;
        if (!pay.BuyGang(price, () =>
        {
            bucket.isSkill = true;
            bucket.AddSkill();
        })) return;
        Close();
    }

    public override void OnPauseBase() { }

    public override void OnResumeBase() => RefreshGems();

    protected override void OnDestroy()
    {
        PublishedPanel<BuyGangUIPanel>.Withdraw(this);
    }
}
