using System.Text;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Bench;

/// <summary>
/// Headless play: a level scene on the headless host, shots fired through the shooter by
/// taps and frames stepped at the fixed step until each shot has flown, settled, burst
/// and dropped what it cut loose, and the shooter can fire again. One operation is one shot, so
/// shots a second = 1 s / Mean.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class HeadlessPlayBench
{
    /// <summary>Shots of one measured run, all on the board of one fresh level.</summary>
    public const int ShotsPerRun = 40;

    private static readonly (float x, float y)[] Aims =
    {
        (360, 300), (200, 320), (520, 320), (100, 420), (620, 420), (300, 260), (430, 260), (40, 700), (680, 700), (250, 380),
    };

    private string root = "";
    private HeadlessHost host = null!;
    private BubbleSpawner board = null!;

    /// <summary>
    /// false: no draw lists are built (the game alone); true: every frame also builds the draw
    /// list for the headless host's recording renderer.
    /// </summary>
    [Params(false, true)]
    public bool Draw;

    /// <summary>Frames stepped over all shots of the last run (to check that flights were stepped, not skipped).</summary>
    public int FramesStepped { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Data", "level"));
        File.WriteAllText(Path.Combine(root, "Data", "Bubble.txt"),
            "bench kinds\nkey,type,img,attributes,belf,shape,down,\nA,1,1,0,0,0,0,\nB,2,2,0,0,0,0,\nC,3,3,0,0,0,0,\nD,4,4,0,0,0,0,\nE,5,5,0,0,0,0,\n");
        var cells = new List<string>();
        var keys = new[] { "A", "B", "C", "D", "E" };
        // Forty rows in pairs of one colour: shots make small groups, bursts and falls.
        for (var r = 0; r < 40; r++)
            for (var c = 0; c < 11 - (r % 2); c++)
                cells.Add($"{{\"key\":\"{keys[(r / 2 * 3 + c / 2) % keys.Length]}\",\"x\":{r},\"y\":{c},\"s\":0,\"i\":0}}");
        var json = new StringBuilder()
            .Append("{\"BallNumber\":1000,\"Star\":{\"star1\":1000,\"star2\":2000,\"star3\":3000},")
            .Append("\"ReadyBubble\":{\"R1\":0,\"R2\":0,\"R3\":0,\"R4\":0},\"Gang\":{\"Gang1\":0,\"Gang2\":0,\"Gang3\":0,\"Gang4\":0,\"Gang5\":0},")
            .Append("\"LevelType\":{\"Type\":1,\"Number\":3},\"ObjChance\":[{\"Key\":\"A\",\"P\":20},{\"Key\":\"B\",\"P\":20},{\"Key\":\"C\",\"P\":20},{\"Key\":\"D\",\"P\":20},{\"Key\":\"E\",\"P\":20}],")
            .Append("\"bubble\":[").Append(string.Join(",", cells)).Append("],\"sub\":[],\"qvsub\":[],\"down\":[]}");
        File.WriteAllText(Path.Combine(root, "Data", "level", "Level_1.json"), json.ToString());
        host = new HeadlessHost(contentRoot: root);
        if (!Draw) host.Renderer = null;
        DataManager.Instance.dBubble = DataManager.Instance.LoadData("Data/", "Bubble", false, "");
        host.Scenes.Register("GameScene", _ => LevelScene.Build());
        host.Scenes.Register("Empty", _ => { });
    }

    /// <summary>A fresh level whose shooter is ready.</summary>
    [IterationSetup]
    public void FreshLevel()
    {
        host.MakeCurrent();
        host.Scenes.LoadSceneNow("Empty");
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        board = BubbleSpawner.Instance!;
        if (!host.RunUntil(() => board.initReady && !board.gameMove && PassLevel.bGameStart, 30))
            throw new InvalidOperationException(board.LoadError ?? "the shooter never became ready");
        if (!host.RunUntil(CanFire, 10)) throw new InvalidOperationException("the shooter never became ready");
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>Fires <see cref="ShotsPerRun"/> shots, each stepped until the board is at rest again.</summary>
    [Benchmark(OperationsPerInvoke = ShotsPerRun)]
    public int Shots()
    {
        host.MakeCurrent();
        var frames = 0;
        for (var i = 0; i < ShotsPerRun; i++)
        {
            var shot = board.ready_1 ?? throw new InvalidOperationException("nothing loaded");
            var rb = shot.GetComponent<ReadyBubble>()!;
            var (x, y) = Aims[i % Aims.Length];
            // A tap: the finger goes down on one frame and up on the next, which fires.
            host.Click(x, y);
            frames += 2;
            if (!rb.move) throw new InvalidOperationException($"shot {i} did not fire");
            while (!(shot.IsDestroyed || !rb.enabled) || !CanFire())
            {
                host.Step();
                if (++frames > 100_000) throw new InvalidOperationException($"shot {i} never settled");
            }
            if (!PassLevel.bGameStart) throw new InvalidOperationException($"the level ended at shot {i}");
        }
        FramesStepped = frames;
        return frames;
    }

    /// <summary>Nothing is bursting, falling or pending, the next bubble is loaded and the board is still.</summary>
    private bool CanFire()
    {
        var removal = RemoveController.Instance!;
        var scroll = MapMoveSpawner.Instance;
        return board.ready_1 is { IsDestroyed: false } next && next.GetComponent<ReadyBubble>() is { enabled: true, move: false }
            && board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0 && !board.isReadyMove && !board.gameMove
            && (scroll == null || scroll.isMoveEnd) && !removal.isFallBubble && !removal.isFallBubbleCheck;
    }
}
