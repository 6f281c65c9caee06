namespace DinoPairs.Engine.Diagnostics;

public enum LogLevel
{
    /// <summary>Detail for the log file only (the window library's own lines): never on standard error.</summary>
    Debug,
    /// <summary>What the game did: the log file only.</summary>
    Info,
    /// <summary>Warnings and errors reach standard error too.</summary>
    Warning,
    Error,
}
