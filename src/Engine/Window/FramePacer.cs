using System.Diagnostics;
using DinoPairs.Engine.Hosting;

namespace DinoPairs.Engine.Window;

/// <summary>
/// Holds the window to its frame rate on a fixed schedule (see <see cref="FrameSchedule"/>):
/// raylib's own limiter waits out each frame from that frame's start, so every late wake-up is
/// lost and 60 asked for gives about 59.5. Before a frame is shown it sleeps while more than a
/// couple of milliseconds remain and then spins, as sleeping wakes up a fraction of a millisecond
/// late; a frame that shows nothing new sleeps the whole wait at once (no spinning: it is the
/// frame of a window at rest, and being a millisecond off matters to no one there).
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

    /// <summary>After a frame that shows nothing new: until the next one is due, in one sleep.</summary>
    public void SleepUntilDue()
    {
        long now = Stopwatch.GetTimestamp();
        long milliseconds = schedule.WaitAfterFrame(now) * 1000 / Stopwatch.Frequency;
        if (milliseconds > 0) Thread.Sleep((int)milliseconds);
    }
}
