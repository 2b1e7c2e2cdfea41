using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Startup;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Map;

/// <summary>The shipped game booted straight onto the map with a given progress, as `--map` boots it.</summary>
public sealed class MapWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 7, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder data = new();

    public HeadlessHost Host { get; }

    /// <param name="passed">Levels passed, each with stars (1 + n mod 3).</param>
    /// <param name="arrive">Sets the run's flags of a return from a level before the map starts.</param>
    /// <param name="levelDir">A folder of level files played instead of the shipped ones.</param>
    /// <param name="signedToday">Today's sign-in taken, so the map opens the start panel rather than the calendar first.</param>
    public MapWorld(int passed, Action? arrive = null, int? chapter = null, int lives = 5, string? levelDir = null, bool signedToday = true)
    {
        Host = levelDir == null
            ? new HeadlessHost(dataDir: data.Path, now: Start)
            : new HeadlessHost(new HostOptions
            {
                DataDir = data.Path,
                Seed = 1,
                InputSource = new ScriptedInput(),
                Clock = new FakeClock(Start),
                LevelDir = levelDir,
                LogToConsole = false,
            });
        Host.MakeCurrent();
        var dm = DataManager.Instance;
        for (var n = 1; n <= passed; n++)
        {
            dm.SaveUserDate(StoredKeys.LevelStar(n), 1 + n % 3);
            dm.SaveUserDate(StoredKeys.LevelScore(n), 1000 + n);
        }
        dm.SaveUserDate(StoredKeys.PassLevel, passed);
        dm.SaveUserDate(StoredKeys.MapId, passed >= 600 ? 29 : passed / 20);
        dm.SaveUserDate(StoredKeys.FirstLoginGame, 1);
        dm.SaveUserDate(StoredKeys.FirstLoginGameLoadCloud, 1);
        dm.SaveUserDate(StoredKeys.LoveCount, lives);
        if (signedToday) dm.SaveUserDate(StoredKeys.SignRewardDay31(Util.GetNowTime_Day()), 1);
        // Lives below full come with the refill clock that spending them set.
        if (lives < 5) dm.SaveUserDate(StoredKeys.FullLoveTime, Util.GetNowTime() + (5 - lives) * 1800);
        GameBoot.Start(Host, new BootOptions { Map = arrive == null, Chapter = chapter });
        if (arrive != null)
        {
            arrive();
            Host.Scenes.LoadSceneNow(GameBoot.MapScene);
        }
        Host.Step(2);
    }

    public MapUI Hud => MapUI.action!;
    public BtnManager Layer => BtnManager.action!;
    public MapManagerUI World => MapManagerUI.action!;
    public UserManager Um => UserManager.Instance;

    public LevelBtnScript Button(int level) => Layer.GetLevelBtn(level) ?? throw new InvalidOperationException($"no button of level {level}");

    /// <summary>Centre of an object in screenshot coordinates (y down), for clicks.</summary>
    public static (float X, float Y) CentreOf(GameObject go)
    {
        var r = go.GetComponent<RectTransform>()!.GetScreenRect();
        return (r.X + r.W / 2, r.Y + r.H / 2);
    }

    public void Tap(GameObject go)
    {
        var (x, y) = CentreOf(go);
        Host.Click(x, y);
        Host.Step(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
