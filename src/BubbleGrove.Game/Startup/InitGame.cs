using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Game.Startup;

/// <summary>
/// The start-up object: lives for the whole run, loads the static tables and sets the first
/// player data, then opens the Play button. Its language steps, first-launch data, network day
/// and minutes played are <see cref="StartLanguage"/>, <see cref="FirstLaunchData"/>,
/// <see cref="NetDayLookup"/> and <see cref="OnlineTime"/>; the names below face the rest of the game.
/// </summary>
public sealed class InitGame : Component
{
    private static readonly HostSlot<InitGame?> action = new(null);
    private static readonly HostSlot<bool> startFlag = new(false);

    /// <summary>The live instance.</summary>
    public static InitGame? Action { get => action.Value; private set => action.Value = value; }

    /// <summary>True once start-up finished; the Play button waits for it.</summary>
    public static bool bStartFlag { get => startFlag.Value; set => startFlag.Value = value; }

    /// <summary>Start-up trace: each step appends its marker.</summary>
    public string Logstrwww = "InitGmae - ";

    protected override void Awake()
    {
        if (Action != null && Action != this && !Action.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Action = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Action != this) return;
        OnQuit();
        Action = null;
    }

    protected override void Start()
    {
        OnResume();
        var dm = DataManager.Instance;
        iDareCount = dm.GetUserDataI(StoredKeys.DareCount(Util.DeviceDay()));
        StartCoroutine(NetDayLookup.GetTimewww(this));
        StartCoroutine(IEInit());
    }

    /// <summary>Challenge runs played today.</summary>
    public int iDareCount;

    private IEnumerator IEInit()
    {
        var dm = DataManager.Instance;
        LevelManager.Instance.ResTime = 1800;
        yield return Wait.Seconds(0.0001f);
        if (!TablesLoaded) LoadTables();
        Logstrwww += "-1-";
        yield return Wait.Seconds(0.0001f);
        if (LevelManager.bWwwDataFlag) yield return Wait.Seconds(3f);
        if (Stored.Gems.Get() < 0) Stored.Gems.Set(0);
        yield return Wait.Seconds(0.001f);
        if (bChinaVersion) FirstLaunchData.InitFistLoginGameDay(dm);
        FirstLaunchData.InitData(dm);
        // A purchase a crash left half delivered is finished before anything else reads the goods.
        Rewards.InAppPurchaseComplete.Instance.Init();
        UserLevelManager.Instance.LoginGame();
        Logstrwww += "-2-";
        bStartFlag = true;
    }

    private static readonly HostSlot<bool> tablesLoaded = new(false);

    /// <summary>True once the static tables are in.</summary>
    public static bool TablesLoaded => tablesLoaded.Value;

    /// <summary>Loads every static table: the start screen's texts, the sounds, then the rest.</summary>
    public static void LoadTables()
    {
        var dm = DataManager.Instance;
        dm.LocalStaticLoadDataForLogin();
        // Read with the others, so a broken one stops the start instead of the start screen's first frame.
        LanguageNames.LoadTable();
        dm.LocalStaticLoadDataAudio();
        dm.LocalStaticLoadData(LevelManager.bWwwDataFlag);
        PriceBook.Instance.Check();
        tablesLoaded.Value = true;
    }

    // Editions: they live in GameEdition, where the screens read them.
    public static bool bChinaVersion { get => GameEdition.China; set => GameEdition.China = value; }
    public static bool bEnios { get => GameEdition.EnglishIos; set => GameEdition.EnglishIos = value; }
    public static bool bCloseLBForEnIos { get => GameEdition.GiftPacksClosed; set => GameEdition.GiftPacksClosed = value; }

    // Language.

    /// <summary>The system locale the first start maps to a language (null: one the platform cannot name).</summary>
    public static string? DeviceLocale { get => StartLanguage.DeviceLocale; set => StartLanguage.DeviceLocale = value; }

    /// <summary>A language column asked for on the command line: used for this run instead of the stored one, and not stored.</summary>
    public static string? ForcedLanguage { get => StartLanguage.ForcedLanguage; set => StartLanguage.ForcedLanguage = value; }

    /// <summary>Sets the current language number from a column name (English for any other name) and the name itself unchanged.</summary>
    public static void SetLang(string sLanguage) => StartLanguage.SetLang(sLanguage);

