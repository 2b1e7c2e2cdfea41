using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Tweening;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The board of a level: the grid of bubbles and its cell markers, the containers bubbles are
/// sorted into, the start-up of the level scene, the colours the game deals and the shooter queue.
/// </summary>
public sealed partial class BubbleSpawner : Component
{
    private static readonly SceneSlot<BubbleSpawner> instance = new();
    private static readonly HostSlot<bool> isWait = new(true);

    /// <summary>The board of the running level scene, or null.</summary>
    public static BubbleSpawner? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>False while the board is enabled and has not finished its start-up.</summary>
    public static bool IsWait { get => isWait.Value; set => isWait.Value = value; }

    /// <summary>The board's cells: every change of what a cell holds goes through them.</summary>
    public BoardCells Cells { get; } = new();

    /// <summary>The bubble objects by cell (read only: cells change through <see cref="Cells"/>).</summary>
    public BoardCells BubbleArray => Cells;

    public GameObject?[,] squares = new GameObject?[rows, cols];

    /// <summary>The bubble in a cell (a valid one): null when the cell is empty or its object destroyed.</summary>
    public BubbleObj? BubbleAt(int row, int col) => Cells.BubbleAt(row, col);
    public GameObject?[,] BubbleFlyArray = new GameObject?[rows, cols];

    public Transform BallParent = null!, TopBallFlyParent = null!, BoxParent = null!, FallParent = null!, RemoveParent = null!, ReadyBubbleParent = null!;

    /// <summary>Holds the aim line.</summary>
    public Transform? LineParent;

    /// <summary>The shooter assembly at the bottom of the screen.</summary>
    public Transform? moveObj;

    /// <summary>Light switched on when the shooter assembly has arrived.</summary>
    public GameObject? Par_emitter_light;

    public int lastRow;
    public bool initEnd, initMoveLevelUp, initReady, gameMove;

    /// <summary>Shots of the ice booster in this level.</summary>
    public int skillBingCount;

    /// <summary>Stored frozen shots of the ice booster.</summary>
    public List<GameObject?> skillBingShots = new();

    /// <summary>Aim-line extension switch.</summary>
    public bool useyanchangxian;

    /// <summary>The moving elf of a moving-board level (the last one made).</summary>
    public GameObject? BubbleFlyObj;

    /// <summary>The boss figure of a boss level.</summary>
    public GameObject? Bossobj;

    /// <summary>Combo counter and shots without a burst.</summary>
    public static int Combo { get => combo.Value; set => combo.Value = value; }
    public static int NoKill { get => noKill.Value; set => noKill.Value = value; }
    private static readonly HostSlot<int> combo = new(0), noKill = new(0);

    /// <summary>The shooter is still moving or reloading.</summary>
    public bool isReadyMove, isCheckMove;

    /// <summary>Set when the level file could not be loaded; the scene shows it and leaves.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Raised once the shooter holds its first bubbles and the level can be played.</summary>
    public event Action? ShooterReady;

    protected override void Awake()
    {
        Instance = this;
    }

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
        var lm = LevelManager.Instance;
        useyanchangxian = lm.iNowSelectLevelIndex < 5;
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
        var lm = LevelManager.Instance;
        if (!LevelManager.bWwwDataFlag) lm.LoadLevelData(-1);
        if (!lm.bLoadOver)
        {
            LoadError = lm.LastLoadError ?? "The level could not be loaded.";
            LevelLoadFailed?.Invoke(LoadError);
            return false;
        }
        var fault = LevelContentCheck.Describe(lm, LevelManager.LevelFileName(lm.iNowSelectLevelIndex));
        if (fault != null)
        {
            lm.bLoadOver = false;
            LoadError = fault;
            Debug.LogError(LoadError);
            LevelLoadFailed?.Invoke(LoadError);
            return false;
        }
        // Starting a level costs a life; a level that cannot be played costs none.
        lm.CutLove();
        Data.UserManager.Instance.EnterLog(lm.iNowSelectLevelIndex);

        BallParent = FindContainer("-Ball");
        TopBallFlyParent = FindContainer("-BallFly");
        BoxParent = FindContainer("-Box");
        FallParent = FindContainer("-Fall");
        RemoveParent = FindContainer("-Remove");
        ReadyBubbleParent = FindContainer("-ReadyBubble");
        skillBingCount = 0;
        skillBingShots = new List<GameObject?> { null, null, null };

        createBox();
        createBubble();
        return true;
    }

    /// <summary>Raised with the message when the level file cannot be played.</summary>
    public event Action<string>? LevelLoadFailed;

    private System.Collections.IEnumerator OneFrameThenInitEnd()
    {
        yield return null;
        initEnd = true;
    }

    private Transform FindContainer(string name) =>
        (GameObject.Find(name) ?? throw new InvalidOperationException($"The level scene has no container \"{name}\".")).transform;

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

    /// <summary>The marker of a cell; its world position is the cell's place on screen.</summary>
    public GameObject GetSquare(int row, int col) => squares[row, col]!;

    /// <summary>Makes one invisible marker per cell, 150 x 11 (also column 10 of odd rows).</summary>
    public void createBox()
    {
        Cells.ClearAll();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                BubbleFlyArray[r, c] = null;
                var marker = new GameObject("box", BoxParent);
                var p = GetPosByRowAndCol(r, c);
                marker.transform.localPosition = new Vector3(p.X, p.Y, 0);
                squares[r, c] = marker;
                BubbleFlyArray[r, c] = marker;
            }
            lastRow = r;
        }
    }

    /// <summary>A new bubble object under the board container, at world (x, y, -10).</summary>
    public GameObject createBall(Vector3 vec, bool readyBubble = false, int row = 0) => MakeBall(vec, -10, BallParent, shooter: false);

    /// <summary>A new bubble object under the moving elf's container.</summary>
    public GameObject createBallFly(Vector3 vec, bool readyBubble = false, int row = 0) => MakeBall(vec, -10, TopBallFlyParent, shooter: false);

    /// <summary>A new shooter bubble under the shooter's container, at world z -20.</summary>
    public GameObject createReadyBall(Vector3 vec) => MakeBall(vec, -20, ReadyBubbleParent, shooter: true);

    private GameObject MakeBall(Vector3 vec, float z, Transform parent, bool shooter)
    {
        var go = new GameObject("ball" + gameObject.scene!.ObjectCount, parent);
        go.transform.position = new Vector3(vec.X, vec.Y, z);
        var b = go.AddComponent<BubbleObj>();
        b.BuildLook();
        // Only shooter bubbles ever read the finger; board bubbles go without the component.
        if (shooter) go.AddComponent<ReadyBubble>().enabled = false;
        return go;
    }

    // Bubbles whose changed-this-shot mark was set since the last clear: only they can carry it.
    private readonly List<BubbleObj> checkedBubbles = new();

    /// <summary>
    /// The one board event: a cell's bubble, or a board bubble's marks, key or life changed. The
    /// tracer and the fall check follow it instead of being poked by the bubble's setters.
    /// </summary>
    public event Action<BoardEvent>? BubbleChanged
    {
        add => Cells.Changed += value;
        remove => Cells.Changed -= value;
    }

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

    /// <summary>The bubbles on the board, row by row, left to right.</summary>
    public BoardBubbleSet BoardBubbles() => new(this);
}
