using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Bench;

/// <summary>
/// The densest board (rows 0 to 148 full) and a shot that bursts three on it: aimed at the cell
/// under a pair of its colour in the bottom row. With <c>cutLoose</c> the pair also holds five
/// bubbles of the bottom row whose row above is empty, so the burst drops them.
/// </summary>
internal sealed class DenseBoardShot : IDisposable
{
    private const string Pair = "E";
    private const int PairCol = 3;
    private static readonly string[] Others = { "A", "B", "C", "D" };

    /// <summary>Frames run between loading the shot and firing it.</summary>
    public const int AimFrames = 60;

    private readonly bool cutLoose;
    private readonly string root;
    private readonly List<(int row, int col, string key)> refill = new();
    private Vector3 start, direction;
    private string pairKey = "";
    private BubbleObj shot = null!;

    public HeadlessHost Host { get; }
    public BubbleSpawner Board { get; private set; } = null!;

    public DenseBoardShot(bool cutLoose)
    {
        this.cutLoose = cutLoose;
        root = BenchLevels.Write(BenchLevels.Rows(149, Cell), shots: 100000, spawn: "A,B,C,D,E");
        Host = BenchLevels.Open(root);
        refill.Add((148, PairCol, Pair));
        refill.Add((148, PairCol + 1, Pair));
        if (cutLoose)
            for (var c = PairCol + 2; c <= PairCol + 6; c++) refill.Add((148, c, Cell(148, c)!));
    }

    // Rows 0 to 148 in four colours that never make a group of three with the pair; in the
    // cut-loose case row 147 is empty above the five bubbles the pair holds.
    private string? Cell(int r, int c)
    {
        if (r == 148 && (c == PairCol || c == PairCol + 1)) return Pair;
        if (cutLoose && r == 147 && c > PairCol && c <= PairCol + 6) return null;
        return Others[(r * 3 + c) % Others.Length];
    }

    /// <summary>Opens the level scene afresh (the previous one torn down) and runs its first frames.</summary>
    public void BuildBoard()
    {
        Host.MakeCurrent();
        Host.Scenes.LoadSceneNow("Empty");
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        Host.Scenes.LoadSceneNow("GameScene");
        Host.Step(2);
        Board = BubbleSpawner.Instance!;
        if (Board.LoadError != null) throw new InvalidOperationException(Board.LoadError);
        var low = Board.GetSquare(148, 0).transform.position.Y;
        start = new Vector3(0, low - MapMoveSpawner.LowOffset + LevelScene.Ready1.Y - 0.4f, -20);
        // Aimed at the cell under the pair, which touches both of them.
        var target = Board.GetSquare(149, PairCol).transform.position;
        direction = Vector3.Normalize(new Vector3(target.X - start.X, target.Y - start.Y, 0)) * 0.99f;
        // The shot takes the pair's colour as the play's colour rotation shows it.
        pairKey = Board.BubbleAt(148, PairCol)!.mBubbleData.key;
    }

    /// <summary>
    /// Runs the frames until the last burst and fall are over, fills the burst cells again (through
    /// the play's colour rotation, as the board did when built), loads a fresh shot and aims it.
    /// </summary>
    public void LoadShot()
    {
        Host.MakeCurrent();
        for (var i = 0; i < 600 && (Board.RemoveParent.childCount > 0 || Board.FallParent.childCount > 0); i++) Host.Step();
        Board.isCheckMove = false;
        foreach (var (row, col, key) in refill)
            if (Board.BubbleArray[row, col] == null) Board.SpawnerInitData(new BUBBLEDATA(key, row, col, 0, 0), false);
        shot = Board.createBall(start).GetComponent<BubbleObj>()!;
        shot.InitData(new BUBBLEDATA(pairKey, -1, -1, 0, 0), false, false);
        shot.transform.SetParent(Board.ReadyBubbleParent, true);
        // A second of aiming: the frames in between leave much of the board out of the
        // processor's caches, as they do before a player's shot (the shot then costs about
        // three times what it costs straight after the last one).
        for (var i = 0; i < AimFrames; i++) Host.Step();
        // The guide line has traced the path over the board as it is now.
        Board.Tracer.Load(Board);
        if (Board.Tracer.Trace(start, direction) is not { Lands: true, row: 149, col: PairCol })
            throw new InvalidOperationException("the shot does not land under the pair");
    }

    /// <summary>
    /// The shot's work once fired: trace, landing and settle, burst of three, the fall check, the
    /// board's after-shot step and the next shooter colour (the queue's move is not included).
    /// </summary>
    public int Fire()
    {
        Host.MakeCurrent();
        var board = Board;
        var removal = RemoveController.Instance!;
        var tracer = board.Tracer;
        tracer.Load(board);
        var path = tracer.Trace(start, direction);
        // Landing as the shooter lands it: into its cell, then the settle (the resolution and the
        // push of the neighbours, from a point a little past the cell along the flight).
        shot.transform.SetParent(board.BallParent, true);
        shot.SetBubble(path.row, path.col);
        var cell = board.GetSquare(path.row, path.col).transform.position;
        board.HitAnim(shot.gameObject, shot.mBubbleData, cell + direction / 3f, "");
        removal.isFallBubbleCheck = false;
        removal.checkFall(true);
        removal.isFallBubble = false;
        removal.FallBubble(true);
        // The shooter's next colour is dealt from the board as it is now.
        if (board.GetBubbleRandomKey().Length == 0) throw new InvalidOperationException("no colour dealt");
        if (!shot.isRemove) throw new InvalidOperationException("the shot did not burst");
        return path.row * 11 + path.col;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
