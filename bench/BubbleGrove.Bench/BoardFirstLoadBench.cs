using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Bench;

/// <summary>
/// The first level opened in a fresh process (one per launch, nothing warm): the level scene's
/// build and the full board's load and fill, as a player's first level after starting the game.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class BoardFirstLoadBench
{
    private string root = "";
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = BoardBench.WriteLevel();
        host = BenchLevels.Open(root);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Builds the level scene and fills its 150-row board.</summary>
    [Benchmark]
    public int SceneAndBoard()
    {
        host.MakeCurrent();
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        var board = BubbleSpawner.Instance!;
        if (!board.BuildBoard()) throw new InvalidOperationException(board.LoadError);
        return board.BallParent.childCount;
    }
}
