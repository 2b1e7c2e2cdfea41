namespace BubbleGrove.Game.Data;

/// <summary>
/// The daily limit of the challenge: two runs a day, the first free and the second for gems.
/// Runs are counted under the later of today and the last day a run was counted, so setting the
/// clock back never hands out a third run.
/// </summary>
public static class DareDay
{
    /// <summary>Runs a day, and the gems the second one costs.</summary>
    public const int RunsPerDay = 2, PaidRunPrice = 50;

    /// <summary>The day runs are counted under now ("yyyyMMdd").</summary>
    public static string Day()
    {
        var today = Util.getInterNetTime();
        var last = DataManager.Instance.GetUserDataS(StoredKeys.DareLastDay);
        return string.CompareOrdinal(last, today) > 0 ? last : today;
    }

    /// <summary>Runs started on the counted day.</summary>
    public static int RunsStarted() => DataManager.Instance.GetUserDataI(StoredKeys.DareCount(Day()));

    /// <summary>Runs that may still start on the counted day.</summary>
    public static int RunsLeft() => Math.Max(0, RunsPerDay - RunsStarted());

    /// <summary>Whether the next run costs gems (one has been started on the counted day).</summary>
    public static bool NextRunPaid() => RunsStarted() > 0;

    /// <summary>Counts a run that starts now.</summary>
    public static void CountRun()
    {
        var dm = DataManager.Instance;
        var day = Day();
        dm.SaveUserDate(StoredKeys.DareCount(day), RunsStarted() + 1);
        dm.SaveUserDate(StoredKeys.DareLastDay, day);
    }
}
