using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The shooter component of the loaded bubble: keeps the aim while the finger is down, fires on
/// release (the whole path is traced then and the landing cell chosen), flies the bubble along
/// that path one physics step at a time and settles it into the grid.
/// </summary>
public sealed class ReadyBubble : Component
{
    /// <summary>Name of the swap control object under the shooter assembly.</summary>
    public const string SwapControlName = "ChangeBubbleBtn";

    /// <summary>Distance at which the flying bubble touches a board bubble.</summary>
    public const float Touch = 0.64f;


    private static readonly HostSlot<bool> bjljianSlot = new(true);

    /// <summary>True until the magic arrow's first contact with the boss in a flight.</summary>
    public static bool bjljian { get => bjljianSlot.Value; set => bjljianSlot.Value = value; }

    public float m_speed = 1;
    public bool move, stopBall;
    public Vector3 direction;
    public Vector2 starpos1 = new(-1, -1), starpos = new(-1, -1), endpos = new(-1, -1);
    public Vector3 moveto = new(-1, -1, 0), moveEndPos;
    public Vector3 nowPos, oldPos, targetDirection;
    public bool isQuick, isReady;
    public GameObject? moveObj;
    public bool isMoveEnd, canMove, isDownAnim, isReadyAnim;
    public int row, col, _row, _col, mrow;
    public Vector3 oldmovepos;
    public Vector2 oldmovepos2;

    /// <summary>Board bubbles this shot burst on its way (fragile ones, or all of them for the arrow).</summary>
    internal readonly List<BubbleObj> burstInFlight = new();

    private bool disposed;

    /// <summary>True once this bubble is the loaded one.</summary>
    public bool IsLoaded => isReady;

    /// <summary>Marks the bubble as the loaded one.</summary>
    public void Ready() => isReady = true;

    protected override void Start()
    {
        m_speed = 20;
        moveObj ??= GameObject.Find("movepos");
    }

    protected override void OnDisable() => isReady = false;

    private BubbleObj? Bubble => gameObject.GetComponent<BubbleObj>();

    private static bool PanelBlocks() => PanelStack.HoldsBoard || FindPath.bpath || FindPath.bpath2;

    protected override void Update()
    {
        if (PanelBlocks()) return;
        var released = Input.GetMouseButtonUp(0);
        if (released && !move) direction = AimDirection();
        var board = BubbleSpawner.Instance;
        var context = LevelContext.Current;
        if (context.AimHeld) return;
        if (!context.Started || board == null || board.gameMove) return;
        if (RemoveController.Instance is { bBoss3Change: true }) return;
        if (Input.GetMouseButton(0) && !move) direction = AimDirection();
        var scroll = MapMoveSpawner.Instance;
        if (scroll != null && scroll.isQuick) isQuick = true;

        if (!stopBall && LevelManager.Instance.CheckBubble() && released && !move) TryFire(board, scroll);

        if (move && checkCollision()) disposeBubble();
    }

