using BubbleGrove.Engine.Core;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Which bubbles no longer hang: those joined to the top row through no holding cell, less those a
/// hanging point holds. It walks a copy of the grid kept current by the board's cell event.
/// </summary>
internal sealed class FallCheck
{
    private const int Rows = BoardGeometry.Rows, Cols = BoardGeometry.Cols;

    // Per-walk copy of the grid (what each cell holds) and a held mark per cell.
    private const byte Empty = 0, Holds = 1, Bursting = 2;
    private readonly byte[] cellState = new byte[Rows * Cols];
    private readonly int[] heldMark = new int[Rows * Cols];
    private int heldStamp;

    // The cells still to visit in a walk; each cell enters once, so one grid's worth suffices.
    private readonly int[] walk = new int[Rows * Cols];
    private int walkCount;

    // The six neighbours of each cell by index (-1 off the board), in the order of GetAround.
    private static readonly int[] Around = BuildAround();

    private static int[] BuildAround()
    {
        var around = new int[Rows * Cols * 6];
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Cols; c++)
            {
                var d = r % 2 == 1 ? c + 1 : c - 1;
                var at = (r * Cols + c) * 6;
                around[at] = Index(r, c - 1);
                around[at + 1] = Index(r, c + 1);
                around[at + 2] = Index(r - 1, c);
                around[at + 3] = Index(r + 1, c);
                around[at + 4] = Index(r - 1, d);
                around[at + 5] = Index(r + 1, d);
            }
        return around;
    }

    private static int Index(int r, int c) => BoardGeometry.IsValidPos(r, c) ? r * Cols + c : -1;

    // The grid copy stays from one walk to the next: the board's event names each cell whose
    // bubble came, went, changed its burst mark or was destroyed, and only those are read again.
    private IBubbleBoard? seenBoard;
    private readonly bool[] stale = new bool[Rows * Cols];
    private readonly List<int> staleCells = new();

    // Per row, the cells that hold (bit c = column c) and those holding or bursting.
    private readonly ushort[] holdBits = new ushort[Rows], anyBits = new ushort[Rows], heldBits = new ushort[Rows];

    // The cells held from the top follow from the holding cells alone: while no cell started or
    // stopped holding since the last walk, that walk's answer stands (the checks after a shot
    // ask three times or more).
    private bool heldCurrent;

    private void OnBoardChanged(BoardEvent e)
    {
        if (e.Row < 0 || e.What is not (BoardChange.Placed or BoardChange.Vacated or BoardChange.BurstMark or BoardChange.Gone)) return;
        var i = e.Row * Cols + e.Col;
        if (stale[i]) return;
        stale[i] = true;
        staleCells.Add(i);
    }

    private void Snapshot(IBubbleBoard board)
    {
        var cells = board.Cells;
        if (!ReferenceEquals(board, seenBoard))
        {
            if (seenBoard != null) seenBoard.BubbleChanged -= OnBoardChanged;
            board.BubbleChanged += OnBoardChanged;
            seenBoard = board;
            foreach (var i in staleCells) stale[i] = false;
            staleCells.Clear();
            for (var i = 0; i < Rows * Cols; i++) Read(cells, i);
            return;
        }
        foreach (var i in staleCells)
        {
            stale[i] = false;
            Read(cells, i);
        }
        staleCells.Clear();
    }

    private void Read(BoardCells cells, int i)
    {
        int r = i / Cols, c = i % Cols;
        var state = Empty;
        if (c < Cols - (r % 2) && cells.BubbleAt(i) is { } b) state = b.isRemove ? Bursting : Holds;
        cellState[i] = state;
        var bit = (ushort)(1 << c);
        var hold = state == Holds ? (ushort)(holdBits[r] | bit) : (ushort)(holdBits[r] & ~bit);
        if (hold != holdBits[r])
        {
            holdBits[r] = hold;
            heldCurrent = false;
        }
        anyBits[r] = state != Empty ? (ushort)(anyBits[r] | bit) : (ushort)(anyBits[r] & ~bit);
    }

    private int NextHeld()
    {
        if (++heldStamp == int.MaxValue)
        {
            Array.Clear(heldMark);
            heldStamp = 1;
        }
        return heldStamp;
    }

    /// <summary>Cells (x = row, y = col) of the bubbles not connected to row 0.</summary>
    public List<Vector2> FromTop()
    {
        var loose = new List<Vector2>();
        FindLoose(loose);
        return loose;
    }

    private void FindLoose(List<Vector2> loose)
    {
        var board = BubbleBoard.Current;
        if (board == null) return;
        Snapshot(board);
        if (holdBits[0] == 0)
        {
            // Nothing hangs from the top any more: everything left goes, bursting or not.
            AddCells(loose, anyBits, null);
            return;
        }
        if (!heldCurrent)
        {
            HeldFromTop();
            heldCurrent = true;
        }
        AddCells(loose, holdBits, heldBits);
    }

    private static void AddCells(List<Vector2> into, ushort[] bits, ushort[]? except)
    {
        for (var r = 0; r < Rows; r++)
        {
            var m = except == null ? bits[r] : bits[r] & ~except[r];
            for (; m != 0; m &= m - 1) into.Add(new Vector2(r, System.Numerics.BitOperations.TrailingZeroCount(m)));
        }
    }

    // The cells joined to row 0 through holding cells, a row at a time: each row takes the
    // cells touching held ones in the rows above and below and spreads along its own runs;
    // sweeps down and up repeat until nothing more is reached.
    private void HeldFromTop()
    {
        heldBits[0] = holdBits[0];
        Array.Clear(heldBits, 1, Rows - 1);
        bool grew;
        do
        {
            grew = false;
            for (var r = 1; r < Rows; r++) grew |= Reach(r);
            for (var r = Rows - 2; r >= 1; r--) grew |= Reach(r);
        }
        while (grew);
    }

    private bool Reach(int r)
    {
        var occ = holdBits[r];
        if (occ == 0) return false;
        var odd = r % 2 == 1;
        var from = heldBits[r - 1] | (r + 1 < Rows ? heldBits[r + 1] : 0);
        // An even row's cell c touches c − 1 and c of the odd rows beside it; an odd row's cell c touches c and c + 1.
        var near = odd ? from | (from >> 1) : from | (from << 1);
        var x = (heldBits[r] | near) & occ;
        while (true)
        {
            var y = (x | (x << 1) | (x >> 1)) & occ;
            if (y == x) break;
            x = y;
        }
        if (x == heldBits[r]) return false;
        heldBits[r] = (ushort)x;
        return true;
    }

    /// <summary>The cells of <paramref name="NoLinkBubbleList"/> that no hanging point holds either (all of them while a fall check is <paramref name="due"/>).</summary>
    public List<Vector2> NotHeld(List<Vector2> NoLinkBubbleList, bool due) => Guadian(NoLinkBubbleList, due, fresh: false, new List<Vector2>());

    // The cells of the list that no hanging point holds, added to result (the list itself while a fall check is due).
    private List<Vector2> Guadian(List<Vector2> NoLinkBubbleList, bool due, bool fresh, List<Vector2> result)
    {
        if (due) return NoLinkBubbleList;
        var board = BubbleBoard.Current;
        if (board == null) return NoLinkBubbleList;
        // Straight after the top walk the grid copy is still current.
        if (!fresh) Snapshot(board);
        var mark = NextHeld();
        walkCount = 0;
        foreach (var cell in NoLinkBubbleList)
        {
            var i = (int)cell.X * Cols + (int)cell.Y;
            if (cellState[i] == Holds && heldMark[i] != mark && board.BubbleAt((int)cell.X, (int)cell.Y)!.Behaviours.HoldsLooseBubbles)
            {
                heldMark[i] = mark;
                walk[walkCount++] = i;
            }
        }
        Grow(mark);
        foreach (var cell in NoLinkBubbleList)
        {
            var i = (int)cell.X * Cols + (int)cell.Y;
            if (heldMark[i] != mark && cellState[i] == Holds) result.Add(cell);
        }
        return result;
    }

    private void Grow(int mark)
    {
        for (var k = 0; k < walkCount; k++)
        {
            var at = walk[k] * 6;
            for (var m = 0; m < 6; m++)
            {
                var i = Around[at + m];
                if (i < 0 || heldMark[i] == mark || cellState[i] != Holds) continue;
                heldMark[i] = mark;
                walk[walkCount++] = i;
            }
        }
    }

    // The loose cells for the shot's own checks, in lists kept for the next shot (a check started
    // while one runs takes other lists); each is given back with Done once read.
    private readonly Stack<List<Vector2>> spareLists = new();

    /// <summary>The loose cells (the cells given while a fall check is <paramref name="due"/>), in a kept list to give back with <see cref="Done"/>.</summary>
    public List<Vector2> Loose(bool due)
    {
        var top = Rent();
        FindLoose(top);
        var held = Rent();
        var loose = Guadian(top, due, fresh: BubbleBoard.Current != null, held);
        Done(ReferenceEquals(loose, top) ? held : top);
        return loose;
    }

    private List<Vector2> Rent() => spareLists.Count > 0 ? spareLists.Pop() : new List<Vector2>();

    /// <summary>Gives back a list <see cref="Loose"/> lent.</summary>
    public void Done(List<Vector2> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
