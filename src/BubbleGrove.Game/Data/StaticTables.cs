using System.Globalization;
using BubbleGrove.Engine.Core;
using Table = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The designers' tables, each read once at start-up into rows of column texts and kept for the
/// run, with lookups by table name, row and column; also the chapter tables built from the
/// chapter sizes.
/// </summary>
public sealed class StaticTables
{
    /// <summary>Texts of all languages ("Language").</summary>
    public Table dDataLanguage = new();
    /// <summary>Texts of the start screen ("LanguageLogin").</summary>
    public Table dLoginDataLanguage = new();
    /// <summary>Each language named in itself, for the language choosers ("LanguageNames", read when first asked for).</summary>
    public Table dDataLanguageNames = new();
    /// <summary>Font and style per text element ("LanguageStyle_" + language).</summary>
    public Table dDataLanguageStyle = new();
    /// <summary>Clip file names of the sound effects ("Audio").</summary>
    public Table dDataAudio = new();
    /// <summary>Bubble kinds ("Bubble").</summary>
    public Table dBubble = new();
    /// <summary>Level goal texts ("levelTypeAndRemark").</summary>
    public Table dDataLevelTypeAndRemark = new();
    /// <summary>Player rating constants ("UserLevelManager").</summary>
    public Table dDataUserLevel = new();
    /// <summary>Level button positions of the world map ("MapBtnConfig").</summary>
    public Table dDataMapBtnConfig = new();
    /// <summary>Path dot positions of the world map ("MapBtnConfig_min").</summary>
    public Table dDataMapBtnConfig_min = new();
    /// <summary>Pictures of the level-reward decorations ("Mapicon").</summary>
    public Table dDataMapicon = new();
    /// <summary>Map chests ("MapReward").</summary>
    public Table dDataMapReward = new();
    /// <summary>Rewards attached to level buttons ("LevelReward").</summary>
    public Table dDataLevelReward = new();
    /// <summary>Rewarded-video offers ("playvideo").</summary>
    public Table dDataplayvideo = new();
    /// <summary>Rewarded-video prizes ("videoReward").</summary>
    public Table dDatavideoReward = new();
    /// <summary>Gold packs ("PayGold").</summary>
    public Table dDataPayGold = new();
    /// <summary>Shop gift packs ("shoplb").</summary>
    public Table dDatashoplb = new();
    /// <summary>Purchase items ("ChinaPay").</summary>
    public Table dDataChinaPay = new();
    /// <summary>Life packs ("ChinaBuyLive").</summary>
    public Table dDataChinaBuyLive = new();
    /// <summary>Booster prices ("SkillPrice").</summary>
    public Table dDataSkillPrice = new();
    /// <summary>Booster prices, second price list ("SkillPriceChina").</summary>
    public Table dDataSkillPriceChina = new();
    /// <summary>Item shop list ("BuyDaojuList").</summary>
    public Table dDataBuyDaojuList = new();
    /// <summary>Item shop texts ("BuyDaojuRemark").</summary>
    public Table dDataBuyDaojuRemark = new();
    /// <summary>Sign-in calendar of the current month ("Signin_" + month).</summary>
    public Table dDataSignin = new();
    /// <summary>Sign-in count rewards ("Signin").</summary>
    public Table dDataSigninCount = new();
    /// <summary>Second sign-in calendar ("signinGG").</summary>
    public Table dDataSigninGG = new();
    /// <summary>31-day calendar ("Signmap31").</summary>
    public Table dDataSignmap31 = new();
    /// <summary>31-day calendar rewards ("Signmap31Reward").</summary>
    public Table dDataSignmap31Reward = new();
    /// <summary>7-day calendar ("Signmap7").</summary>
    public Table dDataSignmap7 = new();
    /// <summary>Lottery wheel prizes ("zhuanpan", or "zhuanpanGG" in the store-purchase edition).</summary>
    public Table dDatazhuanpan = new();
    /// <summary>Lottery wheel prices ("zhuanpanMoney", or "zhuanpanMoneyGG" in the store-purchase edition).</summary>
    public Table dDatazhuanpanMoney = new();
    /// <summary>Lottery names ("LotteryNameTest").</summary>
    public Table dDataLotteryNameTest = new();
    /// <summary>Daily tasks ("TaskList").</summary>
    public Table dDataTaskList = new();
    /// <summary>Long-term tasks ("TaskList1").</summary>
    public Table dDataTaskList1 = new();
    /// <summary>New-player tasks ("NewTaskList").</summary>
    public Table dDataNewTaskList = new();
    /// <summary>System switches and prices ("SystemConfig").</summary>
    public Table dDataSystemConfig = new();
    /// <summary>Flower garden ("hua1").</summary>
    public Table dDataHua1 = new();
    /// <summary>Flower garden ("hua2").</summary>
    public Table dDataHua2 = new();
    /// <summary>Flower garden ("hua3").</summary>
    public Table dDataHua3 = new();
    /// <summary>Flower garden ("hua4").</summary>
    public Table dDataHua4 = new();
    /// <summary>Flower garden ("hua5").</summary>
    public Table dDataHua5 = new();
    /// <summary>Flower garden ("hua6").</summary>
    public Table dDataHua6 = new();

