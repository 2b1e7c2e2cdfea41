using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Bench;

/// <summary>
/// Frames of shipped level 40 as the game boots it, draw list included (the headless host's
/// recording renderer): the board at rest, or the player aiming (finger held, sweeping across the
/// whole fan, so the guide line is traced anew each frame and banks off the walls). Each call runs
/// ten seconds of play, so what the figures' animations make every few seconds shows in the
/// per-frame figures. Goal: no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    private const int Frames = 600;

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
        // Run where the shipped content cannot be found, the level would open empty and flatter the figure.
        if (BubbleSpawner.Instance!.BoardBubbles().Count() < 150) throw new InvalidOperationException("level 40 opened without its board");
        host.Step(120);
        if (Aiming) host.PointerDown(200, 700);
        host.Step(2);
        // Warm every path the measured frames take.
        TenSeconds();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Ten seconds of frames: input, update, routines, tweens, physics steps, draw list.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenSeconds()
    {
        host.MakeCurrent();
        for (var i = 0; i < Frames; i++)
        {
            if (Aiming)
            {
                // The held pointer moves in place (queued input actions would allocate).
                frame++;
                host.Script.Aim(360 + 300 * MathF.Sin(frame * 0.05f), 700);
            }
            host.Step();
        }
    }
}
