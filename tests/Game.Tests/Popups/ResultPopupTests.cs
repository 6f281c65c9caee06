/*
 * Covers the win and lose popups: the sound each plays on opening, the action that closing runs,
 * and the interstitial after a win. Closing runs the action at once while the panel is still
 * sliding out, so the tests record state inside the callback or compare the action list before the
 * exit ends.
 */
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

public sealed class ResultPopupTests : GameSceneTest
{
    [Theory]
    [InlineData("Content/ButtonClose")]
    [InlineData("Mask")]
    public void Closing_the_win_popup_asks_for_an_interstitial_then_deals_the_next_game_while_it_slides_out(string way)
    {
        bool leavingWhenDealt = false;
        Popups.ShowPopup<PopupWin>(() =>
        {
            // Sampled while the callback runs, because afterwards it could no longer be told which
            // came first.
            leavingWhenDealt = IsOpen(Popups.PopupWin!) && Card.IsShowing;
            GameActions.Add("NextGame");
        });
        RunEntrance();
        Assert.Equal(["win"], Played());

        if (way == "Mask") TapCanvas(30, 30);
        else TapPart(Popups.PopupWin!, way);

        Assert.Equal(["NextGame"], GameActions);
        Assert.True(leavingWhenDealt);  // the advertisement was already up, the panel still leaving
        Assert.True(Popups.HasActivePopup());
        RunExit();
        Assert.False(IsOpen(Popups.PopupWin!));
        Assert.True(Popups.HasActivePopup());  // the interstitial still holds play
    }

    [Fact]
    public void The_lose_popup_plays_its_sound_and_closing_it_resets_the_game_once()
    {
        Popups.ShowPopup<PopupLoose>(Game.ResetGameDelegate);
        RunEntrance();
        TapPart(Popups.PopupLoose!, "Content/ButtonClose");
        // The second press falls within the exit and must not run the reset again.
        TapPart(Popups.PopupLoose!, "Content/ButtonClose");
        RunExit();

        Assert.Equal(["lose", "click"], Played().Take(2));
        Assert.Equal(["ResetGame"], GameActions);
        Assert.False(IsOpen(Popups.PopupLoose!));
    }

    [Fact]
    public void Showing_again_during_the_exit_makes_a_later_close_run_the_action_again()
    {
        Popups.ShowPopup<PopupWin>(() => GameActions.Add("NextGame"));
        RunEntrance();
        Popups.ClosePopup<PopupWin>();
        Host.RunFrames(ExitFrames / 2);

        // Show without an argument keeps the stored action, and reopening lets the next close run
        // it once more, hence two entries.
        Popups.PopupWin!.Show();
        Popups.ClosePopup<PopupWin>();

        Assert.Equal(["NextGame", "NextGame"], GameActions);
    }
}