    private void TryFire(BubbleSpawner board, MapMoveSpawner? scroll)
    {
        if (board.RemoveParent.childCount > 0 || board.isReadyMove || (scroll != null && !scroll.isMoveEnd)) return;
        if (isQuick)
        {
            isQuick = false;
            if (scroll != null) scroll.isQuick = false;
        }
        if (TouchChecker(Input.mousePosition)?.name == SwapControlName)
        {
            board.ChangeBubble();
            return;
        }
        if (LevelContext.Current.FireHeld) return;
        // A press on a heads-up button (a booster, say) is that button's, not a shot towards it.
        if (Engine.UI.UiEventSystem.PressStartedOnUi) return;
        if (moveObj != null) moveObj.transform.position = transform.position;
        direction = AimDirection();
        if (!CanFireAlong(direction)) return;

        move = true;
        if (moveObj != null) moveObj.transform.position += direction * Time.deltaTime * m_speed;
        mrow = LowestRow(board);
        if (!CheckCollisionRowAndCol())
        {
            // No cell for this path (it cannot rise): the bubble stays loaded.
            move = false;
            return;
        }
        var b = Bubble;
        var attributes = b?.Kind.Attr ?? BubbleAttr.Ordinary;
        if (attributes == BubbleAttr.MagicArrow)
        {
            GameAudio.PlaySound("skill_super_3");
            var cam = Camera.main;
            if (b != null && cam != null)
            {
                var s = cam.WorldToScreenPoint(transform.position);
                var m = Input.mousePosition;
                var angle = MathF.Atan2(m.Y - s.Y, m.X - s.X) - MathF.Atan2(s.Y, s.X);
                b.addfx_mofajian_remove(angle * 180f / MathF.PI);
                b.DelG_fx_mofa_light();
            }
        }
        else if (attributes == BubbleAttr.MagicElf) b?.DelG_fx_mofa_light();

        if (b == null || !LoadedByIce(b) || board.skillBingCount == 3) LevelManager.Instance.CutBubble();
        LevelContext.Current.OnShotFired();
        GameAudio.PlaySound("b_shoot");
    }

    /// <summary>The fire test on the aim: high enough above the horizontal, time running, touch below the top strip.</summary>
    private static bool CanFireAlong(Vector3 dir) =>
        dir.Y >= 0.3f && Time.timeScale > 0 && Input.mousePosition.Y <= 0.95f * Camera.DesignHeight;

    /// <summary>An ice-booster shot: its ice mark and at most two of the four power marks.</summary>
    private static bool LoadedByIce(BubbleObj b)
    {
        var marks = (b.skillhuo ? 1 : 0) + (b.skillmu ? 1 : 0) + (b.skilldian ? 1 : 0) + (b.skillbing ? 1 : 0);
        return b.skillbing && marks <= 2;
    }

