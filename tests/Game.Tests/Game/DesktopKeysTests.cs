/*
 * Drives the keyboard shortcuts and the pause on lost focus through a headless host, and reads the
 * outcome from the player's counters, the map, the popups, the recorded sounds and the draw list.
 * The constructor brings the game into play, and Press hands over a key and runs the frame that
 * acts on it. Tests that open or close a popup then run some game time before they look again.
 */
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.UI;
using DinoPairs.Engine.Input;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Game;

/// <summary>The keyboard and window habits, played through the headless host's scripted keys.</summary>
public class DesktopKeysTests : PlayTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each begins on a board in play.
    /// </summary>
    public DesktopKeysTests() => StartPlaying();

    /// <summary>
    /// Counts from the start of the test, so the expected numbers add up over the key presses.
    /// </summary>
    int Clicks => Host.Audio.Calls.Count(call => call.Clip == Sounds.SfxClick);

    void Press(Key key)
    {
        Host.PressKey(key);
        Host.RunFrame();
    }

    [Fact]
    public void H_asks_for_a_hint_and_S_for_a_shuffle_as_their_buttons_do()
    {
        int hints = DPlayer.SearchCount, shuffles = DPlayer.ShuffleCount;
        // Found before the key is pressed; the hint must mark this same pair in this same order.
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);

        Press(Key.H);

        Assert.Equal(hints - 1, DPlayer.SearchCount);
        Assert.Equal(pair[0], Map.firstSearchedCell);
        Assert.Equal(pair[1], Map.secondSearchedCell);
        Assert.Equal((hints - 1).ToString(), Controller.SearchCountLabel!.Text);
        Assert.Equal(1, Clicks);

        Press(Key.S);

        Assert.Equal(shuffles - 1, DPlayer.ShuffleCount);
        Assert.True(IsOpen(Popups.PopupLoading!), "the shuffle rebuilds behind the loading popup");
        // One click for the hint and one for the shuffle.
        Assert.Equal(2, Clicks);
    }

    public static TheoryData<Key> HelpKeys => [Key.H, Key.S];

    [Theory]
    [MemberData(nameof(HelpKeys))]
    public void Help_keys_do_nothing_during_a_pairs_wait_or_under_a_popup(Key key)
    {
        int hints = DPlayer.SearchCount, shuffles = DPlayer.ShuffleCount;
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
        // Tapping both cells of a pair that joins starts the pairing wait, and the key arrives
        // within it.
        TapCell(pair[0]);
        TapCell(pair[1]);
        Assert.Equal(GameUI.GS_PAIRING, Stage);

        Press(key);

        Assert.Equal(GameUI.GS_PAIRING, Stage);
        Assert.Equal(pair[1], Map.secondSelectedCell);
        Assert.True(RunUntilPlaying());
        // The second half repeats the key under an open popup; the checks below cover both presses
        // together.
        Popups.ShowPopupSettings();
        Press(key);

        Assert.Equal((hints, shuffles), (DPlayer.SearchCount, DPlayer.ShuffleCount));
        Assert.Null(Map.firstSearchedCell);
        // A refused key must not even make the click sound.
        Assert.Equal(0, Clicks);
        Assert.False(IsOpen(Popups.PopupLoading!));
    }

    [Fact]
    public void P_pauses_the_clock_and_the_board_and_P_or_a_click_resumes()
    {
        Press(Key.P);
        PopupPause pause = Popups.PopupPause!;
        Assert.True(IsOpen(pause));
        float left = Controller.TimeLeft;
        RunSeconds(2f);
        // Exact equality is meant: the clock may not lose a single frame in two seconds.
        Assert.Equal(left, Controller.TimeLeft);
        // This cell belongs to a pair that joins, so the tap would select it if the board were
        // taking input.
        TapCell(GameLogic.GetFirstAvailablePair(Grid)[0]);
        Assert.Null(Map.firstSelectedCell);

        Press(Key.P);
        RunSeconds(0.5f);
        Assert.False(IsOpen(pause));
        RunSeconds(1f);
        Assert.True(Controller.TimeLeft < left, "the clock runs again");

        Press(Key.P);
        RunSeconds(0.5f);
        // The middle of the 1280 by 720 canvas.
        Host.TapCanvas(640f, 360f);
        RunSeconds(0.5f);
        Assert.False(IsOpen(pause));
        Assert.True(RunUntilPlaying(), "play goes on");
    }

    [Fact]
    public void The_pause_hides_the_board_under_the_blurred_background_and_says_how_to_resume()
    {
        Press(Key.P);
        RunSeconds(0.6f);

        DrawCommand[] ui = Host.BuildDrawList().Ui.ToArray();
        // The first thing the popup draws covers the whole canvas, opaque, in the screen's own (blurred) background.
        DrawCommand cover = Assert.Single(ui, c => c.Picture == Art.Backgrounds.DayBlurred && c.Kind == DrawKind.Quad);
        // With any lower alpha the tiles would shine through and could be studied while the clock
        // stands.
        Assert.Equal(255, cover.Tint.A);
        // Size and centre are checked together, since a full-sized cover off the centre would
        // leave a strip of the board in view.
        Assert.Equal(new Vector2(1280, 720) * Canvas.WorldUnitsPerCanvasUnit, cover.Size);
        Assert.Equal(Vector2.Zero, cover.Center);
        Assert.Contains(ui, c => c.Text == PopupPause.ResumeHint);

        Host.TapCanvas(40f, 40f);  // a click beside the panel
        RunSeconds(0.5f);
        Assert.False(IsOpen(Popups.PopupPause!));
        Assert.DoesNotContain(Host.BuildDrawList().Ui.ToArray(), c => c.Picture == Art.Backgrounds.DayBlurred);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_focus_or_being_minimised_pauses(bool minimised)
    {
        Host.LoseFocus(minimised);
        // The lost focus is acted on in the next frame, as a key is.
        Host.RunFrame();

        Assert.True(IsOpen(Popups.PopupPause!));
    }

    [Fact]
    public void The_pause_never_opens_over_another_popup()
    {
        Popups.ShowPopupSettings();
        RunSeconds(0.5f);

        // Both ways into the pause are tried, the key and the lost focus.
        Press(Key.P);
        Host.LoseFocus();
        Host.RunFrame();

        Assert.False(IsOpen(Popups.PopupPause!));
        Assert.True(IsOpen(Popups.PopupSettings!));
    }

    [Fact]
    public void F11_toggles_the_full_screen_and_escape_stays_the_back_key()
    {
        Press(Key.F11);
        Assert.True(Host.Fullscreen);
        Press(Key.F11);
        Assert.False(Host.Fullscreen);
        // Neither press of F11 may open a popup, the pause included.
        Assert.False(Popups.HasActivePopup());

        Press(Key.Escape);

        // On the bare board the back key asks whether to quit; it doesn't pause.
        Assert.True(IsOpen(Popups.PopupQuitGame!));
        Assert.False(IsOpen(Popups.PopupPause!));
    }
}
