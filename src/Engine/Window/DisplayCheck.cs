using System.Runtime.InteropServices;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Whether a window can open here. On Linux raylib's window library speaks X11 only, and when it
/// cannot reach an X server InitWindow crashes the whole process instead of failing; so the
/// display is tried first, the way the window library would open it.
/// </summary>
public static partial class DisplayCheck
{
    /// <returns>Null when a window can open, otherwise why not.</returns>
    public static string? WhyNoWindow() => WhyNoWindow(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <param name="display">The X display to try (the DISPLAY variable's value).</param>
    public static string? WhyNoWindow(string? display)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set: the window needs an X11 display (on Wayland, through XWayland)";
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the X display \"{display}\" cannot be opened";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library (libX11.so.6) is missing: {e.Message}";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
