using BubbleGrove.Engine.Content;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The aim guide line: dots in the loaded bubble's colour marching along the traced path and
/// a tip on the cell the bubble would settle in. It traces with the shooter's own tracer.
/// </summary>
public sealed class DrawLine : Component
{
    /// <summary>Dots made when the scene gives none.</summary>
    public const int DefaultDots = 30;

    /// <summary>Dot size on screen (world units) for a colour and for any other bubble.</summary>
    public const float DotSize = 0.3f, OtherDotSize = 0.2f;

    /// <summary>Dots keep this far from the loaded bubble's and the tip's centre.</summary>
    public const float ClearOfBubble = 0.34f;

    /// <summary>Dot tints of the colours 1 to 5 (red, yellow, green, blue, purple).</summary>
    public static readonly Color[] DotColours =
    [
        Color.FromBytes(239, 56, 69), Color.FromBytes(255, 198, 28), Color.FromBytes(78, 203, 59),
        Color.FromBytes(47, 149, 245), Color.FromBytes(167, 76, 232),
    ];

    public GameObject? readyBubbleParent;
    public GameObject? pointer;
    public GameObject? tipPoint;
    public GameObject?[] pointers = [];
    public Vector3 direction;
    public Vector3 endpos;
    public bool isDownAnim, isReadyAnim;
    public int colorindex = -1;
    public int index;
    public int oldrow, oldcol;
    public Vector3 oldmovepos;
    public Vector2 oldmovepos2;
    public float time;

    /// <summary>Tracing steps; ten per dot while the long line is on.</summary>
    public int countPoint;

    // Whether the line has taken its look at the board since the finger went down or the
    // colour changed; the frame that takes it draws nothing.
    private bool listed;

    /// <summary>The cell the tip shows, or (-1, -1) when it is hidden.</summary>
    public (int row, int col) TipCell { get; private set; } = (-1, -1);

    /// <summary>Dots shown in the last redraw.</summary>
    public int ShownDots { get; private set; }

    protected override void Start()
    {
        if (pointers.Length == 0) pointers = new GameObject?[DefaultDots];
        for (var i = 0; i < pointers.Length; i++)
        {
            pointers[i] ??= MakeDot(i);
        }
        HidePoints();
        index = 0;
        UpdateCountPoint();
    }

    private GameObject MakeDot(int i)
    {
        var dot = new GameObject("pointer" + i, transform);
        var r = dot.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite("Img/board/guide_dot");
        r.size = new Vector2(DotSize, DotSize);
        r.sortingLayer = SortingLayers.Overlays;
        var template = pointer?.GetComponent<SpriteRenderer>();
        if (template != null)
        {
            r.sprite = template.sprite;
            r.sortingLayer = template.sortingLayer;
            r.sortingOrder = template.sortingOrder;
        }
        return dot;
    }

    /// <summary>Switches to the long line when the board asks for it (or there is no board).</summary>
    public void UpdateCountPoint()
    {
        var board = BubbleSpawner.Instance;
        if (board == null || board.useyanchangxian) countPoint = 10 * pointers.Length;
    }

    /// <summary>Hides every dot and the tip.</summary>
    public void HidePoints()
    {
        foreach (var p in pointers) p?.SetActive(false);
        HideTip();
        ShownDots = 0;
    }

    private void HideTip()
    {
        tipPoint?.SetActive(false);
        TipCell = (-1, -1);
    }

    /// <summary>The object under the touch point, or null.</summary>
    public GameObject? TouchChecker(Vector3 mouseposition) => MapMoveSpawner.Instance?.TouchChecker(mouseposition);

    protected override void Update()
    {
        var board = BubbleSpawner.Instance;
        if (PanelStack.HoldsBoard || FindPath.bpath || FindPath.bpath2 || !LevelManager.Instance.CheckBubble()) return;
        if (Input.GetMouseButton(0))
        {
            if (Time.time - time <= 0.01f) return;
            time = Time.time;
            Redraw(board);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            HidePoints();
            listed = false;
            Cancel();
        }
    }

