namespace DinoPairs.Popups;

public sealed class PopupWin : PopupResult<PopupWin>
{
}
