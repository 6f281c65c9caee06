/*
 * Checks when routines run, wait, nest and stop, by the order of entries in a journal. The
 * routines and the Probe component that owns them write to the same list, the probe adding
 * "owner:frame" in each frame, so one comparison shows how steps and updates interleave.
 * HeadlessHost runs frames on demand, at 60 to the second of unscaled time.
 */
using System.Collections;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Tests.Scenes;

namespace DinoPairs.Engine.Tests.Routines;

public class RoutineTests
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();
    readonly Probe owner;

    public RoutineTests()
    {
        owner = host.Scene.CreateObject("Owner").AddComponent<Probe>();
        owner.Journal = journal;
        owner.Tag = "owner";
        // The first frame is run and its entries cleared, so that a test's journal starts with its
        // own actions.
        host.RunFrames(1);
        journal.Clear();
    }

    /// <summary>
    /// Writes before it yields, so the last entry comes one resume before the end: with 3 steps, r0
    /// is written in the start call, r2 in frame 2, and the routine ends in frame 3.
    /// </summary>
    IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            journal.Add($"{name}{i}");
            yield return null;
        }
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_later_steps_once_a_frame_after_the_updates()
    {
        Routine routine = owner.StartRoutine(Steps("r", 3));
        journal.Add("returned");
        host.RunFrames(3);

        Assert.Equal(new[] { "r0", "returned", "owner:frame", "r1", "owner:frame", "r2", "owner:frame" }, journal);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.5f, 60)]
    [InlineData(2f, 15)]
    public void A_wait_lasts_its_scaled_seconds(float timeScale, int frames)
    {
        host.Scene.Clock.TimeScale = timeScale;
        owner.StartRoutine(WaitThenNote(0.5f));

        // A frame is 1/60 s, so 0.5 s takes 30 frames at scale 1, 60 at 0.5 and 15 at 2. Stopping
        // one frame short catches a wait that ends early.
        host.RunFrames(frames - 1);
        Assert.DoesNotContain("waited", journal);
        host.RunFrames(1);
        Assert.Contains("waited", journal);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_waits_until_time_runs_again()
    {
        host.Scene.Clock.TimeScale = 0;
        owner.StartRoutine(WaitThenNote(0.1f));
        host.RunFrames(100);
        Assert.DoesNotContain("waited", journal);

        host.Scene.Clock.TimeScale = 1;
        // Six frames make 0.1 s, the full wait, so the 100 frozen frames must have counted for
        // nothing.
        host.RunFrames(6);
        Assert.Contains("waited", journal);
    }

    IEnumerator WaitThenNote(float seconds)
    {
        yield return Wait.Seconds(seconds);
        journal.Add("waited");
    }

    [Fact]
    public void An_old_handle_never_stops_the_routine_that_reused_its_place()
    {
        Routine finished = owner.StartRoutine(Steps("old", 1));
        host.RunFrames(1);
        Assert.False(finished.IsRunning);

        Routine current = owner.StartRoutine(Steps("new", 5));
        finished.Stop();
        Assert.True(current.IsRunning);

        current.Stop();
        // A second Stop on the same handle has no effect.
        current.Stop();
        Assert.False(current.IsRunning);
        host.RunFrames(2);
        Assert.Equal(new[] { "old0", "owner:frame", "new0", "owner:frame", "owner:frame" }, journal);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_caller_goes_on()
    {
        // Started first, so it also steps first in each frame. That is why Outer can go on in the
        // very frame in which this routine ends.
        Routine other = owner.StartRoutine(Steps("other", 3));
        owner.StartRoutine(Outer(other));
        host.RunFrames(5);

        Assert.Equal(new[]
        {
            "other0", "outer", "inner0",
            "owner:frame", "other1", "inner1",
            "owner:frame", "other2", "inner done",
            "owner:frame", "after other",  // the other routine ended just before, in this frame
            "owner:frame", "owner:frame",
        }, journal);
    }

    IEnumerator Outer(Routine other)
    {
        journal.Add("outer");
        yield return Steps("inner", 2);
        journal.Add("inner done");
        yield return other;
        journal.Add("after other");
    }

    [Fact]
    public void Routines_stop_when_their_object_leaves_the_scene_activity_and_do_not_come_back()
    {
        Routine routine = owner.StartRoutine(Steps("r", 10));
        owner.Owner.SetActive(false);
        Assert.False(routine.IsRunning);

        owner.Owner.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(new[] { "r0", "owner:frame", "owner:frame" }, journal);

        owner.Owner.SetActive(false);
        // Starting on an inactive object gives a handle that is not running, and not even the
        // first step is executed.
        Assert.False(owner.StartRoutine(Steps("hidden", 1)).IsRunning);
        Assert.DoesNotContain("hidden0", journal);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_start_another_in_its_place()
    {
        // Declared ahead because the iterator captures it. The handle is assigned only once
        // StartRoutine returns, so Replacing yields before it uses self.
        Routine self = default;
        IEnumerator Replacing()
        {
            yield return null;
            // Stop cannot break off code that is already executing: the lines up to the next yield
            // still run, and only the resume after it is dropped.
            self.Stop();
            owner.StartRoutine(Steps("next", 2));
            journal.Add("not stopped yet");
            yield return null;
            journal.Add("never");
        }
        self = owner.StartRoutine(Replacing());
        host.RunFrames(3);

        Assert.Equal(new[] { "owner:frame", "next0", "not stopped yet", "owner:frame", "next1", "owner:frame" }, journal);
    }
}
