/*
 * Drives Ads with a fake service and a fake network and checks what each ending of an
 * advertisement pays or resets. ShowRewardedAd takes the service's video when one is ready, then
 * the network's, and otherwise shows a message. The service reports its end as a result, while the
 * network sends event texts to onAdEventReceived, where approval and closing come separately.
 * RewardItem carries what the player was promised from the request to the outcome, so it is set
 * before a video is shown.
 */
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Online.Advertising;

/// <summary>Rewarded videos and interstitials through the two providers, and every event of the ad network.</summary>
public sealed class AdsRewardTests : FakeAdsSceneTest
{
    /// <summary>Hints, shuffles, the message on screen and the game actions after a rewarded video.</summary>
    (int Hints, int Shuffles, string? Message, string Actions) Outcome() =>
        (DPlayer.SearchCount, DPlayer.ShuffleCount, InfoShown, string.Join(",", GameActions));

    [Theory]
    // Provider that shows it, how it ends (service result, or the network's events in order), reward.
    [InlineData("service", "Finished", RewardItem.SEARCH_HINT, 6, 3, Ads.MoreHintsMessage, "")]
    [InlineData("service", "Finished", RewardItem.SHUFFLE, 3, 6, Ads.MoreShufflesMessage, "")]
    [InlineData("service", "Finished", RewardItem.KEEP_ALIVE, 3, 3, null, "ResetLevel")]
    [InlineData("service", "Skipped", RewardItem.SEARCH_HINT, 3, 3, null, "")]
    [InlineData("service", "Skipped", RewardItem.KEEP_ALIVE, 3, 3, null, "ResetGame")]
    [InlineData("service", "Failed", RewardItem.SHUFFLE, 3, 3, null, "")]
    [InlineData("service", "Failed", RewardItem.KEEP_ALIVE, 3, 3, null, "ResetGame")]
    [InlineData("network", "REWARDAPPROVEDINFO HIDDENREWARDED", RewardItem.SHUFFLE, 3, 6, Ads.MoreShufflesMessage, "")]
    [InlineData("network", "REWARDAPPROVEDINFO HIDDENREWARDED", RewardItem.KEEP_ALIVE, 3, 3, null, "ResetLevel")]
    [InlineData("network", "HIDDENREWARDED", RewardItem.SEARCH_HINT, 3, 3, null, "")]
    [InlineData("network", "HIDDENREWARDED", RewardItem.KEEP_ALIVE, 3, 3, null, "ResetGame")]  // closed unpaid
    [InlineData("network", "LOADREWARDEDFAILED", RewardItem.SEARCH_HINT, 3, 3, null, "")]
    [InlineData("network", "LOADREWARDEDFAILED HIDDENREWARDED", RewardItem.KEEP_ALIVE, 3, 3, null, "ResetGame")]
    [InlineData("none", "", RewardItem.SHUFFLE, 3, 3, Ads.NoAdsMessage, "")]
    [InlineData("none", "", RewardItem.KEEP_ALIVE, 3, 3, Ads.NoAdsMessage, "")]
    public void Each_way_a_rewarded_video_ends_pays_what_it_should(string provider, string ending, RewardItem reward,
        int hints, int shuffles, string? message, string actions)
    {
        // At most one provider has a video ready, which decides the path taken; with "none" Ads
        // falls back to the message.
        Service.RewardedReady = provider == "service";
        Network.RewardedReady = provider == "network";
        Ads.RewardItem = reward;

        Ads.ShowRewardedAd();
        if (provider == "service") Service.End(Enum.Parse<AdShowResult>(ending));
        // The network's events are fed one at a time. In "REWARDAPPROVEDINFO HIDDENREWARDED" the
        // first pays, taking shuffles from 3 to 6, and the second must neither pay again nor reset
        // the game.
        foreach (string ev in ending.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (provider == "network") Ads.onAdEventReceived(ev);
        // Lets a message finish opening before Outcome reads it from the screen.
        RunEntrance();

        Assert.Equal((hints, shuffles, message, actions), Outcome());
        Assert.False(Ads.IsShowing);
        Assert.Equal(provider == "network" ? 1 : 0, Network.Calls.Count(call => call == "ShowRewardedVideo"));

        // The outcome is handled: a later failed preload of the network resets nothing.
        Assert.Equal(RewardItem.NONE, Ads.RewardItem);
        // Clears the actions already checked, so that whatever the late event causes stands alone.
        // With KEEP_ALIVE still set, that event would ask for ResetGame.
        GameActions.Clear();
        Ads.onAdEventReceived("LOADREWARDEDFAILED");
        Assert.Empty(GameActions);
    }

    /// <summary>
    /// Neither provider is made ready here. The reset of a lost level waits until the message is
    /// closed, so the player can read it first.
    /// </summary>
    [Theory]
    [InlineData(RewardItem.KEEP_ALIVE, "ResetGame")]
    [InlineData(RewardItem.SEARCH_HINT, "")]
    public void Without_a_video_the_message_is_shown_a_new_video_is_asked_for_and_closing_the_message_resets_only_a_lost_level(
        RewardItem reward, string actions)
    {
        Ads.RewardItem = reward;

        Ads.ShowRewardedAd();
        RunEntrance();
        // The order matters: the network is asked for a ready video, and only on a no is a new one
        // requested.
        Assert.Equal(["IsRewardedVideoReady", "LoadRewardedVideo"], Network.Calls);
        TapCanvas(30, 30);  // the message's mask

        Assert.Equal(actions, string.Join(",", GameActions));
    }

    [Fact]
    public void With_the_services_video_ready_the_network_is_not_asked()
    {
        Service.RewardedReady = true;
        Network.RewardedReady = true;

        Ads.ShowRewardedAd();

        Assert.Equal(["Show rewardedVideo"], Service.Calls.Skip(1));
        // With both ready the service wins, and the network is not even asked whether it has a
        // video.
        Assert.Empty(Network.Calls);
        Assert.True(Ads.IsShowing);
    }

    [Fact]
    public void An_interstitial_comes_from_the_service_when_ready_else_the_network_is_asked_without_asking_if_ready()
    {
        Service.InterstitialReady = true;
        Ads.ShowAds();
        Assert.True(Ads.IsShowing);
        Service.End(AdShowResult.Finished);
        Assert.False(Ads.IsShowing);

        Service.InterstitialReady = false;
        Ads.ShowAds();
        Assert.Equal(["ShowInterstitial"], Network.Calls);
        // Counts as showing from the request on, without waiting for the network to report that
        // the interstitial is displayed.
        Assert.True(Ads.IsShowing);
        Assert.Empty(GameActions);
    }

    [Theory]
    // Event text, reward, IsShowing after it, what the network was asked, game actions, shuffles.
    [InlineData("DISPLAYEDINTER", RewardItem.SHUFFLE, true, "", "", 3)]
    [InlineData("HIDDENINTER", RewardItem.SHUFFLE, false, "PreloadInterstitial", "", 3)]
    [InlineData("ad HIDDENINTER closed", RewardItem.SHUFFLE, false, "PreloadInterstitial", "", 3)]
    [InlineData("LOADEDINTER", RewardItem.SHUFFLE, true, "", "", 3)]
    [InlineData("LOADINTERFAILED", RewardItem.SHUFFLE, false, "", "", 3)]
    [InlineData("LOADINTERFAILED 404", RewardItem.SHUFFLE, null, "", "", 3)]  // only the whole text matches
    [InlineData("REWARDAPPROVEDINFO", RewardItem.SHUFFLE, false, "", "", 6)]
    [InlineData("REWARDAPPROVEDINFO", RewardItem.KEEP_ALIVE, false, "", "ResetLevel", 3)]
    [InlineData("LOADEDREWARDED", RewardItem.SHUFFLE, true, "", "", 3)]
    [InlineData("LOADREWARDEDFAILED", RewardItem.SHUFFLE, false, "", "", 3)]
    [InlineData("LOADREWARDEDFAILED", RewardItem.KEEP_ALIVE, false, "", "ResetGame", 3)]
    [InlineData("HIDDENREWARDED", RewardItem.KEEP_ALIVE, false, "LoadRewardedVideo", "", 3)]  // no video of ours was showing
    [InlineData("SOMETHING ELSE", RewardItem.KEEP_ALIVE, null, "", "", 3)]
    public void Every_ad_network_event_does_what_its_row_says(string ev, RewardItem reward, bool? showing, string asked,
        string actions, int shuffles)
    {
        // Runs each row twice, with IsShowing false and then true beforehand. A null in the
        // showing column stands for "unchanged" and is compared with that earlier state.
        foreach (bool before in new[] { false, true })
        {
            // Set again in each pass, because a paying event in the first pass uses the promised
            // reward up.
            Ads.RewardItem = reward;
            // Each row from both states, so a row that leaves IsShowing alone is seen to.
            Ads.onAdEventReceived(before ? "DISPLAYEDINTER" : "LOADINTERFAILED");
            // Wipes what the preparing event left behind, so the checks see the tested event
            // alone.
            Network.Calls.Clear();
            GameActions.Clear();
            // Without this a paid shuffle reward would carry over, and the second pass would end
            // at 9 instead of 6.
            DPlayer.ShuffleCount = 3;

            Ads.onAdEventReceived(ev);

            Assert.Equal(showing ?? before, Ads.IsShowing);
            Assert.Equal(asked, string.Join(",", Network.Calls));
            Assert.Equal(actions, string.Join(",", GameActions));
            Assert.Equal(shuffles, DPlayer.ShuffleCount);
        }
    }
}
