using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Rewards;

/// <summary>
/// The 93-day sign-in programme: the day number counted from the first sign-in date, its page of
/// 31 cells, the gift-box days, the missed days, and one grant per calendar day. A clock set back
/// before the first day or before the latest day signed signs nothing.
/// </summary>
public sealed class SignInCalendar
{
    /// <summary>Days of the programme and cells of a page.</summary>
    public const int ProgrammeDays = 93, PageDays = 31;

    /// <summary>Gift-box days of the programme; they fall on cells 6, 14 and 27 of each page.</summary>
    public static readonly int[] BoxDays = [6, 14, 27, 37, 45, 58, 68, 76, 89];

    /// <summary>The cells of a page that hold a gift box, in order of the box pictures 1 to 3.</summary>
    public static readonly int[] BoxCells = [6, 14, 27];

    private static DataManager Data => DataManager.Instance;

    /// <summary>The date of the first sign-in day, written on first use when start-up has not.</summary>
    public DateTime FirstDay()
    {
        var text = Data.GetUserDataS(StoredKeys.FirstSignRewardDay);
        if (DateTime.TryParseExact(text, ["yyyy-MM-dd", "yyyyMMdd"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return d.Date;
        var today = GameHost.Current.Clock.Now.Date;
        Data.SaveUserDate(StoredKeys.FirstSignRewardDay, today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        return today;
    }

    /// <summary>Whole days from the first sign-in day's midnight to now (negative when the clock is before it).</summary>
    public int getnowDay() => (int)Math.Floor((GameHost.Current.Clock.Now - FirstDay()).TotalDays);

    /// <summary>The programme day 1..93 of a day count from the first day (0 = the first day).</summary>
    public static int DayOf(int elapsed)
    {
        var d = Math.Max(0, elapsed) + 1;
        return d > ProgrammeDays ? (d - ProgrammeDays - 1) % ProgrammeDays + 1 : d;
    }

    /// <summary>The cell 1..31 of a programme day on its page.</summary>
    public static int CellOf(int day) => day <= PageDays ? day : (day - PageDays - 1) % PageDays + 1;

    /// <summary>The page 0..2 of a programme day.</summary>
    public static int PageOf(int day) => (day - 1) / PageDays;

    public static bool IsBoxDay(int day) => Array.IndexOf(BoxDays, day) >= 0;

    /// <summary>Today's programme day D.</summary>
    public int Today => DayOf(getnowDay());

    /// <summary>Today's date text.</summary>
    public static string TodayText => Util.GetNowTime_Day();

    /// <summary>Today's reward was taken.</summary>
    public bool SignedToday => Data.GetUserDataI(StoredKeys.SignRewardDay31(TodayText)) == 1;

    /// <summary>The clock reads a day before the first sign-in day or before the latest day signed.</summary>
    public bool ClockBehind()
    {
        if (getnowDay() < 0) return true;
        var last = Data.GetUserDataS(StoredKeys.SignLastDay);
        return last.Length == 8 && string.CompareOrdinal(TodayText, last) < 0;
    }

    /// <summary>Cells before today's on this page that were not signed.</summary>
    public List<int> MissedCells()
    {
        var p = CellOf(Today);
        var now = GameHost.Current.Clock.Now.Date;
        var missed = new List<int>();
        for (var i = 1; i < p; i++)
        {
            var day = Util.Day(now.AddDays(i - p));
            if (Data.GetUserDataS(StoredKeys.Sign31(day)).Length == 0) missed.Add(i);
        }
        return missed;
    }

    /// <summary>The reward pairs of a programme day: four on a box day, else the first.</summary>
    public static List<(int kind, int amount)> RewardsOf(int day)
    {
        var list = new List<(int, int)>();
        if (!Data.dDataSignmap31Reward.TryGetValue(day.ToString(CultureInfo.InvariantCulture), out var row)) return list;
        var pairs = IsBoxDay(day) ? 4 : 1;
        for (var i = 1; i <= pairs; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            if (row.TryGetValue("reward" + n, out var k) && row.TryGetValue("count" + n, out var c)
                && int.TryParse(k, CultureInfo.InvariantCulture, out var kind) && int.TryParse(c, CultureInfo.InvariantCulture, out var amount)
                && ChinaPay.IsKind(kind) && amount > 0)
                list.Add((kind, amount));
        }
        return list;
    }

    /// <summary>
    /// Signs today in and grants its rewards, all in one commit; returns what was granted (empty
    /// when today was already signed, the clock is behind, or the device is offline).
    /// </summary>
    public List<(int kind, int amount)> SignIn(GameObject? anchor)
    {
        var granted = new List<(int kind, int amount)>();
        if (!Util.CheckOnline() || ClockBehind()) return granted;
        var today = TodayText;
        Data.SaveUserDate(StoredKeys.AutoSignIn, 0);
        if (SignedToday) return granted;
        var day = Today;
        Data.Atomically(() =>
        {
            Data.SaveUserDate(StoredKeys.SignRewardDay31(today), 1);
            Data.SaveUserDate(StoredKeys.Sign31(today), "1");
            Data.SaveUserDate(StoredKeys.SignLastDay, today);
            foreach (var (kind, amount) in RewardsOf(day))
                if (ChinaPay.action.addRewardAll(kind, amount, anchor, false, "free", "signreward", 0)) granted.Add((kind, amount));
        });
        Debug.Log("Reward:Reward:" + day.ToString(CultureInfo.InvariantCulture));
        return granted;
    }
}
