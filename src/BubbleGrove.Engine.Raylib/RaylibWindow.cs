using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Core;
using BubbleGrove.Engine.Rendering;
using Raylib_cs;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// The game's window: resizable, sized to fit the monitor, 60 frames a second. Runs a host's
/// frames with real frame times and shows each one letterboxed.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly DesignCanvas canvas;
    private readonly List<RaylibRenderer> renderers = new();

    private RaylibWindow() => canvas = new DesignCanvas();

    /// <summary>Frames shown since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Opens the window at <paramref name="size"/>, else sized to the monitor; null (with the
    /// reason) when there is no screen to open it on.
    /// </summary>
    /// <remarks><paramref name="uncapped"/> draws as many frames as the machine can (no vsync, no 60 cap), to measure.</remarks>
    public static RaylibWindow? Open(string title, (int Width, int Height)? size, out string? error, bool uncapped = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened hidden at the design size, then sized to the monitor (only known once open) and shown.
        // No multisampling: every frame is drawn into a plain render texture, so the window's samples
        // would only cost time. Vsync stops tearing, and the frame cap below holds 60 where vsync is
        // not honoured.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)Camera.DesignWidth, (int)Camera.DesignHeight, title);
        if (!Raylib.IsWindowReady())
        {
            error = "the window could not be opened (no usable display or OpenGL driver)";
            return null;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = size ?? Letterbox.InitialWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        Raylib.SetWindowMinSize(180, 320);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's Back key, not Raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        error = null;
        return new RaylibWindow();
    }

    /// <summary>A renderer drawing a host's frames into this window (fonts and pictures from the host's content).</summary>
    public RaylibRenderer CreateRenderer(GameHost host)
    {
        var r = new RaylibRenderer(canvas, host.Content, host.Log, () => host.FontFallbacks);
        renderers.Add(r);
        return r;
    }

    /// <summary>
    /// Runs frames until the window is closed, the game asks to quit, or <paramref name="frameLimit"/>
    /// frames have run; <paramref name="afterFrame"/> is called after each frame is shown, and
    /// <paramref name="frameLength"/>, when given, says how long each frame lasts instead of the clock.
    /// </summary>
    public void Run(GameHost host, long? frameLimit = null, Action? afterFrame = null, Func<double?>? frameLength = null)
    {
        while (!host.QuitRequested && !Raylib.WindowShouldClose())
        {
            // Frame lengths go in the steps a recorded attempt keeps them in, so its replay runs the same frames.
            var length = Raylib.GetFrameTime();
            host.Frame(frameLength?.Invoke() ?? InputTape.Round(length));
            canvas.Present();
            FollowFullScreen(host);
            FramesRun++;
            afterFrame?.Invoke();
            if (frameLimit is { } limit && FramesRun >= limit) break;
        }
    }

    // Borderless full screen on the window's monitor; back in a window it takes its old size again.
    private void FollowFullScreen(GameHost host)
    {
        if (host.FullScreen == Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Saves the last frame as a 720x1280 PNG at the path; false when it could not be written.</summary>
    public bool SaveScreenshot(string path) => canvas.SaveScreenshot(path, () =>
    {
        if (renderers.Count > 0) renderers[^1].Redraw();
    });

    public void Dispose()
    {
        foreach (var r in renderers) r.Dispose();
        renderers.Clear();
        canvas.Dispose();
        Raylib.CloseWindow();
    }
}
