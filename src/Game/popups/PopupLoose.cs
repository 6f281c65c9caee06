/*
 * A distinct closed type over PopupResult, so PopupsController's exact-type slot lookup finds it.
 */
namespace DinoPairs.Popups;

public sealed class PopupLoose : PopupResult<PopupLoose>
{
}
