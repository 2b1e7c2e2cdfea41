namespace BubbleGrove.Game.UI;

/// <summary>Every kind of stacked panel; the value names are the names used in the panel list resource.</summary>
public enum UIPanelType
{
    NONE = 0,
    Play = 1,
    yuyanPanel = 2,
    zhencePanel = 3,
    wanfaPanel = 4,
    set1Panel = 5,
    maplistPanel = 6,
    okbuyPanel = 7,
    ChinaShop = 8,
    BuyDaoju = 9,
    WinPanel = 10,
    TipWin = 11,
    Lose = 12,
    TipFail = 13,
    Play2 = 14,
    Play3 = 15,
    BuyLives = 16,
    SaleAdUI = 17,
    SaleAd2UI = 18,
    SaleAd3UI = 19,
    SkillTip = 20,
    Reward24UI = 21,
    SignReward7UI = 22,
    SignRewardUI = 23,
    LotteryUI = 24,
    PackSkillIconUI = 25,
    cdkeyUI = 26,
    BuyLivesChinaUI = 27,
    MapRewardUI = 28,
    BuySkillUIChina = 29,
    QuitUI = 30,
    BuySkillUI = 31,
    BuyGangUI = 32,
    NowBuyBubbleUI = 33,
    HuaHelp = 34,
    ReadyGoUI = 35,
    PayMaskPanel = 36,
    RateUsUI = 37,
    TarniAdShowPanel = 38,
    NewTask1UI = 39,
    StartTipPanel = 40,
    NoticePanel = 41,
    GooglePlay2Panel = 42,
    VideoRewardPanel = 43,
    ExitUI = 44,
    GooglePlay3Panel = 45,
    Qiandao7Panel = 46,
    GuideMinPanel = 47,
    GuideMaxPanel = 48,
}

/// <summary>How a panel enters and leaves the screen.</summary>
public enum UIType
{
    /// <summary>Slides in from above the screen and out below it.</summary>
    POP = 0,
    /// <summary>Shown at the centre, no slide.</summary>
    STATIC = 1,
    /// <summary>Shown where its layout puts it, no slide, no re-centring.</summary>
    DOWN = 2,
}

/// <summary>One record of the panel list: which layout a panel kind is built from.</summary>
public sealed class UIPanelInfo
{
    public UIPanelType panelType;
    public string panelTypeString = "";
    public string path = "";
}
