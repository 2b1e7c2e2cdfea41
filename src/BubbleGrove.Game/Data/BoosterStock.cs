using System.Globalization;

namespace BubbleGrove.Game.Data;

/// <summary>The booster stock as the map counts and tidies it: timed entries and counted ones, boosters 1 to 6.</summary>
internal static class BoosterStock
{
    private static DataManager Dm => DataManager.Instance;
    /// <summary>Boosters held: every timed entry with more than a minute left, and every positive count.</summary>
    public static int Held()
    {
        var now = Util.GetNowTime();
        var sum = 0;
        for (var n = 1; n <= 6; n++)
        {
            foreach (var entry in TimedEntries(n))
                if (entry.Length > 3 && long.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var end) && end - now > 60) sum++;
            var count = Dm.GetUserDataI(StoredKeys.SkillCountPrefix + N(n));
            if (count > 0) sum += count;
        }
        return sum;
    }

    /// <summary>
    /// Removes the first expired timed entry of each booster (run when the map starts). Only that
    /// entry goes: the others keep their separators and digits.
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

    private static IEnumerable<string> TimedEntries(int n) => Dm.GetUserDataS(StoredKeys.SkillTimePrefix + N(n)).Split(',');

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
