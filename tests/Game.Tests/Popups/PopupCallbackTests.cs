/*
 * Checks when a popup's closing callback is stored, replaced and run, and that closing survives
 * one that throws. The tests open the information popup through the controller, close it, and read
 * the names that the callbacks from Action appended to the shared list. Frames are run only where
 * the slide matters, because the callback fires inside Close itself and not when the exit ends.
 */
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Game.Tests.Popups;

public sealed class PopupCallbackTests : PopupSceneTest
{
    readonly List<string> ran = [];

    GameUI.DefaultDelegate Action(string name) => () => ran.Add(name);

    [Fact]
    public void Close_runs_the_stored_action_every_time_and_a_plain_show_keeps_it()
    {
        Popups.ShowInfo("Saved game", "INFO", Action("load"));
        Info.Close();
        Host.RunFrames(ExitFrames);
        Info.Show();
        Info.Close();
        Assert.Equal(["load", "load"], ran);

        Info.Show(null);  // an empty callback clears the stored one
        Info.Close();
        Assert.Equal(["load", "load"], ran);
    }

    [Fact]
    public void The_action_runs_at_once_while_the_panel_is_still_leaving()
    {
        bool openWhenRun = false;
        Popups.ShowInfo("Hello", "INFO", () => openWhenRun = IsOpen(Info));
        Host.RunFrames(EntranceFrames);

        Info.Close();

        Assert.True(openWhenRun);
        Assert.True(PanelOf(Info).IsMoving);
    }

    [Fact]
    public void Show_with_a_callback_stores_it_after_the_popups_own_show_has_run()
    {
        ProbePopup probe = ProbePopup.AddTo(Info.Owner.Parent!);
        GameUI.DefaultDelegate first = Action("first"), second = Action("second");

        probe.Show(first);
        probe.Show(second);
        probe.Close();

        // The record lags one step behind: the first Show finds nothing stored and the second
        // still finds "first". Only afterwards does "second" take its place, so the close runs
        // that one alone.
        Assert.Equal([null, first], probe.StoredWhenShown);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_popup_still_closes()
    {
        using var errors = new LogRecorder(LogLevel.Error, "Closing action");
        Popups.ShowInfo("Hello", "INFO", () => throw new InvalidOperationException("broken"));
        Host.RunFrames(EntranceFrames);

        Info.Close();
        Host.RunFrames(ExitFrames);

        Assert.False(IsOpen(Info));
        Assert.Single(errors.Lines);
    }
}
