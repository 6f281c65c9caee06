using System.Numerics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The settings popup: a switch for the sound and one for the music (the handle on the left is
/// on, on the right off), NEW GAME and QUIT, and a round close button in the panel's corner.
/// Each switch is its whole row: a click on its name, its words, the track or the knob flips it,
/// and its knob can be dragged across.
/// </summary>
public static class SettingsPopupView
{
    public const string Title = "SETTINGS";
    public const string SoundName = "Sound";
    public const string MusicName = "Music";
    public const string On = "ON";
    public const string Off = "OFF";
    public const string NewGame = "NEW GAME";
    public const string Quit = "QUIT";

    // The words stand clear of the knob at its two ends, the same gap on either side.
    const float NameX = -195, OnX = -82, TrackX = 60, OffX = 208;
    const float OnWidth = 56, OffWidth = 64;

    public static PopupSettings Build(SceneObject canvas, UiLooks looks)
    {
        SceneObject root = UiParts.PopupRoot(canvas, "PopupSettings");
        UiParts.Mask(root, looks.Mask, closesPopup: true);
        SceneObject panel = UiParts.Panel(root, looks.Panel, UiStyle.DialogPanelSize);
        var popup = root.AddComponent<PopupSettings>();
        UiParts.TitleRibbon(panel, looks.TitleRibbon, Title);
        popup.SoundSlider = Switch(panel, looks, "SoundSlider", SoundName, UiStyle.SoundRowY);
        popup.MusicSlider = Switch(panel, looks, "MusicSlider", MusicName, UiStyle.MusicRowY);
        popup.ButtonNewGame = UiParts.BigButton(panel, "ButtonNewGame", NewGame, looks.PrimaryButton,
            new Vector2(-UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY));
        popup.ButtonQuit = UiParts.BigButton(panel, "ButtonQuit", Quit, looks.SecondaryButton,
            new Vector2(UiStyle.ButtonPairSpacing / 2, UiStyle.ButtonRowY));
        UiParts.CloseButton(panel, looks.CloseButton);
        return popup;
    }

    // The row a press on reaches the switch: from the name's left edge to the end of "OFF", a little taller than the knob.
    const float RowLeft = NameX - 85, RowRight = OffX + 40, RowHeight = 64;

    static Slider Switch(SceneObject panel, UiLooks looks, string name, string caption, float y)
    {
        Image track = UiParts.Piece(panel, name, looks.SliderTrack, UiStyle.SliderTrackSize, new Vector2(TrackX, y));
        SceneObject row = track.Owner;
        var slider = row.AddComponent<Slider>();
        slider.ClickFlips = true;
        // Under the slider's own object, so a press anywhere on the row goes to the slider.
        var reach = UiParts.Child(row, "Row", new Vector2((RowLeft + RowRight) / 2 - TrackX, 0)).AddComponent<UiRect>();
        reach.Size = new Vector2(RowRight - RowLeft, RowHeight);
        reach.BlocksPointer = true;
        UiParts.Text(row, "Name", caption, UiStyle.BodyFontSize, new Vector2(170, 50), new Vector2(NameX - TrackX, 0));
        UiParts.Text(row, "On", On, UiStyle.BodyFontSize * 0.8f, new Vector2(OnWidth, 50), new Vector2(OnX - TrackX, 0)).ShrinkToFit = true;
        UiParts.Text(row, "Off", Off, UiStyle.BodyFontSize * 0.8f, new Vector2(OffWidth, 50), new Vector2(OffX - TrackX, 0)).ShrinkToFit = true;
        Image handle = UiParts.Piece(row, "Handle", looks.SliderHandle, new Vector2(UiStyle.SliderHandleSize), Vector2.Zero);
        slider.Handle = handle.Owner;
        return slider;
    }
}
