using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// What the steps after a shot ask of the whole board, kept up from the board event instead of
/// walking every cell each time: how many bubbles of each kind class are on the board and not
/// falling, and which cells hold a bubble, one that acts after a shot or one that frees an elf. A cell the
/// event names is read again when the census is next asked, so the answers are those of a walk
/// over the board as it is then.
/// </summary>
public sealed class BoardCensus
{
    private const int Rows = BubbleSpawner.rows, Cols = BubbleSpawner.cols, NoType = int.MinValue;

    private readonly BoardCells cells;
    private readonly bool[] stale = new bool[Rows * Cols];
    private readonly List<int> staleCells = new();
    private bool allStale = true;
    private BubbleKindRegistry? registry;
    private int registryVersion;

    // Per cell the kind class it counts for (NoType when none); per kind class the count.
    private readonly int[] typeIn = new int[Rows * Cols];
    private readonly Dictionary<int, int> typeCount = new();

    // Per row, the cells (bit c = column c) holding a bubble, those whose bubble acts after a shot,
    // and those freeing an elf.
    private readonly ushort[] usedBits = new ushort[Rows], actsBits = new ushort[Rows], elfBits = new ushort[Rows];

    public BoardCensus(BoardCells cells)
    {
        this.cells = cells;
        Array.Fill(typeIn, NoType);
        cells.Changed += OnChanged;
    }

    private void OnChanged(BoardEvent e)
    {
        if (allStale || e.Row < 0 || e.What is BoardChange.BurstMark or BoardChange.Checked) return;
        Touch(e.Row, e.Col);
    }

    // Reads the cell again when next asked.
    private void Touch(int row, int col)
    {
        var i = row * Cols + col;
        if (stale[i]) return;
        stale[i] = true;
        staleCells.Add(i);
    }

    /// <summary>Bubbles of kind class <paramref name="type"/> on the board, not falling.</summary>
    public int CountOf(int type)
    {
        Refresh();
        return typeCount.GetValueOrDefault(type);
    }

    /// <summary>
    /// Adds to <paramref name="into"/>, row by row and left to right, the board bubbles whose kind
    /// acts after a shot or that carry an overlay acting then.
    /// </summary>
    public void AfterShotBubbles(List<BubbleObj> into)
    {
        Refresh();
        var overlays = registry!.AfterShotOverlays;
        for (var r = 0; r < Rows; r++)
            for (int m = actsBits[r]; m != 0; m &= m - 1)
                if (cells.BubbleAt(r * Cols + System.Numerics.BitOperations.TrailingZeroCount(m)) is { } b && ActsAfterShot(b, overlays))
                    into.Add(b);
    }

    /// <summary>The cells of <paramref name="row"/> holding a bubble (bit c for column c).</summary>
    public int RowCells(int row)
    {
        Refresh();
        return usedBits[row];
    }

    /// <summary>True when a board bubble that frees an elf has its centre under height <paramref name="y"/>.</summary>
    public bool ElfUnder(float y)
    {
        Refresh();
        for (var r = 0; r < Rows; r++)
            for (int m = elfBits[r]; m != 0; m &= m - 1)
                if (cells.BubbleAt(r * Cols + System.Numerics.BitOperations.TrailingZeroCount(m)) is { } b
                    && b.Behaviours.FreesElf && b.transform.position.Y < y)
                    return true;
        return false;
    }

    private static bool ActsAfterShot(BubbleObj b, OverlayBehaviour[] overlays)
    {
        if (b.Behaviours.ActsAfterShot) return true;
        foreach (var o in overlays)
            if (o.IsOn(b)) return true;
        return false;
    }

    private void Refresh()
    {
        var now = BubbleKindRegistry.Instance;
        // Another registry or a new registration can change what every kind does.
        if (!ReferenceEquals(now, registry) || now.Version != registryVersion)
        {
            registry = now;
            registryVersion = now.Version;
            allStale = true;
        }
        if (allStale)
        {
            allStale = false;
            foreach (var i in staleCells) stale[i] = false;
            staleCells.Clear();
            for (var i = 0; i < Rows * Cols; i++) Read(i);
            return;
        }
        foreach (var i in staleCells)
        {
            stale[i] = false;
            Read(i);
        }
        staleCells.Clear();
    }

    private void Read(int i)
    {
        int r = i / Cols, c = i % Cols;
        var b = c < Cols - (r % 2) ? cells.BubbleAt(i) : null;
        var type = b is { isFall: false } ? b.mType : NoType;
        if (type != typeIn[i])
        {
            if (typeIn[i] != NoType) typeCount[typeIn[i]]--;
            if (type != NoType) typeCount[type] = typeCount.GetValueOrDefault(type) + 1;
            typeIn[i] = type;
        }
        var bit = (ushort)(1 << c);
        usedBits[r] = b != null ? (ushort)(usedBits[r] | bit) : (ushort)(usedBits[r] & ~bit);
        var acts = b != null && ActsAfterShot(b, registry!.AfterShotOverlays);
        actsBits[r] = acts ? (ushort)(actsBits[r] | bit) : (ushort)(actsBits[r] & ~bit);
        var elf = b != null && b.Behaviours.FreesElf;
        elfBits[r] = elf ? (ushort)(elfBits[r] | bit) : (ushort)(elfBits[r] & ~bit);
    }
}
