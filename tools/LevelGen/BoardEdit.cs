namespace BubbleGrove.Tools.LevelGen;

/// <summary>Edits a level's cells: finding plain cells, placing keys, and the fix-ups that keep a level fair.</summary>
internal sealed class BoardEdit(LevelFile level, int rows)
{
    private static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    public int Rows { get; } = rows;

    public string? At(int r, int c) => level.Cells.TryGetValue((r, c), out var k) ? k : null;

    public bool IsPlain(int r, int c) => At(r, c) is { Length: 1 } k && Letters.Contains(k);

    /// <summary>The colour letter of a cell (plain or a colour-family key), "A" when it has none.</summary>
    public string Key(int r, int c)
    {
        var k = At(r, c) ?? "A";
        return k.Length == 1 && Letters.Contains(k) ? k : "A";
    }

    public void Set(int r, int c, string key) => level.Cells[(r, c)] = key;

    public IEnumerable<(int r, int c)> Plain() => level.Cells.Where(kv => kv.Value.Length == 1 && Letters.Contains(kv.Value)).Select(kv => kv.Key).ToList();

    public static IEnumerable<(int r, int c)> Around(int r, int c)
    {
        var d = r % 2 == 1 ? c + 1 : c - 1;
        foreach (var (rr, cc) in new[] { (r, c - 1), (r, c + 1), (r - 1, c), (r + 1, c), (r - 1, d), (r + 1, d) })
            if (rr >= 0 && rr < 150 && cc >= 0 && cc < Patterns.Width(rr)) yield return (rr, cc);
    }

    public bool TouchesEmpty(int r, int c) => Around(r, c).Any(p => p.r < Rows && At(p.r, p.c) == null);

    public static bool IsElf(string k) => k.Length == 2 && (k[1] == 'J' && k[0] is >= 'A' and <= 'E' || k[0] == 'J' && k[1] is >= 'A' and <= 'E');

    public bool NearElf(int r, int c) => Around(r, c).Append((r, c)).Any(p => At(p.r, p.c) is { } k && IsElf(k));

    public void MakeElf(int r, int c, bool big)
    {
        var colour = Key(r, c);
        Set(r, c, big ? "J" + colour : colour + "J");
    }

    public int CountElves() => level.Cells.Values.Count(IsElf);

    /// <summary>
    /// Parts that hang from neither the top row nor a hanging point would drop at the first shot:
    /// with hanging points known to the player they get one (and its mirror) at their top,
    /// otherwise they are taken off.
    /// </summary>
    public void HangLooseParts(bool hangingPoints)
    {
        for (var guard = 0; guard < 50; guard++)
        {
            var held = Held();
            var loose = level.Cells.Keys.Where(p => !held.Contains(p)).ToList();
            if (loose.Count == 0) return;
            if (!hangingPoints)
            {
                foreach (var p in loose) level.Cells.Remove(p);
                return;
            }
            // The loose cell nearest the top and the middle anchors its part; its mirror anchors the mirrored part.
            // Parts of a big bubble stay whole: an anchor goes on a plain cell of the part.
            var anchors = loose.Where(p => IsPlain(p.r, p.c)).ToList();
            if (anchors.Count == 0)
            {
                foreach (var p in loose) level.Cells.Remove(p);
                foreach (var p in loose) level.Hidden.Remove(p);
                return;
            }
            var top = anchors.OrderBy(p => p.r).ThenBy(p => Math.Abs(Patterns.X(p.r, p.c))).First();
            Set(top.r, top.c, "GD");
            var mirror = (top.r, Patterns.Mirror(top.r, top.c));
            if (IsPlain(mirror.Item1, mirror.Item2)) Set(mirror.Item1, mirror.Item2, "GD");
        }
    }

    private HashSet<(int r, int c)> Held()
    {
        var held = new HashSet<(int r, int c)>();
        var stack = new Stack<(int r, int c)>();
        foreach (var (p, k) in level.Cells)
            if (p.r == 0 || k == "GD")
            {
                held.Add(p);
                stack.Push(p);
            }
        while (stack.Count > 0)
        {
            var p = stack.Pop();
            foreach (var q in Around(p.r, p.c))
                if (level.Cells.ContainsKey(q) && held.Add(q)) stack.Push(q);
        }
        return held;
    }

    /// <summary>
    /// Every elf can be reached: a shot can come next to it through cells that bursting or
    /// dropping can open. Stones and spiky bubbles that wall an elf in from below are turned into
    /// plain colour.
    /// </summary>
    public void OpenElves()
    {
        for (var guard = 0; guard < 20; guard++)
        {
            var reach = Reachable();
            var shut = level.Cells.Where(kv => IsElf(kv.Value) && !reach.Contains(kv.Key)).Select(kv => kv.Key).ToList();
            if (shut.Count == 0) return;
            foreach (var e in shut)
                foreach (var q in Around(e.r, e.c).SelectMany(p => Around(p.r, p.c).Append(p)))
                    if (At(q.r, q.c) is "H" or "J") Set(q.r, q.c, Key(e.r, e.c));
        }
    }

    private HashSet<(int r, int c)> Reachable()
    {
        // From the open space below the board, through empty cells and cells that can be cleared.
        var seen = new HashSet<(int r, int c)>();
        var stack = new Stack<(int r, int c)>();
        for (var c = 0; c < Patterns.Width(Rows); c++)
        {
            seen.Add((Rows, c));
            stack.Push((Rows, c));
        }
        while (stack.Count > 0)
        {
            var p = stack.Pop();
            foreach (var q in Around(p.r, p.c))
            {
                if (q.r > Rows || seen.Contains(q)) continue;
                var k = At(q.r, q.c);
                seen.Add(q);
                if (k is "H" or "J") continue;
                stack.Push(q);
            }
        }
        return seen;
    }
}
