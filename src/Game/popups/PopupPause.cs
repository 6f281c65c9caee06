using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>The desktop pause: while it is open the board and the clock stand still; any click closes it.</summary>
public sealed class PopupPause : ClosablePopup<PopupPause>
{
    public const string Text = "Paused";

    protected override void RegisterClosingEvents()
    {
        base.RegisterClosingEvents();
        // A click on the panel closes it too.
        if (Content?.GetComponent<Button>() is { } panel) panel.Clicked += Close;
    }
}
