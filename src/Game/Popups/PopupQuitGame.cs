using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>Asks before quitting: <see cref="ButtonOk"/> quits the application, the close button and the mask only close the popup.</summary>
public sealed class PopupQuitGame : ClosablePopup<PopupQuitGame>
{
    public Button? ButtonOk;

    protected override void SetUp()
    {
        base.SetUp();
        if (ButtonOk != null) ButtonOk.Clicked += Quit;
    }

    // The host runs every quit call (the unfinished game is saved there) and then ends the loop.
    void Quit() => Scene.RequestQuit();
}
