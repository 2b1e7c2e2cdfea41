using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Keeps the camera at the lowest bubble: the opening slide down the board (a tap finishes it),
/// following the lowest bubble after every shot, and the pan up to show a burst far above.
/// </summary>
public sealed class MapMoveSpawner : Component, IBoardScroll
{
    /// <summary>The scroll controller of the running level scene, or null.</summary>
    public static MapMoveSpawner? Instance { get => BoardScroll.Current as MapMoveSpawner; private set => BoardScroll.Current = value; }

    /// <summary>How far the top display reaches down from the screen's top edge, in world units.</summary>
    public const float TopHudDepth = 0.84f;

    /// <summary>
    /// The camera never rises above this height. Resting here, the top of row 0 lies this many
    /// units below the screen's top edge: just under the top display, with a small gap.
    /// </summary>
    public const float TopLimit = TopHudDepth + 0.08f;

    /// <summary>
    /// Boards whose lowest bubble is in this row or above rest at the top limit, whole on screen,
    /// with the lowest row still well above the shooter. Deeper boards follow their lowest bubble,
    /// which puts row 0 wholly above the screen's top edge (row 11 would leave it on screen under
    /// the top display).
    /// </summary>
    public const int ShortBoardRows = 12;

    /// <summary>The camera rests this far below the lowest bubble's row.</summary>
    public const float LowOffset = 0.227f;

    public bool isMoveEnd = true;
    public float lineY = float.MaxValue;
    public bool isQuick;
    public float delayTime;
    public bool isHaveElf;
    public int BubbleFlyObjrow = -1, BubbleFlyObjcol = -1;
    public int lowrow;

    /// <summary>The camera this controller moves (the main camera when not set).</summary>
    public Transform? cameraTransform;

    /// <summary>Raised at the end of every move: the spiders act then.</summary>
    public event Action? MoveEnded;

    /// <summary>Raised when the fall step may run after a pan (sets the removal step's flag).</summary>
    public event Action? FallCheckAllowed;

    private Tween? move;

    // Made once: every move after a shot ends in one of them.
    private Action? moveEnd, moveEnd2;

    private Transform Cam => cameraTransform ?? Camera.main?.transform ?? transform;

