using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>
/// One entry of the gallery's strip, on an object that is itself a button: a tap shows it in the
/// gallery's large view. The entries reach the gallery through its registration, which its first
/// opening makes; they can only be tapped while it is open.
/// </summary>
public sealed class Dinosaur : Component
{
    /// <summary>The entry's small picture; the entry shows it, the gallery never touches it.</summary>
    public Image? Icon;

    /// <summary>The selection marker, shown only on the entry last tapped.</summary>
    public Image? Selected;

    /// <summary>The large picture the gallery shows.</summary>
    public Picture? Picture;

    public string Name = "";

    /// <summary>Holds the description; the gallery copies its text.</summary>
    public Label? Desc;

    protected override void OnSetUp()
    {
        if (Owner.GetComponent<Button>() is { } button) button.Clicked += Show;
    }

    void Show() => Popup<PopupDinosaur>.Inst?.ShowDinosaur(this);
}
