using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// On Linux the sound library (ALSA) prints its own errors straight to standard error, some
/// thirty lines at every start without a sound card. This hands them to our log as debug lines
/// instead. Only where that library is present; anywhere else, or if it cannot be found, nothing
/// changes.
/// </summary>
internal static unsafe class AlsaErrorHandler
{
    static int installed;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref installed, 1) == 1) return;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out nint library)) return;
            // The sound backend opens the same library later; the handler is set there for it too.
            if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler)) return;
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
            if (set(&OnError) != 0) Log.Debug("audio: ALSA kept its own error handler");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Debug($"audio: ALSA's error handler could not be set: {e.Message}");
        }
    }

    /// <summary>
    /// ALSA calls its handler with variable arguments after the format. On the platforms ALSA runs
    /// on (x86-64 and ARM64 Linux) a function that takes only the fixed ones may ignore the rest,
    /// so the format is logged without them: enough to tell what failed.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Log.Debug($"audio: ALSA {Marshal.PtrToStringUTF8((nint)function)}: {Marshal.PtrToStringUTF8((nint)format)}");
        }
        catch (Exception)
        {
            // Never let a sound library's complaint end the game.
        }
    }
}
