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
    /// <summary>Share of the monitor the window may take at most.</summary>
    private const float MonitorShare = 0.9f;

    private readonly DesignCanvas canvas;
    private readonly List<RaylibRenderer> renderers = new();

    private RaylibWindow() => canvas = new DesignCanvas();

    /// <summary>Frames shown since the window opened.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Opens the window; null (with the reason) when there is no screen to open it on.</summary>
    public static RaylibWindow? Open(string title, out string? error)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Opened hidden at the design size, then sized to the monitor (only known once open) and shown.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow((int)Camera.DesignWidth, (int)Camera.DesignHeight, title);
        if (!Raylib.IsWindowReady())
        {
            error = "the window could not be opened (no usable display or OpenGL driver)";
            return null;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = FitToMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        Raylib.SetWindowMinSize(180, 320);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Escape is the game's Back key, not Raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        error = null;
        return new RaylibWindow();
    }

    /// <summary>The design size scaled down, aspect kept, to fit the share of a monitor; never scaled up.</summary>
    public static (int width, int height) FitToMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return ((int)Camera.DesignWidth, (int)Camera.DesignHeight);
        var scale = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / Camera.DesignWidth, monitorHeight * MonitorShare / Camera.DesignHeight));
        return ((int)MathF.Round(Camera.DesignWidth * scale), (int)MathF.Round(Camera.DesignHeight * scale));
    }

    /// <summary>A renderer drawing a host's frames into this window (fonts and pictures from the host's content).</summary>
    public RaylibRenderer CreateRenderer(GameHost host)
    {
        var r = new RaylibRenderer(canvas, host.Content, host.Log);
        renderers.Add(r);
        return r;
    }

    /// <summary>
    /// Runs frames until the window is closed, the game asks to quit, or <paramref name="frameLimit"/>
    /// frames have run; <paramref name="afterFrame"/> is called after each frame is shown.
    /// </summary>
    public void Run(GameHost host, long? frameLimit = null, Action? afterFrame = null)
    {
        while (!host.QuitRequested && !Raylib.WindowShouldClose())
        {
            host.Frame(Raylib.GetFrameTime());
            canvas.Present();
            FramesRun++;
            afterFrame?.Invoke();
            if (frameLimit is { } limit && FramesRun >= limit) break;
        }
    }

    /// <summary>Saves the last frame as a 720x1280 PNG at the path; false when it could not be written.</summary>
    public bool SaveScreenshot(string path) => canvas.SaveScreenshot(path);

    public void Dispose()
    {
        foreach (var r in renderers) r.Dispose();
        renderers.Clear();
        canvas.Dispose();
        Raylib.CloseWindow();
    }
}
