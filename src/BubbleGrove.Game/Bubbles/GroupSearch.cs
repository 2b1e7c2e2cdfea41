
namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The group search of the removal step: the cells connected to a bubble through bubbles of its
/// kind (six neighbours, the diagonal column by the row's parity), layer by layer from the shot.
/// </summary>
internal sealed class GroupSearch
{
    /// <summary>The group to burst: the bubble's group when it has at least 3 cells, else empty.</summary>
    public List<Vector2> findClearBubble(BubbleObj pReadyBubble)
    {
        var list = findSameBubble(pReadyBubble);
        if (list.Count < 3) list.Clear();
        return list;
    }

    /// <summary>The connected group of the bubble's kind (its cell first), each member stamped with its distance layer.</summary>
    public List<Vector2> findSameBubble(BubbleObj pReadyBubble)
    {
        var list = new List<Vector2> { new(pReadyBubble.mBubbleData.row, pReadyBubble.mBubbleData.col) };
        var board = BubbleBoard.Current;
        if (board == null || !BoardGeometry.IsValidPos(pReadyBubble.mBubbleData.row, pReadyBubble.mBubbleData.col)) return list;
        var seen = NewStamp();
        seen[pReadyBubble.mBubbleData.row, pReadyBubble.mBubbleData.col] = stamp;
        var layer = 0;
        var from = 0;
        // Cells of earlier layers have no unaccepted neighbour left, so each pass only needs to
        // walk the newest layer; the acceptance order is the same as walking the whole list.
        while (true)
        {
            var to = list.Count;
            var accepted = Accept(board, list, from, to, pReadyBubble.mType, seen);
            if (accepted == 0) break;
            layer++;
            for (var k = to; k < list.Count; k++)
                board.BubbleAt((int)list[k].X, (int)list[k].Y)!.iRemoveIndex = layer;
            from = to;
        }
        return list;
    }

    /// <summary>Cells touching <paramref name="_list"/>, not in it, whose bubble can join a group of kind <paramref name="mType"/>.</summary>
    public List<Vector2> GetSameBubble(List<Vector2> _list, int mType)
    {
        var board = BubbleBoard.Current;
        var result = new List<Vector2>();
        if (board == null) return result;
        var seen = NewStamp();
        foreach (var c in _list)
            if (BoardGeometry.IsValidPos((int)c.X, (int)c.Y)) seen[(int)c.X, (int)c.Y] = stamp;
        var work = new List<Vector2>(_list);
        Accept(board, work, 0, work.Count, mType, seen);
        for (var k = _list.Count; k < work.Count; k++) result.Add(work[k]);
        return result;
    }

    private int Accept(IBubbleBoard board, List<Vector2> list, int from, int to, int mType, int[,] seen)
    {
        var added = 0;
        for (var i = from; i < to; i++)
        {
            var row = (int)list[i].X;
            var col = (int)list[i].Y;
            var d = row % 2 == 1 ? col + 1 : col - 1;
            added += Try(board, list, row, col - 1, mType, seen) + Try(board, list, row, col + 1, mType, seen)
                   + Try(board, list, row - 1, col, mType, seen) + Try(board, list, row + 1, col, mType, seen)
                   + Try(board, list, row - 1, d, mType, seen) + Try(board, list, row + 1, d, mType, seen);
        }
        return added;
    }

    private int Try(IBubbleBoard board, List<Vector2> list, int r, int c, int mType, int[,] seen)
    {
        if (!BoardGeometry.IsValidPos(r, c) || seen[r, c] == stamp) return 0;
        var b = board.BubbleAt(r, c);
        if (b == null || !CanJoin(b, mType)) return 0;
        seen[r, c] = stamp;
        list.Add(new Vector2(r, c));
        return 1;
    }

    /// <summary>A bubble joins a group of its own kind unless an overlay keeps it out (chain, web, closed door).</summary>
    public static bool CanJoin(BubbleObj b, int mType) => b.mType == mType && !b.Registry.BlocksGroup(b);

    // A fresh stamp marks cells without clearing the grid.
    private int[,]? stampGrid;
    private int stamp;

    private int[,] NewStamp()
    {
        stampGrid ??= new int[BoardGeometry.Rows, BoardGeometry.Cols];
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stampGrid);
            stamp = 1;
        }
        return stampGrid;
    }
}
