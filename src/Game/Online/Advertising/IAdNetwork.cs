namespace DinoPairs.Online.Advertising;

/// <summary>
/// The ad network: rewarded videos and interstitials in its default zone. Outcomes arrive later
/// as event texts (<see cref="AdNetworkEvents"/>), sent to the <see cref="IAdEventReceiver"/> on
/// the scene object named by <see cref="SetEventReceiver"/>.
/// </summary>
public interface IAdNetwork
{
    void SetSdkKey(string sdkKey);

    void Initialize();

    /// <summary>The name of the root object that receives the events.</summary>
    void SetEventReceiver(string objectName);

    void LoadRewardedVideo();

    bool IsRewardedVideoReady();

    void ShowRewardedVideo();

    void PreloadInterstitial();

    void ShowInterstitial();
}
