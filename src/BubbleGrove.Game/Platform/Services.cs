using System.Globalization;
using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The outside services the game talks to, one set per game: advertising (the game's own
/// stand-ins), the store (nothing for sale in this edition) and analytics (a file in the data
/// folder). Tests put their own in their place.
/// </summary>
public sealed class Services : Singleton<Services>
{
    private IAdvertising? advertising;
    private IStore? store;
    private IAnalytics? analytics;
    private bool analyticsReady;

    public IAdvertising Advertising { get => advertising ??= Ads.Instance; set => advertising = value; }

    public IStore Store
    {
        get => store ??= new NoStore();
        set
        {
            store = value;
            StoreChanged?.Invoke();
        }
    }

    /// <summary>Raised when another store is put in place, so its events can be heard.</summary>
    public event Action? StoreChanged;

    public IAnalytics Analytics
    {
        get
        {
            if (analytics == null) Analytics = new FileAnalytics(GameHost.Current.DataDir, GameHost.Current.Clock);
            return analytics!;
        }
        set
        {
            analytics = value;
            analyticsReady = value.Initialise();
        }
    }

    /// <summary>Logs an analytics event whose parameter is <paramref name="content"/> with the value 1; dropped when analytics could not start.</summary>
    public void UnityWriteLog(string sType, string content)
    {
        var a = Analytics;
        if (!analyticsReady) return;
        a.LogEvent(sType, content, 1);
    }

    /// <summary>The analytics event of entering a level: level and player level.</summary>
    public void LogLevelEnter(int level) =>
        UnityWriteLog("LOG_LevelEnter", LevelContent(level, Data.UserLevelManager.Instance.GetUserLevel()));

    /// <summary>"level|player level" (the player level is 0 below level 31).</summary>
    public static string LevelContent(int level, int playerLevel) =>
        level.ToString(CultureInfo.InvariantCulture) + "|" + (level < 31 ? 0 : playerLevel).ToString(CultureInfo.InvariantCulture);
}
