namespace BubbleGrove.Tools.LevelGen;

/// <summary>
/// Designs a level from its number: the chapter gives the theme's shapes and featured element,
/// the shape is painted by region in pairs of colours, elves sit in mirrored pairs in the upper
/// board, the elements the player has met by then are placed in mirrored pairs, and the fix-ups
/// make every part hang and every elf reachable. The shot count and stars come from calibration.
/// </summary>
internal static class LevelDesigner
{
    private static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    // Shapes without hollows.
    private static readonly Pattern[] ClosedShapes = [Pattern.Bands, Pattern.Chevrons, Pattern.Waves, Pattern.Lattice, Pattern.Diamonds];

    /// <summary>Challenge levels use what a player meets in the first chapters.</summary>
    public const int ChallengeElementLevel = 80;

    public static LevelFile Design(int n)
    {
        var challenge = n >= 10001;
        var rng = new Rng(n * 7919 + 17);
        var at = challenge ? ChallengeElementLevel + (n - 10001) * 20 : n;
        var ch = Chapters.Of(at);
        var idx = challenge ? (n - 10001) % Chapter.Levels : (n - 1) % Chapter.Levels;
        var colours = at <= 3 ? 3 : at <= 10 ? 4 : 5;
        var rows = at <= 10 ? 7 + at : (int)Math.Clamp(9 + ch.Number * 0.8 + idx * 0.35 + rng.Next(4), 10, 38);
        if (challenge) rows = 11 + rng.Next(5);

        // Moving-board levels: the elf climbs from under a short, closed board (the camera follows
        // the elf, so a deep board would hang below the shooter).
        var moving = !challenge && (at == ElementSchedule.MovingElf.Introduced || (at > ElementSchedule.MovingElf.Introduced && idx % 4 == 2));
        if (moving) rows = 10 + rng.Next(4);
        var shape = moving ? ClosedShapes[(idx + at) % ClosedShapes.Length] : ch.Shapes[(idx + at / 7) % ch.Shapes.Length];
        if (shape == Pattern.Islands && !ElementSchedule.Has(at, ElementSchedule.Hanging)) shape = Pattern.Bands;
        if (at == 5) shape = Pattern.Pillars;
        // The hanging point's lesson: islands that hang from them.
        if (at == ElementSchedule.Hanging.Introduced) shape = Pattern.Islands;
        var variant = rng.Next(6);
        var regions = Patterns.Draw(shape, rows, variant);

        var level = new LevelFile();
        // Which colours the level leans on changes from level to level.
        var palette = Enumerable.Range(0, 5).Select(i => Letters[(i + n) % 5]).Take(colours).ToArray();
        foreach (var c in palette) level.Spawn.Add((c, 30));

        Paint(level, regions, palette, textured: at > 2, variant, rng);
        var b = new BoardEdit(level, rows);
        if (at == 3) SwapLesson(level, b, palette);

        var elves = at <= 5 ? 3 : Math.Min(3 + ch.Number / 5 + idx / 10, 8);
        if (challenge) elves = 3;
        if (!moving) PlaceElves(b, rng, elves, shape, at);
        PlaceElements(level, b, rng, at, ch);
        b.HangLooseParts(ElementSchedule.Has(at, ElementSchedule.Hanging));
        b.OpenElves();
        if (moving) SpecialPlacer.MovingBoard(level, b);
        else level.GoalCount = b.CountElves();

        Buckets(level, at);
        if (n == 1) level.Ready = FirstLevelShots(level);
        return level;
    }

    /// <summary>
    /// The first level's four set shots: the bottom row's colour, then the next colour up, twice
    /// over, so a new player's first taps burst something wherever they land.
    /// </summary>
    private static int[] FirstLevelShots(LevelFile level)
    {
        var rows = level.Cells.GroupBy(c => c.Key.Item1).OrderByDescending(g => g.Key)
            .Select(g => g.GroupBy(c => c.Value).OrderByDescending(k => k.Count()).First().Key).Distinct().ToList();
        var bottom = Array.IndexOf(Letters, rows[0]) + 1;
        var next = rows.Count > 1 ? Array.IndexOf(Letters, rows[1]) + 1 : bottom;
        return [bottom, next, bottom, next];
    }

