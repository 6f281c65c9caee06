using DinoPairs.Engine.Hosting;

namespace DinoPairs.Engine.Tests.Hosting;

public class FrameScheduleTests
{
    [Fact]
    public void Frames_begin_on_a_fixed_schedule_so_late_wake_ups_do_not_add_up()
    {
        var schedule = new FrameSchedule(interval: 100);
        long now = 0;
        var starts = new List<long>();
        // Each frame takes 30 ticks and every wake-up comes 4 ticks late.
        for (int frame = 0; frame < 8; frame++)
        {
            now += 30;
            now += schedule.WaitAfterFrame(now) + 4;
            starts.Add(now);
        }

        Assert.Equal([34, 134, 234, 334, 434, 534, 634, 734], starts);
    }

    [Theory]
    [InlineData(150, 160, 40)]  // the slow frame was 50 late: the frame after it waits only till the schedule's next start
    [InlineData(260, 270, 90)]  // 160 late, more than an interval: the schedule starts again from the slow frame's end
    public void A_slow_frame_is_made_up_only_when_it_is_late_by_less_than_an_interval(long slowFrameEnd, long nextFrameEnd, long nextWait)
    {
        var schedule = new FrameSchedule(interval: 100);
        Assert.Equal(0, schedule.WaitAfterFrame(0));  // the next frame should begin at 100
        Assert.Equal(0, schedule.WaitAfterFrame(slowFrameEnd));
        Assert.Equal(nextWait, schedule.WaitAfterFrame(nextFrameEnd));
    }
}
