/*
 * Checks two things a scene does as it steps: how the clock turns a raw frame time into scaled and
 * unscaled time, and when posted actions run. The clock test steps the scene directly so that it
 * can pass bad frame times, while the posting test lets the host run whole frames. Negative and
 * NaN times must count as zero, or the elapsed time would run backwards or be lost for good.
 */
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tests.Hosting;

public class FrameClockTests
{
    [Theory]
    [InlineData(0.1f, 1f, 0.1f, 0.1f)]
    [InlineData(0.25f, 1f, 0.25f, 0.25f)]
    [InlineData(1f, 1f, 0.25f, 0.25f)]        // a stall counts as a quarter second at most
    [InlineData(3f, 2f, 0.25f, 0.5f)]          // the cap is on real time; the scale comes after
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void A_frame_is_capped_at_a_quarter_second_before_the_time_scale(float frame, float timeScale,
        float unscaled, float scaled)
    {
        var scene = new HeadlessHost().Scene;
        scene.Clock.TimeScale = timeScale;
        scene.Step(frame, new InputState());

        Assert.Equal(unscaled, scene.Clock.UnscaledDeltaSeconds);
        Assert.Equal(scaled, scene.Clock.DeltaSeconds);
        Assert.Equal(scaled, scene.Clock.ElapsedSeconds, 6);
        Assert.Equal(FrameClock.MaxFrameSeconds, 0.25f);
    }

    [Fact]
    public void Posted_actions_run_once_also_when_more_are_posted_later()
    {
        var host = new HeadlessHost();
        var ran = new List<string>();
        host.Scene.Post(() => ran.Add("first"));
        host.RunFrames(1);
        host.Scene.Post(() => ran.Add("second"));
        host.RunFrames(1);
        host.Scene.Post(() =>
        {
            ran.Add("third");
            host.Scene.Post(() => ran.Add("posted by the third"));  // waits for the next frame
        });
        host.RunFrames(1);
        Assert.Equal(new[] { "first", "second", "third" }, ran);
        // The first of these frames runs the nested action; the second shows that nothing is run
        // again.
        host.RunFrames(2);

        Assert.Equal(new[] { "first", "second", "third", "posted by the third" }, ran);
    }
}
