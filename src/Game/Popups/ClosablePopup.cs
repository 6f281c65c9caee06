using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>A popup the player closes with the close button on its panel or with a tap on the mask behind it.</summary>
public abstract class ClosablePopup<T> : Popup<T> where T : ClosablePopup<T>
{
    protected override void SetUp()
    {
        base.SetUp();
        RegisterClosingEvents();
    }

    /// <summary>Wires "Content/ButtonClose" and "Mask" to <see cref="Popup{T}.Close"/>; either may be missing.</summary>
    protected virtual void RegisterClosingEvents()
    {
        CloseOnClick(Owner.Find("Content/ButtonClose"));
        CloseOnClick(Owner.Find("Mask"));
    }

    void CloseOnClick(SceneObject? holder)
    {
        if (holder?.GetComponent<Button>() is { } button) button.Clicked += Close;
    }
}
