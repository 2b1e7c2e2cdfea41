using System.Globalization;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Startup;

/// <summary>Recording a won level: the player's progress, a life back and the task counters.</summary>
public sealed partial class InitGame
{
    /// <summary>Most lives a player holds.</summary>
    public const int MaxLives = 5;

    /// <summary>
    /// Stores the result of the level just won: the level's stars and best score (only when the
    /// score improves), the highest level passed, a life back, the task counters. Map chapters,
    /// analytics and the player rating are not kept here yet.
    /// </summary>
    public static void WInData()
    {
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        lm.iFailureAll = 0;
        FlowTasks.SetPassTask("PassLevel", 1);
        dm.SaveUserDate("UserLevelGamelose" + lm.iNowSelectLevelIndex.ToString(CultureInfo.InvariantCulture), 0);
        // A won level costs no life.
        var lives = dm.GetUserDataI("DB_LoveCount");
        if (lives < MaxLives) dm.SaveUserDate("DB_LoveCount", lives + 1);
        PassLevel.action?.SaveUserTask();
        SetLevelStarAndScore(lm.iNowSelectLevelIndex, lm.iNowStar, lm.iNowScore);
    }

    /// <summary>The stored result of a won level: stars with the best score, and the highest level passed.</summary>
    public static void SetLevelStarAndScore(int level, int stars, int score)
    {
        var dm = DataManager.Instance;
        if (stars > 2) FlowTasks.SetPassTask("PassStar3", 1);
        FlowTasks.SetPassTask("starCount" + stars.ToString(CultureInfo.InvariantCulture), 1);
        if (level > LevelManager.iMaxLevelID) return;
        var n = level.ToString(CultureInfo.InvariantCulture);
        if (dm.GetUserDataI("DB_LevelScore_" + n) < score)
        {
            dm.SaveUserDate("DB_LevelStar_" + n, stars);
            dm.SaveUserDate("DB_LevelScore_" + n, score);
        }
        if (level > dm.GetUserDataI("DB_iNowPassLevelID")) dm.SaveUserDate("DB_iNowPassLevelID", level);
    }

    /// <summary>Keeps a level's best score up to date with points scored after the win was recorded.</summary>
    public static void RecordLateScore(int level, int score)
    {
        if (level < 1 || level > LevelManager.iMaxLevelID) return;
        var dm = DataManager.Instance;
        var key = "DB_LevelScore_" + level.ToString(CultureInfo.InvariantCulture);
        if (dm.GetUserDataI(key) < score) dm.SaveUserDate(key, score);
    }
}
