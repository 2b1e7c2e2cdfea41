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
/// <remarks>
/// The runtime's tiered JIT only reaches its optimised code for the frame loop after a few
/// seconds of play (each fresh level compiles new code, which postpones the promotion), so the
/// measured iterations come after forty warm-up levels: the play a player meets after the
/// first seconds, not the first seconds themselves.
/// </remarks>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 40, iterationCount: 15, invocationCount: 1)]
public class HeadlessPlayBench : HeadlessPlay;

/// <summary>
/// The same shots in the first levels after the process starts (a fresh process per launch, no
/// warm-up): what a player meets in the first seconds, while the runtime still compiles.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 3, invocationCount: 1)]
public class HeadlessPlayFirstLevelsBench : HeadlessPlay;

/// <summary>The shots of <see cref="HeadlessPlayBench"/>: one operation is one shot.</summary>
public abstract class HeadlessPlay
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
        var keys = new[] { "A", "B", "C", "D", "E" };
        // Forty rows in pairs of one colour: shots make small groups, bursts and falls.
        root = BenchLevels.Write(BenchLevels.Rows(40, (r, c) => keys[(r / 2 * 3 + c / 2) % keys.Length]), shots: 1000, spawn: "A,B,C,D,E");
        host = BenchLevels.Open(root, Draw);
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
