using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Rewards;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Tests.Daily;

/// <summary>
/// The test program's entry for "purchase DIR pause|finish": a completed purchase of 60 gems
/// ("Bubble_GOLD1") delivered in a process of its own. "pause" stops inside the delivery's commit
/// right after the purchase counters are written (printing "COUNTED") and waits to be killed.
/// </summary>
public static class PurchaseChild
{
    public const string Product = "bubble_gold1";

    public static int Run(string[] args)
    {
        if (args is not ["purchase", var dir, var mode]) return 2;
        using var host = new HeadlessHost(dataDir: dir);
        InitGame.LoadTables();
        var shop = InAppPurchaseComplete.Instance;
        if (mode == "pause")
        {
            shop.CountersWritten += () =>
            {
                Console.Out.WriteLine("COUNTED");
                Console.Out.Flush();
                Thread.Sleep(Timeout.Infinite);
            };
        }
        shop.OnPurchaseCompleted(Product);
        host.RunFor(1);
        Console.Out.WriteLine("DONE");
        return 0;
    }
}
