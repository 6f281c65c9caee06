/*
 * Runs position movements on a headless host a known number of frames at a time, then checks where
 * the object is and which completions ran. Movements advance only inside RunFrames, so each
 * expected position follows from the frame count. The mover sits under a shifted and scaled
 * parent, which makes world and parent space give different numbers, so confusing them fails a
 * test.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;

namespace DinoPairs.Engine.Tests.Tweening;

public class MovementTests
{
    // 0.5 s at 60 frames a second.
    const int HalfSecond = 30;

    readonly HeadlessHost host = new();
    readonly SceneObject parent;
    readonly SceneObject mover;

    public MovementTests()
    {
        parent = host.Scene.CreateObject("Parent");
        parent.LocalPosition = new Vector3(10, 20, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        mover = host.Scene.CreateObject("Mover", parent);
        // The world position is the parent's position plus its scale times this one: (10 + 2 * 1,
        // 20 + 2 * 1, 0 + 1 * 7) = (12, 22, 7).
        mover.LocalPosition = new Vector3(1, 1, 7);
    }

    [Fact]
    public void A_movement_reaches_its_target_after_its_duration_and_then_completes_once()
    {
        int completions = 0;
        mover.MoveTo(new Vector3(0, 0, 0), 0.5f, completed: () => completions++);

        host.RunFrames(HalfSecond / 2);
        AssertNear(new Vector3(6, 11, 3.5f), mover.Position);  // halfway, linear, from world (12, 22, 7)
        // Brings the count to 29 frames, one short of the duration; the thirtieth must both arrive
        // and complete.
        host.RunFrames(HalfSecond / 2 - 1);
        Assert.Equal(0, completions);
        host.RunFrames(1);
        AssertNear(Vector3.Zero, mover.Position);
        Assert.Equal(1, completions);
        Assert.False(mover.IsMoving);
        host.RunFrames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_new_movement_replaces_the_one_under_way_whose_completion_never_runs()
    {
        var completed = new List<string>();
        Movement first = mover.MoveTo(new Vector3(100, 0, 0), 0.5f, completed: () => completed.Add("first"));
        host.RunFrames(10);
        // A third of the way from 12 to 100, X is about 41.33. The replacement starts there, so
        // its first frame gives 41.33 * 29 / 30, about 39.96.
        Vector3 reached = mover.Position;
        mover.MoveTo(new Vector3(0, 0, 0), 0.5f, completed: () => completed.Add("second"));
        Assert.False(first.IsRunning);

        host.RunFrames(1);
        Assert.Equal(reached.X * (1 - 1f / HalfSecond), mover.Position.X, 3);  // went on from where it was
        host.RunFrames(HalfSecond);

        Assert.Equal(new[] { "second" }, completed);
        AssertNear(Vector3.Zero, mover.Position);
    }

    [Fact]
    public void Moving_from_a_point_jumps_there_at_once_and_returns_home()
    {
        Vector3 home = mover.Position;
        // Jumps before any frame has run and takes the position it left as its target. Z is not
        // among the axes, so it keeps its 7.
        mover.MoveFrom(new Vector3(0, 50, 0), 0.5f, axes: MoveAxes.XY);

        AssertNear(new Vector3(0, 50, home.Z), mover.Position);
        host.RunFrames(HalfSecond);
        AssertNear(home, mover.Position);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_point_is_taken_when_it_ends()
    {
        mover.MoveTo(new Vector3(0, 0, 0), 0.5f, delay: 0.5f);
        host.RunFrames(HalfSecond - 1);
        mover.Position = new Vector3(4, 4, 4);  // moved by someone else during the delay
        // The thirtieth frame ends the delay, and the start point is read now. Had it been read at
        // the call, the object would jump back towards (12, 22, 7).
        host.RunFrames(1);
        AssertNear(new Vector3(4, 4, 4), mover.Position);

        host.RunFrames(HalfSecond / 2);
        AssertNear(new Vector3(2, 2, 2), mover.Position);
        host.RunFrames(HalfSecond / 2);
        AssertNear(Vector3.Zero, mover.Position);
    }

    /// <summary>
    /// Each row moves to zero on its axes. World zero is local (0 - 10) / 2 = -5 and (0 - 20) / 2 =
    /// -10, while parent zero is the parent's own position (10, 20, 0). An axis left out keeps its
    /// value: in the Y row, X stays 12 in the world and 1 locally.
    /// </summary>
    [Theory]
    [InlineData(MoveSpace.World, MoveAxes.All, 0f, 0f, 0f, -5f, -10f, 0f)]
    [InlineData(MoveSpace.Parent, MoveAxes.All, 10f, 20f, 0f, 0f, 0f, 0f)]
    [InlineData(MoveSpace.World, MoveAxes.Y, 12f, 0f, 7f, 1f, -10f, 7f)]
    [InlineData(MoveSpace.Parent, MoveAxes.XY, 10f, 20f, 7f, 0f, 0f, 7f)]
    public void Movements_work_in_world_or_parent_space_on_the_chosen_axes(MoveSpace space, MoveAxes axes,
        float worldX, float worldY, float worldZ, float localX, float localY, float localZ)
    {
        mover.MoveTo(Vector3.Zero, 0.2f, space: space, axes: axes);
        // The movement needs 12 frames; the other 18 show that the object stays at its target.
        host.RunFrames(HalfSecond);

        AssertNear(new Vector3(worldX, worldY, worldZ), mover.Position);
        AssertNear(new Vector3(localX, localY, localZ), mover.LocalPosition);
    }

    [Fact]
    public void Movements_stand_still_while_time_is_stopped_and_overshoot_with_a_back_ease()
    {
        host.Scene.Clock.TimeScale = 0;
        mover.MoveTo(new Vector3(0, 0, 0), 0.5f, Ease.OutBack, space: MoveSpace.Parent);
        host.RunFrames(100);
        AssertNear(new Vector3(1, 1, 7), mover.LocalPosition);

        host.Scene.Clock.TimeScale = 1;
        host.RunFrames(HalfSecond / 2);
        // The position goes from 1 to 0, so halfway it is 1 - 1.0877 = -0.0877. The 100 stopped
        // frames must not have counted, or the movement would be over by now.
        float expected = 1 - Easing.Evaluate(Ease.OutBack, 0.5f);
        Assert.Equal(expected, mover.LocalPosition.X, 3);
        Assert.True(mover.LocalPosition.X < 0);  // past the target, on its way back
    }

    [Fact]
    public void A_completion_may_start_the_next_movement_of_the_same_object()
    {
        bool secondDone = false;
        // The second movement starts inside the first one's completion, so the finishing movement
        // must not remove its successor. Each takes 6 frames, and 20 are enough for both.
        mover.MoveTo(Vector3.Zero, 0.1f, completed: () =>
            mover.MoveTo(new Vector3(5, 5, 5), 0.1f, completed: () => secondDone = true));
        host.RunFrames(20);

        Assert.True(secondDone);
        AssertNear(new Vector3(5, 5, 5), mover.Position);
    }

    [Fact]
    public void A_movement_started_during_a_frame_first_moves_in_the_next_frame()
    {
        var starter = host.Scene.CreateObject("Starter").AddComponent<Tests.Scenes.Probe>();
        host.RunFrames(1);
        starter.EachFrame = p =>
        {
            // True in one frame only; without the condition the movement would start afresh in
            // every update and never get anywhere.
            if (p.Scene.Clock.FrameCount == 2) mover.MoveTo(new Vector3(0, 0, 0), 0.5f, space: MoveSpace.Parent);
        };
        host.RunFrames(1);
        AssertNear(new Vector3(1, 1, 7), mover.LocalPosition);  // started in the update of this frame: not moved yet

        host.RunFrames(1);
        AssertNear(new Vector3(1, 1, 7) * (1 - 1f / HalfSecond), mover.LocalPosition);  // one frame's worth
    }

    /// <summary>
    /// Allows a thousandth of a unit, because frame times and the conversion between spaces round.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
