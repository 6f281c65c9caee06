using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Diagnostics;

/// <summary>
/// The game's log: every line goes to standard error and to dinopairs.log in the data folder.
/// Listeners see each line too (tests use that to read what was logged).
/// </summary>
public static class Log
{
    public const string FileName = "dinopairs.log";

    static readonly object gate = new();
    static StreamWriter? file;
    static bool fileFailed;

    /// <summary>Raised for every line, after it was written.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lets tests keep standard error quiet.</summary>
    public static bool EchoToStandardError { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {message}";
        lock (gate)
        {
            if (EchoToStandardError) Console.Error.WriteLine(line);
            WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Closes the log file; the next line opens it again (in the data folder of that moment).</summary>
    public static void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            fileFailed = false;
        }
    }

    static void WriteToFile(string line)
    {
        if (fileFailed) return;
        try
        {
            file ??= new StreamWriter(new FileStream(System.IO.Path.Combine(DataFolder.Path, FileName),
                FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must never stop the game; say so once on stderr.
            fileFailed = true;
            Console.Error.WriteLine($"[WARN] log file unavailable: {e.Message}");
        }
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}
