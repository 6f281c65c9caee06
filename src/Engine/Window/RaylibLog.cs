using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DinoPairs.Engine.Diagnostics;
using Raylib_cs;

namespace DinoPairs.Engine.Window;

/// <summary>
/// The window library's own lines go to our log instead of standard output: its information and
/// warnings as debug lines (the log file only, so the console keeps to the game's messages), its
/// errors as warnings. Installed before the first raylib call that may report something.
/// </summary>
internal static unsafe class RaylibLog
{
    static int installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Called from native code, also on the audio thread: must never throw.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            string message = "raylib: " + Format(format, arguments).TrimEnd();
            if ((TraceLogLevel)level >= TraceLogLevel.Error) Log.Warning(message);
            else Log.Debug(message);
        }
        catch (Exception)
        {
            // A line of the window library's is never worth a crash.
        }
    }

    static string Format(sbyte* format, sbyte* arguments)
    {
        try
        {
            // The library's own formatter knows each platform's way of passing the arguments.
            return Logging.GetLogMessage((nint)format, (nint)arguments);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return Marshal.PtrToStringUTF8((nint)format) ?? "";
        }
    }
}
