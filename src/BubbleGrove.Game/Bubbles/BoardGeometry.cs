namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Geometry of the board's honeycomb: 150 rows of 11 cells (10 on odd rows, shifted half a cell right),
/// cell positions in the marker container, neighbours and the side-wall mirror of a flight path.
/// </summary>
public static class BoardGeometry
{
    /// <summary>Rows of the board.</summary>
    public const int Rows = 150;

    /// <summary>Cells of an even row.</summary>
    public const int Cols = 11;

    /// <summary>Bubble radius used by the wall mirror.</summary>
    public const float Radius = 0.32f;

    /// <summary>A flying bubble's centre stays within x = ±WallBound.</summary>
    public const float WallBound = 3.6f - Radius;

    /// <summary>True for a cell of the board.</summary>
    public static bool IsValidPos(int nRow, int nCol) => nRow >= 0 && nRow < Rows && nCol >= 0 && nCol < Cols - (nRow % 2);

    /// <summary>Centre of a cell in marker-container coordinates (world units).</summary>
    public static Vector2 GetPosByRowAndCol(int row, int col)
    {
        // Single precision in the written order: the exact values are part of the board's look.
        float x = (32f + 32f * (2 * col) + 32f * (row % 2) - 352f) / 100f;
        float y = (640f + 32f * (-2 * row) * 0.86575985f - 32f) / 100f;
        return new Vector2(x, y);
    }

    /// <summary>The valid neighbours of a cell (x = row, y = col) in the board's fixed order.</summary>
    public static List<Vector2> GetAround(int nRow, int nCol)
    {
        Span<(int row, int col)> cells = stackalloc (int, int)[6];
        var n = GetAround(nRow, nCol, cells);
        var list = new List<Vector2>(6);
        for (var i = 0; i < n; i++) list.Add(new Vector2(cells[i].row, cells[i].col));
        return list;
    }

    /// <summary>The valid neighbours of a cell, as <see cref="GetAround(int, int)"/>, written into <paramref name="into"/> (six places); their number.</summary>
    public static int GetAround(int nRow, int nCol, Span<(int row, int col)> into)
    {
        if (!IsValidPos(nRow, nCol)) return 0;
        var d = nRow % 2 == 1 ? nCol + 1 : nCol - 1;
        var n = 0;
        void Put(Span<(int, int)> to, int r, int c)
        {
            if (IsValidPos(r, c)) to[n++] = (r, c);
        }
        Put(into, nRow, nCol - 1);
        Put(into, nRow, nCol + 1);
        Put(into, nRow - 1, nCol);
        Put(into, nRow + 1, nCol);
        Put(into, nRow - 1, d);
        Put(into, nRow + 1, d);
        return n;
    }

    /// <summary>Folds an unbounded straight path between the side walls (at most four reflections).</summary>
    public static Vector3 MoveToPos(Vector3 nowPos)
    {
        var x = nowPos.X;
        if (x < -WallBound)
        {
            var folded = Fold(-x);
            return folded is { } f ? new Vector3(-f, nowPos.Y, nowPos.Z) : Vector3.Zero;
        }
        var r = Fold(x);
        return r is { } v ? new Vector3(v, nowPos.Y, nowPos.Z) : Vector3.Zero;
    }

    private static float? Fold(float x)
    {
        const float b = WallBound;
        if (x <= b) return x;
        if (x <= 3 * b) return 2 * b - x;
        if (x <= 5 * b) return x - 4 * b;
        if (x <= 7 * b) return 6 * b - x;
        if (x <= 9 * b) return x - 8 * b;
        return null;
    }

    /// <summary>
    /// The second ring around a cell: every cell around a first-ring cell that is neither the
    /// cell nor in the first ring, each once, in the order found.
    /// </summary>
    public static List<Vector2> GetAnimAllList(int row, int col)
    {
        var ring1 = GetAround(row, col);
        var ring2 = new List<Vector2>();
        var self = new Vector2(row, col);
        foreach (var a in ring1)
            foreach (var b in GetAround((int)a.X, (int)a.Y))
                if (b != self && !ring1.Contains(b) && !ring2.Contains(b)) ring2.Add(b);
        return ring2;
    }

    /// <summary>Most cells a second ring can hold.</summary>
    public const int MaxSecondRing = 12;

    /// <summary>
    /// The second ring around a cell, as <see cref="GetAnimAllList"/> gives it, written into
    /// <paramref name="into"/> (<see cref="MaxSecondRing"/> places); their number.
    /// </summary>
    public static int GetAnimAll(int row, int col, Span<(int row, int col)> into)
    {
        Span<(int row, int col)> ring1 = stackalloc (int, int)[6];
        Span<(int row, int col)> around = stackalloc (int, int)[6];
        var n1 = GetAround(row, col, ring1);
        ring1 = ring1[..n1];
        var n = 0;
        foreach (var a in ring1)
        {
            var m = GetAround(a.row, a.col, around);
            for (var k = 0; k < m; k++)
            {
                var b = around[k];
                if (b == (row, col) || ring1.Contains(b) || into[..n].Contains(b)) continue;
                into[n++] = b;
            }
        }
        return n;
    }

    /// <summary>The bend point of a short curved move from <paramref name="s"/> to <paramref name="e"/>.</summary>
    public static Vector3 BendPoint(Vector3 s, Vector3 e)
    {
        var m = (s + e) / 2;
        var d = m - s;
        return new Vector3(m.X + d.Y / 5, m.Y - d.X / 5, s.Z);
    }
}
