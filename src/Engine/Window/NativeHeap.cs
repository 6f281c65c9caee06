using System.Runtime.InteropServices;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Window;

/// <summary>
/// The C library's heap, which the GL driver's textures live in with a software renderer. By
/// default glibc serves a large block freed once from its heap afterwards and keeps freed heap
/// memory for the process, so every texture uploaded and let go (a popup's panel) left the
/// memory in use a few megabytes higher for good. Here large blocks always get pages of their own,
/// which go back to the system when freed, and what is freed in the heap is handed back after
/// start-up and whenever textures are let go. Elsewhere (Windows, macOS, another C library) this
/// does nothing.
/// </summary>
internal static partial class NativeHeap
{
    const string GlibC = "libc.so.6";
    const int MmapThresholdOption = -3;

    /// <summary>Blocks of this size and up get pages of their own.</summary>
    const int OwnPagesFrom = 1 << 20;

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Before the window opens, so the driver's blocks are placed this way from the start.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (unavailable) return;
        try
        {
            if (SetOption(MmapThresholdOption, OwnPagesFrom) == 0) Log.Warning("window: the C library refused to keep large blocks apart");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Gives the heap's free pages back to the system.</summary>
    public static void GiveBackFreed()
    {
        if (unavailable) return;
        try
        {
            Trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport(GlibC, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(GlibC, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
