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

    private const int Rows = BubbleSpawner.rows, Cols = BubbleSpawner.cols;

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

    private static int Index(int r, int c) => BubbleSpawner.IsValidPos(r, c) ? r * Cols + c : -1;

    private void Snapshot(BubbleSpawner board)
    {
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Cols; c++)
                cellState[r * Cols + c] = c < Cols - (r % 2) && board.BubbleAt(r, c) is { } b ? (b.isRemove ? Bursting : Holds) : Empty;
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
    public List<Vector2> checkFallBubble()
    {
        var loose = new List<Vector2>();
        var board = BubbleSpawner.Instance;
        if (board == null) return loose;
        Snapshot(board);
        var mark = NextHeld();
        walkCount = 0;
        for (var c = 0; c < Cols; c++)
            if (cellState[c] == Holds)
            {
                heldMark[c] = mark;
                walk[walkCount++] = c;
            }
        if (walkCount == 0)
        {
            // Nothing hangs from the top any more: everything left goes, bursting or not.
            for (var i = 0; i < Rows * Cols; i++)
                if (cellState[i] != Empty) loose.Add(new Vector2(i / Cols, i % Cols));
            return loose;
        }
        Grow(mark);
        for (var i = 0; i < Rows * Cols; i++)
            if (heldMark[i] != mark && cellState[i] == Holds) loose.Add(new Vector2(i / Cols, i % Cols));
        return loose;
    }

    /// <summary>The cells of <paramref name="NoLinkBubbleList"/> that no hanging point holds either (all of them while a fall check is due).</summary>
    public List<Vector2> checkFallBubbleGuadian(List<Vector2> NoLinkBubbleList) => Guadian(NoLinkBubbleList, fresh: false);

    private List<Vector2> Guadian(List<Vector2> NoLinkBubbleList, bool fresh)
    {
        if (isFallBubbleCheck) return NoLinkBubbleList;
        var board = BubbleSpawner.Instance;
        if (board == null) return NoLinkBubbleList;
        // Straight after the top walk the grid copy is still current.
        if (!fresh) Snapshot(board);
        var mark = NextHeld();
        walkCount = 0;
        foreach (var cell in NoLinkBubbleList)
        {
            var i = (int)cell.X * Cols + (int)cell.Y;
            if (cellState[i] == Holds && heldMark[i] != mark && board.BubbleAt((int)cell.X, (int)cell.Y)!.Kind.attributes == 5)
            {
                heldMark[i] = mark;
                walk[walkCount++] = i;
            }
        }
        Grow(mark);
        var result = new List<Vector2>();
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

    private List<Vector2> LooseCells() => Guadian(checkFallBubble(), fresh: BubbleSpawner.Instance != null);

    private BubbleObj? At(Vector2 cell) => BubbleSpawner.Instance?.BubbleAt((int)cell.X, (int)cell.Y);

    /// <summary>Marks the loose bubbles (loose "down" kinds burst now) and stores <paramref name="fallBubble"/> in <see cref="isFallBubble"/>.</summary>
    public void checkFall(bool fallBubble)
    {
        var loose = LooseCells();
        var burst = false;
        foreach (var cell in loose)
            if (At(cell) is { } b && b.Kind.down == 1)
            {
                b.RemoveBubble(false, 0, false, true);
                burst = true;
            }
        // Only a burst can change what hangs: without one the walk would find the same cells.
        if (burst) loose = LooseCells();
        foreach (var cell in loose)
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
