using System.Collections;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The board of a level scene and its start-up. The work is done by its parts: the cells
/// (<see cref="BoardCells"/>), the geometry (<see cref="BoardGeometry"/>), the colours
/// (<see cref="BoardColours"/>), the building (<see cref="BoardBuilder"/>), the shooter queue
/// (<see cref="ShooterQueue"/>), the landing of a shot (<see cref="ShotSettle"/>), the boosters
/// (<see cref="BoosterSkills"/>) and the end of a won level (<see cref="WinFireworks"/>); this
/// class keeps the names the rest of the game calls them by.
/// </summary>
public sealed class BubbleSpawner : Component, IBubbleBoard
{
    private static readonly HostSlot<bool> isWait = new(true);

    private readonly BoardBuilder builder;
    private readonly ShooterQueue queue;
    private readonly ShotSettle settle;
    private readonly BoosterSkills skills;
    private readonly WinFireworks fireworks;

    public BubbleSpawner()
    {
        builder = new BoardBuilder(this);
        queue = new ShooterQueue(this);
        settle = new ShotSettle(this);
        skills = new BoosterSkills(this);
        fireworks = new WinFireworks(this);
    }

    /// <summary>The board of the running level scene, or null.</summary>
    public static BubbleSpawner? Instance { get => BubbleBoard.Current as BubbleSpawner; private set => BubbleBoard.Current = value; }

    /// <summary>False while the board is enabled and has not finished its start-up.</summary>
    public static bool IsWait { get => isWait.Value; set => isWait.Value = value; }

    /// <summary>Combo counter and shots without a burst.</summary>
    public static int Combo { get => ShotStreak.Combo; set => ShotStreak.Combo = value; }
    public static int NoKill { get => ShotStreak.NoKill; set => ShotStreak.NoKill = value; }

    // ---- Geometry (BoardGeometry) ----
    public const int rows = BoardGeometry.Rows, cols = BoardGeometry.Cols;
    public const float offsetStep = BoardGeometry.Radius, WallBound = BoardGeometry.WallBound;
    public static bool IsValidPos(int nRow, int nCol) => BoardGeometry.IsValidPos(nRow, nCol);
    public static Vector2 GetPosByRowAndCol(int row, int col) => BoardGeometry.GetPosByRowAndCol(row, col);
    public static List<Vector2> GetAround(int nRow, int nCol) => BoardGeometry.GetAround(nRow, nCol);
    public static int GetAround(int nRow, int nCol, Span<(int row, int col)> into) => BoardGeometry.GetAround(nRow, nCol, into);
    public static List<Vector2> GetAnimAllList(int row, int col) => BoardGeometry.GetAnimAllList(row, col);
    public static Vector3 MoveToPos(Vector3 nowPos) => BoardGeometry.MoveToPos(nowPos);
    public static Vector3 BendPoint(Vector3 s, Vector3 e) => BoardGeometry.BendPoint(s, e);

    // ---- Cells and markers ----

    /// <summary>The board's cells: every change of what a cell holds goes through them.</summary>
    public BoardCells Cells { get; } = new();

    /// <summary>The bubble objects by cell (read only: cells change through <see cref="Cells"/>).</summary>
    public BoardCells BubbleArray => Cells;

    /// <summary>The bubble in a cell (a valid one): null when the cell is empty or its object destroyed.</summary>
    public BubbleObj? BubbleAt(int row, int col) => Cells.BubbleAt(row, col);

    /// <summary>The bubbles on the board, row by row, left to right.</summary>
    public BoardBubbleSet BoardBubbles() => new(Cells);

    /// <summary>The one board event: a cell's bubble, or a board bubble's marks, key or life changed.</summary>
    public event Action<BoardEvent>? BubbleChanged
    {
        add => Cells.Changed += value;
        remove => Cells.Changed -= value;
    }

    // Bubbles whose changed-this-shot mark was set since the last clear: only they can carry it.
    private readonly List<BubbleObj> checkedBubbles = new();

    /// <summary>Announces a change of <paramref name="b"/>.</summary>
    internal void Changed(BubbleObj b, BoardChange what)
    {
        if (what == BoardChange.Checked) checkedBubbles.Add(b);
        Cells.Announce(b, what);
    }

    /// <summary>Clears the changed-this-shot mark of every bubble on the board.</summary>
    public void SetBubbleCheck()
    {
        var keep = 0;
        for (var i = 0; i < checkedBubbles.Count; i++)
        {
            var b = checkedBubbles[i];
            // Cleared already, or gone for good: it cannot be on the board with the mark.
            if (!b.isCheck || b.IsDestroyed) continue;
            if (Cells.Holds(b)) b.isCheck = false;
            else checkedBubbles[keep++] = b;
        }
        checkedBubbles.RemoveRange(keep, checkedBubbles.Count - keep);
    }

