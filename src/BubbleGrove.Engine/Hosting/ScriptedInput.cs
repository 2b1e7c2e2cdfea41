using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// An input source driven by scripts and by direct calls (tests). Actions queue up and are
/// applied one frame at a time, so a press and its release always land on separate frames.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>> perFrame = new();
    private readonly List<InputScript.Step> script = new();
    private int scriptIndex;
    private double waitUntil = double.NegativeInfinity;
    private long waitFrames;
    private Vector2 position = new(360, 640);
    private bool held;
    private (Vector2 from, Vector2 to, double start, double length)? drag;

    /// <summary>Called with the file name when a script asks for a screenshot.</summary>
    public Action<string>? ScreenshotRequested { get; set; }

    /// <summary>True while script commands or queued actions remain.</summary>
    public bool Busy => scriptIndex < script.Count || perFrame.Count > 0 || drag != null;

    /// <summary>Queues a script to play after what is queued.</summary>
    public void Play(InputScript s) => script.AddRange(s.Steps);

    /// <summary>Moves the pointer at once to a screenshot-space point, the button held or not as it is (nothing is queued).</summary>
    public void Aim(float x, float y) => position = InputScript.FromScreenshotSpace(x, y);

    /// <summary>Queues an action for a frame of its own.</summary>
    public void Enqueue(Action<InputState> action) => perFrame.Enqueue(action);

    public void Poll(InputState state, GameHost host)
    {
        state.PointerPosition = position;
        state.PointerHeld = held;
        if (drag is { } d)
        {
            var t = Math.Clamp((host.Time.unscaledTimeD - d.start) / Math.Max(d.length, 1e-9), 0, 1);
            position = Vector2.Lerp(d.from, d.to, (float)t);
            state.PointerPosition = position;
            if (t >= 1)
            {
                drag = null;
                held = false;
                state.PointerHeld = false;
                state.PointerReleased = true;
            }
            return;
        }
        if (perFrame.Count > 0)
        {
            perFrame.Dequeue()(state);
            position = state.PointerPosition;
            held = state.PointerHeld;
            return;
        }
        while (scriptIndex < script.Count)
        {
            if (waitFrames > 0) { waitFrames--; return; }
            if (host.Time.unscaledTimeD + 1e-9 < waitUntil) return;
            var step = script[scriptIndex++];
            var n = step.Numbers;
            switch (step.Verb)
            {
                case "wait":
                    waitUntil = host.Time.unscaledTimeD + n[0];
                    continue;
                case "frames":
                    waitFrames = (long)n[0];
                    continue;
                case "move":
                    position = InputScript.FromScreenshotSpace(n[0], n[1]);
                    state.PointerPosition = position;
                    return;
                case "down":
                    if (n.Length == 2) position = InputScript.FromScreenshotSpace(n[0], n[1]);
                    held = true;
                    state.PointerPosition = position;
                    state.PointerHeld = true;
                    state.PointerPressed = true;
                    return;
                case "up":
                    if (n.Length == 2) position = InputScript.FromScreenshotSpace(n[0], n[1]);
                    held = false;
                    state.PointerPosition = position;
                    state.PointerHeld = false;
                    state.PointerReleased = true;
                    return;
                case "click":
                    position = InputScript.FromScreenshotSpace(n[0], n[1]);
                    held = true;
                    state.PointerPosition = position;
                    state.PointerHeld = true;
                    state.PointerPressed = true;
                    perFrame.Enqueue(s => { s.PointerHeld = false; s.PointerReleased = true; });
                    return;
                case "drag":
                    position = InputScript.FromScreenshotSpace(n[0], n[1]);
                    drag = (position, InputScript.FromScreenshotSpace(n[2], n[3]), host.Time.unscaledTimeD, n[4]);
                    held = true;
                    state.PointerPosition = position;
                    state.PointerHeld = true;
                    state.PointerPressed = true;
                    return;
                case "key":
                    var key = Enum.Parse<KeyCode>(step.Word!, true);
                    state.Press(key);
                    perFrame.Enqueue(s => s.Release(key));
                    return;
                case "screenshot":
                    ScreenshotRequested?.Invoke(step.Word!);
                    continue;
            }
        }
    }
}
