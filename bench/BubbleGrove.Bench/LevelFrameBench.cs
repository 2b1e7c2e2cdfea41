using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Bench;

/// <summary>
/// One frame of shipped level 40 as the game boots it, draw list included (the headless host's
/// recording renderer): the board at rest, or the player aiming (finger held, sweeping, so the
/// guide line is traced anew each frame). Goal: no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    private string data = "";
    private HeadlessHost host = null!;
    private int frame;

    [Params(false, true)]
    public bool Aiming;

    [GlobalSetup]
    public void Setup()
    {
        data = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(dataDir: data, seed: 40);
        GameBoot.Start(host, new BootOptions { Level = 40 });
        for (var i = 0; i < 40 && !(BubbleSpawner.Instance is { initReady: true, gameMove: false } && PassLevel.bGameStart); i++)
        {
            host.Click(360, 80);
            host.Step(30);
        }
        if (!(BubbleSpawner.Instance is { initReady: true } && PassLevel.bGameStart)) throw new InvalidOperationException("level 40 never became playable");
        host.Step(120);
        if (Aiming) host.PointerDown(200, 700);
        host.Step(2);
        // Warm every path the measured frames take.
        for (var i = 0; i < 200; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>One frame: input, update, routines, tweens, physics steps, draw list.</summary>
    [Benchmark]
    public void Frame()
    {
        host.MakeCurrent();
        if (Aiming)
        {
            // Sweep between two aims without queueing input actions (they allocate): the held pointer moves in place.
            frame++;
            host.Script.Aim(frame % 60 < 30 ? 200 + frame % 30 * 10 : 500 - frame % 30 * 10, 700);
        }
        host.Step();
    }
}
