/*
 * Checks the windowless host that other tests drive the engine with: how many frames it runs, how
 * scripted input is spread over them, and how it passes on work from other threads. Frames run
 * only inside the Run calls, on the calling thread, so a test can queue input or actions first and
 * then look at the outcome frame by frame.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tests.Scenes;

namespace DinoPairs.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.25f, 3)]
    public void Running_for_a_time_runs_the_frames_that_make_it_up(float frameSeconds, float seconds, int frames)
    {
        var host = new HeadlessHost(frameSeconds);
        // Time is made up of whole frames, rounded up: 0.25 seconds at 0.1 a frame takes 3 frames
        // and 0.3 seconds pass. Float error must not add a frame, so half a second at 1/60 is 30
        // frames, not 31.
        host.RunSeconds(seconds);

        Assert.Equal(frames, host.Scene.Clock.FrameCount);
        Assert.Equal(frames * frameSeconds, host.Scene.Clock.ElapsedSeconds, 4);
        Assert.Equal(frameSeconds, host.Scene.Clock.DeltaSeconds);
    }

    [Fact]
    public void Scripted_presses_land_on_frames_of_their_own_in_order()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        var probe = host.Scene.CreateObject("Watcher").AddComponent<Probe>();
        probe.EachFrame = p =>
        {
            Scene scene = p.Scene;
            seen.Add(scene.PointerPressed ? $"press {scene.Input.PointerCanvas}" : scene.BackPressed ? "back" : "-");
        };
        // The three presses are queued before any frame runs. A fourth frame shows that the last
        // press does not linger, and the world origin lands on the canvas at (640, 360).
        host.TapCanvas(10, 20);
        host.PressBack();
        host.TapWorld(0, 0);
        host.RunFrames(4);

        Assert.Equal(new[] { "press <10, 20>", "back", "press <640, 360>", "-" }, seen);
    }

    [Fact]
    public void Run_until_stops_when_the_condition_holds()
    {
        var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => host.Scene.Clock.FrameCount == 7, maxFrames: 100));
        Assert.Equal(7, host.Scene.Clock.FrameCount);
        // Giving up is reported as false after exactly maxFrames more frames: 7 + 3 = 10.
        Assert.False(host.RunUntil(() => false, maxFrames: 3));
        Assert.Equal(10, host.Scene.Clock.FrameCount);
    }

    [Fact]
    public void Time_scale_stops_scaled_time_but_not_the_frames()
    {
        var host = new HeadlessHost();
        host.Scene.Clock.TimeScale = 0;
        host.RunFrames(10);

        Assert.Equal(0, host.Scene.Clock.ElapsedSeconds);
        Assert.Equal(10 / 60.0, host.Scene.Clock.UnscaledElapsedSeconds, 4);
        Assert.Equal(0, host.Scene.Clock.DeltaSeconds);
    }

    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_loop_thread_at_the_next_frame()
    {
        var host = new HeadlessHost();
        int loopThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var poster = new Thread(() =>
        {
            for (int i = 0; i < 3; i++) host.Scene.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        poster.Start();
        // Joining makes sure that the three posts are queued before the frame runs, and that an
        // empty list means they waited for it.
        poster.Join();
        Assert.Empty(ranOn);

        host.RunFrames(1);
        Assert.Equal(new[] { loopThread, loopThread, loopThread }, ranOn);
        host.RunFrames(1);
        Assert.Equal(3, ranOn.Count);
    }
}
