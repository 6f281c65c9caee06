/*
 * Stands in for an ad network by appending a line of text per call, arguments included, to one
 * list, so a test can check which calls were made and in what order.
 */
using DinoPairs.Online.Advertising;

namespace DinoPairs.Game.Tests.Online.Advertising;

/// <summary>An ad network that notes every call; its events are sent by the test.</summary>
sealed class FakeAdNetwork : IAdNetwork
{
    public bool RewardedReady { get; set; }
    public List<string> Calls { get; } = [];

    public void SetSdkKey(string sdkKey) => Calls.Add($"SetSdkKey {sdkKey}");
    public void Initialize() => Calls.Add("Initialize");
    public void SetEventReceiver(string objectName) => Calls.Add($"SetEventReceiver {objectName}");
    public void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");

    public bool IsRewardedVideoReady()
    {
        // The query is noted as well, so asking for readiness shows up in the list among the other
        // calls.
        Calls.Add("IsRewardedVideoReady");
        return RewardedReady;
    }

    public void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");
    public void PreloadInterstitial() => Calls.Add("PreloadInterstitial");
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");
}
