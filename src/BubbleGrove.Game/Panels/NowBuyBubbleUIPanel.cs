using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// The continue offer when the shots run out: five more shots for gems or for a rewarded video.
/// Refusing it (closing without buying) leads to the level-failed notice.
/// </summary>
public sealed class NowBuyBubbleUIPanel : NowBuyBubbleUIPanelBase
{
    /// <summary>Enter closes the offer: a key press never spends or starts a video.</summary>
    public override Engine.UI.Button? DefaultButton => detail.CloseButton_Button;

    /// <summary>Shots one continue adds.</summary>
    public const int Shots = 5;

    /// <summary>The open offer, or null.</summary>
    public static NowBuyBubbleUIPanel? panel => PublishedPanel<NowBuyBubbleUIPanel>.Current;

    /// <summary>Gem price of the five shots.</summary>
    public int iBubblePrice;

    /// <summary>A purchase or video is under way or done; the loss path is not taken on exit.</summary>
    public bool isBuy;
    /// <summary>1 while a rewarded video started from this panel is showing.</summary>
    public int indexads => Offer.indexads;

    private RewardedVideoOffer? offer;
    private RewardedVideoOffer Offer => offer ??= new RewardedVideoOffer(OnVideoWatched);

    private int shownGems = -1;

    /// <summary>The gem price from the system configuration (row "BuyBubble1", column "V").</summary>
    public static int Price()
    {
        var table = DataManager.Instance.dDataSystemConfig;
        if (table.TryGetValue("BuyBubble1", out var row) && row.TryGetValue("V", out var v)
            && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var price)) return price;
        Debug.LogError("UI error :SystemConfig has no price \"BuyBubble1\"/\"V\"; the continue offer costs nothing.");
        return 0;
    }

    protected override void InitUI()
    {
        PublishedPanel<NowBuyBubbleUIPanel>.Publish(this);
        Debug.Log("nomove");
        RefreshGems();
        BaseUIAnimation.SetLanguageFont("BuyBubbleTtitle", detail.BuyBubbleTtitle_Text);
        iBubblePrice = Price();
        // The shot count and the remarks are shown in every edition; the video button only while one is left.
        BaseUIAnimation.SetLanguageFont("BuybubbleText1", detail.BuyBubbleRemark123_Text);
        BaseUIAnimation.SetLanguageFont("BuybubbleText2", detail.GoldNumber1233_Text);
        BaseUIAnimation.SetLanguageFont("BuyBubbleRemark5", detail.BuyBubbleRemark_Text);
        if (!GameEdition.China) detail.PayBubblead_Button.gameObject.SetActive(GameUI.adbuy);
        detail.GoldNumberm_Text.text = iBubblePrice.ToString(CultureInfo.InvariantCulture);
        detail.GoldNumberm_Text.gameObject.SetActive(true);
        shownGems = -1;
        RefreshGems();
    }

    public override void OnUpdate() => RefreshGems();

    private void RefreshGems()
    {
        var gems = PayManager.action.Gems;
        if (gems == shownGems || detail.mygold_Text == null) return;
        shownGems = gems;
        detail.mygold_Text.text = gems.ToString(CultureInfo.InvariantCulture);
        PanelKit.ShowAffordable(detail.PayBubble_Button, gems, iBubblePrice, "GoldNumberm");
    }

    public override void OnPayBubble()
    {
        isBuy = true;
        if (iBubblePrice <= PayManager.action.Gems && PayManager.action.BuyBubble(iBubblePrice, Shots))
        {
            AddShots();
            OnCloseButton();
            return;
        }
        var dm = DataManager.Instance;
        dm.ChinaShopOpendaoju = false;
        dm.ChinaShopOpen = false;
        dm.ChinaShopOpenZuanshi = true;
        UI.UI.Instance.OpenPanel(UIPanelType.ChinaShop);
    }

    public override void OnPayBubblead()
    {
        Offer.Show();
    }

    protected override void OnEnable() => Offer.Listen();

    protected override void OnDisable() => Offer.StopListening();

    private void OnVideoWatched()
    {
        GameUI.buyBuyBuShu = 2;
        isBuy = true;
        GameUI.adbuy = false;
        AddShots();
        OnCloseButton();
    }

    /// <summary>Adds the five shots and deals the shooter again.</summary>
    public static void AddShots()
    {
        var lm = LevelManager.Instance;
        var board = BubbleSpawner.Instance;
        if (lm.iBubbleCount == 0)
        {
            lm.iBubbleCount = Shots;
            lm.iBubbleUseCount = 0;
            GameUI.action?.LoadBubbleCount(false);
            if (board == null) return;
            // An empty shooter deals fresh bubbles; a leftover one would be orphaned.
            GameObject.Destroy(board.ready_1);
            GameObject.Destroy(board.ready_2);
            board.ready_1 = null;
            board.ready_2 = null;
            board.initReadyBubble(true, false);
            return;
        }
        lm.iBubbleCount += Shots;
        lm.iBubbleUseCount = 0;
        GameUI.action?.LoadBubbleCount(false);
        board?.initReadyBubble(false, false);
        GameUI.action?.KillNowBuyBubble();
    }

    // Another panel over the offer (the shop) leaves it where it is.
    public override void OnPauseBase() { }

    public override void OnResumeBase()
    {
        isBuy = false;
        OnResume();
    }

    public override void OnExit()
    {
        if (LevelManager.Instance.iBubbleCount < 1 && !isBuy) UI.UI.Instance.OpenPanel(UIPanelType.TipFail);
    }

    protected override void OnDestroy()
    {
        PublishedPanel<NowBuyBubbleUIPanel>.Withdraw(this);
    }
}
