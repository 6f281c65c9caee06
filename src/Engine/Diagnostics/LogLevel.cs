namespace DinoPairs.Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>Detail for the log file only (the window library's own lines): never on standard error.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
