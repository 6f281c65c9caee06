using DinoPairs.Audio;

namespace DinoPairs.Popups;

/// <summary>Shown when a level is cleared; closing it deals the next level.</summary>
public sealed class PopupWin : PopupResult<PopupWin>
{
    public override void Show()
    {
        base.Show();
        SoundController.Instance?.PlaySfxWin();
    }
}
