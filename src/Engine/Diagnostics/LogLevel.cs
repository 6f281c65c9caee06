namespace DinoPairs.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
