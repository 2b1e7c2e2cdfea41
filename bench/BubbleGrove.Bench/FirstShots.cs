using System.Diagnostics;
using System.Globalization;

namespace BubbleGrove.Bench;

/// <summary>
/// The shots of <see cref="HeadlessPlayFirstLevelsBench"/> timed by hand in this process alone, for
/// comparing how the runtime compiles (ReadyToRun builds, tiered-compilation settings in the
/// environment), which a benchmark runner's own processes would not carry. One line: the time
/// from the process start to the first shooter ready, then the mean time a shot on each of the
/// first levels.
/// </summary>
/// <remarks>
/// <c>dotnet run -c Release --project bench/BubbleGrove.Bench -- --first-shots [levels]</c>; a
/// published build (<c>-p:PublishReadyToRun=true</c>) runs the same with its own program.
/// </remarks>
internal static class FirstShots
{
    public static int Run(string[] args)
    {
        var levels = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
        var play = new HeadlessPlayFirstLevelsBench { Draw = true };
        play.Setup();
        var perLevel = new List<double>();
        var ready = 0.0;
        for (var i = 0; i < levels; i++)
        {
            play.FreshLevel();
            if (i == 0) ready = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
            var clock = Stopwatch.StartNew();
            play.Shots();
            perLevel.Add(clock.Elapsed.TotalMilliseconds / HeadlessPlay.ShotsPerRun);
        }
        play.Cleanup();
        var shots = string.Join(" ", perLevel.Select(ms => ms.ToString("0.00", CultureInfo.InvariantCulture)));
        Console.WriteLine($"first shooter ready {ready:0.000} s; ms a shot by level: {shots}");
        return 0;
    }
}
