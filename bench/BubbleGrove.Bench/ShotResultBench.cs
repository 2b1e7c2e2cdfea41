using System.Numerics;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench;

/// <summary>
/// A shot that bursts three on the densest board (rows 0 to 148 full): the trace, the bubble
/// settling, the resolution that bursts it with two of its colour, and the fall check. In the
/// cut-loose case the pair also held five bubbles of the bottom row whose row above is empty,
/// so the fall check drops them. Between measurements the frames run until the burst and the fall
/// are over, and the burst cells are filled again.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 20, iterationCount: 60, invocationCount: 1)]
public class ShotResultBench
{
    private const string Pair = "E";
    private const int PairCol = 3;
    private static readonly string[] Others = { "A", "B", "C", "D" };

    private string root = "";
    private HeadlessHost host = null!;
    private BubbleSpawner board = null!;
    private RemoveController removal = null!;
    private Vector3 start, direction;
    private BubbleObj shot = null!;
    private readonly List<(int row, int col, string key)> refill = new();

    /// <summary>False: the burst leaves the board hanging; true: it cuts five bubbles loose.</summary>
    [Params(false, true)]
    public bool CutLoose;

    [GlobalSetup]
    public void Setup()
    {
        root = BenchLevels.Write(BenchLevels.Rows(149, Cell), shots: 100000, spawn: "A,B,C,D,E");
        host = BenchLevels.Open(root);
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        host.Step(2);
        board = BubbleSpawner.Instance!;
        if (board.LoadError != null) throw new InvalidOperationException(board.LoadError);
        removal = RemoveController.Instance!;
        var low = board.GetSquare(148, 0).transform.position.Y;
        start = new Vector3(0, low - MapMoveSpawner.LowOffset + LevelScene.Ready1.Y - 0.4f, -20);
        // Aimed at the cell under the pair, which touches both of them.
        var target = board.GetSquare(149, PairCol).transform.position;
        direction = Vector3.Normalize(new Vector3(target.X - start.X, target.Y - start.Y, 0)) * 0.99f;
        // Refilled cells go through the play's colour rotation again, as the board did when built;
        // the shot takes the pair's colour as it shows.
        refill.Add((148, PairCol, Pair));
        refill.Add((148, PairCol + 1, Pair));
        if (CutLoose)
            for (var c = PairCol + 2; c <= PairCol + 6; c++) refill.Add((148, c, Cell(148, c)!));
        pairKey = board.BubbleAt(148, PairCol)!.mBubbleData.key;
    }

    private string pairKey = "";

    // Rows 0 to 148 in four colours that never make a group of three with the pair; in the
    // cut-loose case row 147 is empty above the five bubbles the pair holds.
    private string? Cell(int r, int c)
    {
        if (r == 148 && (c == PairCol || c == PairCol + 1)) return Pair;
        if (CutLoose && r == 147 && c > PairCol && c <= PairCol + 6) return null;
        return Others[(r * 3 + c) % Others.Length];
    }

    /// <summary>Runs the frames until the last burst and fall are over, fills the cells again and loads a fresh shot.</summary>
    [IterationSetup]
    public void Refill()
    {
        host.MakeCurrent();
        for (var i = 0; i < 600 && (board.RemoveParent.childCount > 0 || board.FallParent.childCount > 0); i++) host.Step();
        board.isCheckMove = false;
        foreach (var (row, col, key) in refill)
            if (board.BubbleArray[row, col] == null) board.SpawnerInitData(new BUBBLEDATA(key, row, col, 0, 0), false);
        shot = board.createBall(start).GetComponent<BubbleObj>()!;
        shot.InitData(new BUBBLEDATA(pairKey, -1, -1, 0, 0), false, false);
        shot.transform.SetParent(board.ReadyBubbleParent, true);
        board.Tracer.Load(board);
        if (board.Tracer.Trace(start, direction) is not { Lands: true, row: 149, col: PairCol })
            throw new InvalidOperationException("the shot does not land under the pair");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Trace, settle, burst of three and the fall check.</summary>
    [Benchmark]
    public int BurstThree()
    {
        host.MakeCurrent();
        var tracer = board.Tracer;
        tracer.Load(board);
        var path = tracer.Trace(start, direction);
        shot.transform.SetParent(board.BallParent, true);
        shot.SetBubble(path.row, path.col);
        removal.CheckRemove(shot.gameObject, "");
        removal.isFallBubbleCheck = false;
        removal.checkFall(true);
        removal.isFallBubble = false;
        removal.FallBubble(true);
        if (!shot.isRemove) throw new InvalidOperationException("the shot did not burst");
        return path.row * 11 + path.col;
    }
}
