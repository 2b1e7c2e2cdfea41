/*
 * Decides whether a managed screen hands over to a stacked panel or draws the shared card, and
 * what that card says. ScreenUI asks PanelOf first; only when it answers NONE does it call CardOf
 * and ShowsPurse, which both go through CategoryOf and so agree on the kind's group. Titles and
 * remarks are returned as text keys that ScreenUI looks up, while the icon is a sprite path.
 * Nothing here changes after start-up, but PanelOf also depends on the panel list that UI has
 * loaded.
 */
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.UI;

/// <summary>
/// What each managed screen kind shows: the stacked panel it stands for, or the title, words and
/// picture of the shared card for the screens of the shop, offers, sign-in, garden, friends,
/// tasks, settings and redeem codes.
/// </summary>
public static class ScreenContent
{
    /// <summary>
    /// Several kinds may share one panel: PauseUI and QuitUI both give QuitUI, ShopUI and
    /// ChinaShopUI both give ChinaShop. The indexer form lets a repeated key silently replace the
    /// earlier line instead of throwing. An entry here is only a candidate, since PanelOf still
    /// checks the panel's layout.
    /// </summary>
    private static readonly Dictionary<EnumUIType, UIPanelType> panels = new()
    {
        [EnumUIType.PlayUI] = UIPanelType.Play,
        [EnumUIType.PauseUI] = UIPanelType.QuitUI,
        [EnumUIType.QuitUI] = UIPanelType.QuitUI,
        [EnumUIType.BuyBubbleUI] = UIPanelType.NowBuyBubbleUI,
        [EnumUIType.NowBuyBubbleUI] = UIPanelType.NowBuyBubbleUI,
        [EnumUIType.BuyDaojuUI] = UIPanelType.BuyDaoju,
        [EnumUIType.PackSkillIconUI] = UIPanelType.PackSkillIconUI,
        [EnumUIType.BuySkillUIChina] = UIPanelType.BuySkillUIChina,
        [EnumUIType.BuySkillUI] = UIPanelType.BuySkillUI,
        [EnumUIType.BuyGangUI] = UIPanelType.BuyGangUI,
        [EnumUIType.SkillTipUI] = UIPanelType.SkillTip,
        [EnumUIType.LotteryUI] = UIPanelType.LotteryUI,
        [EnumUIType.BuyLivesChinaUI] = UIPanelType.BuyLivesChinaUI,
        [EnumUIType.BuyLivesUI] = UIPanelType.BuyLives,
        [EnumUIType.MapRewardUI] = UIPanelType.MapRewardUI,
        [EnumUIType.RateUsUI] = UIPanelType.RateUsUI,
        [EnumUIType.LoseUI] = UIPanelType.Lose,
        [EnumUIType.WinUI] = UIPanelType.TipWin,
        [EnumUIType.TipWinUI] = UIPanelType.TipWin,
        [EnumUIType.TipFailUI] = UIPanelType.TipFail,
        [EnumUIType.ReadyGoUI] = UIPanelType.ReadyGoUI,
        [EnumUIType.GuideMaxUI] = UIPanelType.GuideMaxPanel,
        [EnumUIType.GuideMinUI] = UIPanelType.GuideMinPanel,
        [EnumUIType.ChinaShopUI] = UIPanelType.ChinaShop,
        [EnumUIType.ShopUI] = UIPanelType.ChinaShop,
        [EnumUIType.LanguageUI] = UIPanelType.yuyanPanel,
        [EnumUIType.SettingUI] = UIPanelType.set1Panel,
        [EnumUIType.NewTask1UI] = UIPanelType.NewTask1UI,
        [EnumUIType.Reward24UI] = UIPanelType.Reward24UI,
        [EnumUIType.SignRewardUI] = UIPanelType.SignRewardUI,
        [EnumUIType.SignReward7UI] = UIPanelType.SignReward7UI,
        [EnumUIType.cdkeyUI] = UIPanelType.cdkeyUI,
        [EnumUIType.SaleAdUI] = UIPanelType.SaleAdUI,
    };

    /// <summary>
    /// The stacked panel a kind stands for, or <see cref="UIPanelType.NONE"/> when it shows the
    /// shared card: also when that panel is only the small notice of the panels without a layout.
    /// </summary>
    public static UIPanelType PanelOf(EnumUIType kind)
    {
        // A kind missing from the table, such as BuyDiamondUI, goes straight to the card.
        if (!panels.TryGetValue(kind, out var p)) return UIPanelType.NONE;
        // The panel needs a listed path that is not the placeholder's. Without this test a kind
        // with no path would be bridged to a panel that OpenPanel cannot make, and ScreenUI would
        // close itself on its next update with nothing shown. For example, if SaleAdUI is listed
        // with the placeholder path, the result is NONE and its Offer card appears.
        return UI.Instance.panelPathDict.TryGetValue(p, out var path) && path != UI.PlaceholderLayout ? p : UIPanelType.NONE;
    }

