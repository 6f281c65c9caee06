/*
 * Plays the continue offer through its possible endings: running out, a paid video, a video that
 * does not pay, and no video at all. OpenOffer starts the countdown, frames or taps move it on,
 * and the outcome is read from which popups are open and from the resets the game probe noted in
 * GameActions. A paid video must end in ResetLevel, the other endings in ResetGame. The
 * advertising outcomes are set through StandIn before the offer is opened.
 */
using DinoPairs.Config;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The continue offer after a lost level, on the stand-in advertising.</summary>
public sealed class ContinueOfferTests : GameSceneTest
{
    PopupVideo2 Offer => Popups.PopupVideo2!;
    string CountDownLabel => Offer.CountDownTxt!.Text;

    /// <summary>
    /// Runs one frame after showing, so timing in the tests starts with one frame already spent.
    /// </summary>
    void OpenOffer()
    {
        Popups.ShowPopup<PopupVideo2>(null);
        Host.RunFrame();
    }

    [Fact]
    public void Left_alone_it_counts_five_to_zero_and_after_five_and_a_half_seconds_gives_way_to_the_lose_popup_once()
    {
        OpenOffer();
        var seen = new List<string>();
        // Starts at 1 for the frame OpenOffer ran. The limit of 400 ends the loop if the offer
        // never runs out.
        int frames = 1;
        for (; IsOpen(Offer) && !IsOpen(Popups.PopupLoose!) && frames < 400; frames++)
        {
            // Adds a label only when it differs from the last one, so about 330 frames shrink to
            // one entry per shown second.
            if (seen.Count == 0 || seen[^1] != CountDownLabel) seen.Add(CountDownLabel);
            Host.RunFrame();
        }

        Assert.Equal(["5s", "4s", "3s", "2s", "1s", "0s"], seen);
        // At 60 frames a second, 5.5 seconds are 330 frames, and one frame either way is allowed.
        Assert.InRange(frames, 5.5 * 60 - 1, 5.5 * 60 + 1);
        Assert.True(IsOpen(Popups.PopupLoose!));
        RunEntrance();
        Assert.False(IsOpen(Offer));
        // Opening the lose popup does not reset the game by itself; that happens once it is closed
        // below.
        Assert.Empty(GameActions);

        TapPart(Popups.PopupLoose!, "Content/ButtonClose");
        // Ten more seconds are longer than a whole countdown, so an offer still counting would
        // open the lose popup and play its clip a second time.
        Host.RunFrames(10 * 60);
        Assert.Equal(["ResetGame"], GameActions);
        Assert.Equal(1, Played().Count(clip => clip == "lose"));
    }

    /// <summary>
    /// The halves show the rounding: 4.5 and 3.5 both give 4, 2.5 gives 2 and 0.5 gives 0. By the
    /// same rule exactly 5.5 would give 6, while 5.49 gives 5.
    /// </summary>
    [Theory]
    [InlineData(5.49f, "5s")]
    [InlineData(4.5f, "4s")]
    [InlineData(3.5f, "4s")]
    [InlineData(2.5f, "2s")]
    [InlineData(0.5f, "0s")]
    [InlineData(0.01f, "0s")]
    public void The_label_shows_the_nearest_whole_second_a_half_going_to_the_even_one(float left, string shown) =>
        Assert.Equal(shown, PopupVideo2.CountDownText(left));

    [Fact]
    public void Opening_it_again_after_an_expiry_starts_the_countdown_at_five_and_a_half_again()
    {
        OpenOffer();
        Host.RunFrames((int)(5.6f * 60));
        Assert.True(IsOpen(Popups.PopupLoose!));

        OpenOffer();
        // With the frame from OpenOffer, 61 frames have passed: 5.5 less about 1.02 leaves 4.48,
        // shown as 4s. The 240 frames after that bring it to about 5.02 seconds, still short of
        // the end.
        Host.RunFrames(60);
        Assert.Equal("4s", CountDownLabel);
        Host.RunFrames(4 * 60);
        Assert.True(IsOpen(Offer));
    }

    [Fact]
    public void A_paid_out_continue_video_deals_the_same_level_again()
    {
        OpenOffer();
        RunEntrance();

        TapPart(Offer, "Content/ButtonOK");

        Assert.Equal(RewardItem.KEEP_ALIVE, Ads.RewardItem);
        Assert.True(Card.IsShowing);
        Host.RunSeconds(AdCard.RewardedSeconds + 0.1f);
        Assert.False(Card.IsShowing);
        Assert.Equal(["ResetLevel"], GameActions);
        // Longer than the full 5.5 seconds, so a countdown left running would have opened the lose
        // popup by now.
        Host.RunSeconds(6);
        Assert.False(IsOpen(Popups.PopupLoose!));  // the taken offer stopped counting
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void An_offer_taken_in_its_last_moments_does_not_run_out_under_the_video()
    {
        OpenOffer();
        // Leaves less than 0.2 seconds on the countdown when the button is clicked.
        Host.RunSeconds(PopupVideo2.OfferSeconds - 0.2f);

        Offer.ButtonOK!.Click();
        RunExit();

        Assert.False(IsOpen(Popups.PopupLoose!));
        Assert.True(Card.IsShowing);
    }

    [Theory]
    [InlineData("skip")]
    [InlineData("service fails")]
    [InlineData("network fails to load")]
    public void A_continue_video_that_does_not_pay_out_resets_the_game_at_once(string outcome)
    {
        if (outcome == "service fails") StandIn.ServiceRewarded = StandInServiceOutcome.Failed;
        if (outcome == "network fails to load")
        {
            // The service has to be not ready for the request to reach the network, whose loading
            // then fails.
            StandIn.ServiceRewarded = StandInServiceOutcome.NotReady;
            StandIn.NetworkRewarded = StandInNetworkOutcome.FailsToLoad;
        }
        OpenOffer();
        RunEntrance();

        TapPart(Offer, "Content/ButtonOK");
        if (outcome == "skip") TapPart(Card, "ButtonSkip");
        Host.RunFrames(2);

        Assert.Equal(["ResetGame"], GameActions);
        Assert.False(Card.IsShowing);
        // An advertisement that was tried and failed resets without a message; the message belongs
        // to the case where none is available.
        Assert.Null(InfoShown);
    }

    [Fact]
    public void Without_any_advertisement_the_message_shows_and_closing_it_resets_the_game()
    {
        StandIn.ServiceRewarded = StandInServiceOutcome.NotReady;
        StandIn.NetworkRewarded = StandInNetworkOutcome.NotReady;
        OpenOffer();
        RunEntrance();

        TapPart(Offer, "Content/ButtonOK");
        RunEntrance();
        Assert.Equal(Ads.NoAdsMessage, InfoShown);
        // The reset waits until the player closes the message, so nothing may be noted yet.
        Assert.Empty(GameActions);

        TapPart(Popups.PopupInfo!, "Content/ButtonClose");
        RunExit();
        Assert.Equal(["ResetGame"], GameActions);
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void The_back_key_opens_the_quit_popup_over_it_without_stopping_the_countdown()
    {
        OpenOffer();
        Host.PressBack();
        // Runs the full offer time on top of the frames already spent, so the countdown ends while
        // the quit popup is open.
        Host.RunSeconds(PopupVideo2.OfferSeconds);

        Assert.True(IsOpen(Popups.PopupQuitGame!));
        Assert.True(IsOpen(Popups.PopupLoose!));
    }
}
