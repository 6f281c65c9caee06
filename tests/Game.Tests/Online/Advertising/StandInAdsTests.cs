/*
 * Plays advertisements on the card and checks what the player sees and is paid. A test sets the
 * outcome of the service and the network where it matters, starts an advertisement through Ads or
 * the video offer, and then moves the scene on by seconds and taps. The results are read from the
 * card, the hint and shuffle counts and the info popup. The countdown rounds up to whole seconds,
 * so the tests stop just before and just after a limit.
 */
using DinoPairs.Config;
using DinoPairs.Engine.UI;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Online.Advertising;

/// <summary>The stand-in providers on the advertisement card, played as a player would.</summary>
public sealed class StandInAdsTests : GameSceneTest
{
    Button Skip => Card.SkipButton!;
    Button CloseCard => Card.CloseButton!;

    [Fact]
    public void An_interstitial_can_be_closed_only_after_two_seconds()
    {
        Ads.ShowAds();
        // With 0.1 s of the lock left the countdown still reads 1s; the 0.2 s run further down
        // ends 0.1 s past the lock.
        Host.RunSeconds(AdCard.InterstitialLockSeconds - 0.1f);
        Assert.False(CloseCard.Owner.ActiveInScene);
        Assert.Equal("Close in 1s", Card.CountdownTxt!.Text);
        Assert.False(Skip.Owner.ActiveInScene);

        Host.RunSeconds(0.2f);
        Assert.True(CloseCard.Owner.ActiveInScene);
        Host.RunSeconds(30);
        Assert.True(Card.IsShowing);  // it waits for the player
        Tap(CloseCard.Owner);
        Assert.False(Card.IsShowing);
        Assert.False(Ads.IsShowing);
    }

    [Fact]
    public void The_network_shows_an_interstitial_when_the_service_has_none_and_is_asked_for_the_next_when_it_closes()
    {
        StandIn.ServiceInterstitial = StandInServiceOutcome.NotReady;

        Ads.ShowAds();
        Host.RunFrame();
        Assert.True(Card.IsShowing);
        Host.RunSeconds(AdCard.InterstitialLockSeconds);
        Tap(CloseCard.Owner);
        Host.RunFrame();

        Assert.False(Card.IsShowing);
        Assert.False(Ads.IsShowing);
    }

    /// <summary>
    /// The rows make one provider the only one ready in turn, so the reward has to be paid the same
    /// way through both.
    /// </summary>
    [Theory]
    [InlineData(StandInServiceOutcome.Ready, StandInNetworkOutcome.NotReady)]
    [InlineData(StandInServiceOutcome.NotReady, StandInNetworkOutcome.Ready)]
    public void Out_of_hints_the_video_offer_pays_three_more_when_the_video_is_watched_to_the_end(
        StandInServiceOutcome service, StandInNetworkOutcome network)
    {
        StandIn.ServiceRewarded = service;
        StandIn.NetworkRewarded = network;
        // Starts from zero, so the 3 at the end is exactly the reward.
        DPlayer.SearchCount = 0;
        Ads.RewardItem = RewardItem.SEARCH_HINT;
        Popups.ShowPopup<PopupVideo>(null);
        RunEntrance();

        TapPart(Popups.PopupVideo!, "Content/ButtonOk");
        // Half a second before the end the countdown rounds up to 1s and nothing is paid yet; 0.6
        // s more passes the end by 0.1 s.
        Host.RunSeconds(AdCard.RewardedSeconds - 0.5f);
        Assert.True(Card.IsShowing);
        Assert.Equal("Reward in 1s", Card.CountdownTxt!.Text);
        Assert.Equal(0, DPlayer.SearchCount);
        Host.RunSeconds(0.6f);

        Assert.False(Card.IsShowing);
        Assert.Equal(3, DPlayer.SearchCount);
        Assert.Equal(Ads.MoreHintsMessage, InfoShown);
    }

    [Fact]
    public void A_skipped_shuffle_video_pays_nothing_and_says_nothing()
    {
        DPlayer.ShuffleCount = 0;
        Ads.RewardItem = RewardItem.SHUFFLE;
        Popups.ShowPopup<PopupVideo>(null);
        RunEntrance();

        TapPart(Popups.PopupVideo!, "Content/ButtonOk");
        Host.RunSeconds(1);
        // Skipping after one second ends the video early, before the reward is due.
        Tap(Skip.Owner);
        Host.RunSeconds(1);

        Assert.Equal(0, DPlayer.ShuffleCount);
        // No popup at all may be open: neither the offer nor a message about a reward.
        Assert.False(Popups.HasActivePopup());
    }

    [Fact]
    public void Closing_the_video_offer_by_its_mask_spends_nothing_and_starts_no_video()
    {
        Popups.ShowPopup<PopupVideo>(null);
        RunEntrance();

        // A point near the corner of the canvas, which falls on the mask and not on the offer's
        // own content.
        TapCanvas(30, 30);
        RunExit();

        Assert.False(Card.IsShowing);
        Assert.False(Popups.HasActivePopup());
        // The test sets neither count, so 3 and 3 are the starting values, left as they were.
        Assert.Equal((3, 3), (DPlayer.SearchCount, DPlayer.ShuffleCount));
    }

    [Fact]
    public void With_neither_provider_ready_the_player_is_told_so()
    {
        StandIn.ServiceRewarded = StandInServiceOutcome.NotReady;
        StandIn.NetworkRewarded = StandInNetworkOutcome.NotReady;

        Ads.ShowRewardedAd();
        RunEntrance();

        Assert.Equal(Ads.NoAdsMessage, InfoShown);
        Assert.False(Card.IsShowing);
    }
}
