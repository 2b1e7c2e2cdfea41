using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Startup;

/// <summary>Minutes played per day (the online-time rewards read them): counted from the start of play to the quit.</summary>
internal static class OnlineTime
{
    private static readonly HostSlot<bool> background = new(false);

    /// <summary>True after the game was paused or quit.</summary>
    public static bool IsBackground { get => background.Value; set => background.Value = value; }

    /// <summary>Play resumes: the time of day is remembered under today's month and day.</summary>
    public static void OnResume(GameHost host)
    {
        var now = host.Clock.Now;
        var dm = DataManager.Instance;
        dm.SaveUserDate(StoredKeys.OnlineStartHour(now.Month, now.Day), now.Hour);
        dm.SaveUserDate(StoredKeys.OnlineStartMinute(now.Month, now.Day), now.Minute);
        dm.SaveUserDate(StoredKeys.OnlineStartSecond(now.Month, now.Day), now.Second);
    }

    /// <summary>Play pauses: the minutes since play resumed today are added to today's count.</summary>
    public static void OnPause(GameHost host)
    {
        IsBackground = true;
        var now = host.Clock.Now;
        var dm = DataManager.Instance;
        var minutes = (now.Hour - dm.GetUserDataI(StoredKeys.OnlineStartHour(now.Month, now.Day))) * 60
                      + now.Minute - dm.GetUserDataI(StoredKeys.OnlineStartMinute(now.Month, now.Day));
        // A clock set back gives no minutes rather than taking some away.
        if (minutes > 0) dm.SaveUserDate(StoredKeys.OnlineMinutes(now.Month, now.Day), dm.GetUserDataI(StoredKeys.OnlineMinutes(now.Month, now.Day)) + minutes);
    }

    /// <summary>The game closes: the same count as a pause, and the ending mark.</summary>
    public static void OnQuit(GameHost host)
    {
        if (!Singleton<TestScript>.Exists) return;
        OnPause(host);
        DataManager.Instance.SaveUserDate(StoredKeys.Cftc, 0);
    }
}