    public GameObject?[,] squares = new GameObject?[rows, cols];
    public GameObject?[,] BubbleFlyArray = new GameObject?[rows, cols];
    public int lastRow;

    /// <summary>The marker of a cell; its world position is the cell's place on screen.</summary>
    public GameObject GetSquare(int row, int col) => squares[row, col]!;

    public Transform BallParent = null!, TopBallFlyParent = null!, BoxParent = null!, FallParent = null!, RemoveParent = null!, ReadyBubbleParent = null!;

    /// <summary>Containers of the aim line and of the board's effects.</summary>
    public Transform? LineParent, FXParent;

    /// <summary>The shooter assembly at the bottom of the screen, and its light switched on when it has arrived.</summary>
    public Transform? moveObj;
    public GameObject? Par_emitter_light;

    /// <summary>Surface of falling bubbles: a little bounce off the rims, little grip.</summary>
    public PhysicsMaterial2D fallPhysicsMaterial2D = new("BubbleFall") { friction = 0.1f, bounciness = 0.35f };

    /// <summary>The moving elf of a moving-board level (the last one made), and the boss figure of a boss level.</summary>
    public GameObject? BubbleFlyObj, Bossobj;

    // ---- Start-up ----
    public bool initEnd, initMoveLevelUp, initReady, gameMove;

    /// <summary>The after-shot poll runs.</summary>
    public bool isCheckMove;

    /// <summary>Set when the level file could not be loaded; the scene shows it and leaves.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Raised with the message when the level file cannot be played.</summary>
    public event Action<string>? LevelLoadFailed;

    /// <summary>Raised once the shooter holds its first bubbles and the level can be played.</summary>
    public event Action? ShooterReady;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => IsWait = false;

    protected override void OnDisable() => IsWait = true;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Combo = 0;
        NoKill = 0;
        initEnd = isCheckMove = initReady = isReadyMove = false;
        gameMove = true;
        Instance = this;
        useyanchangxian = LevelManager.Instance.iNowSelectLevelIndex < 5;
        iReadyNum = 2;
        gameBubbleShow.Clear();

