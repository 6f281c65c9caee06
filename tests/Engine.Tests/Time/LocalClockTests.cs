/*
 * Tests where local time comes from: the system clock by default, an override until its scope is
 * disposed, or a clock given to one scene, which wins over the override. Fixed clocks make the
 * expected times exact.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Time;

namespace DinoPairs.Engine.Tests.Time;

public class LocalClockTests
{
    /// <summary>
    /// Late on the last day of a year, so that adding ten hours changes day, month and year.
    /// </summary>
    static readonly DateTime evening = new(2024, 12, 31, 21, 30, 0);

    [Fact]
    public void The_default_is_the_system_clock()
    {
        Assert.Same(SystemLocalClock.Instance, LocalTime.Clock);
        Assert.True(Math.Abs((LocalTime.Now - DateTime.Now).TotalMinutes) < 1);
        Assert.Equal(LocalTime.Now.Date, LocalTime.Today);
    }

    [Fact]
    public void A_scene_reads_the_local_time_unless_it_was_given_a_clock_of_its_own()
    {
        var host = new HeadlessHost();
        using (LocalTime.Override(new FixedLocalClock(evening)))
        {
            Assert.Equal(evening, host.Scene.LocalClock.Now);
            Assert.Equal(evening.Date, LocalTime.Today);

            var own = new FixedLocalClock(evening.AddHours(10));
            host.Scene.LocalClock = own;
            own.Advance(TimeSpan.FromMinutes(5));
            // 21:30 plus ten hours is 07:30 the next day, and the advance adds five minutes. The
            // scene therefore reads the clock anew and keeps no copy of its time.
            Assert.Equal(new DateTime(2025, 1, 1, 7, 35, 0), host.Scene.LocalClock.Now);
        }
        Assert.Same(SystemLocalClock.Instance, LocalTime.Clock);
    }

    [Fact]
    public void An_override_holds_only_for_the_flow_that_made_it_and_ends_with_its_scope()
    {
        DateTime? seenElsewhere = null;
        using var ready = new ManualResetEventSlim();
        using var overridden = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            ready.Set();
            overridden.Wait();
            seenElsewhere = LocalTime.Now;
        });
        other.Start();
        ready.Wait();

        // Made only after the other thread is running, so that thread cannot have inherited it.
        // The second event then lets it read the time while the override is still in force.
        IDisposable scope = LocalTime.Override(new FixedLocalClock(evening));
        DateTime? seenInATask = null;
        var inner = new Thread(() => seenInATask = LocalTime.Now);  // started inside the flow: it carries the override
        inner.Start();
        inner.Join();
        overridden.Set();
        other.Join();
        Assert.Equal(evening, LocalTime.Now);
        scope.Dispose();

        Assert.Equal(evening, seenInATask);
        Assert.NotEqual(evening, seenElsewhere);
        Assert.NotEqual(evening, LocalTime.Now);
    }
}
