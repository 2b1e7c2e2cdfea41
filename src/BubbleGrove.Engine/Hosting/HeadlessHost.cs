using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// A host without a window: frames run on a simulated clock of exactly 1/60 s, input is
/// injected, the wall clock is fake and the draw calls of the last frame are recorded.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    /// <summary>Real seconds of one simulated frame.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly RecordingRenderer recorder;

    public HeadlessHost(string? dataDir = null, int seed = 1, DateTime? now = null, string? contentRoot = null)
        : this(new HostOptions
        {
            DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "bubble-grove-tests", Guid.NewGuid().ToString("N")),
            Seed = seed,
            InputSource = new ScriptedInput(),
            Renderer = new RecordingRenderer(),
            Clock = new FakeClock(now ?? new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc)),
            ContentRoot = contentRoot,
            LogToConsole = false,
        })
    {
    }

    public HeadlessHost(HostOptions options) : base(options)
    {
        recorder = (RecordingRenderer)(Renderer ?? new RecordingRenderer());
        Renderer = recorder;
    }

    /// <summary>The scripted input this host reads.</summary>
    public ScriptedInput Script => (ScriptedInput)(InputSource is RecordingInput r ? r.Inner : InputSource);

    /// <summary>The fake wall clock.</summary>
    public FakeClock FakeClock => (FakeClock)Clock;

    /// <summary>Draw commands of the last frame.</summary>
    public IReadOnlyList<DrawCommand> DrawCalls => recorder.Last;

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; false when <paramref name="timeoutSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var frames = (long)Math.Ceiling(timeoutSeconds / FrameSeconds);
        for (long i = 0; i < frames; i++)
        {
            MakeCurrent();
            if (condition()) return true;
            Frame(FrameSeconds);
        }
        MakeCurrent();
        return condition();
    }

    /// <summary>Plays a script and runs until it is done (or the timeout).</summary>
    public bool RunScript(string scriptText, double timeoutSeconds = 120)
    {
        Script.Play(InputScript.Parse(scriptText));
        return RunUntil(() => !Script.Busy, timeoutSeconds);
    }

    /// <summary>Puts the finger down on the next frame (design pixels, top-left origin).</summary>
    public void PointerDown(float x, float y) => Script.Enqueue(s =>
    {
        s.PointerPosition = InputScript.FromScreenshotSpace(x, y);
        s.PointerHeld = true;
        s.PointerPressed = true;
    });

    /// <summary>Moves the finger on the next frame, keeping its button state.</summary>
    public void PointerMove(float x, float y) => Script.Enqueue(s => s.PointerPosition = InputScript.FromScreenshotSpace(x, y));

    /// <summary>Lifts the finger on the next frame.</summary>
    public void PointerUp(float x, float y) => Script.Enqueue(s =>
    {
        s.PointerPosition = InputScript.FromScreenshotSpace(x, y);
        s.PointerHeld = false;
        s.PointerReleased = true;
    });

    /// <summary>Clicks (down, then up on the next frame) and runs both frames.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
        Step(2);
    }

    /// <summary>Presses and releases a key on the next two frames and runs them.</summary>
    public void PressKey(KeyCode key)
    {
        Script.Enqueue(s => s.Press(key));
        Script.Enqueue(s => s.Release(key));
        Step(2);
    }

    /// <summary>Converts a world point to the top-left design pixel space used by the pointer calls.</summary>
    public static Vector2 WorldToClick(Camera cam, Vector3 world) => cam.WorldToDraw(world);
}
