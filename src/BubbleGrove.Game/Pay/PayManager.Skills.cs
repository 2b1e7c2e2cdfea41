using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Pay;

public sealed partial class PayManager
{
    /// <summary>Boosters are numbered 0 to 6: 0 to 3 chosen before a level, 4 to 6 used in play.</summary>
    public const int BoosterCount = 7;

    /// <summary>A time-limited entry counts while more than this many seconds of it remain.</summary>
    public const long TimeMarginSeconds = 60;

    /// <summary>A grant of this amount is a day of unlimited use, not a count.</summary>
    public const int DayGrant = 100;

    /// <summary>A grant of this amount is two hours of unlimited use, not a count.</summary>
    public const int TwoHourGrant = 200;

    /// <summary>Stored count of booster n: this followed by n.</summary>
    public const string SkillCountKey = StoredKeys.SkillCountPrefix;

    /// <summary>Stored expiry list of booster n's time-limited entries: this followed by n.</summary>
    public const string SkillTimeKey = StoredKeys.SkillTimePrefix;

    /// <summary>Stored use counter of booster n: this followed by n.</summary>
    public const string UseCountKey = StoredKeys.UseCountPrefix;

    /// <summary>
    /// Raised when the in-play booster buttons should reread their counts: 1 to 3 one button,
    /// 4 to 6 the button of that booster (the value minus 3), 100 all of them.
    /// </summary>
    public event Action<int>? SkillsChanged;

    /// <summary>Whether n is a booster number.</summary>
    public static bool IsBooster(int n) => n is >= 0 and < BoosterCount;

    /// <summary>Now in the whole seconds the expiry lists hold.</summary>
    public static long NowSeconds => Util.GetNowTime();

    /// <summary>Boosters n held: the stored count, plus the live time-limited entries in the default edition.</summary>
    public int GetSkillCount(int n) => Data.GetUserDataI(SkillCountKey + n) + GetSkillTimeCount(n);

    /// <summary>Time-limited entries of booster n with more than a minute left (0 outside the default edition).</summary>
    public int GetSkillTimeCount(int n)
    {
        if (!GameEdition.China) return 0;
        var now = NowSeconds;
        var count = 0;
        foreach (var entry in Data.GetUserDataS(SkillTimeKey + n).Split(','))
            if (IsLive(entry, now)) count++;
        return count;
    }

    /// <summary>Seconds left of booster n's live time-limited entries, in stored order.</summary>
    public List<long> GetSkillTimesLeft(int n)
    {
        var now = NowSeconds;
        var left = new List<long>();
        foreach (var entry in Data.GetUserDataS(SkillTimeKey + n).Split(','))
            if (IsLive(entry, now)) left.Add(long.Parse(entry, CultureInfo.InvariantCulture) - now);
        return left;
    }

    /// <summary>
    /// Spends one booster n: counts the use, then takes the first live time-limited entry (default
    /// edition) or else one from the stored count, which never falls below 0.
    /// </summary>
    public void DeleteSkill(int n)
    {
        if (!IsBooster(n)) return;
        Data.Atomically(() =>
        {
            UserManager.Instance.SetPassTask1(n < 4 ? "Use_gbdj" : "Use_zsdj", 1);
            Data.SaveUserDate(UseCountKey + n, Data.GetUserDataI(UseCountKey + n) + 1);
            if (GameEdition.China && TakeTimeEntry(n)) return;
            var count = Data.GetUserDataI(SkillCountKey + n);
            if (count >= 1) Data.SaveUserDate(SkillCountKey + n, count - 1);
        });
    }

    /// <summary>
    /// Adds boosters of one number: 100 is a day and 200 two hours of unlimited use (an expiry
    /// appended to the list), any other positive amount adds to the count.
    /// </summary>
    public void AddSkill(int iType, int iCount, string remark)
    {
        if (!IsBooster(iType) || iCount < 1) return;
        WriteSkill(iType, iCount);
        Debug.Log("Booster " + iType + " +" + iCount + " (" + remark + ").");
    }

    /// <summary>Unlocks every booster ("DB_SkillOpen_" + n = 1).</summary>
    public void OpenSkill()
    {
        Data.Atomically(() =>
        {
            for (var n = 0; n < BoosterCount; n++) Data.SaveUserDate(StoredKeys.SkillOpen(n), 1);
        });
        LoadSkill(100);
    }

    /// <summary>Asks the in-play buttons to reread their counts (see <see cref="SkillsChanged"/>).</summary>
    public void LoadSkill(int i) => SkillsChanged?.Invoke(i);

    private void WriteSkill(int iType, int iCount)
    {
        long period = iCount switch { DayGrant => 86_400, TwoHourGrant => 7_200, _ => 0 };
        if (period == 0)
        {
            Data.SaveUserDate(SkillCountKey + iType, Data.GetUserDataI(SkillCountKey + iType) + iCount);
            return;
        }
        var expiry = (NowSeconds + period).ToString(CultureInfo.InvariantCulture);
        var stored = Data.GetUserDataS(SkillTimeKey + iType);
        Data.SaveUserDate(SkillTimeKey + iType, stored.Length == 0 ? expiry : stored + "," + expiry);
    }

    // Removes the first live entry by its place in the list, so a twin with the same expiry stays.
    private bool TakeTimeEntry(int n)
    {
        var entries = Data.GetUserDataS(SkillTimeKey + n).Split(',').ToList();
        var now = NowSeconds;
        var at = entries.FindIndex(e => IsLive(e, now));
        if (at < 0) return false;
        entries.RemoveAt(at);
        Data.SaveUserDate(SkillTimeKey + n, string.Join(",", entries.Where(e => e.Length > 0)));
        return true;
    }

    private static bool IsLive(string entry, long now) =>
        entry.Length > 3 && long.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var expiry)
        && expiry - now > TimeMarginSeconds;
}
