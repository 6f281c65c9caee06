using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>Offers three more hints or shuffles for a rewarded video.</summary>
public sealed class PopupVideo : ClosablePopup<PopupVideo>
{
    public Button? ButtonOk;
}
