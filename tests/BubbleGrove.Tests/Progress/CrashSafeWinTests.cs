using System.Diagnostics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Progress;

/// <summary>
/// A process killed at any write of a won level (the last of a chapter) leaves data the next
/// start reads as either before or after the win: never a passed level without stars, never a
/// chapter skipped or left behind.
/// </summary>
public class CrashSafeWinTests
{
    private static readonly string Child = Path.Combine(AppContext.BaseDirectory, "BubbleGrove.CrashChild.dll");

    private static (int exit, string output) RunChild(string dataDir, string mode)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", Child, dataDir, mode }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the child never ended");
        return (p.ExitCode, output.Trim());
    }

    // The next start of the game on a data folder: the passed level it finds, after checking the
    // stars of every passed level, the chapter and the lives.
    private static int NextStart(string dataDir)
    {
        using var host = new HeadlessHost(dataDir: dataDir);
        GameBoot.Start(host, new BootOptions());
        Assert.True(host.RunUntil(() => InitGame.bStartFlag, 3));
        var um = UserManager.Instance;
        um.LoadNowPassLevelNumber();
        var passed = um.iNowPassLevelID;
        Assert.InRange(passed, 19, 20);
        for (var n = 1; n <= passed; n++) Assert.InRange(DataManager.Instance.GetUserDataI(StoredKeys.LevelStar(n)), 1, 3);
        Assert.Equal(passed == 20 ? 1 : 0, um.iNowMapID);
        Assert.InRange(um.LoveCount, 4, 5);
        return passed;
    }

    [Fact]
    public void A_kill_after_any_write_of_the_win_leaves_a_state_the_next_start_reads_whole()
    {
        int writes;
        using (var whole = new TempFolder())
        {
            var (exit, output) = RunChild(whole.Path, "count");
            Assert.Equal(0, exit);
            writes = int.Parse(output);
            Assert.Equal(20, NextStart(whole.Path));
        }
        Assert.InRange(writes, 5, 60);
        for (var k = 1; k <= writes; k++)
        {
            using var data = new TempFolder();
            var (exit, _) = RunChild(data.Path, k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.NotEqual(0, exit);
            NextStart(data.Path);
        }
    }
}
