using System.Globalization;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Names of the stored keys of the player's progress, lives and the map, written once here so
/// the readers and writers of a value agree on its key.
/// </summary>
public static class ProgressKeys
{
    public const string PassLevel = "DB_iNowPassLevelID";
    public const string MapId = "DB_iNowMapID";
    public const string FirstLoginGameLoadCloud = "DB_FirstLoginGameLoadCloud";
    public const string FirstLoginGame = "DB_FirstLoginGame";
    public const string FirstLoginMap = "DB_FirstLoginMap";
    public const string ThisLoginEnterGame = "DB_ThisLoginEnterGame";
    public const string RandomUserId = "sRandomUserID";
    public const string UserLevelScore = "UserLevelScore";
    public const string UseAdded = "UseAdded";
    public const string LoginGameTime = "LoginGameTime";
    public const string PayGoldCount = "DB_PayGOLDCount";

    public const string LoveCount = "DB_LoveCount";
    public const string FullLoveTime = "DB_FullLoveTime";
    public const string LoveInfinite = "DB_LoveInfinite";
    /// <summary>Length in seconds of the unlimited-lives window granted so far; caps what a clock set back can show.</summary>
    public const string LoveInfiniteLength = "DB_LoveInfiniteLen";
    public const string ShowLoveTime1 = "DB_SetShowLoveTime1";
    public const string ShowLoveTime2 = "DB_SetShowLoveTime2";

    public const string Gold = "DB_GB";
    public const string Gems = "DB_GOLD";
    public const string FirstReward = "DB_First_Reward";
    public const string GoogleScore = "DB_Google_Score";

    /// <summary>Stars of a level.</summary>
    public static string LevelStar(int level) => "DB_LevelStar_" + N(level);

    /// <summary>Best score of a level.</summary>
    public static string LevelScore(int level) => "DB_LevelScore_" + N(level);

    /// <summary>Failures in a row on a level.</summary>
    public static string LevelLose(int level) => "UserLevelGamelose" + N(level);

    /// <summary>A booster handed out for the next start of a level.</summary>
    public static string SkillSelectNew(int n) => "DB_Skill_SelectNew_" + N(n);

    /// <summary>A booster picked on the level start panel.</summary>
    public static string SkillSelect(int n) => "DB_Skill_Select_" + N(n);

    /// <summary>A chapter chest taken (chapter counted from 1, chest 1 to 3).</summary>
    public static string MapReward(int chapter, int chest) => "DB_MapReward" + N(chapter) + "_" + N(chest);

    /// <summary>A daily task counter of a day.</summary>
    public static string TaskCount(string type, string day) => "DB_TaskCount" + type + day;

    /// <summary>A lasting task counter.</summary>
    public static string TaskCount1(string type) => "DB_TaskCount1" + type;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
