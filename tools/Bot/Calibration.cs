using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using BubbleGrove.Bot;

namespace BubbleGrove.Tools.Bot;

/// <summary>
/// Calibrates every level from the bot's play (boosters off). First each level is played with
/// shots to spare and the shots each seed needed to win are noted; the level's shot count is the
/// one that lets the target share of seeds win, the target falling evenly from the first map
/// level to the last. Then the level is played again with that count, and its stars are put at
/// the scores of those wins: one star on any win, three for the best fifth. The results go to
/// tools/LevelGen/calibration.txt, which the level generator reads.
/// </summary>
internal static class Calibration
{
    public const int MapLevels = 600;
    public const double FirstTarget = 1.0, LastTarget = 0.47, ChallengeTarget = 0.75, BossTarget = 0.6;

    // Shots given in the first round: more than any level needs (the boss at full health takes long).
    private static int Spare(int level) => level >= 80000 ? 300 : 150;

    // Fewer shots than this would leave no room to play, however quick the bot was.
    private const int MinShots = 8;

    public static IEnumerable<int> Levels() => Enumerable.Range(1, MapLevels).Concat(Enumerable.Range(10001, 14)).Concat(Enumerable.Range(80001, 10));

    /// <summary>The share of seeds the bot should win on a level.</summary>
    public static double Target(int level) => level >= 80000 ? BossTarget : level > MapLevels ? ChallengeTarget : FirstTarget - (FirstTarget - LastTarget) * (level - 1) / (MapLevels - 1.0);

    public static int Run(Options o)
    {
        var levels = o.Levels.Count > 0 ? o.Levels : Levels().ToList();
        var seeds = o.Seeds > 1 ? o.Seeds : 16;
        var sw = Stopwatch.StartNew();
        var needed = new ConcurrentDictionary<int, int[]>();
        ForAll(levels, seeds, o.Cores, (bot, level, seed) =>
        {
            var r = bot.Play(level, new BotOptions { Seed = seed, Shots = Spare(level), FinishWins = false });
            if (r.Outcome == "stuck" || r.Outcome == "load-failed") Console.Error.WriteLine("  " + r);
            return r.Won ? Spare(level) - r.ShotsLeft : int.MaxValue;
        }, (level, values) => needed[level] = values);
        Console.Error.WriteLine($"round 1: {levels.Count * seeds} plays in {sw.Elapsed.TotalSeconds:F0} s");

        var shots = levels.ToDictionary(l => l, l => ShotsFor(needed[l], Target(l), Spare(l)));
        return Measure(o, levels, seeds, shots, sw);
    }

