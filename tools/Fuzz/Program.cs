/*
 * Worker threads take case numbers from one shared counter, and each builds its damaged input from
 * the seed and that number, so a case's input doesn't depend on which worker gets it. Outcomes go
 * into concurrent collections, while the main thread watches for a stuck case and then prints the
 * totals. The exit code is 1 after a fault or a hang and 0 otherwise.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Fuzz;

// Plays hostile level files and bubble tables through the game; any escaped exception, hang or
// long refusal is a fault. Usage: dotnet run -c Release --project tools/Fuzz -- [count] [seed] [workers],
// or -- replay FILE.json to run one saved case again.
if (args is ["replay", var file, ..])
{
    // One saved case again: the level file and, beside it, its table (FILE.Bubble.txt) when there is one.
    using var replay = new FuzzTarget();
    // Dropping the extension first turns case7.json into case7.Bubble.txt, the name the workers
    // save tables under.
    var tableFile = Path.ChangeExtension(file, null) + ".Bubble.txt";
    var result = replay.Run(File.ReadAllBytes(file), File.Exists(tableFile) ? File.ReadAllText(tableFile) : replay.GoodTable, 1);
    Console.WriteLine($"{result.Result}: {result.Detail}");
    return result.Result == FuzzResult.Crashed ? 1 : 0;
}

var count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20_000;
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
var workers = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : Math.Max(1, Environment.ProcessorCount / 2);
var saved = Path.Combine(Path.GetTempPath(), "bubble-grove-fuzz-faults");

var tally = new ConcurrentDictionary<FuzzResult, int>();
var refusals = new ConcurrentDictionary<string, int>();
var faults = new ConcurrentBag<(int Case, string Detail)>();
// One slot per worker: the clock reading at which its current case began, or 0 between cases.
var started = new long[workers];
var clock = Stopwatch.StartNew();
var done = 0;
// Starts at -1 because Interlocked.Increment returns the new value, which makes the first case 0.
var next = -1;

var threads = Enumerable.Range(0, workers).Select(w => new Thread(() =>
{
    // Each worker owns a target, since Run overwrites the level and table files in the target's
    // folder.
    using var target = new FuzzTarget();
    int i;
    while ((i = Interlocked.Increment(ref next)) < count)
    {
        // With seed 1, case 5 is damaged with 1000008 and played with 6.
        var (level, table) = new HostileInput(seed * 1_000_003 + i).Case(target.GoodLevels, target.GoodTable);
        Volatile.Write(ref started[w], clock.ElapsedMilliseconds);
        var outcome = target.Run(level, table, seed + i);
        Volatile.Write(ref started[w], 0);
        tally.AddOrUpdate(outcome.Result, 1, (_, n) => n + 1);
        if (outcome.Result == FuzzResult.Refused)
        {
            // Messages grouped by their shape: digits and quoted values blanked.
            var shape = System.Text.RegularExpressions.Regex.Replace(outcome.Detail, "\"[^\"]*\"|'[^']*'|[0-9]+", "#");
            // Messages that differ only in numbers or quoted names count as one kind.
            refusals.AddOrUpdate(shape, 1, (_, n) => n + 1);
        }
        else if (outcome.Result == FuzzResult.Crashed)
        {
            faults.Add((i, outcome.Detail));
            Directory.CreateDirectory(saved);
            File.WriteAllBytes(Path.Combine(saved, $"case{i}.json"), level);
            File.WriteAllText(Path.Combine(saved, $"case{i}.Bubble.txt"), table);
        }
        var n = Interlocked.Increment(ref done);
        if (n % 1000 == 0) Console.WriteLine($"{n} cases, {clock.Elapsed.TotalSeconds:0} s");
    }
}) { IsBackground = true }).ToList();
threads.ForEach(t => t.Start());

var hung = false;
while (threads.Any(t => t.IsAlive))
{
    Thread.Sleep(500);
    var now = clock.ElapsedMilliseconds;
    // A case that began after now was read gives a negative difference, so it isn't taken for a
    // hang.
    if (started.Any(s => s != 0 && now - s > 60_000))
    {
        Console.WriteLine("a case has run for more than a minute: the game hangs on it");
        hung = true;
        break;
    }
}

Console.WriteLine($"{done} cases in {clock.Elapsed.TotalSeconds:0} s: " +
                  string.Join(", ", Enum.GetValues<FuzzResult>().Select(r => $"{tally.GetValueOrDefault(r)} {r.ToString().ToLowerInvariant()}")));
foreach (var (shape, n) in refusals.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"  {n,6}  {shape}");
foreach (var (i, detail) in faults.OrderBy(f => f.Case).Take(10)) Console.WriteLine($"FAULT case {i}: {detail.Split('\n')[0]}");
if (!faults.IsEmpty) Console.WriteLine($"faulting inputs saved under {saved}");
// The workers are background threads, so returning ends the process even while one is stuck.
return faults.IsEmpty && !hung ? 0 : 1;
