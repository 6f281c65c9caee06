/*
 * Checks what a routine may yield besides null: a task, a condition, scaled or unscaled seconds,
 * another routine's handle, and values the runner does not know. Each test starts a local iterator
 * on the owner, runs frames through HeadlessHost and reads the journal, often with the clock's
 * frame number in it. As the constructor has already run frame 1, the first frame a test runs is
 * number 2. Log output is checked through a LogRecorder created with the owner's unique name.
 */
using System.Collections;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Routines;
using DinoPairs.Engine.Tests.Scenes;

namespace DinoPairs.Engine.Tests.Routines;

/// <summary>Routines that pause on a task, on a condition or on unscaled time, and what they must not wait on.</summary>
public class RoutineWaitTests
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();
    readonly Probe owner;

    public RoutineWaitTests()
    {
        // A name of its own, so this test's log lines are told apart from those of tests alongside.
        owner = host.Scene.CreateObject("Owner-" + Guid.NewGuid().ToString("N")).AddComponent<Probe>();
        // The probe is not given the journal here, so its entries come from the routines alone.
        host.RunFrames(1);
    }

    public enum Outcome { Result, Failure, Cancellation }

    [Theory]
    [InlineData(Outcome.Result, "result 42")]
    [InlineData(Outcome.Failure, "failed: broken")]
    [InlineData(Outcome.Cancellation, "canceled")]
    public void A_task_resumes_the_routine_on_the_loop_thread_in_the_first_frame_after_it_completed(Outcome outcome, string read)
    {
        // With this option SetResult does not run continuations inline on the worker thread, so
        // completing the task and resuming the routine stay separate.
        var source = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        int loopThread = Environment.CurrentManagedThreadId;
        IEnumerator Waiting()
        {
            journal.Add("waiting");
            yield return source.Task;
            journal.Add(Environment.CurrentManagedThreadId == loopThread ? "on the loop thread" : "elsewhere");
            // A failed or cancelled task does not throw into the routine; it is resumed as usual
            // and has to look at the status itself. The task wraps its error in an
            // AggregateException, hence InnerException.
            journal.Add(source.Task.Status switch
            {
                TaskStatus.RanToCompletion => $"result {source.Task.Result}",
                TaskStatus.Faulted => $"failed: {source.Task.Exception!.InnerException!.Message}",
                _ => "canceled",
            });
        }
        owner.StartRoutine(Waiting());
        host.RunFrames(5);
        Assert.Equal(new[] { "waiting" }, journal);

        var worker = new Thread(() =>
        {
            if (outcome == Outcome.Result) source.SetResult(42);
            else if (outcome == Outcome.Failure) source.SetException(new InvalidOperationException("broken"));
            else source.SetCanceled();
        });
        worker.Start();
        // Join makes sure the task is complete before the next check. The journal still has one
        // entry then, as only a frame may resume the routine.
        worker.Join();
        Assert.Single(journal);
        host.RunFrames(1);

        Assert.Equal(new[] { "waiting", "on the loop thread", read }, journal);
    }

    [Fact]
    public void A_task_already_complete_resumes_the_routine_in_the_next_frame()
    {
        IEnumerator Waiting()
        {
            yield return Task.CompletedTask;
            journal.Add($"resumed in frame {host.Scene.Clock.FrameCount}");
        }
        owner.StartRoutine(Waiting());
        // Even a finished task does not let the routine go on inside the start call.
        Assert.Empty(journal);
        host.RunFrames(1);

        Assert.Equal(new[] { "resumed in frame 2" }, journal);
    }

    [Fact]
    public void A_condition_is_checked_once_a_frame_and_the_routine_goes_on_in_the_frame_it_holds()
    {
        int checks = 0;
        bool open = false;
        IEnumerator Waiting()
        {
            yield return Wait.Until(() =>
            {
                checks++;
                return open;
            });
            journal.Add($"went on in frame {host.Scene.Clock.FrameCount}");
        }
        owner.StartRoutine(Waiting());
        // Starting the routine does not evaluate the condition; the first check comes with the
        // next frame.
        Assert.Equal(0, checks);
        host.RunFrames(4);
        Assert.Equal(4, checks);
        Assert.Empty(journal);

        open = true;
        host.RunFrames(3);

        // Frames 2 to 5 make four checks and frame 6 the fifth, which succeeds. The two frames
        // after it add none, so the condition is dropped once it has held.
        Assert.Equal(5, checks);
        Assert.Equal(new[] { "went on in frame 6" }, journal);
    }

    [Fact]
    public void A_failing_condition_ends_the_routine_and_is_logged()
    {
        using var log = new LogRecorder(owner.Owner.Name);
        IEnumerator Waiting()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("no such thing"));
            journal.Add("never");
        }
        // The exception ends this routine only: it goes to the log and does not come out of
        // RunFrames.
        Routine routine = owner.StartRoutine(Waiting());
        host.RunFrames(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(journal);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("no such thing"));
    }

    [Fact]
    public void A_value_the_runner_does_not_know_is_logged_once_and_waits_a_frame()
    {
        using var log = new LogRecorder(owner.Owner.Name);
        IEnumerator Strange()
        {
            yield return 0.5f;  // meant as seconds: a mistake the log must show
            journal.Add($"frame {host.Scene.Clock.FrameCount}");
            yield return "again";
            journal.Add($"frame {host.Scene.Clock.FrameCount}");
            yield return null;
        }
        owner.StartRoutine(Strange());
        host.RunFrames(3);

        // Both unknown values act like null, each costing one frame, although only the first of
        // them is logged.
        Assert.Equal(new[] { "frame 2", "frame 3" }, journal);
        (LogLevel level, string message) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, level);
        // Single is the .NET type name of float, so the message names the type that was yielded.
        Assert.Contains("Single", message);
    }

    [Fact]
    public void Null_and_known_waits_are_not_logged()
    {
        using var log = new LogRecorder(owner.Owner.Name);
        IEnumerator Plain()
        {
            yield return null;
            yield return Wait.Seconds(0.01f);
            yield return Wait.SecondsUnscaled(0.01f);
            yield return Wait.Until(() => true);
            yield return Task.CompletedTask;
            // A default handle refers to no routine, so waiting on it must end instead of hanging.
            yield return default(Routine);
        }
        Routine routine = owner.StartRoutine(Plain());
        // Ten frames are enough: 0.01 s is shorter than one frame of 1/60 s, so none of the waits
        // lasts long.
        host.RunFrames(10);

        Assert.False(routine.IsRunning);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_unscaled_wait_runs_while_time_is_stopped_and_a_scaled_one_does_not()
    {
        host.Scene.Clock.TimeScale = 0;
        IEnumerator Waiting(string name, Wait wait)
        {
            yield return wait;
            journal.Add($"{name} in frame {host.Scene.Clock.FrameCount}");
        }
        owner.StartRoutine(Waiting("unscaled", Wait.SecondsUnscaled(0.5f)));
        owner.StartRoutine(Waiting("scaled", Wait.Seconds(0.5f)));
        // Half a second is 30 frames, so the unscaled wait that starts after frame 1 ends in frame
        // 31. The scaled one gains nothing at scale 0, and the other 30 frames show that it stays
        // put.
        host.RunFrames(60);

        Assert.Equal(new[] { "unscaled in frame 31" }, journal);
    }

    [Fact]
    public void An_unscaled_wait_is_not_stretched_by_a_slow_time_scale()
    {
        host.Scene.Clock.TimeScale = 0.25f;
        IEnumerator Waiting()
        {
            yield return Wait.SecondsUnscaled(0.5f);
            journal.Add($"frame {host.Scene.Clock.FrameCount}");
        }
        owner.StartRoutine(Waiting());
        // A scaled wait would need 0.5 / 0.25 = 2 s, or 120 frames, and could not end within these
        // 40.
        host.RunFrames(40);

        Assert.Equal(new[] { "frame 31" }, journal);
    }
}
