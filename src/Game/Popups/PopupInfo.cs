using DinoPairs.Engine.UI;
using DinoPairs.Game;

namespace DinoPairs.Popups;

/// <summary>The message popup: every message to the player goes through it, with an optional action run when it closes.</summary>
public sealed class PopupInfo : ClosablePopup<PopupInfo>
{
    /// <summary>The title of every message the game shows.</summary>
    public const string Title = "INFO";

    public Label? TitleTxt;
    public Label? ContentTxt;

    /// <summary>Shows <paramref name="content"/> under <paramref name="title"/>; both ways of closing run <paramref name="callback"/>.</summary>
    public void Show(string content, string title, GameUI.DefaultDelegate? callback)
    {
        if (ContentTxt != null) ContentTxt.Text = content;
        if (TitleTxt != null) TitleTxt.Text = title;
        Show(callback);
    }
}
