/*
 * Checks which clips the sound controller plays, when the sound switch mutes it, and which buttons
 * it makes click. The constructor sets up one controller with named clips, and the tests read
 * those names back from the one-shots recorded by the host. Tests run a frame before they trigger
 * sounds, and for buttons that first frame matters: only those that exist by then get the click
 * sound.
 */
using DinoPairs.Audio;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Audio;

public sealed class SoundControllerTests : SceneTest
{
    readonly SoundController sound;

    /// <summary>
    /// xUnit creates a new instance for each test, so each one begins with a fresh controller at
    /// the start of its pair series. No frame runs here, which lets a test add buttons before the
    /// first one.
    /// </summary>
    public SoundControllerTests()
    {
        SceneObject holder = Host.Scene.CreateObject("SoundController");
        holder.AddComponent<AudioSource>();
        sound = holder.AddComponent<SoundController>();
        sound.SfxChooseCell = Clip("choose");
        sound.SfxPairSuccessed = [Clip("pair0"), Clip("pair1"), Clip("pair2")];
        sound.SfxPairFailed = Clip("failed");
        sound.SfxWin = Clip("win");
        sound.SfxLose = Clip("lose");
        sound.SfxClick = Clip("click");
    }

    static AudioClip Clip(string name) => new(name, new short[4410], 44100);

    /// <summary>The clips played as one-shots so far, in order.</summary>
    List<string> Played() =>
        Host.Audio.Calls.Where(call => call.Kind == AudioCallKind.OneShot).Select(call => call.Clip!.Name).ToList();

    /// <summary>
    /// Without a parent the button becomes an object of the scene itself.
    /// </summary>
    Button AddButton(string name, SceneObject? parent = null)
    {
        SceneObject holder = parent == null ? Host.Scene.CreateObject(name) : Host.Scene.CreateObject(name, parent);
        holder.AddComponent<Image>();
        return holder.AddComponent<Button>();
    }

    [Fact]
    public void Pairs_in_a_row_walk_the_series_and_a_refused_pair_starts_it_again()
    {
        Host.RunFrame();
        // Five successes over three clips wrap round to pair1. The failure then resets the series,
        // so the last success gives pair0 where it would otherwise give pair2.
        for (int i = 0; i < 5; i++) sound.PlaySfxPairSuccessed();
        sound.PlaySfxPairFailed();
        sound.PlaySfxPairSuccessed();

        Assert.Equal(["pair0", "pair1", "pair2", "pair0", "pair1", "failed", "pair0"], Played());
    }

    [Fact]
    public void Effects_overlap_instead_of_cutting_each_other_off()
    {
        Host.RunFrame();
        // No frame runs between the three calls, and the same clip is used twice, so a repeat must
        // add a second sound instead of replacing the first.
        sound.PlaySfxChooseCell();
        sound.PlaySfxChooseCell();
        sound.PlaySfxWin();

        Assert.Equal(3, Host.Audio.OneShotsPlaying);
    }

    [Theory]
    [InlineData(nameof(SoundController.PlaySfxChooseCell), "choose")]
    [InlineData(nameof(SoundController.PlaySfxWin), "win")]
    [InlineData(nameof(SoundController.PlaySfxLose), "lose")]
    [InlineData(nameof(SoundController.PlaySfxClick), "click")]
    [InlineData(nameof(SoundController.PlaySfxPairFailed), "failed")]
    public void Each_effect_plays_its_clip_only_while_the_sound_switch_is_on(string operation, string clip)
    {
        Host.RunFrame();
        // The method is looked up by name so that one test body serves every row; nameof in the
        // rows makes a renamed method a compile error.
        Action play = () => typeof(SoundController).GetMethod(operation)!.Invoke(sound, null);

        // The switch changes between two calls on the same controller, so its value has to be read
        // at each play and not kept from the start.
        Settings.Sound = 0;
        play();
        Assert.Empty(Played());
        Settings.Sound = 1;
        play();
        Assert.Equal([clip], Played());
    }

    [Fact]
    public void With_the_sound_off_the_series_neither_moves_on_nor_starts_again()
    {
        Host.RunFrame();
        sound.PlaySfxPairSuccessed();

        // One success has played, so pair1 is next. Had the two muted successes counted, the
        // series would have wrapped to pair0, and had the muted failure counted, it would have
        // reset to pair0. Hearing pair1 rules out both.
        Settings.Sound = 0;
        sound.PlaySfxPairSuccessed();
        sound.PlaySfxPairSuccessed();
        sound.PlaySfxPairFailed();
        Settings.Sound = 1;
        sound.PlaySfxPairSuccessed();

        Assert.Equal(["pair0", "pair1"], Played());
    }

    [Fact]
    public void Buttons_that_exist_at_the_start_click_also_on_closed_popups_and_later_ones_do_not()
    {
        SceneObject closedPopup = Host.Scene.CreateObject("PopupClosed");
        // The popup is closed before the first frame, so the search for buttons has to reach
        // inactive objects too.
        closedPopup.SetActive(false);
        Button onClosedPopup = AddButton("ButtonClose", closedPopup);
        Button shown = AddButton("ButtonHint");
        Host.RunFrame();
        // Created after the first frame, this button gets no click sound even though another frame
        // follows.
        Button madeLater = AddButton("ButtonLater");
        Host.RunFrame();

        closedPopup.SetActive(true);
        onClosedPopup.Click();
        shown.Click();
        madeLater.Click();

        // Three buttons are clicked but only two sounds are expected; the late one is silent.
        Assert.Equal(["click", "click"], Played());
    }

    [Fact]
    public void Buttons_named_mask_are_silent_by_their_name_at_the_moment_of_the_click()
    {
        Button mask = AddButton("Mask");
        Button other = AddButton("ButtonOk");
        Host.RunFrame();

        mask.Click();
        Assert.Empty(Played());

        // The names change after the first frame. The former mask now clicks and the renamed
        // button falls silent, which gives one sound in total; a decision made at the start would
        // also give one, but the silent click above and the swap here fix which rule each name
        // follows.
        mask.Owner.Name = "Backdrop";
        other.Owner.Name = "Mask";
        mask.Click();
        other.Click();
        Assert.Equal(["click"], Played());
    }

    [Fact]
    public void A_tap_on_a_button_plays_the_click_beside_the_buttons_own_action()
    {
        SceneObject canvas = Host.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Button button = AddButton("ButtonShuffle", canvas);
        int own = 0;
        // The button's own handler is attached before the controller's first frame, so the click
        // sound has to be added beside it and not replace it.
        button.Clicked += () => own++;
        Host.RunFrame();

        // Goes through the canvas input instead of calling Click, so the whole path from tap to
        // sound is covered.
        TapCanvas(640, 360);

        Assert.Equal(1, own);
        Assert.Equal(["click"], Played());
    }

    [Fact]
    public void The_first_controller_is_the_registered_one_until_its_scene_quits()
    {
        // The constructor has already added the first controller, so this one comes second and
        // must not take over the registration.
        var second = Host.Scene.CreateObject("SecondSound").AddComponent<SoundController>();
        Host.RunFrame();
        Assert.Same(sound, SoundController.Instance);
        Assert.NotSame(second, SoundController.Instance);

        // Quitting has to clear the static instance, or a later scene would find a controller that
        // belongs to a finished one.
        Host.Quit();
        Assert.Null(SoundController.Instance);
    }
}
