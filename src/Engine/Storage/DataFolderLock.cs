namespace DinoPairs.Engine.Storage;

/// <summary>
/// Keeps one copy of the game per data folder. The holder keeps a lock file in the folder open
/// with no sharing, which the operating system turns into an exclusive lock (flock on Linux and
/// macOS, a sharing lock on Windows); the system drops it when the holder ends in any way, so a
/// crash never leaves the folder held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "dinopairs.lock";

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    public enum Outcome
    {
        Acquired,
        HeldByAnother,
        Failed,
    }

    /// <summary>Takes the folder, or says why not: another copy holds it, or the lock file cannot be made
    /// (<paramref name="reason"/> then holds the system's words).</summary>
    public static Outcome TryAcquire(string folder, out DataFolderLock? folderLock, out string? reason)
    {
        folderLock = null;
        reason = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            // Unbuffered, so nothing waits in memory to fail again when the stream is closed.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            folderLock = new DataFolderLock(file);
            folderLock.WriteOwner();
            return Outcome.Acquired;
        }
        catch (IOException e) when (IsHeld(e))
        {
            reason = e.Message;
            return Outcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return Outcome.Failed;
        }
    }

    /// <summary>Whether an open failed because another handle has the file: the sharing or lock
    /// violation on Windows, EWOULDBLOCK from the lock on Linux (11) and macOS (35).</summary>
    internal static bool IsHeld(IOException e) =>
        OperatingSystem.IsWindows()
            ? e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
            : e.HResult is 11 or 35;

    /// <summary>For whoever looks into the folder: which process holds it. Not needed by the lock itself.</summary>
    void WriteOwner()
    {
        try
        {
            file.SetLength(0);
            file.Write(System.Text.Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same.
        }
    }

    public void Dispose()
    {
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // Closing releases the lock whatever the disk says.
        }
    }
}
