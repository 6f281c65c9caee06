using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>
/// The desktop pause: while it is open the board and the clock stand still, and its cover hides
/// the board, so a paused game cannot be studied. A click anywhere closes it.
/// </summary>
public sealed class PopupPause : ClosablePopup<PopupPause>
{
    public const string Text = "Paused";
    public const string ResumeHint = "Click or press P to resume";

    // Dims the picture under the cover a little, so the panel stands out; opaque throughout.
    static readonly Color coverTint = new(170, 170, 170, 255);

    /// <summary>The opaque cover over the whole screen (the mask), which a click on closes the pause.</summary>
    public Image? Cover;

    /// <summary>The screen's background; the cover shows its picture, which is the blurred one while a game runs.</summary>
    public Sprite? Backdrop;

    public override void Show()
    {
        if (Cover != null && Backdrop?.Picture is { } picture)
        {
            Cover.Picture = picture;
            Cover.Tint = coverTint;
        }
        base.Show();
    }

    protected override void RegisterClosingEvents()
    {
        base.RegisterClosingEvents();
        // A click on the panel closes it too.
        if (Content?.GetComponent<Button>() is { } panel) panel.Clicked += Close;
    }
}
