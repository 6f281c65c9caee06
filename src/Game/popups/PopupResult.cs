namespace DinoPairs.Popups;

/// <summary>Base of the win and lose popups: closing either first asks for an interstitial.</summary>
public abstract class PopupResult<T> : ClosablePopup<T> where T : PopupResult<T>
{
}
