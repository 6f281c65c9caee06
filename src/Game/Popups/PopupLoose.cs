using DinoPairs.Audio;

namespace DinoPairs.Popups;

/// <summary>Shown when the continue offer ran out; closing it starts the game over.</summary>
public sealed class PopupLoose : PopupResult<PopupLoose>
{
    public override void Show()
    {
        base.Show();
        SoundController.Instance?.PlaySfxLose();
    }
}
