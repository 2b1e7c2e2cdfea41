using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Panels;

/// <summary>
/// Starting a challenge run: the daily limit, the second run's price, the draw of four different
/// levels from the pool, and the way into the first of them. Nothing is paid or counted when the
/// run cannot start.
/// </summary>
public static class DareRun
{
    /// <summary>Levels in a run, and the size of the pool they are drawn from (challenge levels 1 to 14).</summary>
    public const int RunLength = 4, PoolSize = 14;

    /// <summary>How a start went.</summary>
    public enum Outcome { Started, NoRunsLeft, NeedGems, LevelMissing }

    /// <summary>Four different challenge levels, 1 to 14, in the order they are played.</summary>
    public static List<int> Draw()
    {
        var list = new List<int>();
        while (list.Count < RunLength)
        {
            var n = Random.Range(1, PoolSize + 1);
            if (!list.Contains(n)) list.Add(n);
        }
        return list;
    }

    /// <summary>Whether a challenge level's file ships (or is in the level folder given).</summary>
    public static bool LevelExists(int level) =>
        GameHost.Current.Content.Exists("Data/level/" + LevelManager.LevelFileName(level));

    /// <summary>
    /// Starts a run when the day allows it: pays the second run's gems, draws the levels, counts
    /// the run and loads the first level. <paramref name="missing"/> names a drawn level whose file
    /// is not there (the run does not start then).
    /// </summary>
    public static Outcome TryStart(out int missing)
    {
        missing = 0;
        if (DareDay.RunsLeft() < 1) return Outcome.NoRunsLeft;
        var paid = DareDay.NextRunPaid();
        var pay = PayManager.action;
        if (paid && pay.Gems < DareDay.PaidRunPrice) return Outcome.NeedGems;
        var levels = Draw();
        foreach (var n in levels)
        {
            if (LevelExists(n + LevelKinds.ChallengeBase)) continue;
            missing = n + LevelKinds.ChallengeBase;
            Debug.LogError("Challenge level " + missing.ToString(CultureInfo.InvariantCulture) + " has no level file; the run does not start.");
            return Outcome.LevelMissing;
        }
        if (paid && !pay.DarePay(DareDay.PaidRunPrice)) return Outcome.NeedGems;
        var lm = LevelManager.Instance;
        var dm = DataManager.Instance;
        lm.dareLevels = levels;
        lm.dareIndex = 0;
        dm.iDareScore = 0;
        dm.iDareBushu = 0;
        DareDay.CountRun();
        lm.iNowSelectLevelIndex = levels[0] + LevelKinds.ChallengeBase;
        UI.SceneManager.ChangeScene(EnumSceneType.GameScene);
        return Outcome.Started;
    }
}
