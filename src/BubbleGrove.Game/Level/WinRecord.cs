using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Level;

/// <summary>Recording a won level: the player's progress, a life back and the task counters.</summary>
public static class WinRecord
{
    /// <summary>
    /// Stores the result of the level just won: the task counters, the failure count and rating,
    /// a life back (a won level costs no life, unless unlimited lives ran), then the level's stars,
    /// best score and the highest level passed.
    /// </summary>
    public static void Store()
    {
        var lm = LevelManager.Instance;
        var um = UserManager.Instance;
        lm.iFailureAll = 0;
        um.SetPassTask("PassLevel", 1);
        UserLevelManager.Instance.GameWin(lm.iNowSelectLevelIndex);
        Log(lm.iNowSelectLevelIndex);
        if (um.getLoveInfinite() <= 0) lm.AddLove(1);
        PassLevel.action?.SaveUserTask();
        um.SetNowPassLevelNumber(lm.iNowSelectLevelIndex, lm.iNowStar, lm.iNowScore);
    }

    /// <summary>The analytics event of a win: level and player level.</summary>
    public static void Log(int level) =>
        Platform.Services.Instance.UnityWriteLog("LOG_LevelWin", Platform.Services.LevelContent(level, UserLevelManager.Instance.GetUserLevel()));

    /// <summary>Keeps a level's best score, and the stars it earns, up to date with points scored after the win was recorded.</summary>
    public static void RecordLateScore(int level, int score, int stars)
    {
        if (level < 1 || level > LevelManager.iMaxLevelID) return;
        var best = Stored.LevelScore(level);
        if (best.Get() >= score) return;
        // The stars go with the score they belong to, written first as the win writes them.
        var starsKept = Stored.LevelStar(level);
        starsKept.Set(Math.Max(starsKept.Get(), Math.Clamp(stars, 0, 3)));
        best.Set(score);
    }
}