    /// <summary>
    /// Plays every level again with the shots calibration.txt gives it and rewrites the measured
    /// fields and stars (after a change to the game that may alter play, without fitting anew).
    /// </summary>
    public static int Verify(Options o)
    {
        var path = o.Out ?? DefaultPath();
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} is missing: run the calibration first", path);
        var table = File.ReadAllLines(path).Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split(' '))
            .ToDictionary(f => int.Parse(f[0], CultureInfo.InvariantCulture), f => Math.Max(MinShots, int.Parse(f[1], CultureInfo.InvariantCulture)));
        var levels = (o.Levels.Count > 0 ? o.Levels : Levels().ToList()).Where(table.ContainsKey).ToList();
        return Measure(o, levels, o.Seeds > 1 ? o.Seeds : 16, table, Stopwatch.StartNew());
    }

    private static string DefaultPath() => Path.Combine(RepoRoot(), "tools", "LevelGen", "calibration.txt");

    private static int Measure(Options o, List<int> levels, int seeds, Dictionary<int, int> shots, Stopwatch sw)
    {
        var results = new ConcurrentDictionary<int, PlayResult[]>();
        ForAll(levels, seeds, o.Cores, (bot, level, seed) =>
            {
                var r = bot.Play(level, new BotOptions { Seed = 1000 + seed, Shots = shots[level] });
                if (r.Outcome == "stuck" || r.Outcome == "load-failed") Console.Error.WriteLine("  " + r);
                return r;
            },
            (level, values) => results[level] = values);
        Console.Error.WriteLine($"round 2 done after {sw.Elapsed.TotalSeconds:F0} s");

        var path = o.Out ?? DefaultPath();
        var old = File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Length > 0 && l[0] != '#').ToDictionary(l => int.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture)) : new();
        var sb = new StringBuilder();
        sb.Append("# Written by: dotnet run -c Release --project tools/Bot -- calibrate (the level generator reads the first five fields)\n");
        sb.Append(FormattableString.Invariant($"# {seeds} seeds a level; target win rate {FirstTarget:F2} at level 1 falling to {LastTarget:F2} at level {MapLevels}, {ChallengeTarget:F2} for challenge levels, {BossTarget:F2} for the boss\n"));
        sb.Append("# level shots star1 star2 star3 winrate median-shots-left score-p20 score-p50 score-p80\n");
        foreach (var level in Levels())
        {
            if (!results.TryGetValue(level, out var plays))
            {
                if (old.TryGetValue(level, out var line)) sb.Append(line).Append('\n');
                continue;
            }
            sb.Append(Line(level, shots[level], plays)).Append('\n');
        }
        File.WriteAllText(path, sb.ToString());
        Console.Error.WriteLine($"wrote {path} after {sw.Elapsed.TotalSeconds:F0} s");
        return 0;
    }

    /// <summary>The fewest shots with which the target share of the seeds won.</summary>
    public static int ShotsFor(int[] needed, double target, int spare)
    {
        var sorted = needed.OrderBy(v => v).ToArray();
        var k = Math.Clamp((int)Math.Ceiling(target * sorted.Length) - 1, 0, sorted.Length - 1);
        var v = sorted[k];
        if (v != int.MaxValue) return Math.Max(MinShots, v);
        // Too few seeds won with shots to spare: a quarter more than the slowest win (the win rate
        // falls short of the target and the report shows it), or the spare count when none won.
        var slowest = sorted.Where(n => n != int.MaxValue).DefaultIfEmpty(spare).Max();
        return Math.Clamp(slowest + slowest / 4, MinShots, spare);
    }

    private static string Line(int level, int shots, PlayResult[] plays)
    {
        var wins = plays.Where(p => p.Won).ToList();
        var scores = wins.Select(p => p.Score).OrderBy(s => s).ToArray();
        int star1, star2, star3;
        if (scores.Length == 0) (star1, star2, star3) = (1000, 5000, 10000);
        else
        {
            // Any win reaches the first star; the best fifth of the wins reach the third.
            star1 = Math.Max(100, (int)(scores[0] * 0.6) / 100 * 100);
            star3 = Math.Max(star1 + 200, Percentile(scores, 0.8) / 100 * 100);
            star2 = Math.Clamp(Percentile(scores, 0.4) / 100 * 100, star1 + 100, star3 - 100);
        }
        var left = wins.Select(p => p.ShotsLeft).OrderBy(s => s).ToArray();
        var rate = plays.Length == 0 ? 0 : wins.Count / (double)plays.Length;
        return FormattableString.Invariant(
            $"{level} {shots} {star1} {star2} {star3} {rate:F3} {(left.Length > 0 ? left[left.Length / 2] : 0)} {(scores.Length > 0 ? Percentile(scores, 0.2) : 0)} {(scores.Length > 0 ? Percentile(scores, 0.5) : 0)} {(scores.Length > 0 ? Percentile(scores, 0.8) : 0)}");
    }

    private static int Percentile(int[] sorted, double p) => sorted[Math.Clamp((int)Math.Floor(p * sorted.Length), 0, sorted.Length - 1)];

    private static void ForAll<T>(List<int> levels, int seeds, int cores, Func<LevelBot, int, int, T> play, Action<int, T[]> done)
    {
        // The longest plays (bosses, then the last chapters) first, so no thread is left with a long tail.
        var work = new ConcurrentQueue<int>(levels.OrderByDescending(l => l));
        var threads = new List<Thread>();
        var finished = 0;
        for (var t = 0; t < cores; t++)
        {
            var th = new Thread(() =>
            {
                var bot = new LevelBot();
                while (work.TryDequeue(out var level))
                {
                    var values = new T[seeds];
                    for (var s = 0; s < seeds; s++)
                    {
                        var t0 = Stopwatch.GetTimestamp();
                        values[s] = play(bot, level, s + 1);
                        var took = Stopwatch.GetElapsedTime(t0).TotalSeconds;
                        if (took > 5) Console.Error.WriteLine($"  level {level} seed {s + 1} took {took:F0} s");
                    }
                    done(level, values);
                    var n = Interlocked.Increment(ref finished);
                    if (n > levels.Count - 20) Console.Error.WriteLine($"  done level {level}");
                    if (n % 50 == 0) Console.Error.WriteLine($"  {n} of {levels.Count} levels");
                }
            }, 64 * 1024 * 1024);
            threads.Add(th);
            th.Start();
        }
        foreach (var th in threads) th.Join();
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("No BubbleGrove.slnx above the working directory.");
    }
}
