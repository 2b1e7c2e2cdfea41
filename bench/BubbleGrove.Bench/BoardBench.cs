using System.Text;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench;

/// <summary>Opening a level scene whose board is full for all 150 rows: load, markers and filling.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 150, iterationCount: 50, invocationCount: 1)]
public class BoardBench
{
    private string root = "";
    private HeadlessHost host = null!;

    /// <summary>Writes the level both board benchmarks open: five colours and random-colour cells ("@") in a fixed pattern over all 150 rows.</summary>
    internal static string WriteLevel()
    {
        var keys = new[] { "A", "B", "C", "D", "E", "@" };
        return BenchLevels.Write(BenchLevels.Rows(150, (r, c) => keys[(r * 7 + c * 3) % keys.Length]), spawn: "A,B,C,D", cellSeparator: ",\r\n");
    }

    [GlobalSetup]
    public void Setup()
    {
        root = WriteLevel();
        host = BenchLevels.Open(root);
    }

    /// <summary>Tears the last board down and builds a fresh level scene whose board has not started.</summary>
    [IterationSetup]
    public void FreshScene()
    {
        host.MakeCurrent();
        host.Scenes.LoadSceneNow("Empty");
        host.Content.ClearCache();
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        board = BubbleSpawner.Instance!;
        // The torn-down board's garbage belongs to the previous level, not to this load.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private BubbleSpawner board = null!;

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The board's start-up work: read and parse the level file, make the 1,650 cell markers, fill 1,600 bubbles.</summary>
    [Benchmark]
    public int LoadAndFill150Rows()
    {
        host.MakeCurrent();
        if (!board.BuildBoard()) throw new InvalidOperationException(board.LoadError);
        return board.BallParent.childCount;
    }
}
