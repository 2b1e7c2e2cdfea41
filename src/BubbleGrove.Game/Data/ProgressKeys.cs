/*
 * Forwards each name to the member of the same name in StoredKeys, so no key text is spelled out
 * here and both classes yield the same key. It holds no state and reads or writes no stored value;
 * callers take a key from here and do the access themselves.
 */
namespace BubbleGrove.Game.Data;

/// <summary>The progress, lives and map entries of <see cref="StoredKeys"/> under the names the progress code uses.</summary>
public static class ProgressKeys
{
    /// <summary>
    /// Being const, these are fixed at compile time: the StoredKeys member must be const too, and
    /// an assembly that uses one must be rebuilt when its text changes.
    /// </summary>
    public const string PassLevel = StoredKeys.PassLevel;
    public const string MapId = StoredKeys.MapId;
    public const string FirstLoginGameLoadCloud = StoredKeys.FirstLoginGameLoadCloud;
    public const string FirstLoginGame = StoredKeys.FirstLoginGame;
    public const string FirstLoginMap = StoredKeys.FirstLoginMap;
    public const string ThisLoginEnterGame = StoredKeys.ThisLoginEnterGame;
    public const string RandomUserId = StoredKeys.RandomUserId;
    public const string UserLevelScore = StoredKeys.UserLevelScore;
    public const string UseAdded = StoredKeys.UseAdded;
    public const string LoginGameTime = StoredKeys.LoginGameTime;
    public const string PayGoldCount = StoredKeys.PayGoldCount;
    public const string LoveCount = StoredKeys.LoveCount;
    public const string FullLoveTime = StoredKeys.FullLoveTime;
    public const string LoveInfinite = StoredKeys.LoveInfinite;
    public const string LoveInfiniteLength = StoredKeys.LoveInfiniteLength;
    public const string ShowLoveTime1 = StoredKeys.ShowLoveTime1;
    public const string ShowLoveTime2 = StoredKeys.ShowLoveTime2;
    public const string Gold = StoredKeys.Gold;
    public const string Gems = StoredKeys.Gems;
    public const string FirstReward = StoredKeys.FirstReward;
    public const string GoogleScore = StoredKeys.GoogleScore;

    /// <summary>
    /// Arguments pass through unchecked, so keeping a level in range is up to the caller.
    /// </summary>
    public static string LevelStar(int level) => StoredKeys.LevelStar(level);
    public static string LevelScore(int level) => StoredKeys.LevelScore(level);
    public static string LevelLose(int level) => StoredKeys.LevelLose(level);
    public static string SkillSelectNew(int n) => StoredKeys.SkillSelectNew(n);
    public static string SkillSelect(int n) => StoredKeys.SkillSelect(n);
    /// <summary>
    /// Both arguments are int, so swapping chapter and chest still compiles.
    /// </summary>
    public static string MapReward(int chapter, int chest) => StoredKeys.MapReward(chapter, chest);
    /// <summary>
    /// The day is passed on as given, so reader and writer must format it identically.
    /// </summary>
    public static string TaskCount(string type, string day) => StoredKeys.TaskCount(type, day);
    public static string TaskCount1(string type) => StoredKeys.TaskCount1(type);
}
