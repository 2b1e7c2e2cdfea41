using System.Globalization;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Every name the game stores player data under (without the installation prefix, which
/// <see cref="DataManager.StoredKey"/> adds), and the makers of the numbered ones: a stored name
/// is written here once. <see cref="Stored"/> reads and writes the common ones with their types.
/// </summary>
public static class StoredKeys
{
    // ---- wallet and lives ----------------------------------------------------------------

    /// <summary>Gems and gold.</summary>
    public const string Gems = "DB_GOLD", Gold = "DB_GB";

    /// <summary>Leaves of the prize wheel.</summary>
    public const string Leaves = "DB_LvyeZhuanpan";

    /// <summary>Gems bought so far.</summary>
    public const string PayGoldCount = "DB_PayGOLDCount";

    /// <summary>Lives held, when they are full again, and the end and length of unlimited lives.</summary>
    public const string LoveCount = "DB_LoveCount", FullLoveTime = "DB_FullLoveTime", LoveInfinite = "DB_LoveInfinite",
        LoveInfiniteLength = "DB_LoveInfiniteLen";

    /// <summary>When the two life-sale offers last showed.</summary>
    public const string ShowLoveTime1 = "DB_SetShowLoveTime1", ShowLoveTime2 = "DB_SetShowLoveTime2";

    // ---- progress --------------------------------------------------------------------------

    /// <summary>Highest level passed, and the map chapter shown.</summary>
    public const string PassLevel = "DB_iNowPassLevelID", MapId = "DB_iNowMapID";

    /// <summary>Bubbles burst and bubbles collected in buckets over all levels.</summary>
    public const string KilledBubbles = "DB_iKillBubbleCount", BucketBubbles = "DB_iDownGangCount";

    /// <summary>The player's own id, best total score, and other records kept without the "DB_" form.</summary>
    public const string RandomUserId = "sRandomUserID", UserLevelScore = "UserLevelScore", UseAdded = "UseAdded", LoginGameTime = "LoginGameTime";

    /// <summary>First-reward and rating marks.</summary>
    public const string FirstReward = "DB_First_Reward", GoogleScore = "DB_Google_Score";

    // ---- first launch and visits -------------------------------------------------------------

    /// <summary>1 while the player has the map's chapter view on screen instead of its world view.</summary>
    public const string MapChapterView = "DB_MapChapterView";

    public const string FirstLoginGame = "DB_FirstLoginGame", FirstLoginGameLoadCloud = "DB_FirstLoginGameLoadCloud",
        ThisLoginEnterGame = "DB_ThisLoginEnterGame", ThisLoginPlay = "DB_ThisLoginPlay", FirstLoginMap = "DB_FirstLoginMap",
        InitFirstLoginAd = "DB_InitFistLoginAd1", FirstBossVisit = "DB_FirstInHuangchong", FirstBossBar = "DB_FirstInHuangchong1",
        NewUser = "DB_NewUser50", NewUser1218 = "DB_newUser1218";

    /// <summary>First launch day (time stamp, day text, its advertising mark) and the sign-in reward day.</summary>
    public const string FirstLoginDay = "DB_InitFistLoginGameDay", FirstLoginDayText = "DB_InitFistLoginGameDayT",
        FirstLoginDayAd = "DB_InitFistLoginGameDayOppoAd", FirstSignRewardDay = "DB_FistLoginSignRewardDay";

    /// <summary>The seven-day sign-in: day reached and whether it is done; the new-task notice state.</summary>
    public const string Sign7 = "DB_Sign7", Sign7State = "DB_Sign7State", NewTaskNoticeState = "DB_NewTask1UIObjState";

    /// <summary>The daily reward's time stamp.</summary>
    public const string DailyRewardTime = "DB_24hRewardTime";

    /// <summary>Settings-screen switches reset at every launch.</summary>
    public const string HideSettingButton = "DB_HideSettingBtnUI", FacebookLogin = "DB_FacebookLogin";

    /// <summary>The player agreed to the terms; stored without the prefix.</summary>
    public const string AgreeServer = "DB_AgreeServer";

    /// <summary>Music and sound switches (1 on).</summary>
    public const string MusicSwitch = "DB_MusicSwitch", SoundSwitch = "DB_SoundSwitch";

    /// <summary>The settings panel: music and effects volume (0 to 100; absent is 100), full screen and the colour marks on bubbles (1 on).</summary>
    public const string MusicVolume = "DB_MusicVolume", SoundVolume = "DB_SoundVolume", FullScreen = "DB_FullScreen",
        ColourMarks = "DB_ColourMarks";

    /// <summary>The chosen language, and the marks of the two first-start language choices.</summary>
    public const string Language = "DB_Language", FirstLanguage = "DB_FirstLanguage", FirstLanguage2 = "DB_FirstLanguage2";

    /// <summary>When the last rating notice showed (seconds, as text).</summary>
    public const string ShowScoreLastTime = "DB_ShowScoreLastTime";

    // ---- boosters and gardens ------------------------------------------------------------------

    /// <summary>The booster offer list of the day and when it was drawn.</summary>
    public const string BoosterOffers = "DB_RDaojuList", BoosterOffersTime = "DB_RDaojuList_Time";

    /// <summary>Booster stock, its refill time and uses, by booster number appended.</summary>
    public const string SkillCountPrefix = "DB_Skill_Count_", SkillTimePrefix = "DB_Skill_Count_Time_", UseCountPrefix = "DB_UseDaoju";

    /// <summary>Garden water, fertiliser and double fertiliser.</summary>
    public const string Water = "DB_HuaWater", Fertiliser = "DB_HuaFeiliao", DoubleFertiliser = "DB_FeiliaoDouble";

    // ---- numbered names --------------------------------------------------------------------------

    /// <summary>The sign-in panel opens by itself today.</summary>
    public const string AutoSignIn = "ToDayAutoSingnin";

    /// <summary>The chapter-chest guide was shown; the login sale offer was taken.</summary>
    public const string ChestGuide = "DB_bForced_guidance1", SaleAdLoginReward = "SaleAdUILoginReward";

    /// <summary>Purchases of the three larger sizes were made.</summary>
    public const string CheckPay99 = "CheckPay99", CheckPay49 = "CheckPay49", CheckPay9 = "CheckPay9";

    /// <summary>The map's display: the rating reward's state (1 due, 2 given), the doubled shop, the daily
    /// timed reward's state and its start, the next rewarded video, the seven-day sign-in count.</summary>
    public const string RatingReward = "DB_bHaoping", DoublePay = "DB_DoublePay", DailyReward = "DB_24hReward",
        VideoNextTime = "DB_VideoNextTime", SignIn7Count = "DB_iqiandao7Count";

    /// <summary>The game was left without a proper ending mark (0 after a quit).</summary>
    public const string Cftc = "DB_CFTC";

    /// <summary>Minutes played on a day (month and day of the device date), and when play last resumed that day.</summary>
    public static string OnlineMinutes(int month, int day) => "DB_zaixian_" + Num(month) + "_" + Num(day);
    public static string OnlineStartHour(int month, int day) => "DB_zaixian_start_hour" + Num(month) + "_" + Num(day);
    public static string OnlineStartMinute(int month, int day) => "DB_zaixian_start_minute" + Num(month) + "_" + Num(day);
    public static string OnlineStartSecond(int month, int day) => "DB_zaixian_start_Second" + Num(month) + "_" + Num(day);

    /// <summary>The daily sign-in of a day was taken.</summary>
    public static string SignInTaken(string day) => "DB_GGQianDaoBooL" + day;

    /// <summary>Best score of a level.</summary>
    public static string LevelScore(int level) => "DB_LevelScore_" + Num(level);

    /// <summary>Stars of the best score of a level.</summary>
    public static string LevelStar(int level) => "DB_LevelStar_" + Num(level);

    /// <summary>Failures in a row on a level.</summary>
    public static string LevelLose(int level) => "UserLevelGamelose" + Num(level);

    /// <summary>The stored shot count of a challenge level.</summary>
    public static string Level(int level) => "DB_Level" + Num(level);

    /// <summary>1 once the boss levels' tutorial hint has shown.</summary>
    public const string BossGuide = "DB_BossGuide";

    /// <summary>A level's gift on the map collected (1).</summary>
    public static string LevelReward(int level) => "DB_LevelReward_" + Num(level);

    /// <summary>The tutorial step reached on a level, and its reward taken.</summary>
    public static string MaxGuide(int level) => "DB_iMaxGuide_" + Num(level);
    public static string MaxGuideReward(int level) => "DB_iMaxGuideReward_" + Num(level);

    /// <summary>The booster <paramref name="n"/> picked on the level panel for the next start.</summary>
    public static string SkillSelect(int n) => "DB_Skill_Select_" + Num(n);

    /// <summary>The failure-help booster <paramref name="n"/> the start notice applies.</summary>
    public static string SkillSelectNew(int n) => "DB_Skill_SelectNew_" + Num(n);

    /// <summary>Booster <paramref name="n"/> is unlocked (1).</summary>
    public static string SkillOpen(int n) => "DB_SkillOpen_" + Num(n);

    /// <summary>1 once the seven-day gift of that day was taken.</summary>
    public static string SignOK7(int day) => "DB_SignOK7" + Num(day);

    /// <summary>A chapter chest taken (chapter counted from 1, chest 1 to 3).</summary>
    public static string MapReward(int chapter, int chest) => "DB_MapReward" + Num(chapter) + "_" + Num(chest);

    /// <summary>A daily task counter of a type on a day, and a lasting one.</summary>
    public static string TaskCount(string type, string day) => "DB_TaskCount" + type + day;
    public static string TaskCount1(string type) => "DB_TaskCount1" + type;

    /// <summary>The latest day a challenge run was counted under.</summary>
    public const string DareLastDay = "DB_DareLastDay";

    /// <summary>Challenge runs started on a day.</summary>
    public static string DareCount(string day) => "DB_DareCount" + day;

    /// <summary>The first launch of a day.</summary>
    public static string TodayFirstLogin(string day) => "DB_ToDayFirstLogin" + day;

    // ---- daily features ------------------------------------------------------------------

    /// <summary>The lucky wheel: its eight slot rows, the slots won, the spins made, and a drawn prize not yet handed over.</summary>
    public const string WheelSlots = "DB_ZhuanpansResultList", WheelWon = "DB_ZhuanpanOldData", WheelSpins = "DB_ZhuanpanClickCount",
        WheelPending = "DB_ZhuanpanPending";

    /// <summary>The sign-in calendar: the latest day signed (the clock may not go back before it), and the hand sign-in mark.</summary>
    public const string SignLastDay = "DB_Sign31LastDay";

    /// <summary>A sign-in day's reward taken (1), and the day signed ("1"), by date text.</summary>
    public static string SignRewardDay31(string day) => "DB_SignRewardDay31" + day;
    public static string Sign31(string day) => "DB_Sign31" + day;

    /// <summary>The new-player week's main (1) and extra (2) reward of a day taken.</summary>
    public static string NewTask1(int task, int day) => "DB_NewTask1_" + Num(task) + Num(day);

    // ---- purchases -------------------------------------------------------------------------

    /// <summary>Advertising removed (stored without the prefix), purchase records and the journal of a purchase being delivered.</summary>
    public const string ClearAd = "IsClearAd", PayFreeAd = "GooglePayfreeAD", HasPaid = "DB_CHONGZHI", Vip7 = "DB_Vip7",
        MoneyLog = "iMoneyLog", PayJournal = "DB_PayJournal";

    /// <summary>Purchases of a goods key in all, on a day, and purchases on a day.</summary>
    public static string PayCount(string key) => "PAY" + key;
    public static string PayCountOn(string key, string day) => "PAY" + key + day;
    public static string PayDay(string day) => "PayDay" + day;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
