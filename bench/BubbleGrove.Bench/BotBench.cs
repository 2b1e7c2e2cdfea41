using BenchmarkDotNet.Attributes;
using BubbleGrove.Bot;

namespace BubbleGrove.Bench;

/// <summary>
/// The player bot on one thread: one operation is one whole play of a shipped level, from a
/// fresh host and empty player data to its win (with the clearing and fireworks played out) or
/// its last shot. Levels a second = 1 s / Mean. The sample takes every thirtieth map level, so
/// it spans the chapters from the short first boards to the long last ones.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 5, invocationCount: 1)]
public class BotBench
{
    private static readonly int[] Levels = Enumerable.Range(0, 20).Select(i => 1 + i * 30).ToArray();

    private readonly LevelBot bot = new();

    /// <summary>Shots fired over the last run (to see that the plays were played, not cut short).</summary>
    public int ShotsFired { get; private set; }

    [Benchmark(OperationsPerInvoke = 20)]
    public int PlayLevels()
    {
        var shots = 0;
        foreach (var level in Levels)
        {
            var r = bot.Play(level, new BotOptions { Seed = 7 });
            if (r.Outcome is "stuck" or "load-failed") throw new InvalidOperationException(r.ToString());
            shots += r.ShotsFired;
        }
        ShotsFired = shots;
        return shots;
    }
}
