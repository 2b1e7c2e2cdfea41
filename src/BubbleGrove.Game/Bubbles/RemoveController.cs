using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Core;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Bubbles;

/// <summary>
/// Resolves a shot once the fired bubble has snapped: the group of its kind bursts in waves, the
/// special bubbles beside it react, the combo moves on; afterwards the per-frame poll cuts loose
/// whatever no longer hangs from the top or a hanging point.
/// </summary>
public sealed class RemoveController : Component
{
    private static readonly SceneSlot<RemoveController> instance = new();
    private static readonly HostSlot<bool> whileTrue = new(false);

    /// <summary>The removal step of the running level scene, or null.</summary>
    public static RemoveController? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The moving elf's stepping mode (moving-board levels).</summary>
    public static bool bwhileturestart { get => whileTrue.Value; set => whileTrue.Value = value; }

    public bool isFallBubble, isFallBubbleCheck;
    public float skillRemoveTime;
    public int shootIndex;

    /// <summary>The marks of the shot being resolved.</summary>
    public ShotMarks marks;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Instance = this;
        bwhileturestart = false;
        if (BoardScroll.Current is { } scroll) scroll.FallCheckAllowed += () => isFallBubbleCheck = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The combo multiplier: 1 for a combo of 0 to 4, 2 for 5 to 9, 3 from 10.</summary>
    public static int ComboMultiplier(int combo) => combo >= 10 ? 3 : combo >= 5 ? 2 : 1;

    /// <summary>Resolves the shot whose bubble has just snapped; <paramref name="mkey"/> is the magic elf's colour.</summary>
    public void CheckRemove(GameObject bubble, string mkey)
    {
        var board = BubbleBoard.Current;
        var s = bubble.GetComponent<BubbleObj>();
        if (board == null || s == null) return;
        board.isCheckMove = true;
        board.checkMove();
        skillRemoveTime = 0;
        marks = default;

        if (s.skillhuo || s.skillmu || s.skilldian || s.skillbing || s.skillbbb || s.skillzhadan)
        {
            if (s.Registry.Powers.Shot(this, s)) return;
            marks.reaction = true;
        }
        s.Behaviours.OnLanded(this, s, mkey);

        var group = findClearBubble(s);
        var members = new List<BubbleObj>(group.Count);
        foreach (var cell in group)
            if (board.BubbleAt((int)cell.X, (int)cell.Y) is { } m)
            {
                m.isReadyRemove = true;
                members.Add(m);
            }

        React(board, s);
        ShotFeedback.Give(this, s, members);
        GroupBurstsBeside(board, members);

        foreach (var m in members) m.RemoveBubble(false, 0, false, true);

        if (marks.cameraY is { } y && BoardScroll.Current is { } scroll) scroll.MoveCamera(y);
        else isFallBubbleCheck = true;

        shootIndex++;
        DataManager.Instance.bPlayzhizhuOne = true;
        ShotResolved?.Invoke();
    }

    /// <summary>Raised at the end of every shot's resolution (not for the ice booster's frozen shots).</summary>
    public event Action? ShotResolved;

    /// <summary>The shot bubble bursts (back on its cell centre first) unless it already is.</summary>
    public void ShotBursts(BubbleObj s, float delay)
    {
        if (s.isRemove) return;
        s.ResetPos();
        s.RemoveBubble(false, delay, false, true);
    }

    /// <summary>
    /// Delay before a burst at height <paramref name="y"/>: 0 when it is on screen, otherwise the
    /// camera's travel time, remembering that the camera must pan up to show it.
    /// </summary>
    public float CameraDelay(float y)
    {
        var scroll = BoardScroll.Current;
        var cam = scroll?.cameraTransform ?? Camera.main?.transform;
        if (scroll == null || cam == null || y <= cam.position.Y + 6) return 0;
        var delay = scroll.GetTime(y);
        marks.cameraY = Math.Max(marks.cameraY ?? float.MinValue, y);
        skillRemoveTime = Math.Max(skillRemoveTime, delay);
        return delay;
    }

    private void React(IBubbleBoard board, BubbleObj s)
    {
        var around = new List<BubbleObj>(6);
        Span<(int row, int col)> cells = stackalloc (int, int)[6];
        var count = BoardGeometry.GetAround(s.mBubbleData.row, s.mBubbleData.col, cells);
        for (var k = 0; k < count; k++)
            if (board.BubbleAt(cells[k].row, cells[k].col) is { } n) around.Add(n);
        foreach (var n in around)
        {
            if (n.isCheck || n.gameObject.IsDestroyed) continue;
            foreach (var overlay in n.Registry.Overlays) overlay.OnHit(n);
            n.Behaviours.OnHit(this, s, n, around);
        }
    }


