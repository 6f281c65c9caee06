using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Tests.Storage;

/// <summary>Collects the log lines that mention a text (tests running alongside log their own lines).</summary>
sealed class LogRecorder : IDisposable
{
    readonly string mention;
    readonly List<(LogLevel Level, string Message)> lines = [];

    public LogRecorder(string mention)
    {
        this.mention = mention;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return lines.ToList(); }
    }

    public void Dispose() => Log.Written -= OnWritten;

    void OnWritten(LogLevel level, string message)
    {
        if (!message.Contains(mention, StringComparison.Ordinal)) return;
        lock (lines) lines.Add((level, message));
    }
}
