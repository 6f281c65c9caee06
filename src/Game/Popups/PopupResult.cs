using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Online;

namespace DinoPairs.Popups;

/// <summary>Base of the win and lose popups: closing either by its button or its mask first asks for an interstitial.</summary>
public abstract class PopupResult<T> : ClosablePopup<T> where T : PopupResult<T>
{
    protected override void RegisterClosingEvents()
    {
        CloseAfterAdvertOnClick(Owner.Find("Content/ButtonClose"));
        CloseAfterAdvertOnClick(Owner.Find("Mask"));
    }

    void CloseAfterAdvertOnClick(SceneObject? holder)
    {
        if (holder?.GetComponent<Button>() is { } button) button.Clicked += CloseAfterAdvert;
    }

    void CloseAfterAdvert()
    {
        // A second press during the exit asks for no second advertisement.
        if (!IsWaitingToClose) return;
        Ads.Inst?.ShowAds();
        Close();
    }
}
