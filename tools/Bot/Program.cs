using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Bot;

namespace BubbleGrove.Tools.Bot;

/// <summary>
/// The player bot on the command line.
///   play FIRST[-LAST] [--seeds N] [--shots N] [--boosters N] [--level-dir DIR]   plays levels and prints one line per play
///   speed [--levels N]                           plays levels one after another on one thread and prints levels a second
///   calibrate [--cores N] [--seeds N]            plays every level and writes tools/LevelGen/calibration.txt
///   verify [--cores N] [--seeds N]               plays every level with its calibrated shots and rewrites the measures and stars
///   report [--out DIR]                           writes the table and the plot of the calibration
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: bot play|speed|calibrate|report ...");
            return 2;
        }
        var opts = Options.Parse(args.Skip(1).ToArray());
        if (opts == null) return 2;
        try
        {
            return args[0] switch
            {
                "play" => PlayCommand(opts),
                "speed" => Speed(opts),
                "calibrate" => Calibration.Run(opts),
                "verify" => Calibration.Verify(opts),
                "report" => Report.Run(opts),
                _ => Usage(args[0]),
            };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine("bot: " + e.Message);
            return 1;
        }
    }

    private static int Usage(string cmd)
    {
        Console.Error.WriteLine($"bot: unknown command \"{cmd}\" (play, speed, calibrate, verify, report)");
        return 2;
    }

    private static int PlayCommand(Options o)
    {
        var bot = new LevelBot();
        var won = 0;
        var n = 0;
        foreach (var level in o.Levels)
            for (var s = 0; s < o.Seeds; s++)
            {
                var r = bot.Play(level, new BotOptions { Seed = o.Seed + s, Shots = o.Shots, LevelDir = o.LevelDir, Boosters = o.Boosters });
                Console.WriteLine(r);
                n++;
                if (r.Won) won++;
            }
        Console.WriteLine($"won {won} of {n}");
        return 0;
    }

    private static int Speed(Options o)
    {
        var bot = new LevelBot();
        var levels = o.Levels.Count > 1 ? o.Levels : Enumerable.Range(1, 40).ToList();
        // Warm the runtime's compiled code first: the measure is of steady play.
        foreach (var l in levels.Take(10)) bot.Play(l, new BotOptions { Seed = 99 });
        var sw = Stopwatch.StartNew();
        var thinking = bot.Thinking;
        long frames = 0, shots = 0;
        var plays = 0;
        var rounds = Math.Max(1, o.Seeds);
        for (var s = 0; s < rounds; s++)
            foreach (var l in levels)
            {
                var r = bot.Play(l, new BotOptions { Seed = o.Seed + s });
                frames += r.Frames;
                shots += r.ShotsFired;
                plays++;
            }
        var t = sw.Elapsed.TotalSeconds;
        var think = (bot.Thinking - thinking).TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{plays} plays in {t:F2} s: {plays / t:F1} levels/s, {shots / t:F0} shots/s, {frames / t:F0} frames/s, {frames / (double)Math.Max(1, shots):F1} frames a shot; choosing aims {think / t * 100:F0} % of the time"));
        return 0;
    }
}
