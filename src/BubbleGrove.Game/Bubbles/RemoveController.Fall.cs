using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Game.Bubbles;

public sealed partial class RemoveController
{
    protected override void Update()
    {
        var board = BubbleSpawner.Instance;
        if (board == null || board.RemoveParent == null) return;
        if (isFallBubbleCheck && board.RemoveParent.childCount == 0)
        {
            isFallBubbleCheck = false;
            checkFall(true);
        }
        if (isFallBubble && board.RemoveParent.childCount == 0)
        {
            isFallBubble = false;
            FallBubble(true);
        }
    }

    /// <summary>Cells (x = row, y = col) of the bubbles not connected to row 0.</summary>
    public List<Vector2> checkFallBubble()
    {
        var loose = new List<Vector2>();
        var board = BubbleSpawner.Instance;
        if (board == null) return loose;
        var grid = board.BubbleArray;
        var held = NewStamp();
        var queue = new List<Vector2>();
        for (var c = 0; c < BubbleSpawner.cols; c++)
            if (Standing(grid, 0, c) is { isRemove: false })
            {
                held[0, c] = stamp;
                queue.Add(new Vector2(0, c));
            }
        if (queue.Count == 0)
        {
            // Nothing hangs from the top any more: everything left goes, bursting or not.
            for (var r = 0; r < BubbleSpawner.rows; r++)
                for (var c = 0; c < BubbleSpawner.cols - (r % 2); c++)
                    if (Standing(grid, r, c) != null) loose.Add(new Vector2(r, c));
            return loose;
        }
        Grow(grid, queue, held);
        for (var r = 0; r < BubbleSpawner.rows; r++)
            for (var c = 0; c < BubbleSpawner.cols - (r % 2); c++)
                if (held[r, c] != stamp && Standing(grid, r, c) is { isRemove: false }) loose.Add(new Vector2(r, c));
        return loose;
    }

    /// <summary>The cells of <paramref name="NoLinkBubbleList"/> that no hanging point holds either (all of them while a fall check is due).</summary>
    public List<Vector2> checkFallBubbleGuadian(List<Vector2> NoLinkBubbleList)
    {
        if (isFallBubbleCheck) return NoLinkBubbleList;
        var board = BubbleSpawner.Instance;
        if (board == null) return NoLinkBubbleList;
        var grid = board.BubbleArray;
        var held = NewStamp();
        var queue = new List<Vector2>();
        foreach (var cell in NoLinkBubbleList)
        {
            var b = Standing(grid, (int)cell.X, (int)cell.Y);
            if (b is { isRemove: false } && b.Kind.attributes == 5 && held[(int)cell.X, (int)cell.Y] != stamp)
            {
                held[(int)cell.X, (int)cell.Y] = stamp;
                queue.Add(cell);
            }
        }
        Grow(grid, queue, held);
        var result = new List<Vector2>();
        foreach (var cell in NoLinkBubbleList)
            if (held[(int)cell.X, (int)cell.Y] != stamp && Standing(grid, (int)cell.X, (int)cell.Y) is { isRemove: false }) result.Add(cell);
        return result;
    }

    private static void Grow(GameObject?[,] grid, List<Vector2> queue, int[,] held)
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var row = (int)queue[i].X;
            var col = (int)queue[i].Y;
            var d = row % 2 == 1 ? col + 1 : col - 1;
            Hold(grid, queue, held, row, col - 1);
            Hold(grid, queue, held, row, col + 1);
            Hold(grid, queue, held, row - 1, col);
            Hold(grid, queue, held, row + 1, col);
            Hold(grid, queue, held, row - 1, d);
            Hold(grid, queue, held, row + 1, d);
        }
    }

    private static void Hold(GameObject?[,] grid, List<Vector2> queue, int[,] held, int r, int c)
    {
        if (!BubbleSpawner.IsValidPos(r, c) || held[r, c] == stamp) return;
        if (Standing(grid, r, c) is not { isRemove: false }) return;
        held[r, c] = stamp;
        queue.Add(new Vector2(r, c));
    }

    private static BubbleObj? Standing(GameObject?[,] grid, int r, int c) =>
        grid[r, c] is { IsDestroyed: false } go ? go.GetComponent<BubbleObj>() : null;

    private List<Vector2> LooseCells() => checkFallBubbleGuadian(checkFallBubble());

    private BubbleObj? At(Vector2 cell) =>
        BubbleSpawner.Instance?.BubbleArray[(int)cell.X, (int)cell.Y] is { IsDestroyed: false } go ? go.GetComponent<BubbleObj>() : null;

    /// <summary>Marks the loose bubbles (loose "down" kinds burst now) and stores <paramref name="fallBubble"/> in <see cref="isFallBubble"/>.</summary>
    public void checkFall(bool fallBubble)
    {
        foreach (var cell in LooseCells())
            if (At(cell) is { } b && b.Kind.down == 1) b.RemoveBubble(false, 0, false, true);
        foreach (var cell in LooseCells())
            if (At(cell) is { } b) b.isFall = true;
        isFallBubble = fallBubble;
    }

    /// <summary>Drops the loose bubbles, then lets the board react (colour changers and doors, the camera).</summary>
    public void FallBubble(bool opendoor)
    {
        var loose = LooseCells();
        var n = loose.Count;
        var level = PassLevel.action;
        if (n >= 7)
        {
            GameAudio.PlaySound("combo2");
            GameUI.action?.ShowGameText(n >= 16 ? 10 : 9, new Vector3(0, -176, 0), 0);
            level?.GirlAni_happy2(n < 16);
        }
        else
        {
            level?.GirlAni_happy2(true);
        }
        foreach (var cell in loose)
        {
            if (At(cell) is not { } b) continue;
            if (b.Kind.down == 1) b.RemoveBubble(false, 0, false, true);
            else b.FallBubble(false);
        }
        checkFall(false);
        BubbleSpawner.Instance?.ChangeRandom(opendoor);
        MapMoveSpawner.Instance?.MoveLevelUp();
    }
}
