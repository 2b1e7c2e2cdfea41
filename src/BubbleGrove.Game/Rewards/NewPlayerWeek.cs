using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Rewards;

/// <summary>
/// The new-player week: seven days of a main and an extra task counted from the first start, the
/// seventh day's tab staying for the last three of ten days; progress from the player's records,
/// each task's two rewards taken once (one of each for an extra task finished late).
/// </summary>
public sealed class NewPlayerWeek
{
    /// <summary>Seconds the programme runs from the first start (ten days), and one day.</summary>
    public const int Length = 864_000, DaySeconds = 86_400, Days = 7;

    /// <summary>A task of a day: its row, progress, target and rewards.</summary>
    public sealed record Task(string Type, int Progress, int Target, string Remark, (int kind, int amount)[] Rewards)
    {
        public bool Complete => Target > 0 && Progress >= Target;
    }

    private static DataManager Data => DataManager.Instance;

    /// <summary>Seconds since the first start; a clock set before it counts as 0.</summary>
    public int Elapsed
    {
        get
        {
            var first = Data.GetUserDataI(StoredKeys.FirstLoginDay);
            if (first <= 0)
            {
                first = Util.GetNowTime();
                Data.SaveUserDate(StoredKeys.FirstLoginDay, first);
            }
            return Math.Max(0, Util.GetNowTime() - first);
        }
    }

    /// <summary>The programme is over (more than ten days since the first start).</summary>
    public bool Over => Elapsed > Length;

    /// <summary>Seconds left of the programme.</summary>
    public int Remaining => Math.Max(0, Length - Elapsed);

    /// <summary>The programme day 1..7: the first 24 hours are day 1, days 7 to 10 all show day 7.</summary>
    public int CurrentDay => Math.Clamp(10 - Remaining / DaySeconds, 1, Days);

    /// <summary>The day's main (extra = false) or extra task, or null when the table lacks it.</summary>
    public static Task? TaskOf(int day, bool extra)
    {
        if (!Data.dDataTaskList1.TryGetValue((extra ? "taskadd" : "task") + day.ToString(CultureInfo.InvariantCulture), out var r)) return null;
        var type = r.GetValueOrDefault("Type") ?? "";
        int.TryParse(r.GetValueOrDefault("taskCount"), CultureInfo.InvariantCulture, out var target);
        var rewards = new List<(int, int)>();
        for (var i = 1; i <= 2; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            if (int.TryParse(r.GetValueOrDefault("Rid" + n), CultureInfo.InvariantCulture, out var kind) && ChinaPay.IsKind(kind)
                && int.TryParse(r.GetValueOrDefault("Rcount" + n), CultureInfo.InvariantCulture, out var amount) && amount > 0)
                rewards.Add((kind, amount));
        }
        return new Task(type, ProgressOf(type), target, r.GetValueOrDefault("taskremark") ?? "", rewards.ToArray());
    }

    /// <summary>Progress of a task type from the player's records.</summary>
    public static int ProgressOf(string type) => Math.Max(0, type == "PassLevel"
        ? Data.GetUserDataI(StoredKeys.PassLevel)
        : UserManager.Instance.GetTaskCount1(type));

    /// <summary>The moment an extra task of a day is late: the first start plus that many days.</summary>
    public static int Deadline(int day) => Data.GetUserDataI(StoredKeys.FirstLoginDay) + day * DaySeconds;

    /// <summary>The extra task of a day is past its deadline.</summary>
    public static bool Late(int day) => Util.GetNowTime() >= Deadline(day);

    /// <summary>The reward of a day's task was taken.</summary>
    public static bool Taken(int day, bool extra) => Data.GetUserDataI(StoredKeys.NewTask1(extra ? 2 : 1, day)) == 1;

    /// <summary>
    /// Takes a day's task reward once: ignored for a day not yet open, a task not complete, or a
    /// reward already taken. Returns what was granted.
    /// </summary>
    public List<(int kind, int amount)> Claim(int day, bool extra)
    {
        var granted = new List<(int kind, int amount)>();
        if (Over || day < 1 || day > CurrentDay || Taken(day, extra)) return granted;
        if (TaskOf(day, extra) is not { Complete: true } task) return granted;
        var late = extra && Late(day);
        Data.Atomically(() =>
        {
            Data.SaveUserDate(StoredKeys.NewTask1(extra ? 2 : 1, day), 1);
            foreach (var (kind, amount) in task.Rewards)
            {
                var n = late ? 1 : amount;
                if (ChinaPay.action.addRewardAll(kind, n, null, false, "free", "newtask1", 0)) granted.Add((kind, n));
            }
        });
        if (!extra) Debug.Log("Reward:NewTask");
        return granted;
    }

    /// <summary>A reward is waiting on an open day (the map button's red dot).</summary>
    public bool AnyToClaim()
    {
        if (Over) return false;
        for (var d = 1; d <= CurrentDay; d++)
            foreach (var extra in new[] { false, true })
                if (!Taken(d, extra) && TaskOf(d, extra) is { Complete: true }) return true;
        return false;
    }
}
