using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Tests.Support;

/// <summary>Collects the log lines of one level that mention a text.</summary>
sealed class LogRecorder : IDisposable
{
    readonly LogLevel level;
    readonly string mention;
    readonly List<string> lines = [];

    public LogRecorder(LogLevel level, string mention)
    {
        this.level = level;
        this.mention = mention;
        Log.Written += OnWritten;
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToList(); }
    }

    public void Dispose() => Log.Written -= OnWritten;

    void OnWritten(LogLevel lineLevel, string message)
    {
        if (lineLevel != level || !message.Contains(mention, StringComparison.Ordinal)) return;
        lock (lines) lines.Add(message);
    }
}
