using System.Numerics;
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;
using BubbleGrove.Game.Level;

namespace BubbleGrove.Bench;

/// <summary>
/// One whole level on the headless host, from loading the scene to the finished win screen: a
/// scripted player fires at the bubbles that hold the five elves, the goal completes, the board
/// clears, the shots left of the 30 go up as fireworks and the stars land. One operation is one
/// level; the target is under a second of CPU.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class FullLevelBench
{
    /// <summary>Shots of the level.</summary>
    public const int Shots = 30;

    private string root = "";
    private HeadlessHost host = null!;

    /// <summary>false: the game alone; true: every frame also builds the draw list.</summary>
    [Params(false, true)]
    public bool Draw;

    /// <summary>Shots fired and frames stepped in the last run.</summary>
    public int ShotsFired { get; private set; }
    public int FramesStepped { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var pattern = new[] { "B", "C", "D", "E" };
        // The bottom row holds an elf of every colour, each beside a plain bubble of its colour.
        var bottom = new[] { "A", "AJ", "B", "BJ", "C", "CJ", "D", "DJ", "E", "EJ" };
        root = BenchLevels.Write(BenchLevels.Rows(8, (r, c) => r == 7 ? bottom[c] : pattern[(r / 2 * 3 + c / 2) % pattern.Length]), shots: Shots, spawn: "A,B,C,D,E");
        // Every elf is needed.
        var level = Path.Combine(root, "Data", "level", "Level_1.json");
        File.WriteAllText(level, File.ReadAllText(level).Replace("\"Number\":3", "\"Number\":5", StringComparison.Ordinal));
        // Elf bubbles of the five colours: bursting one frees its elf.
        File.AppendAllText(Path.Combine(root, "Data", "Bubble.txt"), "AJ,1,21,100,1,0,1,\nBJ,2,22,100,1,0,1,\nCJ,3,23,100,1,0,1,\nDJ,4,24,100,1,0,1,\nEJ,5,25,100,1,0,1,\n");
        host = BenchLevels.Open(root, Draw);
        host.Scenes.Register("InitScene", _ => { });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// last run: {ShotsFired} shots aimed, {FramesStepped} frames stepped");
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [IterationSetup]
    public void Fresh()
    {
        host.MakeCurrent();
        host.Scenes.LoadSceneNow("Empty");
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Loads the level and plays it to the end of the win screen's star routine.</summary>
    [Benchmark]
    public int PlayToWinScreen()
    {
        host.MakeCurrent();
        LevelManager.Instance.iNowSelectLevelIndex = 1;
        host.Scenes.LoadSceneNow("GameScene");
        var board = BubbleSpawner.Instance!;
        var frames = 0;
        Step(() => board.initReady && !board.gameMove && PassLevel.bGameStart, ref frames, "the shooter never became ready");
        var shots = 0;
        while (!PassLevel.bWin)
        {
            if (shots >= Shots) throw new InvalidOperationException("the scripted player ran out of shots");
            Step(() => CanFire(board) || PassLevel.bWin, ref frames, $"shot {shots} never settled");
            if (PassLevel.bWin) break;
            var aim = Aim(board);
            host.Click(aim.X, aim.Y);
            frames += 2;
            shots++;
        }
        Step(() => WinPanmove.action is { bShown: true, ButtonNext.activeInHierarchy: true }, ref frames, "the win screen never finished");
        ShotsFired = shots;
        FramesStepped = frames;
        return frames;
    }

    private void Step(Func<bool> until, ref int frames, string failure)
    {
        while (!until())
        {
            host.Step();
            if (++frames > 60 * 120) throw new InvalidOperationException(failure);
        }
    }

    /// <summary>Where the player taps: a reachable bubble of the loaded colour beside an elf, else one far from the elves, else the middle.</summary>
    private static Vector2 Aim(BubbleSpawner board)
    {
        var cam = Camera.main!;
        var loaded = board.ready_1!.GetComponent<BubbleObj>()!.mType;
        BubbleObj? best = null;
        var bestScore = float.MinValue;
        var target = Vector2.Zero;
        foreach (var b in board.BoardBubbles())
        {
            if (b.isRemove || b.isFall || b.mType != loaded) continue;
            var around = BubbleSpawner.GetAround(b.mBubbleData.row, b.mBubbleData.col);
            // Only bubbles with nothing below them can be reached by a straight shot.
            if (around.Any(c => (int)c.X > b.mBubbleData.row && board.BubbleAt((int)c.X, (int)c.Y) != null)) continue;
            var nearElf = around.Any(c => board.BubbleAt((int)c.X, (int)c.Y) is { isRemove: false } n && n.Kind.attributes == 100);
            var at = HeadlessHost.WorldToClick(cam, board.GetSquare(b.mBubbleData.row, b.mBubbleData.col).transform.position);
            if (at.Y < 80 || at.Y > 900) continue;
            var score = nearElf || b.Kind.attributes == 100 ? 1000 + b.mBubbleData.row : -MathF.Abs(b.mBubbleData.col - 5);
            if (score > bestScore) (best, bestScore, target) = (b, score, at);
        }
        return best == null ? new Vector2(360, 500) : target;
    }

    private static bool CanFire(BubbleSpawner board)
    {
        var removal = RemoveController.Instance!;
        var scroll = MapMoveSpawner.Instance;
        return board.ready_1 is { IsDestroyed: false } next && next.GetComponent<ReadyBubble>() is { enabled: true, move: false }
            && board.RemoveParent.childCount == 0 && board.FallParent.childCount == 0 && !board.isReadyMove && !board.gameMove
            && (scroll == null || scroll.isMoveEnd) && !removal.isFallBubble && !removal.isFallBubbleCheck && !board.isCheckMove;
    }
}
