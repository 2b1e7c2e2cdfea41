namespace BubbleGrove.Game.Data;

/// <summary>
/// The switches that chain one screen after another (what opens when a screen closes, which shop
/// page, which scene the loading screen goes on to); they live for the run and are not stored.
/// </summary>
public sealed class ScreenChain
{
    /// <summary>Scene kind of the level scene in <see cref="ChangeSceneType"/>.</summary>
    public const int GameSceneType = 4;

    /// <summary>The scene the loading screen goes on to.</summary>
    public int ChangeSceneType;

    /// <summary>A managed screen is open.</summary>
    public bool bUiIsOpen;

    /// <summary>While set, no screen opens (a figure is walking across the map).</summary>
    public bool bGrilMoveing;

    /// <summary>A purchase is under way.</summary>
    public bool bPayState;

    /// <summary>Which page the shop opens on.</summary>
    public bool ChinaShopOpen, ChinaShopOpendaoju, ChinaShopOpenZuanshi;

    /// <summary>A life sale waits for the screen that closes; <see cref="EBuyLiveSale"/> is the screen (-1: none).</summary>
    public bool bBuyLiveSale;
    public int EBuyLiveSale = -1;

    /// <summary>Leaving the life purchase in a level goes to the map (else the level again).</summary>
    public bool bexitGameScene;

    /// <summary>Closing the level panel in a level goes to the map.</summary>
    public bool bplayExitMap;

    /// <summary>Closing the shop opens the level panel.</summary>
    public bool bAutoPlayGame;

    /// <summary>Closing the pack panel opens the shop; and the shop, on closing, the pack panel again.</summary>
    public bool bChinaShopUIopen1, bopenBuySkillUI1;

    /// <summary>Closing the level panel opens the pack panel; closing that opens the level panel.</summary>
    public bool bopenBuySkillUI, PlayOpenBuySkill;

    /// <summary>Closing the task screen opens the level panel.</summary>
    public bool bNewTaskOpenPlay;

    /// <summary>Closing the sign-in reward opens the sale offer.</summary>
    public bool bSigninUICloseOpen;

    /// <summary>The sale offer and the level panel follow one another.</summary>
    public bool bCloseSaleOpenPlayUI, bClosePlayUIOpenSale, bSaleAdPay2;

    /// <summary>Which sale offer is showing.</summary>
    public string sale_adKey = "";

    /// <summary>The screen to open after the reward button screen (-1: none).</summary>
    public int NextOpenUI = -1;

    /// <summary>A redeem code was accepted: its reward screen follows.</summary>
    public bool bcdkeyReward;

    /// <summary>A gift pack was bought.</summary>
    public bool bBuyLB;

    /// <summary>The screen to open after the life purchase closes (-1: none).</summary>
    public int OpenPlayForLive = -1;

    /// <summary>Closing a tutorial screen advances the tutorial.</summary>
    public bool bopenMaxGuide;

    /// <summary>Closing the seven-day gift opens the level panel.</summary>
    public bool Openplay1;

    /// <summary>The seven-day gift is showing.</summary>
    public bool bOpenReward7;

    /// <summary>Marks of the life purchase, cleared whenever a screen closes itself.</summary>
    public bool bBuyLi1, bBuyLi2;
}
