using System.Runtime.InteropServices;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Reads presses of the primary mouse button straight from the X server (XInput 2 raw events on a
/// connection of our own). raylib keeps only whether a button is down at each poll, so a press
/// and its release that arrive between two polls (a touchpad tap, a quick click) leave no trace
/// there; the raw events keep every one. Raw events carry no window: the caller counts a press
/// only while the pointer is over our window. Not made where there is no X server with XInput 2.1
/// (then raylib's own press state is all there is).
/// </summary>
internal sealed partial class RawPointerButtons : IDisposable
{
    const int GenericEvent = 35;
    const int XiRawButtonPress = 15;
    const int XiAllMasterDevices = 1;
    const int PrimaryButton = 1;
    const int EventSize = 192;           // sizeof(XEvent): 24 longs
    const int CookieExtension = 32;      // XGenericEventCookie.extension
    const int CookieEvType = 36;         // XGenericEventCookie.evtype
    const int CookieData = 48;           // XGenericEventCookie.data
    const int RawEventDetail = 56;       // XIRawEvent.detail: the button

    IntPtr display;
    readonly int opcode;
    readonly IntPtr eventBuffer = Marshal.AllocHGlobal(EventSize);

    RawPointerButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens on the X display named by DISPLAY; null (and why in the log) when it cannot.</summary>
    public static RawPointerButtons? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _)
                || XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (< 2, _) or (2, < 1))
            {
                Log.Warning("input: the X server has no XInput 2.1; a click shorter than a frame may be missed");
                XCloseDisplay(display);
                return null;
            }
            Span<byte> mask = stackalloc byte[4];
            mask[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            unsafe
            {
                fixed (byte* bits = mask)
                {
                    var selection = new EventMask { DeviceId = XiAllMasterDevices, MaskLength = mask.Length, Mask = bits };
                    XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
                }
            }
            XFlush(display);
            return new RawPointerButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"input: XInput 2 is not available ({e.Message}); a click shorter than a frame may be missed");
            return null;
        }
    }

    /// <summary>Takes the next press of the primary button that arrived, oldest first.</summary>
    /// <returns>False when none is waiting.</returns>
    public bool TryTakePress()
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != opcode) continue;
            if (!XGetEventData(display, eventBuffer)) continue;
            bool press = Marshal.ReadInt32(eventBuffer, CookieEvType) == XiRawButtonPress
                && Marshal.ReadInt32(Marshal.ReadIntPtr(eventBuffer, CookieData), RawEventDetail) == PrimaryButton;
            XFreeEventData(display, eventBuffer);
            if (press) return true;
        }
        return false;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
