using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace BubbleGrove.Bench;

/// <summary>
/// The first shot on a freshly built densest board (<see cref="DenseBoardShot"/>, burst of three):
/// before each measurement the level scene is built anew and aimed at, so nothing the board's
/// helpers keep about the cells is warm. "FreshProcess" is that shot in a new process (one per
/// launch): the JIT compiles the shot's code as it runs, as on a player's first shot after starting
/// the game. "FreshBoard" is the same shot in a process that has already played a thousand, so
/// only the board is new. Both run with the game's JIT settings and without a forced collection
/// before each measurement (the game forces none).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Jobs))]
public class FirstBurstBench
{
    private sealed class Jobs : ManualConfig
    {
        public Jobs()
        {
            AddJob(GameJit.Like(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(8).WithWarmupCount(0).WithIterationCount(1)
                .WithInvocationCount(1).WithUnrollFactor(1).WithGcForce(false)).WithId("FreshProcess"));
            AddJob(GameJit.Like(Job.Default.WithWarmupCount(1000).WithIterationCount(40).WithInvocationCount(1).WithUnrollFactor(1).WithGcForce(false)).WithId("FreshBoard"));
        }
    }

    private DenseBoardShot play = null!;

    [GlobalSetup]
    public void Setup() => play = new DenseBoardShot(cutLoose: false);

    [IterationSetup]
    public void NewBoard()
    {
        play.BuildBoard();
        play.LoadShot();
    }

    [GlobalCleanup]
    public void Cleanup() => play.Dispose();

    /// <summary>Trace, settle, burst of three, the fall check and the after-shot step on the new board.</summary>
    [Benchmark]
    public int FirstBurst() => play.Fire();
}
