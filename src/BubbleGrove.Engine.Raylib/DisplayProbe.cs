using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BubbleGrove.Engine.RaylibHost;

/// <summary>
/// Checks that a window can be opened before Raylib tries: Raylib's window set-up carries on
/// after failing to reach the display and then crashes the process, so the reason has to be
/// found first. Raylib's desktop build talks to X11 (under Wayland through XWayland).
/// </summary>
/// <remarks>
/// The check's connection stays open until the window exists: an X server that loses its last
/// client resets (xvfb-run's, for one) or quits, and a window opened during that reset crashes.
/// </remarks>
public static partial class DisplayProbe
{
    /// <summary>
    /// A connection to the display held open until disposed, or null with <paramref name="whyNot"/>
    /// saying in one line why the display cannot be reached (<paramref name="display"/> null: $DISPLAY).
    /// </summary>
    public static unsafe DisplayLease? Hold(out string? whyNot, string? display = null)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayLease(IntPtr.Zero);
        var name = display ?? Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            whyNot = "DISPLAY is not set";
            return null;
        }
        try
        {
            var handle = XOpenDisplay(name);
            if (handle == IntPtr.Zero)
            {
                whyNot = $"the X display '{name}' cannot be reached";
                return null;
            }
            // Without GLX the window's OpenGL context fails inside GLFW, which then crashes.
            if (XQueryExtension(handle, "GLX", out _, out _, out _) == 0)
            {
                XCloseDisplay(handle);
                whyNot = $"the X display '{name}' offers no OpenGL (its GLX extension is missing)";
                return null;
            }
            heldName = name;
            XSetIOErrorHandler(&OnDisplayLost);
            return new DisplayLease(handle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = "the X11 client library (libX11.so.6) is not installed";
            return null;
        }
    }

    internal static void Close(IntPtr handle) => XCloseDisplay(handle);

    private static string heldName = "";

    // Called by Xlib when the connection to the display breaks (the server quit or was killed):
    // Xlib ends the process with exit code 1 when this returns, so the game's own line is the
    // last word instead of Xlib's.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayLost(IntPtr display)
    {
        try
        {
            Console.Error.WriteLine($"Bubble Grove lost its display: the X display '{heldName}' went away.");
        }
        catch (Exception)
        {
            // Nothing may escape into Xlib; a closed console leaves the exit code to say it.
        }
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
