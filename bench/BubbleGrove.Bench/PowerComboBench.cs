using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Bubbles;

namespace BubbleGrove.Bench;

/// <summary>
/// A fire + lightning + wood bubble bursting deep in a board full for all 150 rows: the
/// three-power blast marks every bubble of the seven rows around it (about 75) with its delay.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 10, iterationCount: 25, invocationCount: 1)]
public class PowerComboBench
{
    private string root = "";
    private HeadlessHost host = null!;
    private BubbleSpawner board = null!;
    private BubbleObj power = null!;
    private readonly PowerBlasts blasts = new();

    [GlobalSetup]
    public void Setup()
    {
        var keys = new[] { "A", "B", "C", "D", "E" };
        root = BenchLevels.Write(BenchLevels.Rows(150, (r, c) => keys[(r / 2 * 3 + c / 2) % keys.Length]));
        host = BenchLevels.Open(root);
    }

    /// <summary>A fresh full board, drawn once; the bubble at row 140 carries fire, lightning and wood.</summary>
    [IterationSetup(Target = nameof(FireLightningWood))]
    public void FreshBoard()
    {
        board = BenchLevels.FreshBoard(host);
        power = board.BubbleAt(140, 5)!;
        power.skillhuo = power.skilldian = power.skillmu = true;
        // The burst itself has begun: the bubble has left its cell.
        power.RemoveBubble(false, 10, false, true);
        // A shot only ever meets a board that has been on screen: one frame settles what a freshly
        // built board leaves to its first frame (the renderer list closed up, the draw order made),
        // which would otherwise be counted as part of the blast.
        host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The power check of the bursting bubble: every victim marked and started on its burst.</summary>
    [Benchmark]
    public int FireLightningWood()
    {
        host.MakeCurrent();
        blasts.checkSkill(power);
        return board.RemoveParent.childCount;
    }

    /// <summary>Blast, then 0.6 s of play, for the frame measured below: the effects and the victims' bursts are under way.</summary>
    [IterationSetup(Target = nameof(FrameWhileEffectsPlay))]
    public void BlastUnderWay()
    {
        FreshBoard();
        blasts.checkSkill(power);
        host.Step(36);
    }

    /// <summary>One whole headless frame (draw list included) while the blast's effects play.</summary>
    [Benchmark]
    public int FrameWhileEffectsPlay()
    {
        host.MakeCurrent();
        host.Step();
        return board.RemoveParent.childCount;
    }
}
