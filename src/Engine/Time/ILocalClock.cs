namespace DinoPairs.Engine.Time;

/// <summary>
/// The player's local date and time (the hour for day or night, today's date). Game code reads it
/// through this, never from <see cref="DateTime.Now"/>, so tests can pick the moment.
/// The frame clock is another thing: it counts the game's own seconds.
/// </summary>
public interface ILocalClock
{
    /// <summary>Local date and time now.</summary>
    DateTime Now { get; }

    /// <summary>The same moment in UTC, which is one for every player whatever their time zone.</summary>
    DateTime UtcNow => Now.ToUniversalTime();
}
