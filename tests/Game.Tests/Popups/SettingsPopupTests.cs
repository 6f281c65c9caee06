/*
 * Tests the settings popup's sound and music switches, its new game button and its quit button.
 * Each switch is a slider whose value runs against the stored setting: 0 shows on and is stored as
 * 1, while 1 shows off and is stored as 0. A move is rounded to one end, stored, and the slider
 * snapped there, which can raise its handler again. Tests call Open first, as the controls respond
 * only after the popup's first frame, then compare the slider, Configuration and the recorded
 * audio calls.
 */
using System.Numerics;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Popups;

public sealed class SettingsPopupTests : GameSceneTest
{
    PopupSettings Settings_ => Popups.PopupSettings!;
    Slider SoundSlider => Settings_.SoundSlider!;
    Slider MusicSlider => Settings_.MusicSlider!;

    int Clicks() => Played().Count(clip => clip == "click");

    /// <summary>
    /// Only starts and stops are kept, in order, so a needless restart of the music would show up
    /// as an extra entry.
    /// </summary>
    IEnumerable<AudioCallKind> MusicCalls() => Host.Audio.Calls
        .Where(call => call.Kind is AudioCallKind.PlayVoice or AudioCallKind.StopVoice).Select(call => call.Kind);

    /// <summary>Opens the settings and lets its first frame wire the controls.</summary>
    void Open()
    {
        Popups.ShowPopupSettings();
        Host.RunFrames(1 + EntranceFrames);
    }

    [Fact]
    public void With_nothing_stored_both_switches_show_on_and_the_first_reading_raises_no_handler()
    {
        Open();

        Assert.Equal((0f, 0f), (SoundSlider.Value, MusicSlider.Value));
        Assert.Empty(Played());
        // Showing the default must not write it: the key stays absent until the player moves the
        // switch.
        Assert.False(PreferenceStoreHas("Sound"));
    }

    [Fact]
    public void It_shows_the_stored_switches_each_time_it_opens()
    {
        Open();
        Popups.ClosePopup<PopupSettings>();
        RunExit();
        // Changed while the popup is closed, so the slider can only learn of it by reading the
        // setting again on opening.
        Configuration.Sound = 0;

        Open();

        Assert.Equal((1f, 0f), (SoundSlider.Value, MusicSlider.Value));
    }

    [Theory]
    [InlineData(1f, 0, 0)]    // off: silent
    [InlineData(0.75f, 0, 0)]
    [InlineData(0.5f, 1, 2)]  // a half counts as on and snaps back to 0: the second pass clicks again
    [InlineData(0.2f, 1, 2)]
    public void Moving_the_sound_switch_stores_it_snaps_the_slider_and_clicks_only_when_on(float moved, int stored, int clicks)
    {
        Open();
        // The cases that end on must start from off, or storing 1 would prove nothing. The slider
        // is set without notifying, so no click is counted before the move under test.
        if (moved <= 0.5f)
        {
            Configuration.Sound = 0;
            SoundSlider.SetValueWithoutNotify(1f);
        }

        SoundSlider.Value = moved;

        Assert.Equal(stored, Configuration.Sound);
        Assert.Equal(1 - stored, SoundSlider.Value);
        // A move to 0.2 stores 1 and clicks, then the snap to 0 raises the handler again for a
        // second click. A move to 0.75 stores 0 and snaps to 1 in silence.
        Assert.Equal(clicks, Clicks());
    }

    [Fact]
    public void The_music_switch_stops_the_music_at_once_starts_it_again_and_a_move_without_change_does_neither()
    {
        Open();
        Assert.Equal([AudioCallKind.PlayVoice], MusicCalls());  // the music started with the scene

        MusicSlider.Value = 1f;
        Assert.Equal(0, Configuration.Music);
        Assert.Equal([AudioCallKind.PlayVoice, AudioCallKind.StopVoice], MusicCalls());

        // 0.9 rounds to off, which is already stored, so the voice is left alone and only the knob
        // returns to 1.
        MusicSlider.Value = 0.9f;  // still off
        Assert.Equal([AudioCallKind.PlayVoice, AudioCallKind.StopVoice], MusicCalls());
        Assert.Equal(1f, MusicSlider.Value);

        MusicSlider.Value = 0.5f;
        Assert.Equal(1, Configuration.Music);
        Assert.Equal([AudioCallKind.PlayVoice, AudioCallKind.StopVoice, AudioCallKind.PlayVoice], MusicCalls());
        Assert.Equal(0f, MusicSlider.Value);
    }

