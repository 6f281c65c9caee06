namespace DinoPairs.Popups;

/// <summary>The full loading popup, shown while the board is rebuilt; it moves like any other popup.</summary>
public sealed class PopupLoading : Popup<PopupLoading>
{
}
