using BubbleGrove.Engine.Core;
using Table = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The front of the player store (key names without the prefix), and the owner of the static
/// tables (<see cref="Tables"/>) and of the run's shared switches: the screen chain
/// (<see cref="Screens"/>), the level being played (<see cref="Level"/>) and the map
/// (<see cref="Map"/>). The switches are reachable here under their own names as well; their
/// meaning is documented where they live.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    /// <summary>Prefix of every stored key; fixed for the life of an installation.</summary>
    public const string SDBNO = "168";

    /// <summary>
    /// The stored key of a key name: <see cref="SDBNO"/> + name, except <see cref="StoredKeys.AgreeServer"/> and
    /// "IsClearAd", which are stored bare. Code that calls <see cref="TestScript"/> with its own
    /// default builds the key here too.
    /// </summary>
    public static string StoredKey(string sKey) =>
        sKey is StoredKeys.AgreeServer or "IsClearAd" ? sKey : SDBNO + sKey;

    /// <summary>Stores an integer under the key name.</summary>
    public void SaveUserDate(string sKey, int iDate) => TestScript.Instance.SetInt(StoredKey(sKey), iDate);

    /// <summary>Stores a float under the key name.</summary>
    public void SaveUserDate(string sKey, float fDate) => TestScript.Instance.SetFloat(StoredKey(sKey), fDate);

    /// <summary>Stores a string under the key name.</summary>
    public void SaveUserDate(string sKey, string sDate) => TestScript.Instance.SetString(StoredKey(sKey), sDate);

    /// <summary>Runs several stored writes (a price paid and the goods it buys) as one commit.</summary>
    public void Atomically(Action writes) => TestScript.Instance.Atomically(writes);

    /// <summary>The integer under the key name, 0 when absent.</summary>
    public int GetUserDataI(string sKey) => TestScript.Instance.GetInt(StoredKey(sKey), 0);

    /// <summary>The float under the key name, 0 when absent.</summary>
    public float GetUserDataF(string sKey) => TestScript.Instance.GetFloat(StoredKey(sKey), 0f);

    /// <summary>The string under the key name, empty when absent.</summary>
    public string GetUserDataS(string sKey) => TestScript.Instance.GetString(StoredKey(sKey), "");

    /// <summary>The designers' tables.</summary>
    public StaticTables Tables { get; } = new();

    /// <summary>What opens after what.</summary>
    public ScreenChain Screens { get; } = new();

    /// <summary>The level being played and its challenge run.</summary>
    public LevelSession Level { get; } = new();

    /// <summary>The map and its screens.</summary>
    public MapSession Map { get; } = new();

    /// <summary>The store-purchase edition: chooses the "GG" lottery tables.</summary>
    public bool bGooglePay = true;

    /// <summary>The Apple store edition for China (off on the desktop).</summary>
    public bool bChinaIos;

    /// <summary>The screen has a notch; the board then sits a little lower.</summary>
    public bool bLiuhai;

    /// <summary>Address of the development data: "file://" followed by the host's data folder.</summary>
    public static string Net_Address => StaticTables.Net_Address;

    /// <summary>Reads one table (see <see cref="StaticTables.LoadData"/>).</summary>
    public Table LoadData(string sPath, string sName, bool bWWWload, string sWWWData) =>
        Tables.LoadData(sPath, sName, bWWWload, sWWWData);

    /// <summary>Loads the start screen's texts; runs before the start screen shows any text.</summary>
    public void LocalStaticLoadDataForLogin() => Tables.LoadLogin();

    /// <summary>Loads the audio table.</summary>
    public void LocalStaticLoadDataAudio() => Tables.LoadAudio();

    /// <summary>Builds the map tables, then loads every other table in start-up order and the key caches.</summary>
    /// <param name="bWwwDataFlag">The level manager's development switch: "Language", its style and
    /// "hua1" to "hua4" then come from the data folder.</param>
    public void LocalStaticLoadData(bool bWwwDataFlag = false)
    {
        InitMapAndBtnData();
        Tables.LoadAll(bGooglePay, bWwwDataFlag);
    }

    /// <summary>Fills the membership sets from the row keys of "Bubble" and "Mapicon".</summary>
    public void initKeyCache() => Tables.initKeyCache();

    /// <summary>Builds the chapter tables and moves the stored chapter to the chapter of the next level to play.</summary>
    public void InitMapAndBtnData()
    {
        Tables.BuildChapters();
        var passed = GetUserDataI(StoredKeys.PassLevel);
        if (passed != 0 && passed + 1 < GameDefine.NUM_MAP * GameDefine.NUM_LEVEL_PER_MAP)
            SaveUserDate(StoredKeys.MapId, dDataLevel_Map[passed + 1] - 1);
    }

    /// <summary>The loaded table of a table name (see <see cref="StaticTables.GetTable"/>).</summary>
    public Table GetTable(string sName) => Tables.GetTable(sName);

    /// <summary>True when the table has a row under <paramref name="sRow"/>.</summary>
    public bool HasRow(string sTable, string sRow) => Tables.HasRow(sTable, sRow);

    /// <summary>The cell text of a row and column (see <see cref="StaticTables.GetCell"/>).</summary>
    public string GetCell(string sTable, string sRow, string sColumn) => Tables.GetCell(sTable, sRow, sColumn);

    /// <summary>The cell of a row and column as a decimal integer.</summary>
    public int GetCellI(string sTable, string sRow, string sColumn) => Tables.GetCellI(sTable, sRow, sColumn);

    /// <summary>The cell of a row and column as a decimal number.</summary>
    public float GetCellF(string sTable, string sRow, string sColumn) => Tables.GetCellF(sTable, sRow, sColumn);

    // The tables and switches under the names the rest of the game reads them by.
    public const int GameSceneType = ScreenChain.GameSceneType;
    public Table dDataLanguage { get => Tables.dDataLanguage; set => Tables.dDataLanguage = value; }
    public Table dLoginDataLanguage { get => Tables.dLoginDataLanguage; set => Tables.dLoginDataLanguage = value; }
    public Table dDataLanguageNames { get => Tables.dDataLanguageNames; set => Tables.dDataLanguageNames = value; }
    public Table dDataLanguageStyle { get => Tables.dDataLanguageStyle; set => Tables.dDataLanguageStyle = value; }
    public Table dDataAudio { get => Tables.dDataAudio; set => Tables.dDataAudio = value; }
    public Table dBubble { get => Tables.dBubble; set => Tables.dBubble = value; }
    public Table dDataLevelTypeAndRemark { get => Tables.dDataLevelTypeAndRemark; set => Tables.dDataLevelTypeAndRemark = value; }
    public Table dDataUserLevel { get => Tables.dDataUserLevel; set => Tables.dDataUserLevel = value; }
    public Table dDataMapBtnConfig { get => Tables.dDataMapBtnConfig; set => Tables.dDataMapBtnConfig = value; }
    public Table dDataMapBtnConfig_min { get => Tables.dDataMapBtnConfig_min; set => Tables.dDataMapBtnConfig_min = value; }
    public Table dDataMapicon { get => Tables.dDataMapicon; set => Tables.dDataMapicon = value; }
    public Table dDataMapReward { get => Tables.dDataMapReward; set => Tables.dDataMapReward = value; }
    public Table dDataLevelReward { get => Tables.dDataLevelReward; set => Tables.dDataLevelReward = value; }
    public Table dDataplayvideo { get => Tables.dDataplayvideo; set => Tables.dDataplayvideo = value; }
    public Table dDatavideoReward { get => Tables.dDatavideoReward; set => Tables.dDatavideoReward = value; }
    public Table dDataPayGold { get => Tables.dDataPayGold; set => Tables.dDataPayGold = value; }
    public Table dDatashoplb { get => Tables.dDatashoplb; set => Tables.dDatashoplb = value; }
    public Table dDataChinaPay { get => Tables.dDataChinaPay; set => Tables.dDataChinaPay = value; }
    public Table dDataChinaBuyLive { get => Tables.dDataChinaBuyLive; set => Tables.dDataChinaBuyLive = value; }
    public Table dDataSkillPrice { get => Tables.dDataSkillPrice; set => Tables.dDataSkillPrice = value; }
    public Table dDataSkillPriceChina { get => Tables.dDataSkillPriceChina; set => Tables.dDataSkillPriceChina = value; }
    public Table dDataBuyDaojuList { get => Tables.dDataBuyDaojuList; set => Tables.dDataBuyDaojuList = value; }
    public Table dDataBuyDaojuRemark { get => Tables.dDataBuyDaojuRemark; set => Tables.dDataBuyDaojuRemark = value; }
    public Table dDataSignin { get => Tables.dDataSignin; set => Tables.dDataSignin = value; }
    public Table dDataSigninCount { get => Tables.dDataSigninCount; set => Tables.dDataSigninCount = value; }
    public Table dDataSigninGG { get => Tables.dDataSigninGG; set => Tables.dDataSigninGG = value; }
    public Table dDataSignmap31 { get => Tables.dDataSignmap31; set => Tables.dDataSignmap31 = value; }
    public Table dDataSignmap31Reward { get => Tables.dDataSignmap31Reward; set => Tables.dDataSignmap31Reward = value; }
    public Table dDataSignmap7 { get => Tables.dDataSignmap7; set => Tables.dDataSignmap7 = value; }
    public Table dDatazhuanpan { get => Tables.dDatazhuanpan; set => Tables.dDatazhuanpan = value; }
    public Table dDatazhuanpanMoney { get => Tables.dDatazhuanpanMoney; set => Tables.dDatazhuanpanMoney = value; }
    public Table dDataLotteryNameTest { get => Tables.dDataLotteryNameTest; set => Tables.dDataLotteryNameTest = value; }
    public Table dDataTaskList { get => Tables.dDataTaskList; set => Tables.dDataTaskList = value; }
    public Table dDataTaskList1 { get => Tables.dDataTaskList1; set => Tables.dDataTaskList1 = value; }
    public Table dDataNewTaskList { get => Tables.dDataNewTaskList; set => Tables.dDataNewTaskList = value; }
    public Table dDataSystemConfig { get => Tables.dDataSystemConfig; set => Tables.dDataSystemConfig = value; }
    public Table dDataHua1 { get => Tables.dDataHua1; set => Tables.dDataHua1 = value; }
    public Table dDataHua2 { get => Tables.dDataHua2; set => Tables.dDataHua2 = value; }
    public Table dDataHua3 { get => Tables.dDataHua3; set => Tables.dDataHua3 = value; }
    public Table dDataHua4 { get => Tables.dDataHua4; set => Tables.dDataHua4 = value; }
    public Table dDataHua5 { get => Tables.dDataHua5; set => Tables.dDataHua5 = value; }
    public Table dDataHua6 { get => Tables.dDataHua6; set => Tables.dDataHua6 = value; }
    public HashSet<string> htDataCache { get => Tables.htDataCache; set => Tables.htDataCache = value; }
    public HashSet<string> LevelRewardDataCache { get => Tables.LevelRewardDataCache; set => Tables.LevelRewardDataCache = value; }
    public List<int> LMapBtnCount { get => Tables.LMapBtnCount; set => Tables.LMapBtnCount = value; }
    public List<int> LMapStarBtnID { get => Tables.LMapStarBtnID; set => Tables.LMapStarBtnID = value; }
    public List<int> LMapEndBtnID { get => Tables.LMapEndBtnID; set => Tables.LMapEndBtnID = value; }
    public Dictionary<int, int> dDataLevel_Map { get => Tables.dDataLevel_Map; set => Tables.dDataLevel_Map = value; }
    public int ChangeSceneType { get => Screens.ChangeSceneType; set => Screens.ChangeSceneType = value; }
    public bool bUiIsOpen { get => Screens.bUiIsOpen; set => Screens.bUiIsOpen = value; }
    public bool bGrilMoveing { get => Screens.bGrilMoveing; set => Screens.bGrilMoveing = value; }
    public bool bPayState { get => Screens.bPayState; set => Screens.bPayState = value; }
    public bool ChinaShopOpen { get => Screens.ChinaShopOpen; set => Screens.ChinaShopOpen = value; }
    public bool ChinaShopOpendaoju { get => Screens.ChinaShopOpendaoju; set => Screens.ChinaShopOpendaoju = value; }
    public bool ChinaShopOpenZuanshi { get => Screens.ChinaShopOpenZuanshi; set => Screens.ChinaShopOpenZuanshi = value; }
    public bool bBuyLiveSale { get => Screens.bBuyLiveSale; set => Screens.bBuyLiveSale = value; }
    public int EBuyLiveSale { get => Screens.EBuyLiveSale; set => Screens.EBuyLiveSale = value; }
    public bool bexitGameScene { get => Screens.bexitGameScene; set => Screens.bexitGameScene = value; }
    public bool bplayExitMap { get => Screens.bplayExitMap; set => Screens.bplayExitMap = value; }
    public bool bAutoPlayGame { get => Screens.bAutoPlayGame; set => Screens.bAutoPlayGame = value; }
    public bool bChinaShopUIopen1 { get => Screens.bChinaShopUIopen1; set => Screens.bChinaShopUIopen1 = value; }
    public bool bopenBuySkillUI1 { get => Screens.bopenBuySkillUI1; set => Screens.bopenBuySkillUI1 = value; }
    public bool bopenBuySkillUI { get => Screens.bopenBuySkillUI; set => Screens.bopenBuySkillUI = value; }
    public bool PlayOpenBuySkill { get => Screens.PlayOpenBuySkill; set => Screens.PlayOpenBuySkill = value; }
    public bool bNewTaskOpenPlay { get => Screens.bNewTaskOpenPlay; set => Screens.bNewTaskOpenPlay = value; }
    public bool bSigninUICloseOpen { get => Screens.bSigninUICloseOpen; set => Screens.bSigninUICloseOpen = value; }
    public bool bCloseSaleOpenPlayUI { get => Screens.bCloseSaleOpenPlayUI; set => Screens.bCloseSaleOpenPlayUI = value; }
    public bool bClosePlayUIOpenSale { get => Screens.bClosePlayUIOpenSale; set => Screens.bClosePlayUIOpenSale = value; }
    public bool bSaleAdPay2 { get => Screens.bSaleAdPay2; set => Screens.bSaleAdPay2 = value; }
    public string sale_adKey { get => Screens.sale_adKey; set => Screens.sale_adKey = value; }
    public int NextOpenUI { get => Screens.NextOpenUI; set => Screens.NextOpenUI = value; }
    public bool bcdkeyReward { get => Screens.bcdkeyReward; set => Screens.bcdkeyReward = value; }
    public bool bBuyLB { get => Screens.bBuyLB; set => Screens.bBuyLB = value; }
    public int OpenPlayForLive { get => Screens.OpenPlayForLive; set => Screens.OpenPlayForLive = value; }
    public bool bopenMaxGuide { get => Screens.bopenMaxGuide; set => Screens.bopenMaxGuide = value; }
    public bool Openplay1 { get => Screens.Openplay1; set => Screens.Openplay1 = value; }
    public bool bOpenReward7 { get => Screens.bOpenReward7; set => Screens.bOpenReward7 = value; }
    public bool bBuyLi1 { get => Screens.bBuyLi1; set => Screens.bBuyLi1 = value; }
    public bool bBuyLi2 { get => Screens.bBuyLi2; set => Screens.bBuyLi2 = value; }
    public int ivo_role_save { get => Level.ivo_role_save; set => Level.ivo_role_save = value; }
    public int ivo_role_cheers { get => Level.ivo_role_cheers; set => Level.ivo_role_cheers = value; }
    public int iDareBushu { get => Level.iDareBushu; set => Level.iDareBushu = value; }
    public int iDareScore { get => Level.iDareScore; set => Level.iDareScore = value; }
    public int SelectLevel { get => Level.SelectLevel; set => Level.SelectLevel = value; }
    public bool bFirstLose { get => Level.bFirstLose; set => Level.bFirstLose = value; }
    public bool bRateUsUIOpen { get => Level.bRateUsUIOpen; set => Level.bRateUsUIOpen = value; }
    public bool bLevel3OpenPlay { get => Level.bLevel3OpenPlay; set => Level.bLevel3OpenPlay = value; }
    public bool bPlayzhizhuOne { get => Level.bPlayzhizhuOne; set => Level.bPlayzhizhuOne = value; }
    public bool byaping { get => Level.byaping; set => Level.byaping = value; }
    public int iSkillOpenType { get => Level.iSkillOpenType; set => Level.iSkillOpenType = value; }
    public bool bOpenplay1 { get => Level.bOpenplay1; set => Level.bOpenplay1 = value; }
    public bool bAutoOpen { get => Level.bAutoOpen; set => Level.bAutoOpen = value; }
    public bool bAdRewardPlay { get => Level.bAdRewardPlay; set => Level.bAdRewardPlay = value; }
    public bool bAdRewardLose { get => Level.bAdRewardLose; set => Level.bAdRewardLose = value; }
    public bool bAdRewardHome { get => Level.bAdRewardHome; set => Level.bAdRewardHome = value; }
    public bool SaleChangeMapWin { get => Level.SaleChangeMapWin; set => Level.SaleChangeMapWin = value; }
    public bool SaleChangeMapLose { get => Level.SaleChangeMapLose; set => Level.SaleChangeMapLose = value; }
    public bool isUpdateWinData { get => Level.isUpdateWinData; set => Level.isUpdateWinData = value; }
    public int iFirstLoginGameLoadCloud { get => Map.iFirstLoginGameLoadCloud; set => Map.iFirstLoginGameLoadCloud = value; }
    public bool StarGameFlage { get => Map.StarGameFlage; set => Map.StarGameFlage = value; }
    public bool bOpenPlayforSign { get => Map.bOpenPlayforSign; set => Map.bOpenPlayforSign = value; }
    public int iSelectMapRewardID { get => Map.iSelectMapRewardID; set => Map.iSelectMapRewardID = value; }
    public bool bclicktow { get => Map.bclicktow; set => Map.bclicktow = value; }
    public int iLevelRewardLevelID { get => Map.iLevelRewardLevelID; set => Map.iLevelRewardLevelID = value; }
    public int iLevelRewardID { get => Map.iLevelRewardID; set => Map.iLevelRewardID = value; }
    public int iLevelRewardCount { get => Map.iLevelRewardCount; set => Map.iLevelRewardCount = value; }
    public bool bLoginGame { get => Map.bLoginGame; set => Map.bLoginGame = value; }
    public bool bInGameOk { get => Map.bInGameOk; set => Map.bInGameOk = value; }
    public bool PlayGameOpenSale { get => Map.PlayGameOpenSale; set => Map.PlayGameOpenSale = value; }
}
