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

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Data", "level"));
        File.WriteAllText(Path.Combine(root, "Data", "Bubble.txt"),
            "bench kinds\nkey,type,img,attributes,belf,shape,down,\nA,1,1,0,0,0,0,\nB,2,2,0,0,0,0,\nC,3,3,0,0,0,0,\nD,4,4,0,0,0,0,\nE,5,5,0,0,0,0,\n");
        var cells = new List<string>();
        var keys = new[] { "A", "B", "C", "D", "E", "@" };
        for (var r = 0; r < 150; r++)
            for (var c = 0; c < 11 - (r % 2); c++) cells.Add($"{{\"key\":\"{keys[(r * 7 + c * 3) % keys.Length]}\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":0}}");
        var json = new StringBuilder()
            .Append("{\"BallNumber\":40,\"Star\":{\"star1\":1000,\"star2\":2000,\"star3\":3000},")
            .Append("\"ReadyBubble\":{\"R1\":0,\"R2\":0,\"R3\":0,\"R4\":0},\"Gang\":{\"Gang1\":0,\"Gang2\":0,\"Gang3\":0,\"Gang4\":0,\"Gang5\":0},")
            .Append("\"LevelType\":{\"Type\":1,\"Number\":3},\"ObjChance\":[{\"Key\":\"A\",\"P\":30},{\"Key\":\"B\",\"P\":30},{\"Key\":\"C\",\"P\":30},{\"Key\":\"D\",\"P\":30}],")
            .Append("\"bubble\":[").Append(string.Join(",\r\n", cells)).Append("],\"sub\":[],\"qvsub\":[],\"down\":[]}");
        File.WriteAllText(Path.Combine(root, "Data", "level", "Level_1.json"), json.ToString());
        host = new HeadlessHost(contentRoot: root);
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        host.Scenes.Register("GameScene", _ => LevelScene.Build());
        host.Scenes.Register("Empty", _ => { });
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
