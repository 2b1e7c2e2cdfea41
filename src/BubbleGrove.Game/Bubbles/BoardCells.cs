using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The board's cells and the one event of the board. Every change of what a cell holds goes
/// through <see cref="Set"/> or <see cref="Clear(int, int)"/>, and every change of a board
/// bubble's marks, key, overlays or life is announced through <see cref="Announce"/>: whoever keeps a
/// picture of the board (the shot tracer, the fall check, the colour bookkeeping) follows
/// <see cref="Changed"/> instead of reading every cell again.
/// </summary>
/// <remarks>A bubble holds at most one cell: putting it in another moves it there.</remarks>
public sealed class BoardCells
{
    private const int Rows = BoardGeometry.Rows, Cols = BoardGeometry.Cols;

    // One place per cell, row by row (column 10 of odd rows is kept but never valid).
    private readonly BubbleObj?[] cells = new BubbleObj?[Rows * Cols];

    /// <summary>Raised for every change of a cell or of a board bubble.</summary>
    public event Action<BoardEvent>? Changed;

    /// <summary>The object in a cell (it may have been destroyed since), or null.</summary>
    public GameObject? this[int row, int col] => cells[Index(row, col)]?.gameObject;

    /// <summary>The bubble in a cell (a valid one): null when the cell is empty or its object destroyed.</summary>
    public BubbleObj? BubbleAt(int row, int col) => Live(cells[Index(row, col)]);

    /// <summary>As <see cref="BubbleAt"/>, by the cell's index (row × 11 + column).</summary>
    internal BubbleObj? BubbleAt(int index) => Live(cells[index]);

    private static BubbleObj? Live(BubbleObj? b)
    {
        if (b == null) return null;
        var go = b.gameObject;
        if (go.IsDestroyed) return null;
        return b.IsDestroyed ? go.GetComponent<BubbleObj>() : b;
    }

    private static int Index(int row, int col)
    {
        if ((uint)row >= Rows || (uint)col >= Cols) throw new IndexOutOfRangeException($"No cell ({row}, {col}) on the board.");
        return row * Cols + col;
    }

    /// <summary>Puts <paramref name="b"/> in a cell; a cell it held before is left.</summary>
    public void Set(int row, int col, BubbleObj b)
    {
        var i = Index(row, col);
        var old = cells[i];
        if (ReferenceEquals(old, b)) return;
        if (b.boardCell >= 0 && ReferenceEquals(cells[b.boardCell], b)) Leave(b.boardCell);
        if (old != null) Leave(i);
        cells[i] = b;
        b.boardCell = i;
        Changed?.Invoke(new BoardEvent(b, BoardChange.Placed, row, col));
    }

    /// <summary>Empties a cell.</summary>
    public void Clear(int row, int col)
    {
        var i = Index(row, col);
        if (cells[i] != null) Leave(i);
    }

    /// <summary>Empties a cell when it holds <paramref name="b"/>.</summary>
    public void Clear(int row, int col, BubbleObj b)
    {
        var i = Index(row, col);
        if (cells[i] is { } held && ReferenceEquals(held.gameObject, b.gameObject)) Leave(i);
    }

    /// <summary>Empties every cell.</summary>
    public void ClearAll()
    {
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] != null) Leave(i);
    }

    private void Leave(int i)
    {
        var b = cells[i]!;
        cells[i] = null;
        if (b.boardCell == i) b.boardCell = -1;
        Changed?.Invoke(new BoardEvent(b, BoardChange.Vacated, i / Cols, i % Cols));
    }

    /// <summary>The cell index <paramref name="b"/> holds, or -1.</summary>
    internal int CellOf(BubbleObj b) => b.boardCell >= 0 && ReferenceEquals(cells[b.boardCell], b) ? b.boardCell : -1;

    /// <summary>True when <paramref name="b"/> is the live bubble of a cell.</summary>
    public bool Holds(BubbleObj b)
    {
        var i = CellOf(b);
        return i >= 0 && ReferenceEquals(Live(cells[i]), b);
    }

    /// <summary>Announces a change of <paramref name="b"/>'s marks, key, overlays or life.</summary>
    internal void Announce(BubbleObj b, BoardChange what)
    {
        var handlers = Changed;
        if (handlers == null) return;
        var i = CellOf(b);
        handlers(i < 0 ? new BoardEvent(b, what, -1, -1) : new BoardEvent(b, what, i / Cols, i % Cols));
    }
}