    /// <summary>Row keys of the bubble table, for membership tests.</summary>
    public HashSet<string> htDataCache = new(StringComparer.Ordinal);
    /// <summary>Row keys of "Mapicon": the levels that carry a reward decoration.</summary>
    public HashSet<string> LevelRewardDataCache = new(StringComparer.Ordinal);

    /// <summary>Levels per chapter, one entry per chapter.</summary>
    public List<int> LMapBtnCount = new();
    /// <summary>Entry i: levels in chapters 0 to i-1.</summary>
    public List<int> LMapStarBtnID = new();
    /// <summary>Same content as <see cref="LMapStarBtnID"/>; a non-zero entry is the last level of the chapter before.</summary>
    public List<int> LMapEndBtnID = new();
    /// <summary>Level number (1 to 600) to chapter counted from 1.</summary>
    public Dictionary<int, int> dDataLevel_Map = new();

    /// <summary>Address of the development data: "file://" followed by the host's data folder.</summary>
    public static string Net_Address => "file://" + GameHost.Current.DataDir;

    /// <summary>
    /// Reads one table: the resource "Data/" + sName, or with <paramref name="bWWWload"/> the text
    /// <paramref name="sWWWData"/> fetched from <paramref name="sPath"/>. "Language" and
    /// "LanguageLogin" separate cells by bars, every other table by commas.
    /// </summary>
    /// <exception cref="FileNotFoundException">The resource does not exist.</exception>
    /// <exception cref="TableFormatException">The text breaks the table layout.</exception>
    public Table LoadData(string sPath, string sName, bool bWWWload, string sWWWData)
    {
        var separator = TableParser.SeparatorFor(sName);
        if (bWWWload) return TableParser.Parse(sWWWData, separator, sPath);

        var resource = "Data/" + sName;
        var text = GameHost.Current.Content.LoadText(resource)
                   ?? throw new FileNotFoundException($"Table resource '{resource}' does not exist.", resource);
        return TableParser.Parse(text, separator, resource);
    }

    /// <summary>Loads the start screen's texts.</summary>
    public void LoadLogin() => dLoginDataLanguage = LoadShipped("LanguageLogin");

    /// <summary>Loads the audio table.</summary>
    public void LoadAudio() => dDataAudio = LoadShipped("Audio");

