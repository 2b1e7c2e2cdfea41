/*
 * Proves that a purchase is all or nothing even when the process dies halfway. Each test seeds a
 * temporary store with gems, runs SpendChild as a separate process on that folder, and reads the
 * store again once the child has ended. The child's printed lines are the only signal between the
 * two processes.
 */
using System.Diagnostics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Data;

namespace BubbleGrove.Tests.Rewards;

public class SpendCommitTests
{
    private static Process Start(string dir, string mode)
    {
        // The test assembly is itself the program to run: "dotnet exec" starts it, and
        // SpendChild.Main receives the remaining arguments.
        var dll = typeof(SpendChild).Assembly.Location;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", dll, "buy-booster", dir, mode }) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    private static (int gems, int boosters) Read(string dir)
    {
        using var host = new HeadlessHost(dataDir: dir);
        return (DataManager.Instance.GetUserDataI("DB_GOLD"), DataManager.Instance.GetUserDataI("DB_Skill_Count_2"));
    }

    [Fact]
    public void A_purchase_killed_between_the_price_and_the_goods_keeps_neither()
    {
        using var data = new TempFolder();
        SpendChild.Seed(data.Path, 25);
        using var child = Start(data.Path, "pause");
        // Blocks until the child has written the price and is sleeping inside the commit, so the
        // kill lands between price and goods without any timing guess.
        var line = child.StandardOutput.ReadLine();
        Assert.Equal("PAID", line);
        child.Kill();
        // The child must be gone before the store is opened again, as Kill does not wait for the
        // process to end.
        child.WaitForExit();
        Assert.Equal((25, 0), Read(data.Path));
    }

    [Fact]
    public void A_purchase_that_runs_to_the_end_keeps_both()
    {
        using var data = new TempFolder();
        SpendChild.Seed(data.Path, 25);
        using var child = Start(data.Path, "finish");
        Assert.Equal("DONE", child.StandardOutput.ReadLine());
        Assert.True(child.WaitForExit(30_000));
        // 25 gems less the price of 10, and the three boosters bought.
        Assert.Equal((15, 3), Read(data.Path));
    }
}