    protected override void Awake()
    {
        Instance = this;
        isQuick = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Follows the lowest bubble (the opening scroll and after every shot).</summary>
    public void MoveLevelUp() => MoveMap(false);

    /// <summary>Moves the camera to rest at the lowest bubble.</summary>
    public void MoveMap(bool isFallBubble)
    {
        var board = BubbleSpawner.Instance;
        lineY = float.MaxValue;
        lowrow = 0;
        var lowest = 0;
        if (board != null)
        {
            // A row's cells share one height and each row sits lower than the one above, so the
            // lowest bubble is one of the deepest row: the rows are searched from the bottom up
            // (empty ones skipped by the census) and only that row's height is looked up.
            var container = board.BallParent;
            var census = board.Census;
            int deepRow = -1, deepCol = 0;
            for (var r = BubbleSpawner.rows - 1; r >= 0 && deepRow < 0; r--)
                for (var m = census.RowCells(r); m != 0; m &= m - 1)
                {
                    var c = System.Numerics.BitOperations.TrailingZeroCount(m);
                    if (board.BubbleAt(r, c) is { } b && b.transform.Parent == container && b.mBubbleData.row == r && b.mBubbleData.col == c)
                    {
                        deepRow = r;
                        deepCol = c;
                        break;
                    }
                }
            if (deepRow >= 0)
            {
                lineY = board.GetSquare(deepRow, deepCol).transform.position.Y;
                lowrow = lowest = deepRow;
            }
        }
        var flyLevel = board?.BubbleFlyObj != null && RemoveController.bwhileturestart;
        if (flyLevel && BubbleFlyObjrow != -1 && BubbleFlyObjrow + 6 < lowrow && board != null)
            lineY = board.GetSquare(BubbleFlyObjrow + 6, BubbleFlyObjcol).transform.position.Y;
        if (!flyLevel && lowest <= ShortBoardRows) lineY = TopLimit;
        if (flyLevel && BubbleFlyObjrow is >= 0 and <= 6) lineY = TopLimit;

        var cam = Cam;
        if (cam.position.Y == lineY)
        {
            MoveEnded?.Invoke();
            return;
        }
        if (lineY != TopLimit) lineY -= LowOffset;
        move?.Kill();
        var d = MathF.Abs(cam.position.Y - lineY);
        isMoveEnd = false;
        var target = new Vector3(cam.position.X, lineY, cam.position.Z);
        // Scrolls run at an even speed: the durations below are distance over speed.
        if (isFallBubble) move = cam.MoveTo(target, 0.5f).SetEase(Ease.Linear).OnComplete(moveEnd2 ??= MoveEnd2);
        else move = cam.MoveTo(target, d <= 0.69f ? d * 0.5f : d / 3f).SetEase(Ease.Linear).OnComplete(moveEnd ??= MoveEnd);

        isHaveElf = board != null && board.Census.ElfUnder(lineY + 5.5f);
    }

    /// <summary>Finishes the current move at 10 units a second (not when the touch is on the pause button).</summary>
    public void quickMove()
    {
        if (TouchChecker(Input.mousePosition)?.name == "PauseBtn") return;
        if (isQuick) return;
        isQuick = true;
        move?.Kill();
        var cam = Cam;
        var d = MathF.Abs(cam.position.Y - lineY);
        move = cam.MoveTo(new Vector3(cam.position.X, lineY, cam.position.Z), d / 10f).SetEase(Ease.Linear).OnComplete(moveEnd ??= MoveEnd);
    }

    /// <summary>Pans up to show a burst at height <paramref name="posY"/>, then comes back.</summary>
    public void MoveCamera(float posY)
    {
        isMoveEnd = false;
        var t = posY - 4;
        if (t < TopLimit)
        {
            move?.Kill();
            var cam = Cam;
            move = cam.MoveTo(new Vector3(cam.position.X, t, cam.position.Z), GetTime(t)).SetEase(Ease.Linear).OnComplete(() => StartCoroutine(ReturnAfterPan()));
        }
        else
        {
            isMoveEnd = true;
            MoveEnded?.Invoke();
            FallCheckAllowed?.Invoke();
        }
    }

    private IEnumerator ReturnAfterPan()
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(delayTime);
        MoveMap(true);
    }

    /// <summary>Seconds to reach height y at 10 units a second.</summary>
    public float GetTime(float y) => MathF.Abs(Cam.position.Y - y) / 10f;

    /// <summary>Falling bubbles, bucket bodies and rims (layers 9, 12 to 17) are never touched.</summary>
    private const int TouchLayers = ~((1 << 9) | (0x3F << 12));

    /// <summary>The object under the touch point, or null.</summary>
    public GameObject? TouchChecker(Vector3 mouseposition) => ObjectAt(mouseposition);

    /// <summary>The object under a touch point: UI first, then the board's touchable objects.</summary>
    public static GameObject? ObjectAt(Vector3 mouseposition)
    {
        var ui = Engine.UI.UiEventSystem.ObjectUnderPointer;
        if (ui != null) return ui;
        var cam = Camera.main;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(mouseposition);
        var hits = Engine.Physics.Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), TouchLayers);
        // Controls in front of a bucket (the swap control) win over the bucket's tap area.
        GameObject? behind = null;
        foreach (var h in hits)
        {
            if (h.gameObject.layer != MuTong.TapLayer) return h.gameObject;
            behind ??= h.gameObject;
        }
        return behind;
    }

    private void MoveEnd()
    {
        isMoveEnd = true;
        MoveEnded?.Invoke();
    }

    private void MoveEnd2()
    {
        isMoveEnd = true;
        MoveEnded?.Invoke();
        FallCheckAllowed?.Invoke();
    }

    // ---- What the bubbles see of the camera (fields kept as the rest of the game names them) ----
    int IBoardScroll.BubbleFlyObjrow { get => BubbleFlyObjrow; set => BubbleFlyObjrow = value; }
    int IBoardScroll.BubbleFlyObjcol { get => BubbleFlyObjcol; set => BubbleFlyObjcol = value; }
    bool IBoardScroll.isMoveEnd => isMoveEnd;
    float IBoardScroll.delayTime { get => delayTime; set => delayTime = value; }
    Transform? IBoardScroll.cameraTransform => cameraTransform;
}
