
namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The cells each power reaches from the cell (r, c) of its bubble, in the order the power takes
/// them. Only cells of the board are listed; whether a bubble is there is the power's question.
/// </summary>
public static class PowerArea
{
    /// <summary>The touching cells (ring 1), in the board's neighbour order.</summary>
    public static List<(int r, int c)> Ring1(int r, int c)
    {
        var list = new List<(int, int)>(6);
        foreach (var v in BoardGeometry.GetAround(r, c)) list.Add(((int)v.X, (int)v.Y));
        return list;
    }

    /// <summary>Cells two steps away (ring 2): each neighbour of a ring-1 cell that is neither the cell nor in ring 1, once, in the order found.</summary>
    public static List<(int r, int c)> Ring2(int r, int c)
    {
        var ring1 = Ring1(r, c);
        var list = new List<(int, int)>(12);
        foreach (var (r1, c1) in ring1)
            foreach (var v in BoardGeometry.GetAround(r1, c1))
            {
                var cell = ((int)v.X, (int)v.Y);
                if (cell == (r, c) || ring1.Contains(cell) || list.Contains(cell)) continue;
                list.Add(cell);
            }
        return list;
    }

    /// <summary>Every cell of row <paramref name="r"/>, column 0 to the row's end (10 on odd rows, 11 on even ones).</summary>
    public static List<(int r, int c)> Row(int r)
    {
        var list = new List<(int, int)>(BoardGeometry.Cols);
        if (r < 0 || r >= BoardGeometry.Rows) return list;
        for (var c = 0; c < BoardGeometry.Cols - (r % 2); c++) list.Add((r, c));
        return list;
    }

    /// <summary>
    /// Wood's column: for k = 1 to 5 the cells of row r − k straight above the bubble (negative rows
    /// skipped), each with k, the number of rows it lies above.
    /// </summary>
    public static List<(int r, int c, int k)> WoodColumn(int r, int c)
    {
        var list = new List<(int, int, int)>(10);
        for (var k = 1; k <= 5; k++)
        {
            var row = r - k;
            if (row < 0) continue;
            var odd = row % 2 == 1;
            if (r % 2 == 0)
            {
                if (odd && c - 1 >= 0) Add(list, row, c - 1, k);
                Add(list, row, c, k);
            }
            else
            {
                Add(list, row, c, k);
                if (!odd) Add(list, row, c + 1, k);
            }
        }
        return list;
    }

    private static void Add(List<(int, int, int)> list, int r, int c, int k)
    {
        if (BoardGeometry.IsValidPos(r, c)) list.Add((r, c, k));
    }

    /// <summary>The rows of a three-power blast: the bubble's row and the three below (top to bottom), then the three above (nearest first).</summary>
    public static List<int> ThreeRows(int r)
    {
        var rows = new List<int>(7);
        for (var k = 0; k <= 3; k++)
            if (r + k < BoardGeometry.Rows) rows.Add(r + k);
        for (var k = 1; k <= 3; k++)
            if (r - k >= 0) rows.Add(r - k);
        return rows;
    }

    /// <summary>The rows of a four-power sweep: from the lowest bubble's row up to 11 rows above the bubble's row, bottom first.</summary>
    public static List<int> FourRows(int lowestRow, int r)
    {
        var rows = new List<int>();
        for (var row = Math.Min(lowestRow, BoardGeometry.Rows - 1); row >= r - 11; row--)
            if (row >= 0) rows.Add(row);
        return rows;
    }

    /// <summary>Ring 2 without the six cells off the straight lines: the cells dye paints two steps away.</summary>
    public static List<(int r, int c)> DyeRing2(int r, int c)
    {
        var skip = r % 2 == 1
            ? new[] { (r + 2, c), (r - 2, c), (r + 1, c - 1), (r + 1, c + 2), (r - 1, c - 1), (r - 1, c + 2) }
            : new[] { (r + 2, c), (r - 2, c), (r + 1, c - 2), (r + 1, c + 1), (r - 1, c - 2), (r - 1, c + 1) };
        var list = Ring2(r, c);
        list.RemoveAll(cell => Array.IndexOf(skip, cell) >= 0);
        return list;
    }
}
