using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Tests.Support;

/// <summary>
/// Collects the log lines that mention a text, of every level or of one (tests running alongside
/// log their own lines, so each recorder listens for what only its test writes).
/// </summary>
sealed class LogRecorder : IDisposable
{
    readonly LogLevel? level;
    readonly string mention;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public LogRecorder(string mention)
        : this(null, mention)
    {
    }

    public LogRecorder(LogLevel level, string mention)
        : this((LogLevel?)level, mention)
    {
    }

    LogRecorder(LogLevel? level, string mention)
    {
        this.level = level;
        this.mention = mention;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return lines.ToList(); }
    }

    public void Dispose() => Log.Written -= OnWritten;

    void OnWritten(LogLevel lineLevel, string message)
    {
        if ((level != null && lineLevel != level) || !message.Contains(mention, StringComparison.Ordinal)) return;
        lock (lines) lines.Add((lineLevel, message));
    }
}
