using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Steps the moving elf of a moving-board level: every 0.5 s, when a shot has changed the board,
/// it picks the highest empty cell the elf can climb to and has the path search store the way.
/// </summary>
public sealed class ElfSteps : Component
{
    /// <summary>Columns tried in a row, middle first.</summary>
    public static readonly int[] ColumnOrder = { 5, 4, 6, 3, 7, 2, 8, 1, 9, 10, 0 };

    private static readonly SceneSlot<ElfSteps> instance = new();

    /// <summary>The stepping loop of the running level scene, or null.</summary>
    public static ElfSteps? Instance { get => instance.Value; private set => instance.Value = value; }

    private bool started, binit = true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the stepping loop (only the first call has an effect).</summary>
    public void MoveNextBubble()
    {
        if (started) return;
        started = true;
        StartCoroutine(Loop());
    }

    private IEnumerator Loop()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            Step();
            if (FindPath.bpath) FindPath.action?.MovePeople();
            yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>One step: rebuild the walk map and, when it changed (or on the first step), store a path to the target.</summary>
    public void Step()
    {
        if (LevelContext.Current.Won || !RemoveController.bwhileturestart || BubbleLevel.Current is not { bflylevel: true } || FindPath.bpath) return;
        var grid = Grid.action;
        var elf = BubbleBoard.Current?.BubbleFlyObj?.GetComponent<BubbleObj>();
        if (grid == null || elf == null) return;
        var same = grid.IEUpdate();
        if (!binit && same) return;
        binit = false;
        var (row, col) = FindOverPos(elf);
        if (row != -1) FindPath.action?.FindingPath(elf.mBubbleData.row, elf.mBubbleData.col, row, col, false);
    }

    /// <summary>
    /// The cell the elf climbs to: row by row from the one below it upwards, the first empty cell
    /// in <see cref="ColumnOrder"/> reachable from the cell found in the row below; (−1, −1) when
    /// none, or when it is the elf's own cell.
    /// </summary>
    public (int row, int col) FindOverPos(BubbleObj b)
    {
        var grid = Grid.action;
        var search = FindPath.action;
        if (grid == null || search == null) return (-1, -1);
        int fromRow = b.mBubbleData.row, fromCol = b.mBubbleData.col;
        var found = false;
        for (var r = b.mBubbleData.row + 1; r >= 0; r--)
        {
            if (r >= grid.w) continue;
            var hit = false;
            var width = BoardGeometry.Cols - (r % 2);
            foreach (var c in ColumnOrder)
            {
                if (c >= width || grid.getItemS(r, c).isWall) continue;
                if (!search.FindingPath(fromRow, fromCol, r, c, true)) continue;
                fromRow = r;
                fromCol = c;
                hit = found = true;
                break;
            }
            if (!hit) break;
        }
        if (!found || (fromRow == b.mBubbleData.row && fromCol == b.mBubbleData.col)) return (-1, -1);
        return (fromRow, fromCol);
    }
}