    /// <summary>Whether a card shows the gems and gold held (the shop kinds).</summary>
    public static bool ShowsPurse(EnumUIType kind) => CategoryOf(kind) == Category.Shop;

    /// <summary>Text keys of a card's title and words, and its picture.</summary>
    public static (string title, string remark, string icon) CardOf(EnumUIType kind) => CategoryOf(kind) switch
    {
        Category.Shop => ("PanelTitle_Shop", "ShopRemark", PanelKit.GemIcon),
        Category.Offer => ("PanelTitle_SpecialOffer", "ScreenOfferRemark", BaseUIAnimation.RewardIconPrefix + "3"),
        Category.SignIn => ("PanelTitle_DailySignIn", "ScreenSignRemark", BaseUIAnimation.RewardIconPrefix + "2"),
        Category.Garden => ("ScreenTitle_Garden", "ScreenGardenRemark", BaseUIAnimation.RewardIconPrefix + "13"),
        Category.Friends => ("ScreenTitle_Friends", "ScreenFriendsRemark", BaseUIAnimation.RewardIconPrefix + "1"),
        Category.Tasks => ("PanelTitle_BeginnerTasks", "ScreenTasksRemark", "Img/panels/star"),
        Category.Settings => ("PanelTitle_Settings", "ScreenSettingsRemark", "Img/setting/setting_btn_sound_1"),
        Category.Redeem => ("PanelTitle_RedeemCode", "ScreenRedeemRemark", BaseUIAnimation.RewardIconPrefix + "3"),
        _ => ("PanelTitle_Notice", "ScreenNoticeRemark", "Img/panels/star"),
    };

    /// <summary>
    /// CardOf has an arm for each group except Notice, which takes its default; a new group without
    /// an arm would also show the notice card.
    /// </summary>
    private enum Category { Notice, Shop, Offer, SignIn, Garden, Friends, Tasks, Settings, Redeem }

    /// <summary>
    /// Kinds that also have a panel are listed here for the case where PanelOf falls back to the
    /// card: ShopUI then still gets the shop words and the purse. A kind in no arm, such as PlayUI,
    /// becomes Notice, so a new kind gets a generic card without any error until it is added here.
    /// </summary>
    private static Category CategoryOf(EnumUIType kind) => kind switch
    {
        EnumUIType.ShopUI or EnumUIType.ChinaShopUI or EnumUIType.BuyDiamondUI or EnumUIType.BuyGoldUI or EnumUIType.BuyGoldUIByDiamonds
            or EnumUIType.BuyGoldSaleUI or EnumUIType.BuyGoldActivityUI => Category.Shop,
        EnumUIType.SaleAdUI or EnumUIType.BuySaleUI or EnumUIType.NovicepacksUI or EnumUIType.FirstPacksUI or EnumUIType.EnSuperSale
            or EnumUIType.AdAwardUI or EnumUIType.EnBuyLives => Category.Offer,
        EnumUIType.SigninUI or EnumUIType.SignRewardUI or EnumUIType.SignReward7UI or EnumUIType.GGqiandaoUI or EnumUIType.Vip7UI
            or EnumUIType.Reward24UI or EnumUIType.LevelRewardUI or EnumUIType.RewardBtnUI or EnumUIType.MapRewardChinaUI => Category.SignIn,
        EnumUIType.HuaShopUI or EnumUIType.HuaZhanbu or EnumUIType.HuaHelpUI or EnumUIType.HuaShowUI => Category.Garden,
        EnumUIType.InviteFriendsUI or EnumUIType.FaceBookRankOpenUI or EnumUIType.LivesUI or EnumUIType.AskLivesUI or EnumUIType.SendLivesUI
            or EnumUIType.EnConnectFacebook or EnumUIType.EnFirstInvite or EnumUIType.EnSendLives or EnumUIType.GoodRepuationUI => Category.Friends,
        EnumUIType.NewTaskUI or EnumUIType.NewTask1UI or EnumUIType.DayTaskUI => Category.Tasks,
        EnumUIType.SettingUI or EnumUIType.LanguageUI or EnumUIType.aboutChinaUI => Category.Settings,
        EnumUIType.cdkeyUI or EnumUIType.cdKeyRewardUI => Category.Redeem,
        _ => Category.Notice,
    };
}