    // Plain bubbles of the group tell the bubbles beside them (mirrors take their colour).
    private static void GroupBurstsBeside(IBubbleBoard board, List<BubbleObj> group)
    {
        Span<(int row, int col)> cells = stackalloc (int, int)[6];
        foreach (var b in group)
        {
            if (!BubbleTypes.IsPlain(b.mType)) continue;
            var count = BoardGeometry.GetAround(b.mBubbleData.row, b.mBubbleData.col, cells);
            for (var k = 0; k < count; k++)
                if (board.BubbleAt(cells[k].row, cells[k].col) is { isCheck: false } n) n.Behaviours.OnGroupBurstBeside(n, b);
        }
    }

    private GroupSearch? groups;
    private GroupSearch Groups => groups ??= new GroupSearch();

    /// <summary>The group to burst: the bubble's group when it has at least 3 cells, else empty.</summary>
    public List<Vector2> findClearBubble(BubbleObj pReadyBubble) => Groups.findClearBubble(pReadyBubble);

    /// <summary>The connected group of the bubble's kind (its cell first), each member stamped with its distance layer.</summary>
    public List<Vector2> findSameBubble(BubbleObj pReadyBubble) => Groups.findSameBubble(pReadyBubble);

    /// <summary>Cells touching <paramref name="_list"/>, not in it, whose bubble can join a group of kind <paramref name="mType"/>.</summary>
    public List<Vector2> GetSameBubble(List<Vector2> _list, int mType) => Groups.GetSameBubble(_list, mType);

    /// <summary>A bubble joins a group of its own kind unless an overlay keeps it out (chain, web, closed door).</summary>
    public static bool CanJoin(BubbleObj b, int mType) => GroupSearch.CanJoin(b, mType);

    // ---- Cutting loose ----

    private readonly FallCheck fall = new();

    /// <summary>Cells (x = row, y = col) of the bubbles not connected to row 0.</summary>
    public List<Vector2> checkFallBubble() => fall.FromTop();

    /// <summary>The cells of <paramref name="NoLinkBubbleList"/> that no hanging point holds either (all of them while a fall check is due).</summary>
    public List<Vector2> checkFallBubbleGuadian(List<Vector2> NoLinkBubbleList) => fall.NotHeld(NoLinkBubbleList, isFallBubbleCheck);

    protected override void Update()
    {
        var board = BubbleBoard.Current;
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

    private BubbleObj? At(Vector2 cell) => BubbleBoard.Current?.BubbleAt((int)cell.X, (int)cell.Y);

    /// <summary>Marks the loose bubbles (loose "down" kinds burst now) and stores <paramref name="fallBubble"/> in <see cref="isFallBubble"/>.</summary>
    public void checkFall(bool fallBubble)
    {
        var loose = fall.Loose(isFallBubbleCheck);
        var burst = false;
        foreach (var cell in loose)
            if (At(cell) is { } b && b.Kind.down == 1)
            {
                b.RemoveBubble(false, 0, false, true);
                burst = true;
            }
        // Only a burst can change what hangs: without one the walk would find the same cells.
        if (burst)
        {
            fall.Done(loose);
            loose = fall.Loose(isFallBubbleCheck);
        }
        // A kind that bursts when cut loose but survives its burst (a boss) keeps its cell: it is not falling.
        foreach (var cell in loose)
            if (At(cell) is { } b && !(b.Kind.down == 1 && !b.isRemove)) b.isFall = true;
        fall.Done(loose);
        isFallBubble = fallBubble;
    }

    /// <summary>Drops the loose bubbles, then lets the board react (colour changers and doors, the camera).</summary>
    public void FallBubble(bool opendoor)
    {
        var loose = fall.Loose(isFallBubbleCheck);
        var n = loose.Count;
        var level = LevelContext.Current;
        if (n >= 7)
        {
            GameAudio.PlaySound("combo2");
            level.OnTextShown(n >= 16 ? 10 : 9, new Vector3(0, -176, 0), 0);
            level.OnCharacterCue(LevelContext.CheerCue, n < 16);
        }
        else
        {
            level.OnCharacterCue(LevelContext.CheerCue, true);
        }
        foreach (var cell in loose)
        {
            if (At(cell) is not { } b) continue;
            if (b.Kind.down == 1) b.RemoveBubble(false, 0, false, true);
            else b.FallBubble(false);
        }
        fall.Done(loose);
        checkFall(false);
        BubbleBoard.Current?.ChangeRandom(opendoor);
        BoardScroll.Current?.MoveLevelUp();
    }

    // ---- Boss turn and the moving elf ----

    /// <summary>A boss turn is running (the shooter waits).</summary>
    public bool bBoss3Change => BossTurn.Instance?.bBoss3Change ?? false;

    /// <summary>Starts the moving elf's stepping loop (only the first call has an effect).</summary>
    public void MoveNextBubble() => ElfSteps.Instance?.MoveNextBubble();

    /// <summary>The cell the moving elf climbs to next, or (−1, −1).</summary>
    public (int row, int col) FindOverPos(BubbleObj b) => ElfSteps.Instance?.FindOverPos(b) ?? (-1, -1);
}
