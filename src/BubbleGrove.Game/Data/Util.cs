using System.Globalization;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Data;

/// <summary>
/// Time helpers over the host's wall clock: time stamps are whole seconds since 1970-01-01 UTC,
/// day texts "yyyyMMdd" in the player's local time.
/// </summary>
public static class Util
{
    private static IClock Clock => GameHost.Current.Clock;

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static int GetNowTime() => (int)new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    /// <summary><see cref="GetNowTime"/> as a decimal string.</summary>
    public static string GetTimeStamp() => GetNowTime().ToString(CultureInfo.InvariantCulture);

    /// <summary>Today as "yyyyMMdd": the network day when it is known, else the device day.</summary>
    public static string GetNowTime_Day() => NetDay.sNetTime.Length > 0 ? NetDay.sNetTime : DeviceDay();

    /// <summary>The device's local day "yyyyMMdd".</summary>
    public static string DeviceDay() => Day(Clock.Now);

    /// <summary>Yesterday of the device date, "yyyyMMdd".</summary>
    public static string GetLast_Day() => Day(Clock.Now.AddDays(-1));

    /// <summary>Tomorrow of the device date, "yyyyMMdd".</summary>
    public static string GetAdd1_Day() => Day(Clock.Now.AddDays(1));

    /// <summary>Seconds from now until the local midnight that starts tomorrow.</summary>
    public static int getAdd1Time()
    {
        var now = Clock.Now;
        return (int)(now.Date.AddDays(1) - now).TotalSeconds;
    }

    /// <summary>The local midnight of the day "yyyyMMdd" as seconds since the local 1970-01-01; 0 for a text that is no day.</summary>
    public static int StringToIntTime(string stime) =>
        DateTime.TryParseExact(stime, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? (int)(d - new DateTime(1970, 1, 1)).TotalSeconds
            : 0;

    /// <summary>Local date and time of a seconds-since-1970 text (the epoch for a text that is no number).</summary>
    public static DateTime StampToDateTime(string timeStamp)
    {
        long.TryParse(timeStamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s);
        var offset = Clock.Now - Clock.UtcNow;
        return DateTime.SpecifyKind(DateTime.UnixEpoch.AddSeconds(s) + offset, DateTimeKind.Local);
    }

    /// <summary>The same as <see cref="StampToDateTime"/>.</summary>
    public static DateTime GetTimeChange(string timeStamp) => StampToDateTime(timeStamp);

    /// <summary>Device time as the number "mmssfff".</summary>
    public static int GetNowTime_FF()
    {
        var n = Clock.Now;
        return n.Minute * 100000 + n.Second * 1000 + n.Millisecond;
    }

    /// <summary>True on the desktop: daily claims are not tied to a network check here.</summary>
    public static bool CheckOnline() => true;

    /// <summary>The network day of this run ("yyyyMMdd"; the device day when it was never looked up).</summary>
    public static string getInterNetTime() => GetNowTime_Day();

    /// <summary>A date as "yyyyMMdd".</summary>
    public static string Day(DateTime d) => d.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
}
