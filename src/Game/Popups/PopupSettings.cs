using DinoPairs.Audio;
using DinoPairs.Engine.UI;
using DinoPairs.Game;
using DinoPairs.Online;
using DinoPairs.Storage;

namespace DinoPairs.Popups;

/// <summary>
/// The sound and music switches, a new deal of the current level and quitting. Each slider shows
/// the inverse of its stored switch: 0 is on, 1 is off; a value between snaps to the nearer end
/// (a half counts as on). The controls get their handlers on the popup's first frame, so the
/// first opening's reading of the settings raises none.
/// </summary>
public sealed class PopupSettings : ClosablePopup<PopupSettings>
{
    public Slider? SoundSlider;
    public Slider? MusicSlider;
    public Button? ButtonNewGame;
    public Button? ButtonQuit;

    /// <summary>The stored switch for a slider value: 1 (on) for values up to a half, 0 (off) above.</summary>
    public static int StoredValueOf(float sliderValue) => 1 - (int)MathF.Round(sliderValue, MidpointRounding.ToEven);

    public override void Show()
    {
        base.Show();
        LoadSettings();
    }

    protected override void OnStart() => RegisterActionEvents();

    /// <summary>Shows the stored switches, whatever changed them since the last opening.</summary>
    void LoadSettings()
    {
        if (SoundSlider != null) SoundSlider.Value = 1 - Configuration.Sound;
        if (MusicSlider != null) MusicSlider.Value = 1 - Configuration.Music;
    }

    void RegisterActionEvents()
    {
        if (ButtonNewGame != null) ButtonNewGame.Clicked += NewGame;
        if (ButtonQuit != null) ButtonQuit.Clicked += Scene.RequestQuit;
        if (SoundSlider != null) SoundSlider.ValueChanged += SoundChanged;
        if (MusicSlider != null) MusicSlider.ValueChanged += MusicChanged;
    }

    void NewGame()
    {
        // A second press during the exit would deal the level twice.
        if (!IsWaitingToClose) return;
        Close();
        GameUI.Inst?.ResetLevelDelegate?.Invoke();
        Ads.Inst?.ShowAds();
    }

    void SoundChanged(float value)
    {
        Configuration.Sound = StoredValueOf(value);
        // After the switch: turning sound on clicks, turning it off is silent.
        SoundController.Instance?.PlaySfxClick();
        LoadSettings();
    }

    void MusicChanged(float value)
    {
        bool wasOn = Configuration.Music != 0;
        Configuration.Music = StoredValueOf(value);
        bool isOn = Configuration.Music != 0;
        if (wasOn && !isOn) MusicController.Inst?.Stop();
        if (!wasOn && isOn) MusicController.Inst?.Play();
        SoundController.Instance?.PlaySfxClick();
        LoadSettings();
    }
}
