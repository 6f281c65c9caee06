namespace DinoPairs.Engine.Time;

/// <summary>The computer's own clock, in its time zone: the default.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public static SystemLocalClock Instance { get; } = new();

    SystemLocalClock() { }

    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
