using System.Runtime.InteropServices;

namespace DinoPairs.Engine.Window;

/// <summary>
/// A connection to the X display, made before the window opens. On Linux raylib's window library
/// speaks X11 only, and when it cannot reach an X server InitWindow crashes the whole process
/// instead of failing; so the display is tried first. The probe stays connected while the window
/// opens: an X server that loses its last client resets, and a window opened during that reset
/// fails (and crashes) too.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    IntPtr connection;

    DisplayProbe(IntPtr connection)
    {
        this.connection = connection;
    }

    /// <summary>Connects to the display named by DISPLAY (nothing to connect to on Windows and macOS).</summary>
    /// <returns>The connection, or null with the reason a window cannot open.</returns>
    public static DisplayProbe? Connect(out string? whyNot) => Connect(Environment.GetEnvironmentVariable("DISPLAY"), out whyNot);

    /// <param name="display">The X display to try (the DISPLAY variable's value).</param>
    public static DisplayProbe? Connect(string? display, out string? whyNot)
    {
        whyNot = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayProbe(IntPtr.Zero);
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "DISPLAY is not set: the window needs an X11 display (on Wayland, through XWayland)";
            return null;
        }
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection != IntPtr.Zero) return new DisplayProbe(connection);
            whyNot = $"the X display \"{display}\" cannot be opened";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            whyNot = $"the X11 library (libX11.so.6) is missing: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero) XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
