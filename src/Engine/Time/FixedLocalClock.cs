namespace DinoPairs.Engine.Time;

/// <summary>A clock that shows the moment it is set to until it is set again (for tests).</summary>
public sealed class FixedLocalClock : ILocalClock
{
    public FixedLocalClock(DateTime now)
    {
        Now = now;
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
