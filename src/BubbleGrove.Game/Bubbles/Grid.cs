using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Audio;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// The moving elf's walk map (one node per cell, walls where bubbles hang), the waypoints of a
/// found path, and the walk of the elf's figure along them with its arrival.
/// </summary>
public sealed class Grid : Component
{
    private static readonly SceneSlot<Grid> instance = new();
    private static readonly SceneSlot<ElfWalkState> walkState = new();

    /// <summary>The walk map of the running level scene, or null.</summary>
    public static Grid? action { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The walk state of the running level scene (made on first use).</summary>
    public static ElfWalkState Walk => walkState.Value ??= new ElfWalkState();

    /// <summary>Row of the cell where the stored path ends.</summary>
    public static int Tx { get => Walk.Tx; set => Walk.Tx = value; }

    /// <summary>Column of the cell where the stored path ends.</summary>
    public static int Ty { get => Walk.Ty; set => Walk.Ty = value; }

    /// <summary>Number of waypoints of the stored path.</summary>
    public static int TCount { get => Walk.TCount; set => Walk.TCount = value; }

    /// <summary>Waypoints of the stored path.</summary>
    public static List<Vector3> Twaypoints => Walk.Twaypoints;

    /// <summary>Seconds per waypoint of the figure's walk.</summary>
    public const float StepTime = 0.11f;

    /// <summary>Seconds per waypoint of the follower that runs just ahead of the figure.</summary>
    public const float FollowerStepTime = 0.1099f;

    /// <summary>The walk map, row by column.</summary>
    public NodeItem?[,] grid = new NodeItem?[BoardGeometry.Rows, BoardGeometry.Cols];

    public int w = BoardGeometry.Rows, h = BoardGeometry.Cols;
    public bool bmove;

    /// <summary>The invisible follower of the figure (made on the first walk).</summary>
    public GameObject? objS;

    /// <summary>The elf's figure (taken on the first walk).</summary>
    public GameObject? obj;

    /// <summary>Raised when a walk that ends in the top row starts: the level is won from now on.</summary>
    public event Action? TopRowWalkStarted;

    /// <summary>Raised when the elf has arrived in the top row.</summary>
    public event Action? TopRowReached;

    protected override void Awake() => action = this;

    protected override void OnDestroy()
    {
        if (action == this) action = null;
    }

    /// <summary>Rebuilds the walk map from the board; true when no cell changed since the previous build.</summary>
    public bool IEUpdate()
    {
        var board = BubbleBoard.Current;
        if (board == null) return true;
        var same = true;
        for (var r = 0; r < w; r++)
            for (var c = 0; c < h; c++)
            {
                var wall = (r % 2 == 1 && c == BoardGeometry.Cols - 1) || board.BubbleAt(r, c) != null;
                var old = grid[r, c];
                if (old != null && old.isWall != wall) same = false;
                grid[r, c] = new NodeItem(wall, r, c);
            }
        return same;
    }

    /// <summary>The node of row <paramref name="x"/>, column <paramref name="y"/>.</summary>
    public NodeItem getItemS(int x, int y) => grid[x, y] ??= new NodeItem(x % 2 == 1 && y == BoardGeometry.Cols - 1, x, y);

    /// <summary>The touching cells of a node, in the walk's own order (odd rows shifted right).</summary>
    public List<NodeItem> getNeibourhood(NodeItem node)
    {
        var list = new List<NodeItem>(6);
        int r = node.x, c = node.y;
        if (r % 2 == 0)
        {
            Add(list, r - 1, c - 1); Add(list, r - 1, c); Add(list, r, c - 1);
            Add(list, r, c + 1); Add(list, r + 1, c - 1); Add(list, r + 1, c);
        }
        else
        {
            Add(list, r - 1, c); Add(list, r - 1, c + 1); Add(list, r, c - 1);
            Add(list, r, c + 1); Add(list, r + 1, c); Add(list, r + 1, c + 1);
        }
        return list;
    }

    private void Add(List<NodeItem> list, int r, int c)
    {
        if (r >= 0 && r < w && c >= 0 && c < h) list.Add(getItemS(r, c));
    }

    /// <summary>
    /// Turns a found path (first step to target) into waypoints. An empty path stores nothing and
    /// answers false; with <paramref name="btest"/> a path only answers true. Otherwise the path is
    /// stored for walking and the answer is false.
    /// </summary>
    public bool updatePath(List<NodeItem> lines, bool btest)
    {
        if (lines.Count == 0) return false;
        if (btest) return true;
        var board = BubbleBoard.Current;
        var walk = Walk;
        walk.Twaypoints.Clear();
        foreach (var n in lines)
        {
            var marker = board?.BubbleFlyArray[n.x, n.y];
            var p = marker != null ? marker.transform.localPosition : new Vector3(BoardGeometry.GetPosByRowAndCol(n.x, n.y), 0);
            // The markers' container sits lower on screens with a notch; the walk follows it.
            var lift = board?.BoxParent != null ? board.BoxParent.localPosition.Y : 0;
            walk.Twaypoints.Add(new Vector3(p.X, p.Y + lift, p.Z));
        }
        var last = lines[^1];
        walk.Tx = last.x;
        walk.Ty = last.y;
        walk.TCount = walk.Twaypoints.Count;
        walk.bpath = true;
        return false;
    }

    /// <summary>Moves the figure (and its follower, slightly faster) along the stored waypoints.</summary>
    public void FlyGrid()
    {
        var walk = Walk;
        var elf = BubbleBoard.Current?.BubbleFlyObj?.GetComponent<BubbleObj>();
        if (obj == null || obj.IsDestroyed) obj = elf?.fx_flyobj_;
        if (obj == null) return;
        if (objS == null || objS.IsDestroyed)
        {
            objS = new GameObject("objS", obj.transform.Parent);
            objS.transform.position = obj.transform.position;
            objS.transform.localEulerAngles = obj.transform.localEulerAngles;
            objS.SetActive(false);
        }
        else
        {
            objS.transform.position = obj.transform.position;
        }
        var points = walk.Twaypoints.ToArray();
        var count = walk.TCount;
        objS.transform.PathTo(points, count * FollowerStepTime).SetEase(Ease.Linear).SetTarget(objS);
        obj.transform.PathTo(points, count * StepTime).SetEase(Ease.Linear).SetTarget(obj).OnComplete(ResUpdate);
        if (walk.Tx == 0) TopRowWalkStarted?.Invoke();
        StartCoroutine(IEupMove(count * FollowerStepTime));
    }

    /// <summary>Hands the board camera the walk's target cell 0.5 s into the walk.</summary>
    public IEnumerator IEupMove(float ftime)
    {
        yield return Wait.Seconds(0.5f);
        if (BoardScroll.Current is not { } scroll) yield break;
        scroll.BubbleFlyObjrow = Tx;
        scroll.BubbleFlyObjcol = Ty;
        scroll.MoveLevelUp();
    }

    /// <summary>The figure has arrived: the elf takes its new cell, and the top row wins the level.</summary>
    public void ResUpdate()
    {
        var walk = Walk;
        var board = BubbleBoard.Current;
        var elf = board?.BubbleFlyObj?.GetComponent<BubbleObj>();
        if (elf != null)
        {
            elf.BubbleFlyAnimationFlyStop();
            elf.mBubbleData.row = walk.Tx;
            elf.mBubbleData.col = walk.Ty;
            elf.SettleOnCell();
            if (objS != null && !objS.IsDestroyed) objS.transform.localPosition = Vector3.Zero;
        }
        if (BoardScroll.Current is { } scroll)
        {
            scroll.BubbleFlyObjrow = walk.Tx;
            scroll.BubbleFlyObjcol = walk.Ty;
            scroll.MoveLevelUp();
        }
        GameAudio.PlaySound("vo_elf_save" + Engine.Core.Random.Range(1, 4));
        var won = walk.Tx == 0;
        if (won)
        {
            // The figure leaves for the goal counter; its glass bubble goes with the board.
            elf?.render?.SetActive(false);
            TopRowReached?.Invoke();
        }
        walk.bpath2 = false;
        if (!won) walk.bpath = false;
    }

    // The figure faces where it is going while it walks, and the camera keeps up with it.
    protected override void Update()
    {
        if (obj == null || obj.IsDestroyed) return;
        if (!Walk.bpath2)
        {
            obj.transform.localEulerAngles = Vector3.Zero;
            return;
        }
        if (objS != null && !objS.IsDestroyed)
        {
            var d = objS.transform.position - obj.transform.position;
            var v = new Vector2(d.X, d.Y);
            if (v.LengthSquared() > 1e-12f)
            {
                v = Vector2.Normalize(v);
                obj.transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(-v.X, v.Y) * 180f / MathF.PI);
            }
        }
        BoardScroll.Current?.MoveLevelUp();
    }
}
