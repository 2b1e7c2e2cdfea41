using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Tests.Progress;

/// <summary>A headless host with the map tables built and a fake clock, for the player record.</summary>
public sealed class ProgressWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public HeadlessHost Host { get; }

    public ProgressWorld(string? dataDir = null)
    {
        Host = new HeadlessHost(dataDir: dataDir, now: Start);
        Host.MakeCurrent();
        DataManager.Instance.InitMapAndBtnData();
    }

    public DataManager Dm => DataManager.Instance;
    public UserManager Um => UserManager.Instance;

    /// <summary>The current time stamp.</summary>
    public int Now => Util.GetNowTime();

    public void Advance(int seconds) => Host.FakeClock.Advance(TimeSpan.FromSeconds(seconds));

    public int Get(string key) => Dm.GetUserDataI(key);

    public void Set(string key, int value) => Dm.SaveUserDate(key, value);

    /// <summary>Stores a passed level with its stars and loads the record.</summary>
    public void Passed(int level, int stars = 3)
    {
        for (var n = 1; n <= level; n++) Set(StoredKeys.LevelStar(n), stars);
        Set(StoredKeys.PassLevel, level);
        Um.LoadNowPassLevelNumber();
    }

    public void Dispose() => Host.Dispose();
}
