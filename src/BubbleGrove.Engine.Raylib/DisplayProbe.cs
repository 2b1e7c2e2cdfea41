using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Checks that a window can be opened before Raylib tries: Raylib's window set-up carries on
/// after failing to reach the display and then crashes the process, so the reason has to be
/// found first. Raylib's desktop build talks to X11 (under Wayland through XWayland).
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display can be reached, else why not, in one line.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        try
        {
            var handle = XOpenDisplay(null);
            if (handle == IntPtr.Zero) return $"the X display '{display}' cannot be reached";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
