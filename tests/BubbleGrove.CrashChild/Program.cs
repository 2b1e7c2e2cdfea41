using System.Diagnostics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;

// A child process for the crash test of a won level: it records the win of level 20 (19 passed
// before, a life spent on the start) in a data folder and kills itself, as kill -9 would, right
// after the given write of the win ("count" prints how many writes the win makes instead).
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: BubbleGrove.CrashChild DATA_DIR (count | KILL_AFTER_WRITE)");
    return 2;
}
var dataDir = args[0];
using var host = new HeadlessHost(dataDir: dataDir);
host.MakeCurrent();
var dm = DataManager.Instance;
InitGame.LoadTables();
for (var n = 1; n <= 19; n++)
{
    dm.SaveUserDate(StoredKeys.LevelStar(n), 2);
    dm.SaveUserDate(StoredKeys.LevelScore(n), 4000);
}
dm.SaveUserDate(StoredKeys.PassLevel, 19);
dm.SaveUserDate(StoredKeys.MapId, 0);
dm.SaveUserDate(StoredKeys.FirstLoginGame, 1);
dm.SaveUserDate(StoredKeys.LoveCount, 4);
dm.SaveUserDate(StoredKeys.FullLoveTime, Util.GetNowTime() + 1800);

var um = UserManager.Instance;
um.LoadNowPassLevelNumber();
var lm = LevelManager.Instance;
lm.iNowSelectLevelIndex = 20;
lm.iNowStar = 2;
lm.iNowScore = 6000;

var writes = 0;
var killAt = args[1] == "count" ? int.MaxValue : int.Parse(args[1]);
TestScript.Instance.Written += () =>
{
    if (++writes >= killAt) Process.GetCurrentProcess().Kill();
};
InitGame.WInData();
Console.WriteLine(writes);
return 0;
