using DinoPairs.Engine.Scenes;

namespace DinoPairs.Online;

/// <summary>Rewarded videos and interstitials through the two ad providers. (Being filled in by the advertising work.)</summary>
public sealed class Ads : Component
{
    public RewardItem RewardItem = RewardItem.SEARCH_HINT;

    public static Ads? Inst { get; private set; }

    public void ShowRewardedAd() { }

    public void ShowAds() { }

    public void onAdEventReceived(string ev) { }
}
