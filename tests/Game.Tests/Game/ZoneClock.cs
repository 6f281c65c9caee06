using DinoPairs.Engine.Time;

namespace DinoPairs.Game.Tests.Game;

/// <summary>A machine's clock in a time zone of its own: its local wall time and the UTC moment it stands for.</summary>
sealed class ZoneClock(DateTimeOffset moment) : ILocalClock
{
    public DateTimeOffset Moment { get; set; } = moment;

    public DateTime Now => Moment.DateTime;

    public DateTime UtcNow => Moment.UtcDateTime;
}
