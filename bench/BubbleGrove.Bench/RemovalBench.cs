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
        root = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Data", "level"));
        File.WriteAllText(Path.Combine(root, "Data", "Bubble.txt"),
            "bench kinds\nkey,type,img,attributes,belf,shape,down,\nA,1,1,0,0,0,0,\nB,2,2,0,0,0,0,\nC,3,3,0,0,0,0,\nD,4,4,0,0,0,0,\nE,5,5,0,0,0,0,\n");
        var cells = new List<string>();
        var keys = new[] { "A", "B", "C", "D", "E" };
        for (var r = 0; r < 150; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
            {
                if (r == 149 && c == 5) continue;
                // Pairs of one colour so the shot below joins a small group in the mixed board.
                var key = Board == "one" ? "A" : keys[(r / 2 * 3 + c / 2) % keys.Length];
                cells.Add($"{{\"key\":\"{key}\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":0}}");
            }
        var json = new StringBuilder()
            .Append("{\"BallNumber\":40,\"Star\":{\"star1\":1000,\"star2\":2000,\"star3\":3000},")
            .Append("\"ReadyBubble\":{\"R1\":0,\"R2\":0,\"R3\":0,\"R4\":0},\"Gang\":{\"Gang1\":0,\"Gang2\":0,\"Gang3\":0,\"Gang4\":0,\"Gang5\":0},")
            .Append("\"LevelType\":{\"Type\":1,\"Number\":3},\"ObjChance\":[{\"Key\":\"A\",\"P\":30},{\"Key\":\"B\",\"P\":30}],")
            .Append("\"bubble\":[").Append(string.Join(",", cells)).Append("],\"sub\":[],\"qvsub\":[],\"down\":[]}");
        File.WriteAllText(Path.Combine(root, "Data", "level", "Level_1.json"), json.ToString());
        host = new HeadlessHost(contentRoot: root);
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        host.Scenes.Register("GameScene", _ => LevelScene.Build());
        host.Scenes.Register("Empty", _ => { });
    }

    /// <summary>A fresh full board with the shot snapped into the last free cell at the bottom.</summary>
    [IterationSetup]
    public void FreshBoard()
    {
        host.MakeCurrent();
        host.Scenes.LoadSceneNow("Empty");
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        board = BubbleSpawner.Instance!;
        if (!board.BuildBoard()) throw new InvalidOperationException(board.LoadError);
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
