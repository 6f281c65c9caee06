/*
 * Drives the settings popup on the headless host by moving its sliders, tapping its buttons and
 * changing the stored preferences, then checks Configuration, the sliders, the audio calls and the
 * recorded game actions. The sliders run opposite to the store: value 0 is on and stored as 1,
 * value 1 is off and stored as 0. Every test calls Open first, because the controls are wired only
 * in the popup's first frame. The audio log grows through a whole test, so Clicks and MusicCalls
 * cover everything since the scene began.
 */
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
    /// Keeps the order of the calls and drops the other kinds, so the list reads as a history of
    /// starts and stops.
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

        // Both zeros mean on; with the key still missing below, opening has read the default
        // without writing it back.
        Assert.Equal((0f, 0f), (SoundSlider.Value, MusicSlider.Value));
        Assert.Empty(Played());
        Assert.False(PreferenceStoreHas("Sound"));
    }

    [Fact]
    public void It_shows_the_stored_switches_each_time_it_opens()
    {
        Open();
        Popups.ClosePopup<PopupSettings>();
        RunExit();
        // Changed while the popup is closed, so only a fresh reading at the next opening can show
        // it: stored 0 becomes slider 1.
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
        // Turning on is a change only from off, so these rows begin with 0 stored and the slider
        // at 1, set without notifying so that no handler runs and no click is counted early.
        if (moved <= 0.5f)
        {
            Configuration.Sound = 0;
            SoundSlider.SetValueWithoutNotify(1f);
        }

        SoundSlider.Value = moved;

        Assert.Equal(stored, Configuration.Sound);
        Assert.Equal(1 - stored, SoundSlider.Value);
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

        // The slider does move, from 1 to 0.9, so its handler runs; the stored switch stays 0, so
        // the music gets no second stop.
        MusicSlider.Value = 0.9f;  // still off
        Assert.Equal([AudioCallKind.PlayVoice, AudioCallKind.StopVoice], MusicCalls());
        Assert.Equal(1f, MusicSlider.Value);

        MusicSlider.Value = 0.5f;
        Assert.Equal(1, Configuration.Music);
        Assert.Equal([AudioCallKind.PlayVoice, AudioCallKind.StopVoice, AudioCallKind.PlayVoice], MusicCalls());
        Assert.Equal(0f, MusicSlider.Value);
    }

    [Fact]
    public void A_tap_on_the_right_of_a_switch_turns_it_off_and_on_the_left_turns_it_on()
    {
        Open();
        SceneObjectAt(SoundSlider, out float x, out float y, out float halfWidth);

        // 0.8 of the half width right of the middle is (1 + 0.8) / 2 = 0.9 along the slider, which
        // is past a half and so off.
        TapWorld(x + halfWidth * 0.8f, y);
        Assert.Equal(0, Configuration.Sound);
        TapWorld(x - halfWidth * 0.8f, y);
        Assert.Equal(1, Configuration.Sound);
        Assert.Equal(0f, SoundSlider.Value);
        Assert.Equal(2, Clicks());  // on at 0.1, then the snap to 0 raises the change once more
    }

    [Fact]
    public void New_game_deals_the_current_level_anew_then_asks_for_an_interstitial()
    {
        Open();
        // Starts as true so that the check below fails if the delegate never runs.
        bool cardUpWhenDealt = true;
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

    static void SceneObjectAt(Slider slider, out float x, out float y, out float halfWidth)
    {
        var position = slider.Owner.Position;
        (x, y) = (position.X, position.Y);
        // Half the image's width brought to world units by the scale, because the taps are given
        // in world units.
        halfWidth = slider.Owner.GetComponent<Image>()!.Width / 2 * slider.Owner.WorldScale.X;
    }

    void TapWorld(float x, float y)
    {
        Host.TapWorld(x, y);
        Host.RunFrame();
    }
}
