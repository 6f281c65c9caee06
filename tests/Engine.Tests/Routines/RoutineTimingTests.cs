/*
 * Pins routine steps to exact frame numbers by noting the clock's frame count beside each step.
 * Host makes a scene with an owner and runs one frame, so a routine started by a test takes its
 * first step at frame 1, and the next frame to run is frame 2. The cases cover waiting on another
 * routine, starting one in the middle of a frame, and a wait whose length is a whole number of
 * frames.
 */
using System.Collections;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Tests.Scenes;

namespace DinoPairs.Engine.Tests.Routines;

/// <summary>When exactly routines take their steps.</summary>
public class RoutineTimingTests
{
    readonly List<string> journal = new();

    HeadlessHost Host(out Probe owner, float frameSeconds = 1f / 60f)
    {
        var host = new HeadlessHost(frameSeconds);
        owner = host.Scene.CreateObject("Owner").AddComponent<Probe>();
        host.RunFrames(1);
        return host;
    }

    IEnumerator Noting(HeadlessHost host, string name, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            journal.Add($"{name}{i}@{host.Scene.Clock.FrameCount}");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_waiting_on_a_longer_one_goes_on_in_the_frame_that_one_ends()
    {
        HeadlessHost host = Host(out Probe owner);
        Routine longer = owner.StartRoutine(Noting(host, "long", 6));
        IEnumerator Waiting()
        {
            yield return longer;
            journal.Add($"waited@{host.Scene.Clock.FrameCount}");
        }
        // The order of starting matters: the longer routine is stepped first, so its end in frame
        // 7 is already known when the waiting one gets its turn.
        owner.StartRoutine(Waiting());
        host.RunFrames(8);

        // The longer routine steps in frames 1 to 6 and ends in frame 7, on its seventh move.
        Assert.Equal(new[] { "long0@1", "long1@2", "long2@3", "long3@4", "long4@5", "long5@6", "waited@7" }, journal);
    }

    public enum StartedFrom { FrameUpdate, AnotherRoutine }

    [Theory]
    [InlineData(StartedFrom.FrameUpdate)]
    [InlineData(StartedFrom.AnotherRoutine)]
    public void A_routine_started_inside_a_frame_takes_its_next_step_in_the_next_frame(StartedFrom from)
    {
        HeadlessHost host = Host(out Probe owner);
        // The first step runs inside this call, in frame 2. The second must wait for frame 3,
        // although the routine phase of frame 2 is still to come or still under way.
        void StartIt() => owner.StartRoutine(Noting(host, "new", 3));
        if (from == StartedFrom.FrameUpdate)
            owner.EachFrame = p =>
            {
                if (p.Scene.Clock.FrameCount == 2) StartIt();
            };
        else
        {
            IEnumerator Starter()
            {
                yield return null;
                StartIt();  // during the routine phase of frame 2, into a slot after this one
            }
            owner.StartRoutine(Starter());
        }
        host.RunFrames(3);

        Assert.Equal(new[] { "new0@2", "new1@3", "new2@4" }, journal);
    }

    [Fact]
    public void A_wait_of_three_tenths_at_tenth_second_frames_ends_after_three_frames()
    {
        HeadlessHost host = Host(out Probe owner, frameSeconds: 0.1f);
        IEnumerator Waiting()
        {
            // Tenths have no exact binary form, so adding up frames can miss 0.3 by a hair. The
            // wait must still end after three frames, in frame 1 + 3 = 4, and not take a fourth.
            yield return Wait.Seconds(0.3f);
            journal.Add($"done@{host.Scene.Clock.FrameCount}");
        }
        owner.StartRoutine(Waiting());
        host.RunFrames(5);

        Assert.Equal(new[] { "done@4" }, journal);
    }
}
