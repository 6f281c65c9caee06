/*
 * Checks the scene builder's result as a whole: the popups, the sound and music controllers, what
 * is drawn and what the texts say. Build takes a sound set and makes popups and audio controllers
 * together, while BuildPopups makes the popups alone. The audio calls recorded by the host tell
 * which clips were asked for, so the tests need no real sound.
 */
using DinoPairs.Art.Sound;
using DinoPairs.Audio;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.UI;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Popups;

public sealed class PopupsSceneBuilderTests : SceneTest
{
    /// <summary>
    /// The samples are all zero; only the name matters, since the tests tell clips apart by it.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new short[4410], 44100);

    readonly GameSoundSet sounds = new(Clip("choose"), [Clip("pair0"), Clip("pair1")], Clip("failed"), Clip("win"),
        Clip("lose"), Clip("click"), Clip("music"));

    /// <summary>
    /// Music plays as a voice and not as a one-shot, so it stays out of this list.
    /// </summary>
    List<string> Played() =>
        Host.Audio.Calls.Where(call => call.Kind == AudioCallKind.OneShot).Select(call => call.Clip!.Name).ToList();

    [Fact]
    public void One_call_makes_the_popups_and_the_controllers_that_serve_them()
    {
        PopupsScene built = PopupsSceneBuilder.Build(Host.Scene, sounds);
        Host.RunFrame();

        Assert.Same(built.Popups, PopupsController.Inst);
        Assert.Same(built.Sound, SoundController.Instance);
        Assert.Same(built.Music, MusicController.Inst);
        Assert.False(built.Popups.HasActivePopup());
        Assert.Contains(Host.Audio.Calls, call => call.Kind == AudioCallKind.PlayVoice && call.Clip!.Name == "music" && call.Loop);

        // The information popup's OK button clicks and closes it; its mask closes it silently.
        built.Popups.ShowInfo("You get 3 more hints!", "INFO", null);
        Host.RunFrames(EntranceFrames);
        Tap(built.Popups.PopupInfo!.Owner.Find("Content/ButtonClose")!);
        Host.RunFrames(ExitFrames);
        Assert.False(built.Popups.HasActivePopup());
        built.Popups.ShowInfo("You get 3 more shuffles!", "INFO", null);
        Host.RunFrames(EntranceFrames);
        TapCanvas(20, 20);
        Host.RunFrames(ExitFrames);

        Assert.False(built.Popups.HasActivePopup());
        // Two closings give one click: the button made it and the mask added none.
        Assert.Equal(["click"], Played());
    }

    [Fact]
    public void An_open_popup_draws_its_mask_panel_texts_and_buttons_and_the_marker_turns()
    {
        PopupsController popups = PopupsSceneBuilder.BuildPopups(Host.Scene);
        Host.RunFrame();
        Assert.Equal(0, Host.BuildDrawList().UiCount);

        // With no popup open the back key opens the quit popup, which supplies the texts compared
        // below.
        Host.PressBack();
        Host.RunFrames(1 + EntranceFrames);
        DrawList drawn = Host.BuildDrawList();
        var texts = drawn.Ui.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.Equal(["QUIT", "Do you want to quit the game?", "YES", "NO"], texts);

        popups.ShowLoading();
        var marker = popups.LoadingIndicator!.Owner.Find("Marker")!;
        Host.RunFrames(6);
        // Six frames at 60 a second are 0.1 s, so the marker has turned by a tenth of its speed
        // per second.
        Assert.Equal(UiStyle.SpinnerDegreesPerSecond * 6 / 60f, marker.LocalRotation, 2);
    }

    [Fact]
    public void No_text_the_player_reads_speaks_of_tapping_on_a_desktop()
    {
        PopupsSceneBuilder.Build(Host.Scene, sounds);

        // The pattern finds "tap" at the start of a word in any case, so "Tap" and "tapping" match
        // but "staple" does not.
        string[] tapping = Host.Scene.FindComponents<Label>().Select(label => label.Text)
            .Where(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"\btap", System.Text.RegularExpressions.RegexOptions.IgnoreCase)).ToArray();

        Assert.Empty(tapping);
        // Shows that the search did reach the labels, as an empty scene would pass the check above
        // too.
        Assert.Contains(Host.Scene.FindComponents<Label>(), label => label.Text.Contains("Click two alike"));
    }
}