    // Where on the sound switch's row a click lands, canvas units from the track's centre: the
    // words, either end of the track, the knob, and just beside the knob.
    [Theory]
    [InlineData("the name", -255f, 0f)]
    [InlineData("ON", -142f, 0f)]
    [InlineData("the track's right end", 80f, 0f)]
    [InlineData("the track's left end", -80f, 0f)]
    [InlineData("OFF", 130f, 0f)]
    [InlineData("the knob", -85f, 0f)]
    [InlineData("just beside the knob", -85f, 29f)]
    public void A_click_anywhere_on_a_switch_flips_it_and_a_second_click_flips_it_back(string where, float dx, float dy)
    {
        Open();
        // Taken once before the first click, so the second click lands on the same spot although
        // the knob has moved away.
        Vector2 at = CanvasPointOf(SoundSlider, dx, dy);

        Host.TapCanvas(at.X, at.Y);
        Host.RunFrame();
        Assert.True(Configuration.Sound == 0, $"a click on {where} turned nothing off");
        Assert.Equal(1f, SoundSlider.Value);

        Host.TapCanvas(at.X, at.Y);
        Host.RunFrame();
        Assert.Equal(1, Configuration.Sound);
        Assert.Equal(0f, SoundSlider.Value);
        // The knob travels 170 units around the centre, so value 0 puts it at (0 - 0.5) * 170 =
        // -85.
        Assert.Equal(-85f, SoundSlider.Handle!.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(80f, 0, 1f)]    // dragged to the right end: off
    [InlineData(20f, 0, 1f)]    // past the middle: off
    [InlineData(-20f, 1, 0f)]   // let go before the middle: stays on, the knob goes back
    public void Dragging_the_knob_sets_the_switch_where_it_is_let_go(float to, int stored, float value)
    {
        Open();
        Vector2 knob = CanvasPointOf(SoundSlider, -85f, 0f);
        Vector2 target = CanvasPointOf(SoundSlider, to, 0f);

        Host.DragCanvas(knob, target, steps: 6);
        // After four frames the six-step drag is still held; four more take it past the release,
        // where the setting is stored.
        Host.RunFrames(4);
        Assert.Equal(1, Configuration.Sound);  // held: only the knob moves
        Assert.True(SoundSlider.Handle!.LocalPosition.X > -85f);

        Host.RunFrames(4);
        Assert.Equal(stored, Configuration.Sound);
        Assert.Equal(value, SoundSlider.Value);
        // Off gives (1 - 0.5) * 170 = 85 and on gives -85, so a knob dropped at 20 or -20 must
        // have snapped to an end.
        Assert.Equal((value - 0.5f) * 170f, SoundSlider.Handle!.LocalPosition.X, 3);
    }

    [Fact]
    public void New_game_deals_the_current_level_anew_then_asks_for_an_interstitial()
    {
        Open();
        bool cardUpWhenDealt = true;
        // The replaced delegate notes whether the card was up at the moment of dealing. It starts
        // as true, so the check below fails if the delegate never runs.
        Game.ResetLevelDelegate = () =>
        {
            cardUpWhenDealt = Card.IsShowing;
            GameActions.Add("ResetLevel");
        };

        TapPart(Settings_, "Content/ButtonNewGame");

        Assert.Equal(["ResetLevel"], GameActions);
        Assert.False(cardUpWhenDealt);
        Assert.True(Card.IsShowing);
        RunExit();
        Assert.False(IsOpen(Settings_));
    }

    [Fact]
    public void Quit_ends_the_application_through_its_quit_calls()
    {
        Open();

        TapPart(Settings_, "Content/ButtonQuit");

        Assert.True(Host.Finished);
    }

    static bool PreferenceStoreHas(string key) => Engine.Storage.PreferenceStore.Current.HasKey(key);

    /// <summary>The canvas pixel at <paramref name="dx"/>, <paramref name="dy"/> canvas units from the slider's centre (y up).</summary>
    Vector2 CanvasPointOf(Slider slider, float dx, float dy)
    {
        // Offsets are in the slider's own units, so they are multiplied by its world scale before
        // the camera turns the world point into a canvas pixel.
        Vector3 centre = slider.Owner.Position, scale = slider.Owner.WorldScale;
        return Host.Scene.Camera.WorldToCanvas(new Vector2(centre.X + dx * scale.X, centre.Y + dy * scale.Y));
    }

    void TapWorld(float x, float y)
    {
        Host.TapWorld(x, y);
        Host.RunFrame();
    }
}
