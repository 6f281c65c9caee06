/*
 * Gathers the log lines of all categories in one queue shared by the loggers it creates, from
 * which tests count messages by level and text.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace DinoPairs.Server.Tests.Support;

/// <summary>Keeps every line a server logs, so a test can count what it said.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    /// <summary>
    /// Copies the queue, so a count is not disturbed by lines logged meanwhile.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => [.. lines];

    public int Count(LogLevel level, string fragment) => Lines.Count(line => line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal));

    public ILogger CreateLogger(string categoryName) => new Writer(lines);

    /// <summary>
    /// Does nothing, so the lines stay readable after the server has disposed its providers.
    /// </summary>
    public void Dispose() { }

    sealed class Writer(ConcurrentQueue<(LogLevel, string)> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Checks the level again, because a caller may log without asking IsEnabled first.
            if (IsEnabled(logLevel)) lines.Enqueue((logLevel, formatter(state, exception)));
        }
    }
}
