using System.Text;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench;

/// <summary>
/// Resolving a shot on a board full for all 150 rows (no rendering): the group search, the
/// bursts it starts and the fall check that follows.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 10, iterationCount: 25, invocationCount: 1)]
public class RemovalBench
{
    private string root = "";
    private HeadlessHost host = null!;
    private BubbleSpawner board = null!;
    private RemoveController removal = null!;
    private BubbleObj shot = null!;

    /// <summary>"mixed": five colours in a fixed pattern (a small group); "one": one colour (all 1,600 burst).</summary>
    [Params("mixed", "one")]
    public string Board = "mixed";

    [GlobalSetup]
    public void Setup()
    {
        var keys = new[] { "A", "B", "C", "D", "E" };
        // Pairs of one colour so the shot below joins a small group in the mixed board; the
        // bottom row keeps its middle cell free for the shot.
        root = BenchLevels.Write(BenchLevels.Rows(150, (r, c) => r == 149 && c == 5 ? null : Board == "one" ? "A" : keys[(r / 2 * 3 + c / 2) % keys.Length]));
        host = BenchLevels.Open(root);
    }

    /// <summary>A fresh full board with the shot snapped into the last free cell at the bottom.</summary>
    [IterationSetup]
    public void FreshBoard()
    {
        board = BenchLevels.FreshBoard(host);
        removal = RemoveController.Instance!;
        var neighbour = board.BubbleArray[149, 4]!.GetComponent<BubbleObj>()!;
        var p = board.GetSquare(149, 5).transform.position;
        shot = board.createBall(new System.Numerics.Vector3(p.X, p.Y, -10)).GetComponent<BubbleObj>()!;
        shot.InitData(new BUBBLEDATA(neighbour.mBubbleData.key, 149, 5, 0, 0), false, false);
        shot.SetBubble(149, 5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The shot's resolution, then the fall check that marks what no longer hangs.</summary>
    [Benchmark]
    public int CheckRemoveThenFallCheck()
    {
        host.MakeCurrent();
        removal.CheckRemove(shot.gameObject, "");
        removal.isFallBubbleCheck = false;
        removal.checkFall(true);
        return board.RemoveParent.childCount;
    }

    /// <summary>The fall check alone on the full board (nothing loose: both walks over every cell).</summary>
    [Benchmark]
    public int FallCheckOnly()
    {
        host.MakeCurrent();
        removal.isFallBubbleCheck = false;
        removal.checkFall(false);
        return board.RemoveParent.childCount;
    }
}

/// <summary>The fall check on a full 150-row board that stays put, so it runs with warm caches as it does shot after shot.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class FallCheckWarmBench
{
    private readonly RemovalBench setup = new() { Board = "mixed" };
    private RemoveController removal = null!;

    [GlobalSetup]
    public void Setup()
    {
        setup.Setup();
        setup.FreshBoard();
        removal = RemoveController.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => setup.Cleanup();

    /// <summary>One loose-bubble walk: the top walk and the hanging-point walk.</summary>
    [Benchmark]
    public int LooseCells() => removal.checkFallBubbleGuadian(removal.checkFallBubble()).Count;
}
