using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Bot;

/// <summary>What one landing would do, as the board copy works it out.</summary>
internal struct Landing
{
    public int Burst, Fallen, Elves, Bosshits;
    public bool Matched;
    public double Value;
}

/// <summary>
/// A plain copy of the board's cells (kind class, behaviour, elf mark) that a landing is tried on
/// without touching the game: the shot's group, the reactions of its neighbours, what is cut loose.
/// It is an estimate for choosing aims; the game itself decides what really happens.
/// </summary>
internal sealed class BoardCopy
{
    private const int Rows = BubbleSpawner.rows, Cols = BubbleSpawner.cols, Cells = Rows * Cols;

    // Behaviour codes the estimate knows.
    private const int Fragile = 3, Spiky = 4, Hanging = 5, Trap = 6, PlusShots = 7, MinusShots = 8;

    private readonly int[] type = new int[Cells], attr = new int[Cells];
    private readonly bool[] elf = new bool[Cells], present = new bool[Cells], boss = new bool[Cells];
    private int moverRow = -1, moverCol = -1;
    private readonly int[] mark = new int[Cells], held = new int[Cells];
    private readonly int[] stack = new int[Cells];
    private readonly List<int> group = new(), removed = new();
    private int stamp;

    /// <summary>The lowest occupied row.</summary>
    public int LowestRow { get; private set; }

    /// <summary>Elves on the board.</summary>
    public int ElfCount { get; private set; }

    private static readonly int[] Around = BuildAround();