    private static void Paint(LevelFile level, int[,] regions, string[] palette, bool textured, int variant, Rng rng)
    {
        var rows = regions.GetLength(0);
        var ids = new SortedSet<int>();
        foreach (var v in regions)
            if (v >= 0) ids.Add(v);
        var order = ids.ToList();
        var nc = palette.Length;
        var shift = rng.Next(nc);
        int th = 2 + variant % 2, tw = 2 + (variant / 2) % 2;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < Patterns.Width(r); c++)
            {
                var id = regions[r, c];
                if (id < 0) continue;
                var k = order.IndexOf(id);
                // Tiles of two or three colours keep groups small; the top rows are always tiled,
                // so no single burst cuts the whole board loose.
                var tiles = r < 3 || nc >= 5 ? 3 : 2;
                var tile = (r / th + (int)Math.Floor(Math.Abs(Patterns.X(r, c)) / tw)) % tiles;
                if (!textured && r >= 3) tile = 0;
                var pick = (k + tile * 2 + shift) % nc;
                level.Cells[(r, c)] = palette[pick];
            }
    }

    /// <summary>The level that teaches the swap: the loaded bubble's colour is of no use, the next one frees the elves.</summary>
    private static void SwapLesson(LevelFile level, BoardEdit b, string[] palette)
    {
        // Bottom rows of the first colour; the loaded bubble has a colour found only at the top.
        for (var r = b.Rows - 4; r < b.Rows; r++)
            for (var c = 0; c < Patterns.Width(r); c++)
                if (level.Cells.ContainsKey((r, c))) level.Cells[(r, c)] = palette[0];
        for (var r = b.Rows - 6; r < b.Rows - 4; r++)
            for (var c = 0; c < Patterns.Width(r); c++)
                if (level.Cells.ContainsKey((r, c))) level.Cells[(r, c)] = palette[2];
        var first = Array.IndexOf(Letters, palette[0]) + 1;
        var second = Array.IndexOf(Letters, palette[1]) + 1;
        level.Ready = [second, first, first, 0];
    }

    private static void PlaceElves(BoardEdit b, Rng rng, int count, Pattern shape, int at)
    {
        var low = at == 3 ? b.Rows - 3 : 1;
        var high = at == 3 ? b.Rows - 2 : Math.Max(2, (int)(b.Rows * 0.6));
        var candidates = b.Plain().Where(p => p.r >= low && p.r <= high).ToList();
        // Shapes with hollows keep their elves at the hollows' rims.
        if (shape is Pattern.Pockets or Pattern.Path or Pattern.Arch)
        {
            var rims = candidates.Where(p => b.TouchesEmpty(p.r, p.c)).ToList();
            if (rims.Count >= count) candidates = rims;
        }
        var big = ElementSchedule.Has(at, ElementSchedule.BigElf);
        var placed = 0;
        var guard = 0;
        while (placed < count && candidates.Count > 0 && guard++ < 400)
        {
            var p = rng.Pick(candidates);
            var centre = Patterns.Mirror(p.r, p.c) == p.c;
            if (centre && (count - placed) % 2 == 0 && candidates.Any(q => Patterns.Mirror(q.r, q.c) != q.c)) continue;
            var bigOne = big && rng.Chance(at >= 18 && at < 21 ? 100 : 20);
            b.MakeElf(p.r, p.c, bigOne);
            placed++;
            if (!centre && placed < count)
            {
                b.MakeElf(p.r, Patterns.Mirror(p.r, p.c), bigOne);
                placed++;
            }
            candidates.RemoveAll(q => Math.Abs(q.r - p.r) <= 1 && (Math.Abs(q.c - p.c) <= 2 || Math.Abs(q.c - Patterns.Mirror(p.r, p.c)) <= 2));
        }
    }

    private static void PlaceElements(LevelFile level, BoardEdit b, Rng rng, int at, Chapter ch)
    {
        foreach (var e in ElementSchedule.All)
        {
            if (!ElementSchedule.Has(at, e) || e.Layer is Layer.Mover or Layer.Buckets) continue;
            if (e == ElementSchedule.Colours || e == ElementSchedule.Elf || e == ElementSchedule.BigElf) continue;
            var featured = e == ch.Feature || at == e.Introduced || (at - e.Introduced) < 3;
            // The more elements a player knows, the fewer of them share one board.
            if (!featured && !rng.Chance(Math.Max(20, 45 - at / 20))) continue;
            if (SpecialPlacer.Handles(e))
            {
                SpecialPlacer.Place(level, b, rng, e, featured);
                continue;
            }
            var pairs = featured ? 2 + rng.Next(3) : 1 + rng.Next(2);
            if (e == ElementSchedule.Stone && featured) pairs += 2;
            for (var k = 0; k < pairs; k++) PlacePair(b, rng, e, at);
        }
    }

    private static void PlacePair(BoardEdit b, Rng rng, Element e, int at)
    {
        var lower = e == ElementSchedule.PlusShots || e == ElementSchedule.MinusShots;
        var spots = b.Plain().Where(p => p.r >= (lower ? b.Rows / 2 : 2) && !b.NearElf(p.r, p.c)).ToList();
        if (spots.Count == 0) return;
        var (r, c) = rng.Pick(spots);
        var m = Patterns.Mirror(r, c);
        string KeyFor(int rr, int cc)
        {
            var colour = b.Key(rr, cc);
            return e == ElementSchedule.PlusShots ? "A" + colour
                : e == ElementSchedule.MinusShots ? colour + "M"
                : e == ElementSchedule.Changer ? colour + "1"
                : e.Keys[0];
        }
        if (e == ElementSchedule.Spiky)
        {
            // A spiky bubble with an air bubble under it: the spikes pop air that touches a stopped shot.
            b.Set(r, c, "J");
            b.Set(r, m, "J");
            if (r + 1 < b.Rows && b.IsPlain(r + 1, c)) b.Set(r + 1, c, "G");
            if (r + 1 < b.Rows && b.IsPlain(r + 1, Patterns.Mirror(r + 1, c))) b.Set(r + 1, Patterns.Mirror(r + 1, c), "G");
            return;
        }
        if (e == ElementSchedule.Fragile)
        {
            // A short line of fragile bubbles across the row.
            for (var d = 0; d < 2; d++)
                foreach (var cc in new[] { c + d, Patterns.Mirror(r, c + d) })
                    if (cc >= 0 && cc < Patterns.Width(r) && b.IsPlain(r, cc)) b.Set(r, cc, "K");
            return;
        }
        b.Set(r, c, KeyFor(r, c));
        if (m != c) b.Set(r, m, KeyFor(r, m));
    }

    private static void Buckets(LevelFile level, int at)
    {
        if (at < 5) return;
        level.Gang[1] = 1;
        if (at >= 11) level.Gang[3] = 1;
        if (at >= 24) level.Gang[0] = 1;
        // The ice bucket joins them on every third level from the fourth chapter.
        if (at >= 61 && at % 3 == 0) level.Gang[4] = 1;
    }
}
