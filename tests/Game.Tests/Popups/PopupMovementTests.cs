/*
 * Pins the panel's slide to exact frames: it enters in 30 frames from y = 10 to y = 0 and leaves
 * in 24 frames back to y = 10. Each test opens popups through the controller, advances the
 * headless host by a counted number of frames, and reads the panel's height and the root's active
 * flag. That flag stays on through the exit, so a popup counts as open until its last exit frame.
 * The interrupted cases show that a new Show or Close takes over from a slide in progress.
 */
using System.Numerics;
using DinoPairs.Engine.Tweening;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

public sealed class PopupMovementTests : PopupSceneTest
{
    [Fact]
    public void The_panel_drops_in_from_ten_units_above_and_rests_at_the_centre()
    {
        Popups.ShowInfo("Hello", "INFO", null);

        Assert.True(IsOpen(Info));
        Assert.Equal(new Vector3(0, 10, 0), PanelOf(Info).Position);
        Host.RunFrames(EntranceFrames / 2);
        // Half way through, the back-out ease has overshot below the rest position.
        Assert.Equal(10 * (1 - Easing.Evaluate(Ease.OutBack, 0.5f)), PanelY(Info), 3);
        // Past its target the eased value exceeds 1, so 10 * (1 - value) falls below zero.
        Assert.True(PanelY(Info) < 0);
        Host.RunFrames(EntranceFrames / 2);
        Assert.Equal(Vector3.Zero, PanelOf(Info).Position);
        Assert.Equal(Vector3.Zero, Info.Owner.Position);  // the root and its mask never move
    }

    [Fact]
    public void A_closing_popup_is_open_through_its_whole_exit_and_closed_when_it_ends()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Host.RunFrames(EntranceFrames);

        Info.Close();
        // The loop runs frames 1 to 23 and expects the popup open after each; the 24th, run on its
        // own below, must close it.
        for (int frame = 1; frame < ExitFrames; frame++)
        {
            Host.RunFrame();
            Assert.True(IsOpen(Info), $"closed after {frame} frames");
            Assert.True(Popups.HasActivePopup());
            // The back-in ease first draws the panel down a little, then takes it up.
            if (frame == ExitFrames / 2) Assert.Equal(10 * Easing.Evaluate(Ease.InBack, 0.5f), PanelY(Info), 3);
        }
        Host.RunFrame();

        Assert.False(IsOpen(Info));
        Assert.False(Popups.HasActivePopup());
        Assert.Equal(10, PanelY(Info));
    }

    [Fact]
    public void Any_popup_counts_as_open_until_the_last_one_has_left()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Popups.ShowPopup<PopupLoading>(null);
        Host.RunFrames(EntranceFrames);

        Popups.ClosePopup<PopupLoading>();
        Host.RunFrames(ExitFrames / 2);
        // The second exit starts 12 frames after the first, so 12 frames later one popup is gone
        // and the other is half way.
        Info.Close();
        Host.RunFrames(ExitFrames / 2);
        Assert.False(IsOpen(Loading));
        Assert.True(Popups.HasActivePopup());  // the information popup is still leaving

        Host.RunFrames(ExitFrames / 2);
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void Showing_during_the_exit_keeps_the_popup_open_and_brings_the_panel_back()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Host.RunFrames(EntranceFrames);
        Info.Close();
        Host.RunFrames(ExitFrames / 2);

        Info.Show();
        Assert.Equal(10, PanelY(Info));
        // 12 exit frames and these 24 make 36, so an exit left running would have switched the
        // popup off by now.
        Host.RunFrames(ExitFrames);  // past the moment the exit would have ended
        Assert.True(IsOpen(Info));
        Host.RunFrames(EntranceFrames);
        Assert.True(IsOpen(Info));
        Assert.Equal(0, PanelY(Info));
    }

    [Fact]
    public void Closing_during_the_entrance_moves_up_from_where_the_panel_is_and_ends_after_the_exit()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Host.RunFrames(EntranceFrames / 3);
        float atClose = PanelY(Info);
        Assert.InRange(atClose, 0.1f, 9f);

        Info.Close();
        Host.RunFrame();
        Assert.Equal(atClose, PanelY(Info), 1);  // no jump, neither to rest nor to the top
        // With the frame before and the one after, this makes 1 + 22 + 1 = 24: the exit keeps its
        // full length however short the way up is.
        Host.RunFrames(ExitFrames - 2);
        Assert.True(IsOpen(Info));
        Host.RunFrame();
        Assert.False(IsOpen(Info));
        Assert.Equal(10, PanelY(Info));
    }

    [Fact]
    public void Showing_an_open_popup_starts_its_entrance_again_from_the_top()
    {
        Popups.ShowInfo("Hello", "INFO", null);
        Host.RunFrames(EntranceFrames);

        Popups.ShowInfo("Again", "INFO", null);
        Assert.Equal(10, PanelY(Info));
        // After 29 of 30 frames the panel must still be off its rest height; the last frame lands
        // it on exactly 0.
        Host.RunFrames(EntranceFrames - 1);
        Assert.NotEqual(0, PanelY(Info));
        Host.RunFrame();
        Assert.Equal(0, PanelY(Info));
    }
}
