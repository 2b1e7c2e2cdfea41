using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Startup;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench;

/// <summary>
/// The work of one shot at release on the densest board (rows 0 to 148 full, 1,565 bubbles, the last row left free to land in):
/// the snapshot of the board's bubbles, the traced path and the choice of the landing cell.
/// </summary>
[MemoryDiagnoser]
public class ShotBench
{
    private static readonly string[] keys = { "A", "B", "C", "D", "E" };
    private string root = "";
    private HeadlessHost host = null!;
    private BubbleSpawner board = null!;
    private Vector3 start;
    private RemoveController removal = null!;
    private BubbleObj shot = null!;

    /// <summary>Straight up, a little to the right, and a bank shot off the left wall.</summary>
    [Params(0f, 0.3f, -0.8f)]
    public float Aim;

    [GlobalSetup]
    public void Setup()
    {
        root = BenchLevels.Write(BenchLevels.Rows(149, (r, c) => keys[(r * 7 + c * 3) % keys.Length]));
        host = BenchLevels.Open(root);
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        board = BubbleSpawner.Instance!;
        if (!board.BuildBoard()) throw new InvalidOperationException(board.LoadError);
        // Where the loaded bubble sits once the camera rests at the lowest row.
        var low = board.GetSquare(148, 0).transform.position.Y;
        start = new Vector3(0, low - MapMoveSpawner.LowOffset + LevelScene.Ready1.Y - 0.4f, -20);

        // The fired bubble of the full shot: a colour none of the bubbles around its landing cell
        // has, so it settles without bursting and the board is the same shot after shot.
        removal = RemoveController.Instance!;
        var tracer = board.Tracer;
        tracer.Load(board);
        var path = tracer.Trace(start, Direction());
        var near = new HashSet<string>();
        foreach (var c in BubbleSpawner.GetAround(path.row, path.col))
            if (board.BubbleAt((int)c.X, (int)c.Y) is { } n) near.Add(n.mBubbleData.key);
        var key = keys.First(k => !near.Contains(k));
        shot = board.createBall(start).GetComponent<BubbleObj>()!;
        shot.InitData(new BUBBLEDATA(key, -1, -1, 0, 0), false, false);
        shot.transform.SetParent(board.ReadyBubbleParent, true);
    }

    private Vector3 Direction() => Vector3.Normalize(new Vector3(Aim, 1, 0)) * 0.99f;

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Snapshot, trace and landing cell of one shot.</summary>
    [Benchmark]
    public int TraceAndSnap()
    {
        host.MakeCurrent();
        var dir = Vector3.Normalize(new Vector3(Aim, 1, 0)) * 0.99f;
        var tracer = board.Tracer;
        tracer.Load(board);
        var path = tracer.Trace(start, dir);
        if (!path.Lands) throw new InvalidOperationException("the shot found no cell");
        return path.row * 11 + path.col;
    }

    /// <summary>
    /// One whole shot without its flight: the trace, the bubble settling into its cell, the
    /// resolution (a miss: no group) and the fall check; then the bubble is taken out again.
    /// </summary>
    [Benchmark]
    public int FullShot()
    {
        host.MakeCurrent();
        var tracer = board.Tracer;
        tracer.Load(board);
        var path = tracer.Trace(start, Direction());
        if (!path.Lands) throw new InvalidOperationException("the shot found no cell");
        shot.transform.SetParent(board.BallParent, true);
        shot.SetBubble(path.row, path.col);
        removal.CheckRemove(shot.gameObject, "");
        removal.isFallBubbleCheck = false;
        removal.checkFall(true);
        if (shot.isRemove || shot.isFall) throw new InvalidOperationException("the shot did not stay");
        board.Cells.Clear(path.row, path.col);
        shot.transform.SetParent(board.ReadyBubbleParent, true);
        return path.row * 11 + path.col;
    }
}
