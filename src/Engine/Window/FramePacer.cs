using System.Diagnostics;
using DinoPairs.Engine.Hosting;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Holds the window to its frame rate on a fixed schedule (see <see cref="FrameSchedule"/>):
/// raylib's own limiter waits out each frame from that frame's start, so every late wake-up is
/// lost and 60 asked for gives about 59.5. It sleeps while more than a couple of milliseconds
/// remain and then spins, as sleeping wakes up a fraction of a millisecond late.
/// </summary>
internal sealed class FramePacer
{
    static readonly long SpinTicks = Stopwatch.Frequency * 2 / 1000;

    readonly FrameSchedule schedule;

    public FramePacer(int framesPerSecond) => schedule = new FrameSchedule(Stopwatch.Frequency / framesPerSecond);

    /// <summary>Once a frame is drawn: until it is due to be shown.</summary>
    public void WaitUntilDue()
    {
        long now = Stopwatch.GetTimestamp();
        long until = now + schedule.WaitAfterFrame(now);
        while (until - Stopwatch.GetTimestamp() > SpinTicks) Thread.Sleep(1);
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
    }
}
