namespace BubbleGrove.Tools.LevelGen;

/// <summary>
/// The ten boss variants: the snail boss (a big bubble: its centre and six hidden parts) sits in
/// the middle column of a shape from one of the later chapters; the board around it is also the
/// pattern the boss rebuilds every third shot. The goal is the boss itself.
/// </summary>
internal static class BossDesigner
{
    public const int First = 80001, Last = 80010;

    /// <summary>Boss levels use what a player meets by the middle of the map.</summary>
    public const int ElementLevel = 300;

    public static LevelFile Design(int n)
    {
        var v = n - First;
        var rng = new Rng(n * 104729 + 3);
        var ch = Chapters.All[(10 + v * 2) % Chapters.All.Count];
        // Shallow: the boss rebuilds its whole pattern every third shot, so it must stay within reach.
        var rows = 5 + v % 3;
        var shape = ch.Shapes[v % ch.Shapes.Length];
        if (shape is Pattern.Islands or Pattern.Pyramid or Pattern.Heart or Pattern.Hourglass) shape = Pattern.Bands;
        var regions = Patterns.Draw(shape, rows, v);
        var level = new LevelFile();
        string[] letters = ["A", "B", "C", "D", "E"];
        var palette = Enumerable.Range(0, 5).Select(i => letters[(i + v) % 5]).Take(v % 3 == 0 ? 5 : 4).ToArray();
        foreach (var c in palette) level.Spawn.Add((c, 25));
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < Patterns.Width(r); c++)
                if (regions[r, c] >= 0)
                {
                    var tile = (r / 2 + (int)Math.Floor(Math.Abs(Patterns.X(r, c)) / 2)) % 3;
                    level.Cells[(r, c)] = palette[(regions[r, c] % 7 + tile * 2) % palette.Length];
                }
        var b = new BoardEdit(level, rows);
        // The boss: its centre in the middle of row 2, where the shots can reach all round it.
        const int centre = 2;
        foreach (var p in BoardEdit.Around(centre, 5).Append((r: centre, c: 5)))
        {
            level.Cells[p] = "HBoss";
            if (p != (centre, 5)) level.Hidden.Add(p);
        }
        foreach (var e in new[] { ElementSchedule.Stone, ElementSchedule.Fragile, ElementSchedule.Cloud, ElementSchedule.Changer })
            if (rng.Chance(50))
            {
                if (e == ElementSchedule.Cloud) SpecialPlacer.Place(level, b, rng, e, featured: false);
                else
                {
                    var spots = b.Plain().Where(p => p.r >= 1 && p.r < rows - 1).ToList();
                    if (spots.Count == 0) continue;
                    var (r, c) = rng.Pick(spots);
                    var key = e == ElementSchedule.Changer ? b.Key(r, c) + "1" : e.Keys[0];
                    b.Set(r, c, key);
                    b.Set(r, Patterns.Mirror(r, c), e == ElementSchedule.Changer ? b.Key(r, Patterns.Mirror(r, c)) + "1" : key);
                }
            }
        b.HangLooseParts(true);
        level.GoalType = 1;
        level.GoalCount = 1;
        level.Gang[0] = level.Gang[1] = level.Gang[3] = 1;
        return level;
    }
}