    /// <summary>Loads every table but the start screen's texts and the audio table, in start-up order, then the key caches.</summary>
    /// <param name="googlePay">The store-purchase edition: the "GG" lottery tables.</param>
    /// <param name="fromDataFolder">"Language", its style and "hua1" to "hua4" come from the data
    /// folder, so designers can try texts without rebuilding the content.</param>
    public void LoadAll(bool googlePay, bool fromDataFolder)
    {
        Table Early(string sName) => fromDataFolder ? LoadFromDataFolder(sName) : LoadShipped(sName);
        dDataLanguage = Early("Language");
        dDataLanguageStyle = Early("LanguageStyle_Simplified_Chinese");
        dDataHua1 = Early("hua1");
        dDataHua2 = Early("hua2");
        dDataHua3 = Early("hua3");
        dDataHua4 = Early("hua4");
        dDataHua5 = LoadShipped("hua5");
        dDataHua6 = LoadShipped("hua6");
        dDatavideoReward = LoadShipped("videoReward");
        dDataPayGold = LoadShipped("PayGold");
        dBubble = LoadShipped("Bubble");
        dDataLevelTypeAndRemark = LoadShipped("levelTypeAndRemark");
        dDataUserLevel = LoadShipped("UserLevelManager");
        dDataMapBtnConfig = LoadShipped("MapBtnConfig");
        dDataMapBtnConfig_min = LoadShipped("MapBtnConfig_min");
        dDataplayvideo = LoadShipped("playvideo");
        dDataSignin = LoadShipped("Signin_" + GameHost.Current.Clock.Now.Month);
        dDataSigninCount = LoadShipped("Signin");
        dDatashoplb = LoadShipped("shoplb");
        dDataBuyDaojuList = LoadShipped("BuyDaojuList");
        dDataSigninGG = LoadShipped("signinGG");
        dDataBuyDaojuRemark = LoadShipped("BuyDaojuRemark");
        dDatazhuanpan = LoadShipped(googlePay ? "zhuanpanGG" : "zhuanpan");
        dDatazhuanpanMoney = LoadShipped(googlePay ? "zhuanpanMoneyGG" : "zhuanpanMoney");
        dDataLotteryNameTest = LoadShipped("LotteryNameTest");
        dDataMapReward = LoadShipped("MapReward");
        dDataTaskList = LoadShipped("TaskList");
        dDataTaskList1 = LoadShipped("TaskList1");
        dDataNewTaskList = LoadShipped("NewTaskList");
        dDataChinaPay = LoadShipped("ChinaPay");
        dDataSkillPriceChina = LoadShipped("SkillPriceChina");
        dDataSkillPrice = LoadShipped("SkillPrice");
        dDataLevelReward = LoadShipped("LevelReward");
        dDataMapicon = LoadShipped("Mapicon");
        dDataChinaBuyLive = LoadShipped("ChinaBuyLive");
        dDataSystemConfig = LoadShipped("SystemConfig");
        dDataSignmap31Reward = LoadShipped("Signmap31Reward");
        dDataSignmap31 = LoadShipped("Signmap31");
        dDataSignmap7 = LoadShipped("Signmap7");
        initKeyCache();
    }

    /// <summary>Fills the membership sets from the row keys of "Bubble" and "Mapicon", blank keys left out.</summary>
    public void initKeyCache()
    {
        htDataCache = new HashSet<string>(dBubble.Keys.Where(k => !string.IsNullOrWhiteSpace(k)), StringComparer.Ordinal);
        LevelRewardDataCache = new HashSet<string>(dDataMapicon.Keys.Where(k => !string.IsNullOrWhiteSpace(k)), StringComparer.Ordinal);
    }

    /// <summary>Builds the chapter tables: every chapter holds the same number of levels.</summary>
    public void BuildChapters()
    {
        LMapBtnCount = Enumerable.Repeat(GameDefine.NUM_LEVEL_PER_MAP, GameDefine.NUM_MAP).ToList();
        LMapStarBtnID = new List<int>(GameDefine.NUM_MAP);
        dDataLevel_Map = new Dictionary<int, int>();
        var levelsBefore = 0;
        for (var chapter = 0; chapter < GameDefine.NUM_MAP; chapter++)
        {
            LMapStarBtnID.Add(levelsBefore);
            for (var i = 1; i <= LMapBtnCount[chapter]; i++) dDataLevel_Map[levelsBefore + i] = chapter + 1;
            levelsBefore += LMapBtnCount[chapter];
        }
        LMapEndBtnID = new List<int>(LMapStarBtnID);
    }

    // A table the content does not ship is left empty instead of stopping the start-up.
    private Table LoadShipped(string sName)
    {
        if (GameHost.Current.Content.Exists("Data/" + sName)) return LoadData("Data/", sName, false, "");
        Debug.Log($"Table 'Data/{sName}' is not shipped; it stays empty.");
        return new Table();
    }

    private Table LoadFromDataFolder(string sName)
    {
        var address = Net_Address + "/Data/" + sName + ".txt";
        var file = address["file://".Length..];
        if (File.Exists(file)) return LoadData(address, sName, true, File.ReadAllText(file));
        Debug.LogWarning($"Table '{address}' is missing; it stays empty.");
        return new Table();
    }