    private static int[] BuildAround()
    {
        var a = new int[Cells * 6];
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Cols; c++)
            {
                var k = 0;
                foreach (var v in BubbleSpawner.GetAround(r, c)) a[(r * Cols + c) * 6 + k++] = (int)v.X * Cols + (int)v.Y;
                for (; k < 6; k++) a[(r * Cols + c) * 6 + k] = -1;
            }
        return a;
    }

    /// <summary>Reads the board as it is now (bubbles bursting or falling are gone already).</summary>
    public void Read(BubbleSpawner board)
    {
        Array.Clear(present);
        Array.Clear(boss);
        moverRow = moverCol = -1;
        if (board.BubbleFlyObj is { IsDestroyed: false } fly && fly.GetComponent<BubbleObj>() is { } m && BubbleSpawner.IsValidPos(m.mBubbleData.row, m.mBubbleData.col))
            (moverRow, moverCol) = (m.mBubbleData.row, m.mBubbleData.col);
        LowestRow = 0;
        ElfCount = 0;
        foreach (var b in board.BoardBubbles())
        {
            if (b.isRemove || b.isFall || b.IsDestroyed) continue;
            int r = b.mBubbleData.row, c = b.mBubbleData.col;
            if (!BubbleSpawner.IsValidPos(r, c)) continue;
            var i = r * Cols + c;
            var k = b.Kind;
            present[i] = true;
            type[i] = k.type;
            attr[i] = k.attributes;
            elf[i] = k.belf is 1 or 2;
            boss[i] = k.belf == 3;
            if (elf[i]) ElfCount++;
            if (r > LowestRow) LowestRow = r;
        }
    }

    /// <summary>True when the cell holds a bubble in the copy.</summary>
    public bool Occupied(int r, int c) => present[r * Cols + c];

    /// <summary>The kind class in a cell (0 when empty).</summary>
    public int TypeAt(int r, int c) => present[r * Cols + c] ? type[r * Cols + c] : 0;

    /// <summary>Tries a shot of kind class <paramref name="shotType"/> and behaviour <paramref name="shotAttr"/> landing in (r, c).</summary>
    public Landing Try(int r, int c, int shotType, int shotAttr)
    {
        var at = r * Cols + c;
        var result = new Landing();
        removed.Clear();
        var shotGone = false;
        // Powers burst what lies around their landing; a ring of one cell is a fair estimate.
        var power = shotAttr is 10 or 11 or 12 or 13 or 20 or 32 or 14 or 15;
        if (power)
        {
            var ring = Reach(at, shotAttr == 11 || shotAttr == 14 ? 3 : 2);
            foreach (var i in ring) removed.Add(i);
            result.Matched = removed.Count > 0;
        }
        else
        {
            for (var k = 0; k < 6; k++)
            {
                var n = Around[at * 6 + k];
                if (n < 0 || !present[n]) continue;
                switch (attr[n])
                {
                    case Fragile:
                    case Hanging:
                        removed.Add(n);
                        break;
                    case Trap:
                        removed.Add(n);
                        shotGone = true;
                        break;
                    case Spiky:
                        shotGone = true;
                        break;
                }
            }
            if (!shotGone && shotType is >= 1 and <= 5)
            {
                Group(at, shotType);
                if (group.Count >= 3)
                {
                    result.Matched = true;
                    foreach (var g in group)
                        if (g != at) removed.Add(g);
                }
                else result.Value += 9 * (group.Count - 1);
            }
        }

        // Mark what goes, then walk from the top row and the hanging points that stay.
        stamp++;
        foreach (var i in removed) mark[i] = stamp;
        var stays = !shotGone && !result.Matched && !power;
        var fallenElves = 0;
        var fallen = removed.Count > 0 ? CountLoose(at, stays, out fallenElves) : 0;
        var burstElves = 0;
        foreach (var i in removed)
            if (elf[i]) burstElves++;
        result.Burst = removed.Count + (result.Matched ? 1 : 0);
        result.Fallen = fallen;
        result.Elves = burstElves + fallenElves;
        foreach (var i in removed)
            if (attr[i] == PlusShots) result.Value += 120;
            else if (attr[i] == MinusShots) result.Value -= 120;

        result.Value += 10000 * result.Elves + 30 * result.Burst + 45 * result.Fallen;
        if (!result.Matched)
        {
            // A shot that only adds a bubble should stay high and not grow the board downwards.
            result.Value -= 3 * Math.Max(0, r - LowestRow + 1) * 10;
            if (shotGone) result.Value -= 20;
        }
        result.Value += ElfPressure(removed);
        foreach (var i in removed)
        {
            // Bursts beside the boss hurt it; clearing near the moving elf opens its way up.
            for (var k = 0; k < 6; k++)
                if (Around[i * 6 + k] is var j && j >= 0 && boss[j]) result.Value += 150;
            if (moverRow >= 0)
            {
                var d = Math.Max(Math.Abs(i / Cols - moverRow), Math.Abs(i % Cols - moverCol));
                result.Value += 200.0 / (1 + d);
            }
        }
        return result;
    }

    /// <summary>Bubbles cut loose once the marked ones are gone (the shot itself counted as staying when placed).</summary>
    private int CountLoose(int shot, bool shotStays, out int elves)
    {
        var top = 0;
        var holdStamp = stamp;
        // A held mark of this stamp means reached from the top.
        for (var c = 0; c < Cols; c++)
        {
            if (Stays(c, shot, shotStays) && held[c] != holdStamp) Flood(c, shot, shotStays, holdStamp, ref top);
        }
        var end = Math.Min(Cells, (LowestRow + 2) * Cols);
        for (var i = 0; i < end; i++)
            if (present[i] && attr[i] == Hanging && mark[i] != stamp && held[i] != holdStamp) Flood(i, shot, shotStays, holdStamp, ref top);
        elves = 0;
        var loose = 0;
        for (var i = 0; i < end; i++)
        {
            if (!present[i] || mark[i] == stamp || held[i] == holdStamp) continue;
            loose++;
            if (elf[i]) elves++;
        }
        return loose;
    }

    private bool Stays(int i, int shot, bool shotStays) => i == shot ? shotStays : present[i] && mark[i] != stamp;

    private void Flood(int from, int shot, bool shotStays, int holdStamp, ref int count)
    {
        var n = 0;
        stack[n++] = from;
        held[from] = holdStamp;
        while (n > 0)
        {
            var i = stack[--n];
            count++;
            for (var k = 0; k < 6; k++)
            {
                var j = Around[i * 6 + k];
                if (j < 0 || held[j] == holdStamp || !Stays(j, shot, shotStays)) continue;
                held[j] = holdStamp;
                stack[n++] = j;
            }
        }
    }

    private void Group(int at, int t)
    {
        group.Clear();
        stamp++;
        var n = 0;
        stack[n++] = at;
        mark[at] = stamp;
        while (n > 0)
        {
            var i = stack[--n];
            group.Add(i);
            for (var k = 0; k < 6; k++)
            {
                var j = Around[i * 6 + k];
                if (j < 0 || mark[j] == stamp || !present[j] || type[j] != t) continue;
                mark[j] = stamp;
                stack[n++] = j;
            }
        }
    }

    private List<int> Reach(int at, int radius)
    {
        var list = new List<int>();
        stamp++;
        var frontier = new List<int> { at };
        mark[at] = stamp;
        for (var d = 0; d < radius; d++)
        {
            var next = new List<int>();
            foreach (var i in frontier)
                for (var k = 0; k < 6; k++)
                {
                    var j = Around[i * 6 + k];
                    if (j < 0 || mark[j] == stamp) continue;
                    mark[j] = stamp;
                    next.Add(j);
                    if (present[j]) list.Add(j);
                }
            frontier = next;
        }
        return list;
    }

    // Clearing round an elf is progress even when it does not free it yet.
    private double ElfPressure(List<int> gone)
    {
        if (ElfCount == 0 || gone.Count == 0) return 0;
        var v = 0.0;
        foreach (var i in gone)
            for (var k = 0; k < 6; k++)
            {
                var j = Around[i * 6 + k];
                if (j >= 0 && present[j] && elf[j] && mark[j] != stamp) v += 60;
            }
        return v;
    }
}
