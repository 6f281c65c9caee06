using System.Buffers;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Diagnostics;

/// <summary>
/// The game's log: every line goes to dinopairs.log in the data folder, which keeps the last few
/// runs (see <see cref="LogFile"/>); warnings and errors also go to standard error, so a console
/// shows what needs a look and not the boards and taps of play. While the file cannot be written
/// (a full disk), the other lines go to standard error too, debug lines excepted, rather than nowhere. Writing a line never fails the
/// caller: a log that cannot be written is said once on standard error and tried again later.
/// Listeners see each line too (tests use that to read what was logged).
/// </summary>
public static class Log
{
    public const string FileName = "dinopairs.log";

    // The time stamp and the level's tag before the message, with room to spare.
    const int LinePrefixRoom = 64;

    static readonly object gate = new();
    static LogFile? file;
    static bool folderFailureSaid;

    /// <summary>Raised for every line, after it was written.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lets tests keep standard error quiet.</summary>
    public static bool EchoToStandardError { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        // The line is put together in a pooled buffer: the game logs often (a whole board after
        // every pair), and the message is the only text a line should cost.
        char[] buffer = ArrayPool<char>.Shared.Rent(message.Length + LinePrefixRoom);
        try
        {
            buffer.AsSpan().TryWrite($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {message}", out int length);
            ReadOnlySpan<char> line = buffer.AsSpan(0, length);
            lock (gate)
            {
                bool written = WriteToFile(line);
                if (EchoToStandardError && level != LogLevel.Debug && (level >= LogLevel.Warning || !written)) ToStandardError(line);
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(buffer);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Closes the log file; the next line opens it again (in the data folder of that moment,
    /// as a new run). Never throws.</summary>
    public static void Close()
    {
        lock (gate)
        {
            file?.Close();
            file = null;
        }
    }

    /// <returns>Whether the line is in the file.</returns>
    static bool WriteToFile(ReadOnlySpan<char> line)
    {
        string? failure;
        bool first;
        try
        {
            file ??= new LogFile(System.IO.Path.Combine(DataFolder.Path, FileName));
            failure = file.TryWrite(line, out first);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The data folder itself could not be made.
            failure = e.Message;
            first = !folderFailureSaid;
            folderFailureSaid = true;
        }
        if (failure != null && first) ToStandardError($"[WARN] log file unavailable, lines are dropped until it can be written: {failure}");
        return failure == null;
    }

    static void ToStandardError(ReadOnlySpan<char> line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed standard error must not stop the game either.
        }
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
