/*
 * Follows presses on the quit and information popups to their effects. The quit popup is opened
 * with the back key and the information popup through the controller; a press then lands on a
 * button, the mask or the panel body. A probe component in the same scene records whether the quit
 * calls ran.
 */
namespace DinoPairs.Game.Tests.Popups;

public sealed class QuitAndInfoPopupTests : PopupSceneTest
{
    readonly QuitProbe quitCalls;

    public QuitAndInfoPopupTests()
    {
        quitCalls = Host.Scene.CreateObject("QuitWatcher").AddComponent<QuitProbe>();
    }

    void OpenQuitPopup()
    {
        Host.PressBack();
        // One frame handles the key press, the other 30 bring the panel to rest so that its
        // buttons are where Tap aims.
        Host.RunFrames(1 + EntranceFrames);
    }

    [Theory]
    [InlineData("Content/ButtonClose")]
    [InlineData("Mask")]
    public void The_quit_popups_close_button_and_mask_only_close_it(string way)
    {
        OpenQuitPopup();
        if (way == "Mask") TapCanvas(40, 40);  // the backdrop, beside the panel
        else Tap(Part(Quit, way));
        Host.RunFrames(ExitFrames);

        Assert.False(IsOpen(Quit));
        Assert.False(Host.Finished);
        Assert.False(quitCalls.QuitCalled);
    }

    [Fact]
    public void The_quit_popups_ok_button_quits_the_application_after_the_quit_calls()
    {
        OpenQuitPopup();

        Tap(Quit.ButtonOk!.Owner);

        Assert.True(Host.Finished);
        Assert.True(quitCalls.QuitCalled);
    }

    [Theory]
    [InlineData("Content/ButtonClose")]
    [InlineData("Mask")]
    public void Both_ways_of_closing_the_information_popup_run_its_action(string way)
    {
        int loads = 0;
        Popups.ShowInfo("Click OK to continue the saved game.", "INFO", () => loads++);
        Host.RunFrames(EntranceFrames);
        Assert.Equal("INFO", Info.TitleTxt!.Text);
        Assert.Equal("Click OK to continue the saved game.", Info.ContentTxt!.Text);

        if (way == "Mask") TapCanvas(1240, 680);
        else Tap(Part(Info, way));
        // Counted before the exit and again after it, so the action must run at the press and not
        // a second time when the panel has left.
        Assert.Equal(1, loads);
        Host.RunFrames(ExitFrames);

        Assert.False(IsOpen(Info));
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_press_on_the_panel_itself_closes_nothing()
    {
        int closings = 0;
        Popups.ShowInfo("Hello", "INFO", () => closings++);
        Host.RunFrames(EntranceFrames);

        // The body lies in front of the mask and must take the press, or it would reach the mask
        // and close the popup.
        Tap(Part(Info, "Content/Body"));
        Host.RunFrames(ExitFrames);

        Assert.True(IsOpen(Info));
        Assert.Equal(0, closings);
    }
}
