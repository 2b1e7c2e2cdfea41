using System.Globalization;

namespace BubbleGrove.Game.Data;

/// <summary>
/// The booster stock in the player store: a count per booster and a list of the expiry moments
/// of its time-limited entries (<see cref="StoredKeys.SkillCountPrefix"/> and
/// <see cref="StoredKeys.SkillTimePrefix"/> followed by the booster's number), what a grant adds,
/// what a use takes, and the map's count and tidy-up of the whole stock.
/// </summary>
public static class BoosterStock
{
    /// <summary>Boosters are numbered 0 to 6: 0 to 3 chosen before a level, 4 to 6 used in play.</summary>
    public const int BoosterCount = 7;

    /// <summary>A time-limited entry counts while more than this many seconds of it remain.</summary>
    public const long TimeMarginSeconds = 60;

    /// <summary>A grant of this amount is a day of unlimited use, not a count.</summary>
    public const int DayGrant = 100;

    /// <summary>A grant of this amount is two hours of unlimited use, not a count.</summary>
    public const int TwoHourGrant = 200;

    private static DataManager Dm => DataManager.Instance;

    /// <summary>Whether n is a booster number.</summary>
    public static bool IsBooster(int n) => n is >= 0 and < BoosterCount;

    /// <summary>Now in the whole seconds the expiry lists hold.</summary>
    public static long NowSeconds => Util.GetNowTime();

    /// <summary>Boosters n held: the stored count, plus the live time-limited entries in the gold edition.</summary>
    public static int Count(int n) => Dm.GetUserDataI(StoredKeys.SkillCountPrefix + n) + TimedCount(n);

    /// <summary>Time-limited entries of booster n with more than a minute left (0 outside the gold edition).</summary>
    public static int TimedCount(int n)
    {
        if (!GameEdition.China) return 0;
        var now = NowSeconds;
        var count = 0;
        foreach (var entry in Entries(n))
            if (IsLive(entry, now)) count++;
        return count;
    }

    /// <summary>Seconds left of booster n's live time-limited entries, in stored order.</summary>
    public static List<long> TimesLeft(int n)
    {
        var now = NowSeconds;
        var left = new List<long>();
        foreach (var entry in Entries(n))
            if (IsLive(entry, now)) left.Add(long.Parse(entry, CultureInfo.InvariantCulture) - now);
        return left;
    }

    /// <summary>
    /// Takes one booster n (the caller commits it with the use's counters): the first live
    /// time-limited entry in the gold edition, or else one from the stored count, which never
    /// falls below 0.
    /// </summary>
    public static void Take(int n)
    {
        if (GameEdition.China && TakeTimeEntry(n)) return;
        var key = StoredKeys.SkillCountPrefix + n;
        var count = Dm.GetUserDataI(key);
        if (count >= 1) Dm.SaveUserDate(key, count - 1);
    }

    /// <summary>
    /// Adds boosters of one number: <see cref="DayGrant"/> is a day and <see cref="TwoHourGrant"/>
    /// two hours of unlimited use (an expiry appended to the list), any other amount adds to the count.
    /// </summary>
    public static void Grant(int n, int amount)
    {
        long period = amount switch { DayGrant => 86_400, TwoHourGrant => 7_200, _ => 0 };
        if (period == 0)
        {
            var key = StoredKeys.SkillCountPrefix + n;
            Dm.SaveUserDate(key, Dm.GetUserDataI(key) + amount);
            return;
        }
        var expiry = (NowSeconds + period).ToString(CultureInfo.InvariantCulture);
        var stored = Dm.GetUserDataS(StoredKeys.SkillTimePrefix + n);
        Dm.SaveUserDate(StoredKeys.SkillTimePrefix + n, stored.Length == 0 ? expiry : stored + "," + expiry);
    }

    /// <summary>Boosters 1 to 6 held, as the map counts them: every timed entry with more than a minute left, and every positive count.</summary>
    public static int Held()
    {
        var now = Util.GetNowTime();
        var sum = 0;
        for (var n = 1; n <= 6; n++)
        {
            foreach (var entry in Entries(n))
                if (entry.Length > 3 && long.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var end) && end - now > 60) sum++;
            var count = Dm.GetUserDataI(StoredKeys.SkillCountPrefix + N(n));
            if (count > 0) sum += count;
        }
        return sum;
    }

    /// <summary>
    /// Removes the first expired timed entry of each of boosters 1 to 6 (run when the map starts).
    /// Only that entry goes: the others keep their separators and digits.
    /// </summary>
    public static void ClearExpired()
    {
        var now = Util.GetNowTime();
        for (var n = 1; n <= 6; n++)
        {
            var key = StoredKeys.SkillTimePrefix + N(n);
            var entries = Dm.GetUserDataS(key).Split(',').ToList();
            var i = entries.FindIndex(e => e.Length > 3 && long.TryParse(e, NumberStyles.Integer, CultureInfo.InvariantCulture, out var end) && end - now < 1);
            if (i < 0) continue;
            entries.RemoveAt(i);
            Dm.SaveUserDate(key, string.Join(",", entries.Where(e => e.Length > 0)));
        }
    }

    // Removes the first live entry by its place in the list, so a twin with the same expiry stays.
    private static bool TakeTimeEntry(int n)
    {
        var entries = Entries(n).ToList();
        var now = NowSeconds;
        var at = entries.FindIndex(e => IsLive(e, now));
        if (at < 0) return false;
        entries.RemoveAt(at);
        Dm.SaveUserDate(StoredKeys.SkillTimePrefix + n, string.Join(",", entries.Where(e => e.Length > 0)));
        return true;
    }

    private static string[] Entries(int n) => Dm.GetUserDataS(StoredKeys.SkillTimePrefix + N(n)).Split(',');

    private static bool IsLive(string entry, long now) =>
        entry.Length > 3 && long.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var expiry)
        && expiry - now > TimeMarginSeconds;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
