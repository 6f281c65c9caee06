using System.Runtime.InteropServices;

namespace DinoPairs.Engine.Storage;

/// <summary>
/// Forces a folder's entries to disk, so that a rename is not lost by a power cut just after it.
/// .NET cannot open a folder as a stream, so on Linux and macOS this asks the C library directly.
/// Windows keeps the file system's metadata in its journal; there is nothing to do.
/// </summary>
static partial class FolderFlush
{
    const int ReadOnly = 0;
    const int InputOutputError = 5;

    /// <summary>Throws IOException when the disk reports a write failure; file systems that cannot
    /// flush a folder at all are taken as they are.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int descriptor = Open(folder, ReadOnly);
        if (descriptor < 0) return;
        try
        {
            if (Sync(descriptor) != 0 && Marshal.GetLastPInvokeError() == InputOutputError)
                throw new IOException($"the folder {folder} could not be written to disk (input/output error)");
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
