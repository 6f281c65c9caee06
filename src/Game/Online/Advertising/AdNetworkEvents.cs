/*
 * Event texts that StandInAdNetwork sends and Ads.onAdEventReceived tests in turn to set its
 * showing flag and settle rewards.
 */
namespace DinoPairs.Online.Advertising;

/// <summary>The ad network's event texts that the game acts on.</summary>
public static class AdNetworkEvents
{
    public const string DisplayedInterstitial = "DISPLAYEDINTER";
    public const string HiddenInterstitial = "HIDDENINTER";
    public const string LoadedInterstitial = "LOADEDINTER";
    /// <summary>
    /// Ads compares this one with ==, so added text would stop the match; the others are found by
    /// Contains.
    /// </summary>
    public const string LoadInterstitialFailed = "LOADINTERFAILED";
    /// <summary>
    /// Must arrive before HiddenRewarded, which otherwise treats the video as unpaid and clears the
    /// reward.
    /// </summary>
    public const string RewardApproved = "REWARDAPPROVEDINFO";
    public const string LoadedRewarded = "LOADEDREWARDED";
    public const string LoadRewardedFailed = "LOADREWARDEDFAILED";
    public const string HiddenRewarded = "HIDDENREWARDED";
}
