using System.Buffers;
using System.Text;

namespace DinoPairs.Engine.Diagnostics;

/// <summary>
/// The log's file in the data folder, kept bounded: each run starts a new file and the files of
/// the last few runs are kept beside it (dinopairs.log, then dinopairs.1.log the run before, and
/// so on); a run that writes more than <see cref="MaxBytes"/> moves on to a new file the same way.
/// A failed write never reaches the caller: the line is dropped and the file is tried again a
/// little later (a full disk may have room again).
/// </summary>
internal sealed class LogFile
{
    public const int MaxBytes = 1024 * 1024;
    /// <summary>The current file and the ones before it.</summary>
    public const int KeptFiles = 5;
    static readonly TimeSpan retryAfter = TimeSpan.FromSeconds(5);
    static readonly byte[] newLine = Encoding.UTF8.GetBytes(Environment.NewLine);
    string? lastFailure;

    readonly string folder;
    readonly string stem;
    readonly string extension;
    FileStream? stream;
    long written;
    bool rotatedThisRun;
    DateTime nextAttempt = DateTime.MinValue;

    public LogFile(string path)
    {
        folder = Path.GetDirectoryName(path)!;
        stem = Path.GetFileNameWithoutExtension(path);
        extension = Path.GetExtension(path);
    }

    public string CurrentPath => PathOf(0);

    /// <summary>Appends one line; returns the failure's text when the line could not be written
    /// (also while waiting to try the file again); <paramref name="firstFailure"/> is set for the
    /// first failure after a good write only, so the caller can say it once.</summary>
    public string? TryWrite(ReadOnlySpan<char> line, out bool firstFailure)
    {
        firstFailure = false;
        if (DateTime.UtcNow < nextAttempt) return lastFailure;
        // Encoded into a pooled buffer: the game logs a whole board after every pair, and a copy of
        // each line per write would be most of what a pair allocates.
        int length = Encoding.UTF8.GetByteCount(line) + newLine.Length;
        byte[] bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            int encoded = Encoding.UTF8.GetBytes(line, bytes);
            newLine.CopyTo(bytes, encoded);
            if (stream != null && written + length > MaxBytes)
            {
                Close();
                Rotate();
            }
            stream ??= Open();
            stream.Write(bytes, 0, length);
            written += length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Close();
            firstFailure = nextAttempt == DateTime.MinValue;
            nextAttempt = DateTime.UtcNow + retryAfter;
            lastFailure = e.Message;
            return e.Message;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    public void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Unbuffered: nothing is lost by a close that fails.
        }
        stream = null;
    }

    FileStream Open()
    {
        Directory.CreateDirectory(folder);
        if (!rotatedThisRun)
        {
            rotatedThisRun = true;
            Rotate();
        }
        // Unbuffered: a line that cannot be written is dropped at once instead of waiting in a
        // buffer that would fail again, and throw, when the log is closed at exit.
        var opened = new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        written = opened.Length;
        nextAttempt = DateTime.MinValue;
        return opened;
    }

    /// <summary>Shifts every kept file one place back; the oldest falls off the end.</summary>
    void Rotate()
    {
        for (int index = KeptFiles - 1; index >= 1; index--)
        {
            string older = PathOf(index - 1);
            if (File.Exists(older)) File.Move(older, PathOf(index), overwrite: true);
        }
    }

    string PathOf(int index) =>
        Path.Combine(folder, index == 0 ? stem + extension : $"{stem}.{index}{extension}");
}
