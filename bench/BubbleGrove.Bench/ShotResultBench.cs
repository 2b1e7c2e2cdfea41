using BenchmarkDotNet.Attributes;

namespace BubbleGrove.Bench;

/// <summary>
/// A shot that bursts three on the densest board (<see cref="DenseBoardShot"/>): the trace, the
/// bubble settling, the resolution that bursts it with two of its colour, the fall check and the
/// board's after-shot step (colour changers, doors, the camera). In the cut-loose case the burst
/// drops five bubbles. Between measurements the frames run until the burst and the fall are over
/// and the burst cells are filled again. The warm-up is long enough for the tiered JIT to have
/// compiled the shot's code fully, as it has after a player's first minutes.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 300, iterationCount: 100, invocationCount: 1)]
public class ShotResultBench
{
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
