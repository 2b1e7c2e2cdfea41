/*
 * Times the player store through DataManager. Setup opens a headless host on a new temporary
 * folder and saves every key once, so the write benchmarks overwrite keys that exist and the read
 * benchmark sums integers already stored. Cleanup disposes the host before it deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Bench;

/// <summary>Bursts of 1,000 player-store writes and reads in a row, each write its own commit.</summary>
[MemoryDiagnoser]
public class StoreBench
{
    private const int Count = 1000;
    /// <summary>
    /// Built once up front, so joining the key strings stays out of the timed loops.
    /// </summary>
    private readonly string[] keys = Enumerable.Range(0, Count).Select(i => "DB_LevelScore_" + i).ToArray();
    private string dataDir = "";
    private HeadlessHost host = null!;
    private DataManager data = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(dataDir);
        data = DataManager.Instance;
        for (var i = 0; i < Count; i++) data.SaveUserDate(keys[i], i);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark]
    public void Write1000Ints()
    {
        host.MakeCurrent();
        for (var i = 0; i < Count; i++) data.SaveUserDate(keys[i], i * 7);
    }

    [Benchmark]
    public void Write1000Strings()
    {
        host.MakeCurrent();
        for (var i = 0; i < Count; i++) data.SaveUserDate(keys[i], "1,2,3,4,5,6");
    }

    [Benchmark]
    public int Read1000Ints()
    {
        host.MakeCurrent();
        var sum = 0;
        for (var i = 0; i < Count; i++) sum += data.GetUserDataI(keys[i]);
        // Returned so the reads cannot be dropped as dead code.
        return sum;
    }
}
