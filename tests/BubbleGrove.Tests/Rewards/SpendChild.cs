using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Pay;

namespace BubbleGrove.Tests.Rewards;

/// <summary>
/// The test program's entry: with "buy-booster DIR pause|finish" it buys three of booster 2 for
/// 10 gems in the store of DIR, in a process of its own that a test may kill. "pause" stops
/// inside the commit right after the price is written (printing "PAID"), and waits to be killed.
/// </summary>
public static class SpendChild
{
    public static int Main(string[] args)
    {
        if (args is ["purchase", ..]) return Daily.PurchaseChild.Run(args);
        if (args is not ["buy-booster", var dir, var mode]) return 2;
        using var host = new HeadlessHost(dataDir: dir);
        var pay = PayManager.action;
        if (mode == "pause")
        {
            pay.SpendWritten += () =>
            {
                Console.Out.WriteLine("PAID");
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
            };
        }
        var ok = pay.BuySkill(2, 10, 0, 3);
        Console.Out.WriteLine(ok ? "DONE" : "REFUSED");
        return ok ? 0 : 1;
    }

    /// <summary>Puts gems into the store of a data folder.</summary>
    public static void Seed(string dir, int gems)
    {
        using var host = new HeadlessHost(dataDir: dir);
        DataManager.Instance.SaveUserDate("DB_GOLD", gems);
    }
}