        if (!BuildBoard()) return;
        StartCoroutine(OneFrameThenInitEnd());
        if (Data.DataManager.Instance.bLiuhai)
        {
            // Screens with a notch: the board sits a little lower, the aim line a little higher.
            if (LineParent != null) LineParent.localPosition = new Vector3(0, 5.77f, 0);
            foreach (var t in new[] { BallParent, BoxParent, FallParent, RemoveParent, TopBallFlyParent }) t.localPosition = new Vector3(0, -0.65f, 0);
        }
    }

    /// <summary>
    /// Loads the level, finds the containers, makes the markers and fills the board; false (with
    /// <see cref="LoadError"/> set) when the level cannot be played.
    /// </summary>
    public bool BuildBoard()
    {
        if (builder.Build() is not { } fault) return true;
        LoadError = fault;
        LevelLoadFailed?.Invoke(fault);
        return false;
    }

    private IEnumerator OneFrameThenInitEnd()
    {
        yield return null;
        initEnd = true;
    }

    protected override void Update()
    {
        if (initReady || LoadError != null) return;
        var scroll = MapMoveSpawner.Instance;
        if (initEnd && scroll != null && !initMoveLevelUp)
        {
            initMoveLevelUp = true;
            scroll.MoveLevelUp();
        }
        // A press counts as well as a hold: a click released within the same frame is never seen held.
        if (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0))
        {
            if (!initEnd) return;
            if (initMoveLevelUp && scroll != null && !scroll.isMoveEnd) scroll.quickMove();
        }
        if (initEnd && initMoveLevelUp && scroll != null && scroll.isMoveEnd)
        {
            initReady = true;
            initReadyBubble(false, false);
            MoveShooterIn();
            IsWait = true;
        }
    }

    private void MoveShooterIn()
    {
        if (moveObj == null)
        {
            ShooterArrived();
            return;
        }
        var cam = Camera.main;
        var s = cam?.orthographicSize ?? 6.4f;
        var visibleWidth = 2 * s * (Camera.DesignWidth / Camera.DesignHeight);
        var t = visibleWidth < 7.2f ? 6.4f - s - 0.4f : -0.4f;
        moveObj.LocalMoveTo(new Vector3(0, t, moveObj.localPosition.Z), 0.3f).OnComplete(ShooterArrived);
    }

    private void ShooterArrived()
    {
        gameMove = false;
        Par_emitter_light?.SetActive(true);
        ShooterReady?.Invoke();
    }

    // ---- Building (BoardBuilder) ----
    public void createBox() => builder.MakeMarkers();
    public void createBubble() => builder.Fill();
    public void SpawnerInitData(BUBBLEDATA data, bool bBoss) => builder.Place(data);
    public void SpawnerInitDataFly(BUBBLEDATA data, bool bBoss) => builder.PlaceElf(data);
    public GameObject createBall(Vector3 vec, bool readyBubble = false, int row = 0) => builder.MakeBall(vec, -10, BallParent, shooter: false);
    public GameObject createBallFly(Vector3 vec, bool readyBubble = false, int row = 0) => builder.MakeBall(vec, -10, TopBallFlyParent, shooter: false);
    public GameObject createReadyBall(Vector3 vec) => builder.MakeBall(vec, -20, ReadyBubbleParent, shooter: true);

    // ---- Colours (BoardColours) ----

    /// <summary>The colour bookkeeping of this board.</summary>
    public BoardColours Colours => colours ??= new BoardColours(this);
    private BoardColours? colours;

    /// <summary>The kind classes, after-shot bubbles and elves on this board, kept from the board event.</summary>
    public BoardCensus Census => census ??= new BoardCensus(Cells);
    private BoardCensus? census;

    public int randomindex { get => Colours.Rotation; set => Colours.Rotation = value; }
    public List<BubbleShow> gameBubbleShow => Colours.Present;
    public List<string> gameBubbleShow1 => Colours.Visible;
    public string readykey { get => Colours.LastDealt; set => Colours.LastDealt = value; }
    public int readyindex { get => Colours.Repeats; set => Colours.Repeats = value; }
    public int Rotate(int t) => Colours.Rotate(t);
    public string GetKey(int index) => Colours.ScriptedKey(index);
    internal static IEnumerable<string> RotationKeys(string key, bool spawnEntry) => BoardColours.RotationKeys(key, spawnEntry);
    public void GetBubbleShow() => Colours.Show();
    public void GetBubbleRandomKeyStep1() => Colours.Show();
    public void GetBubbleShow1() => Colours.LowShow();
    public string GetBubbleRandomKey() => Colours.Deal();
    public string GetBubbleRandomKey1() => Colours.Deal();
    public string GetBubbleRandomKeyStep2(string _key) => Colours.NextChangerKey(_key);

    private readonly List<BubbleObj> changeBuffer = new();

    /// <summary>After a shot: colour changers re-key, doors toggle, gauges redraw, shooter colours stay on the board.</summary>
    public void ChangeRandom(bool opendoor)
    {
        GetBubbleShow();
        // Only the bubbles whose kind or overlay acts after a shot, in board order (the changers
        // draw their colours in turn); a copy, since re-keying may swap a cell's bubble while the
        // walk runs.
        var overlays = BubbleKindRegistry.Instance.AfterShotOverlays;
        changeBuffer.Clear();
        Census.AfterShotBubbles(changeBuffer);
        foreach (var b in changeBuffer)
        {
            if (b.mBubbleData.key.Length == 0) continue;
            b.Behaviours.AfterShot(b);
            foreach (var overlay in overlays)
                if (overlay.IsOn(b)) overlay.AfterShot(b, opendoor);
        }
        GetBubbleShow();
        KeepShooterColour(ready_1);
        KeepShooterColour(ready_2);
        KeepShooterColour(ready_3);
    }

    // A shooter bubble whose colour left the board takes one that is still there.
    private void KeepShooterColour(GameObject? ready)
    {
        if (ready?.GetComponent<BubbleObj>() is { } rb && !Colours.IsPresent(rb.mBubbleData.key)) rb.ReadyBubbleChange();
    }

    // ---- Shooter queue (ShooterQueue) ----
    public GameObject? ready_1 { get => queue.Loaded; set => queue.Loaded = value; }
    public GameObject? ready_2 { get => queue.Next; set => queue.Next = value; }
    public GameObject? ready_3 { get => queue.Third; set => queue.Third = value; }
    public int iReadyNum { get => queue.Length; set => queue.Length = value; }
    public float movetime { get => queue.MoveTime; set => queue.MoveTime = value; }
    public Transform? ready1 { get => queue.LoadedPoint; set => queue.LoadedPoint = value; }
    public Transform? ready2 { get => queue.NextPoint; set => queue.NextPoint = value; }
    public Transform? ready3 { get => queue.ThirdPoint; set => queue.ThirdPoint = value; }

    /// <summary>The shooter is still moving or reloading.</summary>
    public bool isReadyMove { get => queue.Moving; set => queue.Moving = value; }

    /// <summary>Raised when the player swaps (the level flow and the tutorial listen).</summary>
    public event Action? BubbleSwapped;
    internal void AnnounceSwap() => BubbleSwapped?.Invoke();

    internal Vector3 PointOf(Transform? point) => ShooterQueue.PointOf(point);
    internal GameObject MakeQueueBubble(Transform? point, string key, float scale) => queue.Make(point, key, scale);
    public void initReadyBubble(bool isusekey, bool bcut)
    {
        if (bcut) queue.Trim();
        else queue.Fill();
    }
    public void createReadyBubble() => queue.Advance();
    public void Ready2BubbleRotateEnd() => queue.AdvanceEndedOfTwo();
    public void Ready3BubbleRotateEnd() => queue.AdvanceEndedOfThree();
    public void ChangeBubble() => queue.Swap();
    public void ChangeBubbleRotateEnd(bool b) => queue.SwapEnded();
    public void createReadyBubbleBing(GameObject obj) => queue.ReloadFrozen(obj);

    // ---- A landed shot (ShotSettle) ----
    public const float PushNear = ShotSettle.PushNear, PushFar = ShotSettle.PushFar;

    /// <summary>The path tracer the shooter and the guide line share.</summary>
    internal ShotTrace Tracer { get; } = new();

    /// <summary>The guide line (set by the level scene).</summary>
    public DrawLine? drawLine;

    public void HitAnim(GameObject obj, BUBBLEDATA data, Vector3 e, string mkey) => settle.HitAnim(obj, data, e, mkey);
    public void checkMove() => settle.Poll();
    public void ShotsTakenAfterPoll() => settle.ShotsTakenAfterPoll();

    // ---- Boosters (BoosterSkills) ----

    /// <summary>Shots of the ice booster in this level, and its stored frozen shots.</summary>
    public int skillBingCount;
    public List<GameObject?> skillBingShots = new();

    /// <summary>Aim-line extension switch.</summary>
    public bool useyanchangxian;

    /// <summary>The bucket whose full gauge is offered for sale.</summary>
    public MuTong? buyskillGang;

    public const string BombKey = BoosterSkills.BombKey, ArrowKey = BoosterSkills.ArrowKey, ElfKey = BoosterSkills.ElfKey;
    public static string? GangSkillKey(int index) => BoosterSkills.GangSkillKey(index);
    public bool isCanUseSkill() => skills.CanUseSkill();
    public bool isCanUseGanSkill(int index) => skills.CanUseBucket(index);
    public void ChangeToSkill(int ID, string? obj) => skills.UseBucket(ID, obj);
    public bool isCanUseDownSkill() => skills.CanUseBooster();
    public void useSkill1() => skills.LongGuide();
    public void useSkill2() => skills.ThreeInQueue();
    public void useSkill3() => skills.LoadPower(BombKey, "ui_target_item", false);
    public void useSkill1_in() => skills.LoadPower(ArrowKey, "item_use", true);
    public void useSkill3_in() => skills.LoadPower(ElfKey, "ui_target_item", true);

    // ---- The end of a won level (WinFireworks) ----
    public const float QueueLaunchMove = WinFireworks.QueueLaunchMove, FireworkMove = WinFireworks.FireworkMove;
    public int iOverShootBubbleCount => fireworks.iOverShootBubbleCount;
    public int launchIndex => fireworks.launchIndex;
    public bool launchUp => fireworks.launchUp;
    public int iLaunchCount => fireworks.iLaunchCount;
    public List<int> launchHistory => fireworks.launchHistory;
    public void WinFallBubble() => fireworks.Start();
    public IEnumerator IEWinFallBubble() => fireworks.ClearBoard();
    public IEnumerator GameOverShootBubble() => fireworks.Launches();
    public void moveani() => fireworks.LaunchNext();

    // ---- What the bubbles see of the board (fields kept as the rest of the game names them) ----
    Transform IBubbleBoard.BallParent => BallParent;
    Transform IBubbleBoard.BoxParent => BoxParent;
    Transform IBubbleBoard.FallParent => FallParent;
    Transform IBubbleBoard.RemoveParent => RemoveParent;
    Transform? IBubbleBoard.FXParent => FXParent;
    PhysicsMaterial2D IBubbleBoard.fallPhysicsMaterial2D => fallPhysicsMaterial2D;
    GameObject?[,] IBubbleBoard.BubbleFlyArray => BubbleFlyArray;
    GameObject? IBubbleBoard.BubbleFlyObj => BubbleFlyObj;
    GameObject? IBubbleBoard.Bossobj { get => Bossobj; set => Bossobj = value; }
    bool IBubbleBoard.isCheckMove { get => isCheckMove; set => isCheckMove = value; }
    List<GameObject?> IBubbleBoard.skillBingShots => skillBingShots;
    int IBubbleBoard.skillBingCount { get => skillBingCount; set => skillBingCount = value; }
    MuTong? IBubbleBoard.buyskillGang { get => buyskillGang; set => buyskillGang = value; }
    void IBubbleBoard.Changed(BubbleObj b, BoardChange what) => Changed(b, what);
}
