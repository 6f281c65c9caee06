/*
 * Holds references to the popup's controls, each null until code outside assigns it.
 */
using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

public sealed class PopupSettings : ClosablePopup<PopupSettings>
{
    public Slider? SoundSlider;
    public Slider? MusicSlider;
    public Button? ButtonNewGame;
    public Button? ButtonQuit;
}