    private static int LowestRow(BubbleSpawner board)
    {
        var low = 0;
        var container = board.BallParent;
        for (var k = 0; k < container.childCount; k++)
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is { } b && b.mBubbleData.row > low) low = b.mBubbleData.row;
        return low;
    }

    /// <summary>
    /// The aim from the bubble towards the touch point: the bubble's screen point carries its
    /// distance from the camera as depth, the touch point none; the normalised difference with
    /// the depth dropped is shorter the nearer the touch is to the bubble.
    /// </summary>
    public Vector3 AimDirection() => AimFrom(transform.position, Input.mousePosition);

    /// <summary>The aim direction from a world point towards a touch point (design pixels, y up).</summary>
    public static Vector3 AimFrom(Vector3 world, Vector3 touch)
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var s = cam.WorldToScreenPoint(world);
        var d = new Vector3(touch.X, touch.Y, 0) - s;
        if (d == Vector3.Zero) return Vector3.Zero;
        d = Vector3.Normalize(d);
        d.Z = 0;
        return d;
    }

    /// <summary>The object under the touch point, or null.</summary>
    public GameObject? TouchChecker(Vector3 mouseposition) => MapMoveSpawner.ObjectAt(mouseposition);

    /// <summary>Traces the path, chooses the cells and starts the flight; false when the path finds no cell.</summary>
    public bool CheckCollisionRowAndCol()
    {
        var board = BubbleSpawner.Instance;
        if (board == null) return false;
        var p = transform.position;
        endpos = new Vector2(p.X, p.Y);
        var trace = board.Tracer;
        trace.Load(board);
        var arrow = Bubble?.Kind.Attr == BubbleAttr.MagicArrow;
        var path = trace.Trace(p, direction, arrow: arrow, mrow: mrow);
        if (!path.Lands) return false;
        row = path.row;
        col = path.col;
        _row = path._row;
        _col = path._col;
        oldmovepos = path.oldmovepos;
        if (_row >= 0) endpos = board.GetSquare(_row, _col).transform.position.AsVector2();
        StartCoroutine(StartFlight());
        return true;
    }

    private IEnumerator StartFlight()
    {
        nowPos = oldPos = transform.position;
        endpos = new Vector2(nowPos.X, nowPos.Y);
        targetDirection = direction;
        burstInFlight.Clear();
        yield return Wait.Seconds(0.01f);
        isMoveEnd = false;
        canMove = true;
    }

    protected override void FixedUpdate()
    {
        if (isMoveEnd)
        {
            bjljian = true;
            return;
        }
        if (!canMove) return;
        var board = BubbleSpawner.Instance;
        if (board == null) return;
        oldPos = nowPos;
        nowPos += targetDirection / 2.5f;
        var q = ShotTrace.Mirror(nowPos);
        starpos = endpos;
        endpos = new Vector2(q.X, q.Y);
        if (_row == -1)
        {
            if (q.Y > board.GetSquare(0, 0).transform.position.Y) isMoveEnd = true;
            else transform.position = new Vector3(q.X, q.Y, -20);
        }
        else
        {
            var m = board.GetSquare(_row, _col).transform.position;
            if (Vector2.Distance(m.AsVector2(), q.AsVector2()) <= Touch)
            {
                // Back up to the step before and creep forward to where it first touches.
                var r = ShotTrace.Mirror(oldPos);
                for (var i = 0; i <= 40 && Vector2.Distance(m.AsVector2(), r.AsVector2()) > Touch; i++)
                {
                    oldPos += targetDirection / 100f;
                    r = ShotTrace.Mirror(oldPos);
                }
                transform.position = new Vector3(r.X, r.Y, -20);
                isMoveEnd = true;
            }
            else if (q.Y > m.Y + Touch && targetDirection.Y > 0)
            {
                // The flight has risen past the bubble it was aimed at without touching it (the
                // trace met it from the start point, beside the shooter): it can only go further
                // away, so it settles in its chosen cell instead of flying on.
                transform.position = new Vector3(q.X, q.Y, -20);
                isMoveEnd = true;
            }
            else transform.position = new Vector3(q.X, q.Y, -20);
        }
        TouchOnTheWay(board, q);
    }

    private void TouchOnTheWay(BubbleSpawner board, Vector3 q)
    {
        var arrow = Bubble?.Kind.Attr == BubbleAttr.MagicArrow;
        var container = board.BallParent;
        List<BubbleObj>? touched = null;
        // Children clearly out of reach in the container's own space are skipped before their
        // world position is worked out; the margin covers rounding, the full test follows.
        var prune = SimilarityScale(container, out var scale);
        var qLocal = prune ? container.InverseTransformPoint(q) : Vector3.Zero;
        var reach = (Touch + 0.01f) / scale;
        for (var k = 0; k < container.childCount; k++)
        {
            var child = container.GetChild(k);
            if (prune)
            {
                var lp = child.localPosition;
                float dx = lp.X - qLocal.X, dy = lp.Y - qLocal.Y;
                if (dx * dx + dy * dy > reach * reach) continue;
            }
            var go = child.gameObject;
            if (go == gameObject || go.IsDestroyed) continue;
            var b = go.GetComponent<BubbleObj>();
            if (b == null || b.isRemove || burstInFlight.Contains(b)) continue;
            var p = go.transform.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), q.AsVector2()) >= Touch) continue;
            if (arrow || b.Behaviours.LetsShotsThrough) (touched ??= new()).Add(b);
        }
        if (touched == null) return;
        // Bursting moves bubbles out of the container: collect first, then burst.
        foreach (var b in touched)
        {
            burstInFlight.Add(b);
            if (!arrow)
            {
                b.RemoveBubble(false, 0, false, true);
                continue;
            }
            if (b.mBubbleData.key == BubbleKeys.Boss)
            {
                var first = bjljian;
                bjljian = false;
                b.RemoveBubble(false, 0, first, true);
                continue;
            }
            var combo = BubbleSpawner.Combo;
            var f = combo < 5 ? 1f : combo < 10 ? 1.5f : 2f;
            var mark = b.isAddScore;
            b.isAddScore = true;
            b.AddScore((int)(250 * f));
            b.isAddScore = mark;
            b.isRemoveByJian = true;
            b.RemoveBubble(false, 0, false, true);
        }
    }

    /// <summary>
    /// The scale by which <paramref name="t"/>'s space maps to the world, when every level of its
    /// hierarchy scales x and y alike (turns allowed), so distances scale by one number.
    /// </summary>
    private static bool SimilarityScale(Transform t, out float scale)
    {
        scale = 1;
        for (Transform? a = t; a != null; a = a.Parent)
        {
            var s = a.localScale;
            if (s.X != s.Y || !(s.X > 0)) return false;
            scale *= s.X;
        }
        return scale > 0 && float.IsFinite(scale);
    }

    /// <summary>True once the flight is over.</summary>
    public bool checkCollision() => isMoveEnd;

    /// <summary>Settles the bubble into the grid and hands it to the removal step (once).</summary>
    public bool disposeBubble()
    {
        if (disposed) return true;
        disposed = true;
        var board = BubbleSpawner.Instance;
        var b = Bubble;
        if (board == null || b == null) return true;
        transform.SetParent(board.BallParent, true);
        var attributes = b.Kind.Attr;
        if (attributes == BubbleAttr.MagicArrow)
        {
            enabled = false;
            RemoveController.Instance?.CheckRemove(gameObject, "");
            b.RemoveBubble(false, 0, false, true);
            board.createReadyBubble();
            return true;
        }

        var mkey = attributes == BubbleAttr.MagicElf ? MagicElfColour(board) : "";
        var e = ShotTrace.Mirror(oldPos + direction / 3f);
        enabled = false;
        b.SetBubble(row, col);
        var data = b.mBubbleData;
        board.HitAnim(gameObject, data, e, mkey);
        if (!(LoadedByIce(b) && board.skillBingCount is 1 or 2 or 3)) board.createReadyBubble();
        return true;
    }

    /// <summary>The plain colour the magic elf takes from where it landed.</summary>
    private string MagicElfColour(BubbleSpawner board)
    {
        int r = _row, c = _col;
        if (r == -1)
        {
            var best = float.MaxValue;
            var me = transform.position.AsVector2();
            foreach (var other in board.BoardBubbles())
            {
                if (other.gameObject == gameObject || other.mBubbleData.row == -1) continue;
                var d = Vector2.Distance(other.transform.position.AsVector2(), me);
                if (d < best)
                {
                    best = d;
                    r = other.mBubbleData.row;
                    c = other.mBubbleData.col;
                }
            }
            if (r == -1) return "";
        }
        var key = KeyAt(board, r, c);
        if (key.Length > 0 && BubbleKinds.Instance.Find(key)?.type is >= 1 and <= 5) return key;
        key = "";
        foreach (var cell in BubbleSpawner.GetAround(row, col))
        {
            var k = KeyAt(board, (int)cell.X, (int)cell.Y);
            if (k.Length > 0 && BubbleKinds.Instance.Find(k)?.type is >= 1 and <= 5) key = k;
        }
        if (key.Length > 0) return key;
        var container = board.BallParent;
        for (var k = 0; k < container.childCount; k++)
        {
            if (container.GetChild(k).gameObject.GetComponent<BubbleObj>() is not { } o || o.gameObject == gameObject) continue;
            if (o.mBubbleData.row > mrow - 11 && o.mType is >= 1 and <= 5) key = o.mBubbleData.key;
        }
        return key;
    }

    private static string KeyAt(BubbleSpawner board, int r, int c) =>
        BubbleSpawner.IsValidPos(r, c) && board.BubbleArray[r, c] is { IsDestroyed: false } go && go.GetComponent<BubbleObj>() is { } b ? b.mBubbleData.key : "";
}
