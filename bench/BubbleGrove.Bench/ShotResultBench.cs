using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace BubbleGrove.Bench;

/// <summary>
/// A shot that bursts three on the densest board (<see cref="DenseBoardShot"/>): the trace, the
/// landing and settle with the resolution that bursts it with two of its colour, the fall check,
/// the board's after-shot step (colour changers, doors, the camera) and the next shooter colour
/// dealt. In the cut-loose case the burst drops five bubbles. Between measurements the frames run until the burst and the fall are over
/// and the burst cells are filled again. It runs with the game's JIT settings, and its warm-up is
/// long enough for the tiered JIT to have compiled the shot's code fully (after some 800 shots; a
/// few hundred leave part of it unoptimised and measure that instead). No collection is forced
/// before a measurement: the game forces none between shots, and a forced one leaves the board's
/// objects out of the processor's caches, which doubled the figure.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Jobs))]
public class ShotResultBench
{
    private sealed class Jobs : ManualConfig
    {
        public Jobs() => AddJob(GameJit.Like(Job.Default.WithWarmupCount(1200).WithIterationCount(100).WithInvocationCount(1).WithUnrollFactor(1).WithGcForce(false)));
    }

    private DenseBoardShot play = null!;

    /// <summary>False: the burst leaves the board hanging; true: it cuts five bubbles loose.</summary>
    [Params(false, true)]
    public bool CutLoose;

    [GlobalSetup]
    public void Setup()
    {
        play = new DenseBoardShot(CutLoose);
        play.BuildBoard();
    }

    [IterationSetup]
    public void Refill() => play.LoadShot();

    [GlobalCleanup]
    public void Cleanup() => play.Dispose();

    /// <summary>Trace, settle, burst of three, the fall check and the after-shot step.</summary>
    [Benchmark]
    public int BurstThree() => play.Fire();
}
