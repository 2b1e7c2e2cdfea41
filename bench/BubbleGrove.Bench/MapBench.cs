using BenchmarkDotNet.Attributes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Map;
using BubbleGrove.Game.Startup;

namespace BubbleGrove.Bench;

/// <summary>
/// The map scene as the game boots it, draw list included: building the scene and its first
/// frame (goal: under 30 ms), and one frame of the player dragging the picture or zooming it
/// with the wheel (goal: the level frame's budget, no allocation).
/// </summary>
[MemoryDiagnoser]
public class MapBench
{
    private string data = "";
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        data = Path.Combine(Path.GetTempPath(), "bubble-grove-bench", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(dataDir: data, seed: 8);
        host.MakeCurrent();
        var dm = DataManager.Instance;
        for (var n = 1; n <= 48; n++) dm.SaveUserDate(StoredKeys.LevelStar(n), 1 + n % 3);
        dm.SaveUserDate(StoredKeys.PassLevel, 48);
        dm.SaveUserDate(StoredKeys.MapId, 2);
        dm.SaveUserDate(StoredKeys.FirstLoginGameLoadCloud, 1);
        GameBoot.Start(host, new BootOptions { Map = true });
        host.Step(60);
        for (var i = 0; i < 3; i++) BuildAndFirstFrame();
        host.Step(60);
        host.PointerDown(360, 640);
        host.Step();
        for (var i = 0; i < 300; i++)
        {
            DragFrame();
            ZoomFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    /// <summary>Building the whole map scene (chapter picture, 20 buttons, dots, avatar, display) and drawing its first frame.</summary>
    [Benchmark]
    public void BuildAndFirstFrame()
    {
        host.Scenes.LoadSceneNow(GameBoot.MapScene);
        host.Step();
    }

    /// <summary>A frame with the finger down and moving: the picture follows within its border.</summary>
    [Benchmark]
    public void DragFrame()
    {
        frame++;
        var x = 360 + 150 * MathF.Sin(frame * 0.05f);
        var y = 640 + 150 * MathF.Cos(frame * 0.05f);
        host.PointerMove(x, y);
        host.Step();
    }

    /// <summary>A frame with a wheel notch: the picture scales about the pointer within its scales.</summary>
    [Benchmark]
    public void ZoomFrame()
    {
        frame++;
        var notch = (frame / 8) % 2 == 0 ? 1f : -1f;
        host.Script.Enqueue(s => s.Wheel = notch);
        host.Step();
    }
}
