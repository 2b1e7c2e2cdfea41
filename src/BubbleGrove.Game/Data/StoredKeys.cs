using System.Globalization;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Every name the game stores player data under (without the installation prefix, which
/// <see cref="DataManager.StoredKey"/> adds), and the makers of the numbered ones. A stored
/// name is written here once; <see cref="Stored"/> reads and writes them with their types.
/// </summary>
public static class StoredKeys
{
    /// <summary>Gems and gold.</summary>
    public const string Gems = "DB_GOLD", Gold = "DB_GB";

    /// <summary>Lives held.</summary>
    public const string Lives = "DB_LoveCount";

    /// <summary>Highest level passed, and the map chapter shown.</summary>
    public const string PassedLevel = "DB_iNowPassLevelID", MapId = "DB_iNowMapID";

    /// <summary>Bubbles burst and bubbles collected in buckets over all levels.</summary>
    public const string KilledBubbles = "DB_iKillBubbleCount", BucketBubbles = "DB_iDownGangCount";

    /// <summary>Music and sound switches (1 on).</summary>
    public const string MusicSwitch = "DB_MusicSwitch", SoundSwitch = "DB_SoundSwitch";

    /// <summary>The player agreed to the terms; stored without the prefix.</summary>
    public const string AgreeServer = "DB_AgreeServer";

    /// <summary>First-launch and first-visit marks.</summary>
    public const string FirstLoginGame = "DB_FirstLoginGame", ThisLoginEnterGame = "DB_ThisLoginEnterGame",
        ThisLoginPlay = "DB_ThisLoginPlay", FirstLoginMap = "DB_FirstLoginMap", InitFirstLoginAd = "DB_InitFistLoginAd1",
        FirstBossVisit = "DB_FirstInHuangchong", FirstBossBar = "DB_FirstInHuangchong1", NewUser = "DB_NewUser50";

    /// <summary>Settings-screen switches reset at every launch.</summary>
    public const string HideSettingButton = "DB_HideSettingBtnUI", FacebookLogin = "DB_FacebookLogin";

    /// <summary>When the last rating notice showed (seconds, as text).</summary>
    public const string ShowScoreLastTime = "DB_ShowScoreLastTime";

    private const string LevelScorePrefix = "DB_LevelScore_", LevelStarPrefix = "DB_LevelStar_", LevelPrefix = "DB_Level",
        MaxGuidePrefix = "DB_iMaxGuide_", SkillSelectPrefix = "DB_Skill_Select_", SkillSelectNewPrefix = "DB_Skill_SelectNew_", TaskDailyPrefix = "DB_TaskCount",
        TaskLastingPrefix = "DB_TaskCount1";

    /// <summary>Best score of a level.</summary>
    public static string LevelScore(int level) => LevelScorePrefix + Num(level);

    /// <summary>Stars of the best score of a level.</summary>
    public static string LevelStar(int level) => LevelStarPrefix + Num(level);

    /// <summary>The stored shot count of a challenge level.</summary>
    public static string Level(int level) => LevelPrefix + Num(level);

    /// <summary>The tutorial step reached on a level.</summary>
    public static string MaxGuide(int level) => MaxGuidePrefix + Num(level);

    /// <summary>The booster <paramref name="n"/> picked on the level panel for the next start.</summary>
    public static string SkillSelect(int n) => SkillSelectPrefix + Num(n);

    /// <summary>The failure-help booster <paramref name="n"/> offered by the start notice.</summary>
    public static string SkillSelectNew(int n) => SkillSelectNewPrefix + Num(n);

    /// <summary>A daily task counter of a type on a day.</summary>
    public static string TaskDaily(string type, string day) => TaskDailyPrefix + type + day;

    /// <summary>A lasting task counter of a type.</summary>
    public static string TaskLasting(string type) => TaskLastingPrefix + type;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