    /// <summary>Sets the current language number from the stored "DB_Language"; a name that is not one of the eleven changes nothing.</summary>
    public static void LoadLanguage() => StartLanguage.LoadLanguage();

    /// <summary>The first start's choice from the device language, once ("DB_FirstLanguage").</summary>
    public static void CheckLanguage() => StartLanguage.CheckLanguage(StoredKeys.FirstLanguage);

    /// <summary>Maps the device language once per flag.</summary>
    internal static void CheckLanguage(string flag) => StartLanguage.CheckLanguage(flag);

    /// <summary>The font family of a language number.</summary>
    public static string getLanguage(int index) => StartLanguage.getLanguage(index);

    /// <summary>The start-up's language steps, before any text shows (<see cref="StartLanguage.InitLanguage"/>).</summary>
    public static void InitLanguage() => StartLanguage.InitLanguage();

    // First launch and stored progress.

    /// <summary>Stars and score given to a passed level that has no stars (a lost write).</summary>
    public const int RepairStars = FirstLaunchData.RepairStars, RepairScore = FirstLaunchData.RepairScore;

    /// <summary>Repairs progress a stopped write left behind (<see cref="FirstLaunchData.XiuzhengData"/>).</summary>
    public static void XiuzhengData() => FirstLaunchData.XiuzhengData();

    /// <summary>Marks the first start of today; the sign-in panel then opens by itself.</summary>
    public static void OneDayOneSigninUI() => FirstLaunchData.OneDayOneSigninUI();

    /// <summary>
    /// Per-level values from the platform bridge: entries split by '|', each "level,value"; every
    /// entry longer than two characters whose level and value are whole numbers is stored under
    /// "DB_Level" + level (the level loader reads it).
    /// </summary>
    public static void SetLevelBubble(string ResStr)
    {
        var dm = DataManager.Instance;
        foreach (var entry in ResStr.Split('|'))
        {
            if (entry.Length <= 2) continue;
            var parts = entry.Split(',');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) continue;
            dm.SaveUserDate(StoredKeys.Level(level), value);
        }
    }

    // Network day.

    /// <summary>Host of the web site whose "Date" header gives the network day; empty: the device day, no traffic.</summary>
    public static string TimeHost { get => NetDayLookup.TimeHost; set => NetDayLookup.TimeHost = value; }

    /// <summary>The network day "yyyyMMdd" (the device day when the network did not answer).</summary>
    public string netTime = "";

    /// <summary>1 when <see cref="netTime"/> came from the network, 0 otherwise.</summary>
    public int resultTime => NetDay.resultTime;

    /// <summary>Looks the network day up again.</summary>
    public void GetTimeNetTime() => StartCoroutine(NetDayLookup.GetTimewww(this));

    // Minutes played.

    /// <summary>True after the game was paused or quit.</summary>
    public static bool IsBackground { get => OnlineTime.IsBackground; set => OnlineTime.IsBackground = value; }

    /// <summary>Play resumes: the time of day is remembered under today's month and day.</summary>
    public void OnResume() => OnlineTime.OnResume(Host);

    /// <summary>Play pauses: the minutes since play resumed today are added to today's count.</summary>
    public void OnPause() => OnlineTime.OnPause(Host);

    /// <summary>The game closes: the same count as a pause, and the ending mark.</summary>
    public void OnQuit() => OnlineTime.OnQuit(Host);

    // Won levels: the level flow records through WinRecord.

    /// <summary>Most lives a player holds.</summary>
    public const int MaxLives = UserManager.iLoveMaxAll;

    /// <summary>Stores the result of the level just won (<see cref="WinRecord.Store"/>).</summary>
    public static void WInData() => WinRecord.Store();

    /// <summary>The analytics event of a win: level and player level.</summary>
    public static void WinLog(int level) => WinRecord.Log(level);

    /// <summary>The stored result of a won level: stars with the best score, and the highest level passed.</summary>
    public static void SetLevelStarAndScore(int level, int stars, int score) =>
        UserManager.Instance.SetLevelStarAndScore(level, stars, score);

    /// <summary>Keeps a level's best score, and the stars it earns, up to date with points scored after the win was recorded.</summary>
    public static void RecordLateScore(int level, int score, int stars) => WinRecord.RecordLateScore(level, score, stars);
}
