using System.Numerics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Where the 720x1280 design screen sits in a window of any size: scaled to fit, aspect kept,
/// centred, with bars on the two free sides. The viewport is in whole window pixels so the
/// picture is not blurred by a half-pixel offset.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred viewport of the design aspect inside a window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(windowWidth, 1);
        var h = Math.Max(windowHeight, 1);
        var scale = Math.Min(w / Camera.DesignWidth, h / Camera.DesignHeight);
        var vw = Math.Clamp((int)MathF.Round(Camera.DesignWidth * scale), 1, w);
        var vh = Math.Clamp((int)MathF.Round(Camera.DesignHeight * scale), 1, h);
        return new Letterbox((w - vw) / 2, (h - vh) / 2, vw, vh);
    }

    /// <summary>Share of the monitor's height a new window takes, leaving room for panels and title bars.</summary>
    public const float MonitorHeightShare = 0.7f;

    /// <summary>
    /// The size a new window opens at: the design aspect at 0.7 of the monitor's height, narrowed
    /// to 0.9 of its width on a monitor too narrow for that; the design size when the monitor is unknown.
    /// </summary>
    public static (int Width, int Height) InitialWindowSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return ((int)Camera.DesignWidth, (int)Camera.DesignHeight);
        var scale = MathF.Min(monitorHeight * MonitorHeightShare / Camera.DesignHeight, monitorWidth * 0.9f / Camera.DesignWidth);
        return (Math.Max(1, (int)MathF.Round(Camera.DesignWidth * scale)), Math.Max(1, (int)MathF.Round(Camera.DesignHeight * scale)));
    }

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Width / Camera.DesignWidth;

    /// <summary>A window point in design pixels from the top-left (y down); outside the viewport it lies outside 0..720 x 0..1280.</summary>
    public Vector2 WindowToDesign(Vector2 window) =>
        new((window.X - X) * Camera.DesignWidth / Width, (window.Y - Y) * Camera.DesignHeight / Height);

    /// <summary>A window point in the input's design space (origin bottom-left, y up).</summary>
    public Vector2 WindowToInput(Vector2 window)
    {
        var d = WindowToDesign(window);
        return new Vector2(d.X, Camera.DesignHeight - d.Y);
    }

    /// <summary>True when a window point falls on the design screen, not on a bar.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