    /// <summary>
    /// The loaded table of a table name ("Bubble", "Audio", "Signin_3", "zhuanpanGG",
    /// "LanguageStyle_English", ...): the field that holds it, so a table reloaded later is found too.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No field of this manager holds a table of that name.</exception>
    public Table GetTable(string sName) => sName switch
    {
        "Language" => dDataLanguage,
        "LanguageLogin" => dLoginDataLanguage,
        "LanguageNames" => dDataLanguageNames,
        "Audio" => dDataAudio,
        "Bubble" => dBubble,
        "levelTypeAndRemark" => dDataLevelTypeAndRemark,
        "UserLevelManager" => dDataUserLevel,
        "MapBtnConfig" => dDataMapBtnConfig,
        "MapBtnConfig_min" => dDataMapBtnConfig_min,
        "Mapicon" => dDataMapicon,
        "MapReward" => dDataMapReward,
        "LevelReward" => dDataLevelReward,
        "playvideo" => dDataplayvideo,
        "videoReward" => dDatavideoReward,
        "PayGold" => dDataPayGold,
        "shoplb" => dDatashoplb,
        "ChinaPay" => dDataChinaPay,
        "ChinaBuyLive" => dDataChinaBuyLive,
        "SkillPrice" => dDataSkillPrice,
        "SkillPriceChina" => dDataSkillPriceChina,
        "BuyDaojuList" => dDataBuyDaojuList,
        "BuyDaojuRemark" => dDataBuyDaojuRemark,
        "Signin" => dDataSigninCount,
        "signinGG" => dDataSigninGG,
        "Signmap31" => dDataSignmap31,
        "Signmap31Reward" => dDataSignmap31Reward,
        "Signmap7" => dDataSignmap7,
        "zhuanpan" or "zhuanpanGG" => dDatazhuanpan,
        "zhuanpanMoney" or "zhuanpanMoneyGG" => dDatazhuanpanMoney,
        "LotteryNameTest" => dDataLotteryNameTest,
        "TaskList" => dDataTaskList,
        "TaskList1" => dDataTaskList1,
        "NewTaskList" => dDataNewTaskList,
        "SystemConfig" => dDataSystemConfig,
        "hua1" => dDataHua1,
        "hua2" => dDataHua2,
        "hua3" => dDataHua3,
        "hua4" => dDataHua4,
        "hua5" => dDataHua5,
        "hua6" => dDataHua6,
        _ when sName.StartsWith("Signin_", StringComparison.Ordinal) => dDataSignin,
        _ when sName.StartsWith("LanguageStyle_", StringComparison.Ordinal) => dDataLanguageStyle,
        _ => throw new KeyNotFoundException($"There is no table named '{sName}'."),
    };

    /// <summary>True when the table has a row under <paramref name="sRow"/>.</summary>
    public bool HasRow(string sTable, string sRow) => GetTable(sTable).ContainsKey(sRow);

    /// <summary>The cell text of a row and column.</summary>
    /// <exception cref="KeyNotFoundException">The row or the column is absent; the message names table, row and column.</exception>
    public string GetCell(string sTable, string sRow, string sColumn)
    {
        if (!GetTable(sTable).TryGetValue(sRow, out var row))
            throw new KeyNotFoundException($"Table '{sTable}' has no row '{sRow}'.");
        if (!row.TryGetValue(sColumn, out var cell))
            throw new KeyNotFoundException($"Table '{sTable}', row '{sRow}' has no column '{sColumn}'.");
        return cell;
    }

    /// <summary>The cell of a row and column as a decimal integer.</summary>
    /// <exception cref="KeyNotFoundException">The row or the column is absent.</exception>
    /// <exception cref="FormatException">The cell is not a decimal integer; the message names the cell.</exception>
    public int GetCellI(string sTable, string sRow, string sColumn)
    {
        var cell = GetCell(sTable, sRow, sColumn);
        return int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Table '{sTable}', row '{sRow}', column '{sColumn}': '{cell}' is not a whole number.");
    }

    /// <summary>The cell of a row and column as a decimal number ("1.5", read the same in every culture).</summary>
    /// <exception cref="KeyNotFoundException">The row or the column is absent.</exception>
    /// <exception cref="FormatException">The cell is not a number; the message names the cell.</exception>
    public float GetCellF(string sTable, string sRow, string sColumn)
    {
        var cell = GetCell(sTable, sRow, sColumn);
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Table '{sTable}', row '{sRow}', column '{sColumn}': '{cell}' is not a number.");
    }
}
