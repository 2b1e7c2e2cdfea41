using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.RaylibHost;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Level;
using BubbleGrove.Game.Startup;
using BubbleGrove.FrameRate;
using Raylib_cs;

// Frames a second in a real window (run under xvfb-run): a raw Raylib loop of 500 textured quads,
// then the game through its own renderer while the player aims, and while 350 bubbles fall (the
// first two seconds of play after the cut, every landing included), on
// level 40 and on the densest shipped board. Prints each rate, its ratio to the raw loop, the bytes
// a frame allocates, and the machine's load beside them.
// Usage: xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/BubbleGrove.FrameRate -- [seconds]
var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 3;
var lease = DisplayProbe.Hold(out var why);
if (lease == null)
{
    Console.Error.WriteLine($"frame-rate bench needs a display: {why}");
    return 1;
}
using var window = RaylibWindow.Open("Bubble Grove frame rate", null, out var error, uncapped: true);
if (window == null)
{
    Console.Error.WriteLine($"frame-rate bench needs a window: {error}");
    return 1;
}
var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Environment.ProcessorCount} cores, load {load}");

using var raw = new RawQuads(BubbleGrove.Engine.Content.ContentStore.FindDefaultRoot());
raw.Slice(seconds);
Console.WriteLine($"raw loop, 500 textured quads: {raw.Fps,7:0.0} fps alone");

// Level 40 as in play, and the densest shipped board (399 bubbles) for the moment 350 fall at once.
Measure(window, raw, seconds, 40, 350);
Measure(window, raw, seconds, 578, 350);
lease.Dispose();
return 0;

static void Measure(RaylibWindow window, RawQuads raw, double seconds, int level, int fallCount)
{
    var data = Path.Combine(Path.GetTempPath(), "bubble-grove-framerate-" + Environment.ProcessId);
    using (var host = new GameHost(new HostOptions { DataDir = data, Seed = 40 }))
    {
        // The input goes through the attempt recorder, as in the game.
        var input = new ScriptedInput();
        var recording = new RecordingInput(input);
        var phases = new FramePhases(window.CreateRenderer(host), recording);
        host.Renderer = phases;
        host.InputSource = phases;
        AttemptRecorder.Record(host, recording);
        GameBoot.Start(host, new BootOptions { Level = level });
        // Until the shooter is ready (clicks finish the opening slide and the start notice).
        var ready = Run(window, null, host, phases, 60, () => BubbleSpawner.Instance is { initReady: true, gameMove: false } && PassLevel.bGameStart,
            () => { if (!input.Busy) input.Play(InputScript.Parse("frames 20\nclick 360 80")); });
        if (!ready.done) Console.WriteLine($"level {level} did not become playable; the figures below are of its opening");

        // At rest: the board still, the finger up.
        Run(window, null, host, phases, 1, () => false, () => { });
        phases.Start();
        var rest = Run(window, raw, host, phases, seconds, () => false, () => { });
        phases.Stop();
        Console.WriteLine($"level {level}, at rest:     {rest.fps,7:0.0} fps  {rest.fps / rest.raw:0.00} of the raw loop ({rest.raw:0}); {phases.BytesPerFrame:0} B a frame on the game's thread");

        // Aiming: the finger held down and sweeping left and right above the shooter. The first
        // second is not counted: the level's first aim makes its guide and scratch space once.
        var step = 0;
        void Sweep() => input.Aim(360 + 300 * MathF.Sin(step++ * 0.05f), 700);
        input.Play(InputScript.Parse("down 200 700"));
        Run(window, null, host, phases, 1, () => false, Sweep);
        var allocated = GC.GetTotalAllocatedBytes(true);
        phases.Start();
        var aim = Run(window, raw, host, phases, seconds, () => false, Sweep);
        phases.Stop();
        var process = (GC.GetTotalAllocatedBytes(true) - allocated) / (double)Math.Max(1, phases.Frames);
        Console.WriteLine($"level {level}, aiming:      {aim.fps,7:0.0} fps  {aim.fps / aim.raw:0.00} of the raw loop ({aim.raw:0}); {phases.BytesPerFrame:0} B a frame on the game's thread, {process:0} B in the whole process");
        Console.WriteLine($"    bytes a frame: {phases.BytesByPhase()}");
        Console.WriteLine($"    ms a frame:    {phases.TimeByPhase()}");

        // The heaviest moment: bubbles cut loose at once.
        var board = BubbleSpawner.Instance!;
        var falling = board.BoardBubbles().Take(fallCount).ToList();
        foreach (var b in falling) b.FallBubble(false);
        phases.Start();
        // Measured over the same span of play in every run: the two seconds after the cut hold every
        // landing (the busiest frames, near 6,000 draw commands, come between 0.5 and 1.5 s). Counted
        // in wall time instead, a run caught more or less of the landings by its own speed.
        const double FallSpan = 2.0;
        var cut = host.Time.unscaledTimeD;
        var fall = Run(window, raw, host, phases, 30, () => host.Time.unscaledTimeD - cut >= FallSpan, () => { });
        phases.Stop();
        Console.WriteLine($"level {level}, {falling.Count} falling: {fall.fps,7:0.0} fps  {fall.fps / fall.raw:0.00} of the raw loop ({fall.raw:0}); {phases.BytesPerFrame:0} B a frame");
        Console.WriteLine($"    bytes a frame: {phases.BytesByPhase()}");
        Console.WriteLine($"    ms a frame:    {phases.TimeByPhase()}");
    }
    Directory.Delete(data, recursive: true);
}

// Frames of the game for a number of seconds of its own (or until done), with a hook before each
// frame; with the raw loop given, slices of it run between slices of the game.
static (double fps, double raw, bool done) Run(RaylibWindow window, RawQuads? raw, GameHost host, FramePhases phases, double seconds, Func<bool> done, Action before)
{
    const double Slice = 0.05;
    raw?.Reset();
    long frames = 0, ticks = 0;
    var sliceStart = Stopwatch.GetTimestamp();
    var finished = false;
    while (ticks + Stopwatch.GetTimestamp() - sliceStart < seconds * Stopwatch.Frequency)
    {
        host.MakeCurrent();
        if (done()) { finished = true; break; }
        before();
        phases.FrameStarts();
        window.Run(host, window.FramesRun + 1);
        phases.FrameShown();
        frames++;
        var now = Stopwatch.GetTimestamp();
        if (raw == null || now - sliceStart < Slice * Stopwatch.Frequency) continue;
        ticks += now - sliceStart;
        raw.Slice(Slice);
        sliceStart = Stopwatch.GetTimestamp();
    }
    ticks += Stopwatch.GetTimestamp() - sliceStart;
    return (Rate(frames, ticks), raw?.Fps ?? 0, finished);
}

static double Rate(long frames, long ticks) => ticks == 0 ? 0 : frames / (ticks / (double)Stopwatch.Frequency);