    private void Redraw(BubbleSpawner? board)
    {
        var scroll = MapMoveSpawner.Instance;
        // A board that never finished building (its level was refused) has no parts to read.
        if (board == null || !board.initReady || board.RemoveParent.childCount > 0 || (scroll != null && !scroll.isMoveEnd)) return;
        var loaded = board.ready_1;
        if (loaded == null || loaded.IsDestroyed || loaded.GetComponent<ReadyBubble>() is not { enabled: true, move: false })
        {
            HidePoints();
            return;
        }
        var bubble = loaded.GetComponent<BubbleObj>()!;
        var type = bubble.Kind.type;
        if (type != colorindex)
        {
            colorindex = type;
            Recolour(type);
            listed = false;
        }
        if (!listed)
        {
            listed = true;
            return;
        }

        var origin = loaded.transform.position;
        direction = ReadyBubble.AimFrom(origin, Input.mousePosition);
        if (direction.Y < 0.3f || Time.timeScale <= 0 || Input.mousePosition.Y >= 0.95f * Camera.DesignHeight)
        {
            HidePoints();
            Cancel();
            return;
        }
        if (!isReadyAnim)
        {
            isReadyAnim = true;
            isDownAnim = false;
            LevelContext.Current.OnAimStarted();
        }

        var tracer = board.Tracer;
        tracer.Load(board);
        var arrow = bubble.Kind.Attr == BubbleAttr.MagicArrow;
        var path = tracer.Trace(origin, direction, countPoint, board.useyanchangxian ? float.PositiveInfinity : ShotTrace.ShortLimit);
        oldmovepos = path.oldmovepos;

        var lands = path.Lands && !arrow;
        var tipAt = lands ? board.GetSquare(path.row, path.col).transform.position : Vector3.Zero;

        // Dots every fifth step up to the step before the end, shifted by the march offset; none
        // drawn over the loaded bubble or inside the tip's ring.
        var stepsShown = path.Steps < countPoint ? path.Steps : countPoint;
        var lastDot = path.Steps < countPoint ? (path.Steps == 0 ? 0 : (path.Steps - 1) / 5) : int.MaxValue;
        var shown = 0;
        for (var j = 0; j < pointers.Length; j++)
        {
            var dot = pointers[j];
            if (dot == null) continue;
            var k = 5 * j;
            if (k >= stepsShown || j >= lastDot)
            {
                dot.SetActive(false);
                continue;
            }
            var p = origin + direction / 10f * (k + 1) + direction / 100f * index;
            var q = ShotTrace.Mirror(p);
            if (Vector2.Distance(new Vector2(q.X, q.Y), new Vector2(origin.X, origin.Y)) < ClearOfBubble
                || (lands && Vector2.Distance(new Vector2(q.X, q.Y), new Vector2(tipAt.X, tipAt.Y)) < ClearOfBubble))
            {
                dot.SetActive(false);
                continue;
            }
            dot.transform.position = new Vector3(q.X, q.Y, origin.Z);
            dot.SetActive(true);
            shown++;
        }
        ShownDots = shown;

        // The arrow flies through what it meets: it has no landing cell to mark.
        if (lands)
        {
            var m = tipAt;
            endpos = path._row >= 0 ? board.GetSquare(path._row, path._col).transform.position : m;
            if (tipPoint != null)
            {
                tipPoint.transform.position = new Vector3(m.X, m.Y, origin.Z);
                tipPoint.SetActive(true);
            }
            TipCell = (path.row, path.col);
        }
        else HideTip();

        index = index >= 49 ? 0 : index + 1;
    }

    private void Cancel()
    {
        if (isDownAnim) return;
        isDownAnim = true;
        isReadyAnim = false;
        LevelContext.Current.OnAimCancelled();
    }

    private void Recolour(int type)
    {
        var plain = type is >= 1 and <= 5;
        var tint = plain ? DotColours[type - 1] : Color.white;
        var size = plain ? DotSize : OtherDotSize;
        var sprite = Resources.LoadSprite("Img/board/guide_dot");
        foreach (var p in pointers)
        {
            if (p?.GetComponent<SpriteRenderer>() is not { } r) continue;
            r.sprite = sprite;
            r.color = tint;
            r.size = new Vector2(size, size);
        }
    }
}
