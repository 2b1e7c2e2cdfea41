namespace BubbleGrove.Tools.LevelGen;

/// <summary>
/// Places the elements that live on a bubble's cell in the other layers (clouds, chains and locks,
/// doors, dots, booster energy) and the special bubbles (fill, spider, dye, powers, the big stone),
/// always as mirrored pairs so a board keeps its symmetry.
/// </summary>
internal static class SpecialPlacer
{
    public static bool Handles(Element e) =>
        e == ElementSchedule.Fill || e == ElementSchedule.Cloud || e == ElementSchedule.Chain || e == ElementSchedule.Spider
        || e == ElementSchedule.Door || e == ElementSchedule.Dots || e == ElementSchedule.Dye || e == ElementSchedule.Energy
        || e == ElementSchedule.Powers || e == ElementSchedule.BigStone;

    public static void Place(LevelFile level, BoardEdit b, Rng rng, Element e, bool featured)
    {
        var free = b.Plain().Where(p => p.r >= 1 && !level.Top.ContainsKey(p) && !level.Bottom.ContainsKey(p) && !b.NearElf(p.r, p.c)).ToList();
        if (free.Count == 0) return;
        // Spiders web three bubbles each every third shot: one pair is enough to shape a board.
        var pairs = featured && e != ElementSchedule.Spider ? 2 + rng.Next(2) : 1;
        if (e == ElementSchedule.Cloud)
        {
            // A band of clouds across one row.
            var (r, _) = rng.Pick(free);
            foreach (var p in free.Where(p => p.r == r && Math.Abs(Patterns.X(p.r, p.c)) <= 1 + pairs)) level.Top[p] = "S";
            return;
        }
        if (e == ElementSchedule.Chain)
        {
            // A lock in the middle column with chains either side (and, featured, a second row of chains under them).
            var mids = free.Where(p => p.r % 2 == 0 && p.c == 5 && free.Contains((p.r, 4)) && free.Contains((p.r, 6))).ToList();
            if (mids.Count == 0) return;
            var (r, _) = rng.Pick(mids);
            level.Top[(r, 5)] = "Suo";
            level.Top[(r, 4)] = "L";
            level.Top[(r, 6)] = "L";
            if (featured && free.Contains((r, 3)) && free.Contains((r, 7)))
            {
                level.Top[(r, 3)] = "L";
                level.Top[(r, 7)] = "L";
            }
            return;
        }
        if (e == ElementSchedule.BigStone)
        {
            // The centre in the middle column, its six hidden parts around it; never at the top or the sides.
            var spots = Enumerable.Range(2, Math.Max(0, b.Rows - 4)).Where(r => r % 2 == 0)
                .Where(r => BoardEdit.Around(r, 5).Append((r: r, c: 5)).All(p => b.IsPlain(p.r, p.c) && !b.NearElf(p.r, p.c))).ToList();
            if (spots.Count == 0) return;
            var row = rng.Pick(spots);
            b.Set(row, 5, "DS");
            foreach (var p in BoardEdit.Around(row, 5))
            {
                b.Set(p.r, p.c, "DS");
                level.Hidden.Add(p);
            }
            return;
        }
        for (var k = 0; k < pairs; k++)
        {
            if (free.Count == 0) return;
            var (r, c) = rng.Pick(free);
            var m = Patterns.Mirror(r, c);
            foreach (var cc in m == c ? new[] { c } : new[] { c, m })
            {
                if (!free.Contains((r, cc))) continue;
                var p = (r, cc);
                if (e == ElementSchedule.Door) level.Top[p] = k % 2 == 0 ? "Men" : "Men1";
                else if (e == ElementSchedule.Dots) level.Top[p] = "YunDian";
                else if (e == ElementSchedule.Energy) level.Bottom[p] = "MF" + (1 + (r + k) % 4);
                else if (e == ElementSchedule.Fill) b.Set(r, cc, "TC");
                else if (e == ElementSchedule.Spider) b.Set(r, cc, "GR");
                else if (e == ElementSchedule.Dye) b.Set(r, cc, "RS");
                else if (e == ElementSchedule.Powers) b.Set(r, cc, e.Keys[(k + r) % e.Keys.Length]);
                free.Remove(p);
            }
            free.RemoveAll(p => Math.Abs(p.r - r) <= 1 && (Math.Abs(p.c - c) <= 1 || Math.Abs(p.c - m) <= 1));
        }
    }

    /// <summary>
    /// Makes a moving-board level: the elf waits under the board in the middle and climbs a lane
    /// that the player opens; elves in bubbles would end the level before it arrives, so they go.
    /// </summary>
    public static void MovingBoard(LevelFile level, BoardEdit b)
    {
        foreach (var (p, k) in level.Cells.ToList())
            if (BoardEdit.IsElf(k)) level.Cells[p] = (k[1] == 'J' ? k[0] : k[1]).ToString();
        // The row under the board stays open; the elf waits one further down.
        foreach (var p in level.Cells.Keys.Where(p => p.r >= b.Rows).ToList()) level.Cells.Remove(p);
        level.Mover.Add((b.Rows + 1, 5));
        level.GoalType = 2;
        level.GoalCount = 1;
    }
}
