/*
 * Checks the shipped level files from three sides. Some tests read the JSON directly through Read
 * and Cells and reason about the grid, the elements and the shooter bubbles. One loads every level
 * through LevelManager in a headless host, as the game does. The last ones let LevelBot play
 * levels and compare its results with the calibration table and with a second run. Most tests
 * gather faults in a list, so that one failure names several levels at once.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BubbleGrove.Bot;
using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Tests.Data;
using BubbleGrove.Tools.LevelGen;

namespace BubbleGrove.Tests.Content;

/// <summary>The level files the game ships: they load, follow the tutorial order, and the bot wins them.</summary>
public class ShippedLevelsTests
{
    private static readonly string LevelFolder = Path.Combine(ContentStore.FindDefaultRoot(), "Data", "level");

    /// <summary>
    /// The number is what follows the underscore, so Level_80000.json gives 80000. A file with
    /// anything but a number there makes Parse throw and fails the tests that use this.
    /// </summary>
    private static IEnumerable<int> ShippedNumbers() => Directory.EnumerateFiles(LevelFolder, "Level_*.json")
        .Select(f => Path.GetFileNameWithoutExtension(f).Split('_')[1])
        .Select(s => int.Parse(s, CultureInfo.InvariantCulture)).Order();

    private static JsonObject Read(int n) => JsonNode.Parse(File.ReadAllText(Path.Combine(LevelFolder, LevelManager.LevelFileName(n) + ".json")))!.AsObject();

    /// <summary>
    /// In the level files "x" is the row and "y" the column, so a cell with x 3 and y 7 is row 3,
    /// column 7. The same reading serves the other layers, "sub", "down" and "qvsub".
    /// </summary>
    private static IEnumerable<(string key, int row, int col)> Cells(JsonObject level, string layer = "bubble") =>
        level[layer]!.AsArray().Select(c => ((string)c!["key"]!, (int)c["x"]!, (int)c["y"]!));

    [Fact]
    public void Every_level_of_the_game_is_shipped_and_loads_through_the_content_check()
    {
        var shipped = ShippedNumbers().ToHashSet();
        // Only missing levels are faults here. Shipped files beyond the expected list are allowed,
        // but the loop below checks them too.
        var missing = Tools.LevelGen.Program.AllLevels().Where(n => !shipped.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "levels not shipped: " + string.Join(", ", missing.Take(20)));

        using var data = new TempFolder();
        using var host = new HeadlessHost(dataDir: data.Path);
        host.MakeCurrent();
        Game.Startup.InitGame.LoadTables();
        var lm = LevelManager.Instance;
        var faults = new List<string>();
        foreach (var n in shipped)
        {
            // A boss variant is what a first visit to the level before it opens.
            if (n >= 80000) TestScript.Instance.SetInt(DataManager.SDBNO + StoredKeys.FirstBossVisit, 0);
            // Boss file 80000 is therefore loaded by selecting 79999, with the stored first visit
            // cleared just above.
            lm.iNowSelectLevelIndex = n >= 80000 ? n - 1 : n;
            lm.LoadLevelData(-1);
            // A level that did not load reports its load error. The checks after this one run only
            // while fault is null, so each level gives one fault, the first found.
            var fault = !lm.bLoadOver ? lm.LastLoadError : LevelContentCheck.Find(lm);
            // The goal: elves to rescue, or on a moving-board level its one moving elf (and no elf
            // whose rescue would end the level first), or the boss.
            var elves = lm.LTbubble.Count(b => IsElf(b.key));
            if (fault == null && lm.bflylevel && (lm.Lqvsub.Count != 1 || lm.iLevelCount != 1 || elves > 0)) fault = $"moving-board level with {lm.Lqvsub.Count} moving elves, goal {lm.iLevelCount}, {elves} elves";
            if (fault == null && n >= 80000 && (lm.iLevelCount != 1 || lm.LTbubble.Count(b => b.key == "HBoss" && b.i == 0) != 1)) fault = "boss level without one boss";
            // The goal of an ordinary level must lie between 1 and the number of elves: with 4
            // elves, goals 1 to 4 pass, while 0 and 5 are faults.
            if (fault == null && !lm.bflylevel && n < 80000 && (lm.iLevelCount == 0 || lm.iLevelCount > elves)) fault = $"goal {lm.iLevelCount} with {elves} elves";
            if (fault != null) faults.Add($"level {n}: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    /// <summary>
    /// A key with no entry in BubbleKinds gives null, which matches neither 1 nor 2, and so counts
    /// as no elf.
    /// </summary>
    private static bool IsElf(string key) => Game.Bubbles.BubbleKinds.Instance.Find(key)?.belf is 1 or 2;

    [Fact]
    public void Every_part_of_every_board_hangs_and_every_elf_can_be_reached()
    {
        var faults = new List<string>();
        foreach (var n in ShippedNumbers().Where(n => n < 80000))
        {
            var cells = Cells(Read(n)).ToDictionary(c => (c.row, c.col), c => c.key);
            // Whatever hangs is reached from row 0 or from a "GD" cell by stepping over occupied
            // cells. Cells the walk never meets would have nothing to hold them.
            var held = Walk(cells, cells.Keys.Where(p => p.row == 0 || cells[p] == "GD"), _ => true);
            var loose = cells.Keys.Where(p => !held.Contains(p)).ToList();
            if (loose.Count > 0) faults.Add($"level {n}: {loose.Count} bubbles hang from nothing, e.g. row {loose[0].row} column {loose[0].col}");
            // From the open space under the board, through anything but stones and spikes.
            var bottom = cells.Keys.Max(p => p.row) + 1;
            // The walk starts in all 11 columns of the empty row below the lowest bubble and may
            // cross empty cells. It does not go on from "H" or "J", yet still marks them as
            // reached.
            var open = Walk(cells, Enumerable.Range(0, 11).Select(c => (bottom, c)), p => !cells.TryGetValue(p, out var k) || k is not ("H" or "J"), free: true);
            // Elves are picked by a two-letter key with a J in either place, apart from "JX". An
            // elf counts as reachable once a neighbouring cell is open, since Walk marks a cell
            // before it asks whether to pass on.
            var shut = cells.Where(c => c.Value.Length == 2 && (c.Value[1] == 'J' || c.Value[0] == 'J') && c.Value != "JX" && !open.Contains(c.Key)).ToList();
            if (shut.Count > 0) faults.Add($"level {n}: the elf at row {shut[0].Key.row} column {shut[0].Key.col} is walled in");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    /// <summary>
    /// Flood fill over the neighbours given by GetAround, returning the start cells and all cells
    /// touched. With free false it keeps to cells in the dictionary; with free true it enters empty
    /// ones too. The pass function decides only whether the walk continues from a cell, not whether
    /// the cell is in the result. The dictionary must not be empty, because Max throws on an empty
    /// sequence.
    /// </summary>
    private static HashSet<(int row, int col)> Walk(Dictionary<(int row, int col), string> cells, IEnumerable<(int row, int col)> from, Func<(int row, int col), bool> pass, bool free = false)
    {
        var seen = new HashSet<(int row, int col)>(from);
        var stack = new Stack<(int row, int col)>(seen);
        var bottom = cells.Keys.Max(p => p.row) + 1;
        while (stack.Count > 0)
        {
            var p = stack.Pop();
            foreach (var v in BubbleSpawner.GetAround(p.row, p.col))
            {
                var q = ((int)v.X, (int)v.Y);
                // Rows below the start row are cut off here. In a free walk nothing else in this
                // method limits the area, so the top and the sides must be bounded by GetAround,
                // or the walk would not end.
                if (q.Item1 > bottom || seen.Contains(q) || (!free && !cells.ContainsKey(q))) continue;
                // Marking on discovery, not on leaving the stack, keeps a cell from being pushed
                // twice.
                seen.Add(q);
                if (pass(q)) stack.Push(q);
            }
        }
        return seen;
    }

    // The elements a level's board holds, by the keys of its layers and its power buckets.
    private static HashSet<Element> ElementsOn(int n)
    {
        // Reads four layers, because one key may mean different elements in different layers. An
        // unknown key throws instead of being skipped, so a new key has to be given an element in
        // ElementSchedule. Buckets are no cells: they count when at least one "Gang" entry is 1.
        var level = Read(n);
        var elements = new HashSet<Element>();
        foreach (var (layer, list) in new[] { (Layer.Bubble, "bubble"), (Layer.Top, "sub"), (Layer.Bottom, "down"), (Layer.Mover, "qvsub") })
            foreach (var c in Cells(level, list))
                elements.Add(ElementSchedule.Of(c.key, layer) ?? throw new InvalidDataException($"level {n}: key {c.key} of \"{list}\" belongs to no element"));
        if (level["Gang"]!.AsObject().Any(g => (int)g.Value! == 1)) elements.Add(ElementSchedule.Buckets);
        return elements;
    }

    // What the big panel of each element-teaching level pictures and explains (the other teaching
    // levels present boosters and bucket powers, which no board holds).
    private static readonly (int Level, Element Element)[] PanelElements =
    [
        (2, ElementSchedule.Elf), (36, ElementSchedule.IceBlock), (51, ElementSchedule.Changer), (76, ElementSchedule.Cloud),
        (101, ElementSchedule.Chain), (126, ElementSchedule.Spider), (151, ElementSchedule.Dye), (201, ElementSchedule.Door),
        (301, ElementSchedule.MovingElf), (451, ElementSchedule.Fill), (501, ElementSchedule.Mirror), (551, ElementSchedule.Trap),
    ];

    [Fact]
    public void Each_big_panel_presents_an_element_that_first_appears_on_its_own_board()
    {
        var faults = new List<string>();
        foreach (var (n, e) in PanelElements)
        {
            // The panel list above and the game's own ElementLevels are kept by hand in two
            // places; this fails when a level is listed above but opens no panel in the game.
            if (Array.IndexOf(BubbleGrove.Game.Level.GuideScripts.ElementLevels, n) < 0) faults.Add($"level {n} opens no big panel");
            if (!ElementsOn(n).Contains(e)) faults.Add($"level {n} explains the {e.Name} but its board has none");
            // Elves are every level's goal, so they are on the board before their panel; the rest start on it.
            if (e != ElementSchedule.Elf && e.Introduced != n) faults.Add($"level {n} explains the {e.Name}, which starts at level {e.Introduced}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void No_element_shows_before_its_tutorial_level_and_each_is_used_from_there_on()
    {
        var faults = new List<string>();
        // Levels on which each element occurs, filled in rising order over the map levels only, so
        // boss files do not count as use.
        var used = new Dictionary<Element, List<int>>();
        for (var n = 1; n <= Tools.LevelGen.Program.MapLevels; n++)
        {
            foreach (var e in ElementsOn(n))
            {
                if (n < e.Introduced) faults.Add($"level {n} has the {e.Name}, introduced at level {e.Introduced}");
                (used.TryGetValue(e, out var l) ? l : used[e] = new()).Add(n);
            }
        }
        foreach (var e in ElementSchedule.All)
        {
            var levels = used.GetValueOrDefault(e) ?? new();
            if (!levels.Contains(e.Introduced)) faults.Add($"the {e.Name} is not on its tutorial level {e.Introduced}");
            // Used afterwards: on levels of at least three quarters of the chapters after it.
            var chapters = levels.Where(l => l > e.Introduced).Select(l => (l - 1) / 20).Distinct().Count();
            // Chapters have 20 levels and there are 30 of them. An element introduced at level 51
            // is in chapter 2 counted from 0, so 27 chapters follow, and 27 * 3 / 4 rounds down to
            // 20 needed. Later levels of its own chapter count as well, so level 52 already gives
            // one.
            var after = 30 - (e.Introduced - 1) / 20 - 1;
            if (chapters < after * 3 / 4) faults.Add($"the {e.Name} is used in only {chapters} of the {after} later chapters");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void The_guided_levels_hold_their_setups()
    {
        // Level 3 teaches the swap: the loaded colour is not at the bottom of the board, the next one frees the elves.
        var three = Read(3);
        // Colours are numbered from 1 in the files: 1 is A, 2 is B, 5 is E.
        string Letter(int colour) => ((char)('A' + colour - 1)).ToString();
        var ready = three["ReadyBubble"]!.AsObject();
        var loaded = Letter((int)ready["R1"]!);
        var next = Letter((int)ready["R2"]!);
        var cells = Cells(three).ToList();
        var bottom = cells.Max(c => c.row);
        // Covers the lowest four rows: with the bottom at row 10, rows 7 to 10. Only the first
        // letter is compared, so an elf of the loaded colour is also forbidden there.
        Assert.DoesNotContain(cells, c => c.row > bottom - 4 && c.key[0].ToString() == loaded);
        Assert.All(cells.Where(c => IsElfKey(c.key)), c => Assert.Equal(next, c.key[0].ToString()));

        // Level 5 has a power bucket; level 14 the buckets 2 and 4 whose gauges the tutorial fills.
        Assert.Contains(Read(5)["Gang"]!.AsObject(), g => (int)g.Value! == 1);
        var fourteen = Read(14)["Gang"]!.AsObject();
        Assert.Equal(1, (int)fourteen["Gang2"]!);
        Assert.Equal(1, (int)fourteen["Gang4"]!);
    }

    [Fact]
    public void The_shooter_bubbles_a_level_sets_are_colours_on_its_board_and_the_first_level_opens_on_its_bottom_colour()
    {
        // The colour letter of a plain bubble or an elf: "C" and "CJ" both give "C". Other keys,
        // such as "H", give null, and OfType drops those from the set of colours.
        static string? Colour(string key) => key.Length == 1 && key[0] is >= 'A' and <= 'E' || IsElfKey(key) ? key[..1] : null;
        var faults = new List<string>();
        foreach (var n in ShippedNumbers())
        {
            var level = Read(n);
            var colours = Cells(level).Select(c => Colour(c.key)).OfType<string>().ToHashSet();
            foreach (var (name, value) in level["ReadyBubble"]!.AsObject())
            {
                var v = (int)value!;
                // 0 means the level sets no colour for that bubble, so it is skipped. A 2 needs a
                // B bubble or a "BJ" elf on the board.
                if (v != 0 && !colours.Contains(((char)('A' + v - 1)).ToString())) faults.Add($"level {n}: {name} = {v} is no colour of its board");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));

        // A new player's very first tap bursts something, wherever it lands on the bottom row.
        var one = Read(1);
        var cells = Cells(one).ToList();
        // Single throws when the bottom row has more than one colour. A bubble without a colour
        // counts as a further value, null, so it fails the test as well.
        var bottom = cells.Where(c => c.row == cells.Max(x => x.row)).Select(c => Colour(c.key)).Distinct().Single();
        Assert.Equal(bottom, ((char)('A' + (int)one["ReadyBubble"]!["R1"]! - 1)).ToString());
    }

    /// <summary>
    /// Decides by the key alone, AJ to EJ, so the tests that only read JSON need no loaded bubble
    /// table, unlike IsElf.
    /// </summary>
    private static bool IsElfKey(string k) => k.Length == 2 && k[1] == 'J' && k[0] is >= 'A' and <= 'E';

    [Fact]
    public void One_level_of_every_chapter_is_won_by_the_bot_within_its_shots()
    {
        // Per chapter the level the calibration found easiest; the first of a few seeds that wins it.
        var calibration = CalibrationTable.Read(Path.Combine(RepoRoot(), "tools", "LevelGen", CalibrationTable.FileName));
        // Reads the table a second time as plain text, for the win rate in the sixth field, keyed
        // by the level number in the first. Empty lines and those starting with # are skipped.
        var rates = File.ReadLines(Path.Combine(RepoRoot(), "tools", "LevelGen", CalibrationTable.FileName))
            .Where(l => l.Length > 0 && l[0] != '#').Select(l => l.Split(' '))
            .ToDictionary(f => int.Parse(f[0], CultureInfo.InvariantCulture), f => double.Parse(f[5], CultureInfo.InvariantCulture));
        // Chapter c holds levels c * 20 + 1 to c * 20 + 20, so chapter 2 is 41 to 60. The sort is
        // stable, so on equal rates the lowest level wins, and a level without a rate counts as 0.
        var picks = Enumerable.Range(0, 30).Select(c => Enumerable.Range(c * 20 + 1, 20).OrderByDescending(l => rates.GetValueOrDefault(l)).First()).ToArray();
        var results = new PlayResult?[picks.Length];
        // Each pass has its own bot and writes only its own slot of results, so no lock is needed.
        Parallel.For(0, picks.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, i =>
        {
            var bot = new LevelBot();
            // Tries seeds 1 to 4 and stops at the first win. If none wins, the slot keeps the
            // result of the last seed for the failure message.
            for (var seed = 1; seed <= 4 && results[i] is not { Won: true }; seed++)
                results[i] = bot.Play(picks[i], new BotOptions { Seed = seed, FinishWins = false });
        });
        var lost = results.Where(r => r is not { Won: true }).ToList();
        Assert.True(lost.Count == 0, string.Join("\n", lost));
        // Within the file's shots: the game counted no more used than it gives and its plus-three bubbles add.
        foreach (var r in results)
        {
            var file = Read(r!.Level);
            // Keys AA to AE are the plus-three bubbles. A file with 20 shots and two of them
            // allows at most 20 + 3 * 2 = 26 used shots.
            var gains = Cells(file).Count(c => c.key.Length == 2 && c.key[0] == 'A' && c.key[1] is >= 'A' and <= 'E');
            Assert.Equal(calibration[r.Level].Shots, (int)file["BallNumber"]!);
            Assert.True(r.ShotsUsed >= 1 && r.ShotsUsed <= (int)file["BallNumber"]! + 3 * gains, $"{r} used {r.ShotsUsed}");
        }
    }

    [Fact]
    public void The_bot_plays_the_same_for_the_same_seed_whatever_ran_before()
    {
        var bot = new LevelBot();
        var first = bot.Play(12, new BotOptions { Seed = 5 });
        // Another level is played in between, and the repeat uses a new bot, so state left behind
        // by a game would show as a difference.
        bot.Play(33, new BotOptions { Seed = 9 });
        var again = new LevelBot().Play(12, new BotOptions { Seed = 5 });
        Assert.True(first.ShotsFired > 0, first.ToString());
        Assert.Equal(first, again);
        var other = bot.Play(12, new BotOptions { Seed = 6 });
        // The result holds its seed, so two games would differ by that alone. Setting the seed to
        // 6 in the copy makes the comparison rest on how the games went.
        Assert.NotEqual(first with { Seed = 6 }, other);
    }

    private static string RepoRoot()
    {
        // Climbs from the test output folder to the first parent with the solution file. At the
        // drive root Parent is null, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BubbleGrove.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root (BubbleGrove.slnx) was not found above the test folder");
    }
}
