/*
 * Steps a headless host and reads the scale, the tint's alpha or the draw list afterwards. An
 * object has separate running movements for position, scale and fade: starting one replaces only a
 * running one of its kind, and IsMoving, IsScaling and IsFading report them separately. Fades take
 * a fraction from 0 to 1, while the tint stores alpha as a byte from 0 to 255. Scales and
 * positions are compared exactly once a movement has ended and with a tolerance on the way.
 */
using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Tests.Tweening;

/// <summary>Scale and alpha movements, unscaled movements, and how movements of different kinds live side by side.</summary>
public class ScaleAndFadeTests
{
    // 0.5 s at 60 frames a second.
    const int HalfSecond = 30;

    readonly HeadlessHost host = new();
    readonly SceneObject badge;
    readonly Sprite sprite;

    public ScaleAndFadeTests()
    {
        badge = host.Scene.CreateObject("Badge");
        sprite = badge.AddComponent<Sprite>();
        sprite.Picture = Pictures.Sized(10, 10);
    }

    [Fact]
    public void A_scale_movement_reaches_its_scale_through_its_ease_and_completes_once()
    {
        int completions = 0;
        badge.ScaleTo(new Vector3(3, 3, 1), 0.5f, Ease.OutBack, completed: () => completions++);

        host.RunFrames(HalfSecond / 2);
        // The scale goes from 1 to 3, so halfway it is 1 + 2 * 1.0877 = 3.1754, already past its
        // target. Z goes from 1 to 1 and must not move.
        float halfway = 1 + 2 * Easing.Evaluate(Ease.OutBack, 0.5f);
        Assert.Equal(halfway, badge.LocalScale.X, 3);
        Assert.Equal(1f, badge.LocalScale.Z, 3);
        Assert.True(badge.IsScaling);
        host.RunFrames(HalfSecond / 2);

        Assert.Equal(new Vector3(3, 3, 1), badge.LocalScale);
        Assert.Equal(1, completions);
        Assert.False(badge.IsScaling);
    }

    [Fact]
    public void Scaling_from_a_size_jumps_there_and_comes_back()
    {
        badge.LocalScale = new Vector3(2, 2, 1);
        // The start size applies at once, even though the movement itself waits for the delay. The
        // size the object had, (2, 2, 1), becomes the target.
        badge.ScaleFrom(Vector3.Zero, 0.5f, delay: 0.5f);
        Assert.Equal(Vector3.Zero, badge.LocalScale);

        host.RunFrames(HalfSecond);
        // The 30 frames use up the delay exactly; the tolerance allows for a trace of progress
        // from rounding.
        Assert.True(badge.LocalScale.X < 1e-3f, $"{badge.LocalScale}");  // the delay just ended
        host.RunFrames(HalfSecond / 2);
        Assert.Equal(1f, badge.LocalScale.X, 3);
        host.RunFrames(HalfSecond / 2);
        Assert.Equal(new Vector3(2, 2, 1), badge.LocalScale);
    }

    [Fact]
    public void A_position_and_a_scale_movement_run_together_and_each_replaces_only_its_own_kind()
    {
        var completed = new List<string>();
        badge.MoveTo(new Vector3(6, 0, 0), 0.5f, completed: () => completed.Add("move"));
        Movement firstScale = badge.ScaleTo(new Vector3(5, 5, 5), 0.5f, completed: () => completed.Add("first scale"));
        sprite.FadeTo(0f, 0.5f, completed: () => completed.Add("fade"));
        host.RunFrames(10);
        // Starts at frame 10 and takes 15 frames, so it ends at frame 25, ahead of the move and
        // the fade, which end at frame 30.
        badge.ScaleTo(Vector3.One, 0.25f, completed: () => completed.Add("second scale"));

        Assert.False(firstScale.IsRunning);
        Assert.True(badge.IsMoving);
        Assert.True(badge.IsFading);
        host.RunFrames(HalfSecond);

        // The move and the fade end in the same frame and complete in the order they were started.
        // The replaced scale movement adds nothing.
        Assert.Equal(new[] { "second scale", "move", "fade" }, completed);
        Assert.Equal(new Vector3(6, 0, 0), badge.Position);
        Assert.Equal(Vector3.One, badge.LocalScale);
        Assert.Equal(0, sprite.Tint.A);
    }

