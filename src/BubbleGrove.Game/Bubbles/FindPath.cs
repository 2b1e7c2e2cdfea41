using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The moving elf's path search: an A* search over the open cells of the walk map, and the start
/// of a walk along a stored path. Its two flags hold the shooter back while the elf walks.
/// </summary>
public sealed class FindPath : Component
{
    private static readonly SceneSlot<FindPath> instance = new();

    /// <summary>The path search of the running level scene, or null.</summary>
    public static FindPath? action { get => instance.Value; private set => instance.Value = value; }

    /// <summary>A path has been stored and the elf is walking or about to walk it.</summary>
    public static bool bpath { get => Grid.Walk.bpath; set => Grid.Walk.bpath = value; }

    /// <summary>The figure is walking.</summary>
    public static bool bpath2 { get => Grid.Walk.bpath2; set => Grid.Walk.bpath2 = value; }

    /// <summary>The walk map searched.</summary>
    public Grid? grid;

    public int xxx, yyy, xxxxxx, yyyyyy;

    // Numbers the searches, so a node's open and closed marks need no clearing between them.
    private int search;
    private readonly List<NodeItem> open = new(64);

    protected override void Awake()
    {
        action = this;
        grid ??= GetComponent<Grid>() ?? Grid.action;
    }

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    /// <summary>
    /// Searches from cell (x, y) to cell (xx, yy). With <paramref name="btest"/> only answers whether
    /// a path exists; otherwise stores the path for walking (and answers false).
    /// </summary>
    public bool FindingPath(int x, int y, int xx, int yy, bool btest)
    {
        var g = grid ?? Grid.action;
        if (BubbleLevel.Current is not { bflylevel: true } || g == null) return false;
        if (!InMap(g, x, y) || !InMap(g, xx, yy)) return false;
        var start = g.getItemS(x, y);
        var target = g.getItemS(xx, yy);
        var mark = ++search;
        open.Clear();
        open.Add(start);
        start.openMark = mark;
        var reached = false;
        while (open.Count > 0)
        {
            var at = 0;
            var node = open[0];
            for (var i = 1; i < open.Count; i++)
            {
                var e = open[i];
                if (e.fCost <= node.fCost && e.hCost < node.hCost)
                {
                    node = e;
                    at = i;
                }
            }
            open.RemoveAt(at);
            node.openMark = 0;
            node.closedMark = mark;
            if (node == target)
            {
                reached = true;
                break;
            }
            foreach (var n in g.getNeibourhood(node))
            {
                if (n.isWall || n.closedMark == mark) continue;
                var cost = node.gCost + getDistanceNodes(node, n);
                var inOpen = n.openMark == mark;
                if (cost < n.gCost || !inOpen)
                {
                    n.gCost = cost;
                    n.hCost = getDistanceNodes(n, target);
                    n.parent = node;
                    if (!inOpen)
                    {
                        n.openMark = mark;
                        open.Add(n);
                    }
                }
            }
        }
        return generatePath(start, reached ? target : null, btest);
    }

    private static bool InMap(Grid g, int x, int y) => x >= 0 && x < g.w && y >= 0 && y < g.h;

    /// <summary>Follows the parents back from the target and hands the cells (first step first) to the walk map.</summary>
    public bool generatePath(NodeItem startNode, NodeItem? endNode, bool btest)
    {
        var lines = new List<NodeItem>();
        if (endNode != null && endNode != startNode)
        {
            var n = endNode;
            // A parent chain never revisits a node within one search; the bound only guards a stale chain.
            for (var guard = 0; n != null && n != startNode && guard < BoardGeometry.Rows * BoardGeometry.Cols; guard++)
            {
                lines.Add(n);
                n = n.parent;
            }
            lines.Reverse();
        }
        var g = grid ?? Grid.action;
        return g != null && g.updatePath(lines, btest);
    }

    /// <summary>The step cost estimate between two cells: 14 per diagonal step, 10 per straight one.</summary>
    public static int getDistanceNodes(NodeItem a, NodeItem b)
    {
        var dx = Math.Abs(a.x - b.x);
        var dy = Math.Abs(a.y - b.y);
        return dx > dy ? 14 * dy + 10 * (dx - dy) : 14 * dx + 10 * (dy - dx);
    }

    /// <summary>Starts walking the stored path: "elfin_ready", then the walk.</summary>
    public void MovePeople()
    {
        var walk = Grid.Walk;
        if (!walk.bpath || LevelContext.Current.Won || walk.bpath2) return;
        walk.iPosIndex = 0;
        walk.bpath2 = true;
        BubbleBoard.Current?.BubbleFlyObj?.GetComponent<BubbleObj>()?.FlyReady();
    }

    /// <summary>Moves the figure along the waypoints (called by the elf's "elfin_Fly").</summary>
    public void FlyGrid() => (grid ?? Grid.action)?.FlyGrid();

    /// <summary>Nothing: the camera follows the walk on its own.</summary>
    public void finfpathMoveTopUp() { }
}
