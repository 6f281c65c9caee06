namespace DinoPairs.Engine.Hosting;

/// <summary>
/// When each frame of a window should begin: on a fixed schedule of equal intervals, so the small
/// lateness of every wake-up does not add up (waiting out the rest of an interval measured from
/// each frame's own start runs slower than the rate asked for). A frame that ends late, but by
/// less than an interval, is made up by shorter waits after it; one that ends more than an
/// interval late (a stall: loading, a first deal) starts the schedule again, so no burst of
/// frames follows it.
/// </summary>
public sealed class FrameSchedule
{
    readonly long interval;
    long nextStart = long.MinValue;

    /// <param name="interval">The time between frames, in the clock's ticks.</param>
    public FrameSchedule(long interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        this.interval = interval;
    }

    /// <summary>At the end of a frame (at time <paramref name="now"/>): how long to wait before the
    /// next one begins, in ticks (0 for at once).</summary>
    public long WaitAfterFrame(long now)
    {
        if (nextStart == long.MinValue || now - nextStart > interval)
        {
            // The first frame, or after a stall: the next one begins now, the schedule from it.
            nextStart = now + interval;
            return 0;
        }
        long wait = Math.Max(0, nextStart - now);
        nextStart += interval;
        return wait;
    }
}