    [Fact]
    public void A_fade_moves_the_tint_alpha_only_and_a_new_fade_replaces_it()
    {
        sprite.Tint = new Color(10, 20, 30, 255);
        bool firstCompleted = false;
        sprite.FadeTo(0f, 0.5f, completed: () => firstCompleted = true);
        host.RunFrames(HalfSecond / 2);

        // Halfway from 1 to 0 is 0.5, and 0.5 * 255 = 127.5 is rounded up to 128.
        Assert.Equal(128, sprite.Tint.A);
        Assert.Equal((10, 20, 30), (sprite.Tint.R, sprite.Tint.G, sprite.Tint.B));
        sprite.FadeTo(1f, 0.5f);
        host.RunFrames(HalfSecond);

        Assert.False(firstCompleted);
        Assert.Equal(255, sprite.Tint.A);
        // The alpha must also arrive in what is drawn, not only in the sprite's own property.
        Assert.Equal(255, host.BuildDrawList().World[0].Tint.A);
    }

    [Fact]
    public void An_image_fades_in_from_transparent_and_an_overshooting_ease_stays_within_alpha()
    {
        SceneObject canvas = host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var image = host.Scene.CreateObject("Panel", canvas).AddComponent<Image>();
        image.FadeFrom(0f, 0.5f, Ease.OutBack);
        Assert.Equal(0, image.Tint.A);

        var seen = new List<byte>();
        for (int i = 0; i < HalfSecond; i++)
        {
            host.RunFrames(1);
            seen.Add(image.Tint.A);
        }
        Assert.Equal(255, seen[^1]);
        Assert.Contains(seen, a => a > 0 && a < 255);
        // A list equal to its sorted self never falls. Without the limit, an overshoot of 1.0877 *
        // 255 = 277 could wrap to 21 in a byte and break the order.
        Assert.Equal(seen.OrderBy(a => a), seen);  // the overshoot past 1 is held at opaque
    }

    [Fact]
    public void Unscaled_movements_run_while_the_game_time_is_stopped_and_scaled_ones_wait()
    {
        host.Scene.Clock.TimeScale = 0;
        SceneObject dialog = host.Scene.CreateObject("Dialog");
        dialog.MoveTo(new Vector3(0, 4, 0), 0.5f, unscaled: true);
        dialog.ScaleFrom(Vector3.Zero, 0.5f, unscaled: true);
        sprite.FadeTo(0f, 0.5f, unscaled: true);
        // The scaled movement for comparison: after 30 frames it has not left zero, yet it still
        // counts as running.
        badge.MoveTo(new Vector3(9, 9, 9), 0.5f);
        host.RunFrames(HalfSecond);

        Assert.Equal(new Vector3(0, 4, 0), dialog.Position);
        Assert.Equal(Vector3.One, dialog.LocalScale);
        Assert.Equal(0, sprite.Tint.A);
        Assert.Equal(Vector3.Zero, badge.Position);
        Assert.True(badge.IsMoving);
    }

    [Fact]
    public void An_unscaled_movement_ignores_a_slow_time_scale()
    {
        host.Scene.Clock.TimeScale = 0.5f;
        badge.MoveTo(new Vector3(10, 0, 0), 0.5f, unscaled: true);
        host.RunFrames(HalfSecond / 2);

        // Half the duration gives half of 10. If the time scale applied, the badge would only be
        // at 2.5.
        Assert.Equal(5f, badge.Position.X, 3);
    }

    [Fact]
    public void Destroying_an_object_stops_every_kind_of_its_movements_without_completions()
    {
        var completed = new List<string>();
        badge.MoveTo(Vector3.One, 0.2f, completed: () => completed.Add("move"));
        badge.ScaleTo(Vector3.Zero, 0.2f, completed: () => completed.Add("scale"));
        sprite.FadeTo(0f, 0.2f, completed: () => completed.Add("fade"));
        // Destroyed before any frame has run. The 30 frames that follow are more than the 12 each
        // movement needs, so one that survived would have completed.
        badge.Destroy();
        host.RunFrames(HalfSecond);

        Assert.Empty(completed);
        Assert.False(badge.IsMoving || badge.IsScaling || badge.IsFading);
    }
}
