using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Online.Advertising;

/// <summary>
/// The ad network on this desktop: the advertisement card, with the outcomes of
/// <see cref="AdStandInSettings"/> (read at each call). Its events reach the receiver at the
/// start of the next frame, as a real network's messages would.
/// </summary>
public sealed class StandInAdNetwork(AdCard card, Scene scene, AdStandInSettings settings) : IAdNetwork
{
    bool initialised;
    bool rewardedLoaded;
    string receiverName = "";

    public void SetSdkKey(string sdkKey)
    {
        // The key only identifies the game to the real network: it is kept out of the log.
        Log.Info($"Ad network (stand-in): {(sdkKey.Length == 0 ? "no key set" : "key set")}");
    }

    public void Initialize() => initialised = true;

    public void SetEventReceiver(string objectName) => receiverName = objectName;

    public void LoadRewardedVideo()
    {
        if (!initialised) return;
        rewardedLoaded = settings.NetworkRewarded != StandInNetworkOutcome.NotReady;
        if (rewardedLoaded) Send(AdNetworkEvents.LoadedRewarded);
    }

    public bool IsRewardedVideoReady() => initialised && rewardedLoaded && !card.IsShowing &&
        settings.NetworkRewarded != StandInNetworkOutcome.NotReady;

    public void ShowRewardedVideo()
    {
        bool ready = IsRewardedVideoReady();
        rewardedLoaded = false;
        if (!ready || settings.NetworkRewarded != StandInNetworkOutcome.Ready || !card.PlayRewarded(RewardedEnded))
            Send(AdNetworkEvents.LoadRewardedFailed);
    }

    public void PreloadInterstitial()
    {
        if (!initialised) return;
        if (settings.NetworkInterstitial == StandInNetworkOutcome.Ready) Send(AdNetworkEvents.LoadedInterstitial);
        else if (settings.NetworkInterstitial == StandInNetworkOutcome.FailsToLoad) Send(AdNetworkEvents.LoadInterstitialFailed);
    }

    /// <summary>Shown without a preload, as the game asks for it without asking whether one is ready.</summary>
    public void ShowInterstitial()
    {
        if (!initialised || settings.NetworkInterstitial == StandInNetworkOutcome.NotReady) return;
        if (settings.NetworkInterstitial == StandInNetworkOutcome.FailsToLoad)
            Send(AdNetworkEvents.LoadInterstitialFailed);
        else if (card.PlayInterstitial(_ => Send(AdNetworkEvents.HiddenInterstitial)))
            Send(AdNetworkEvents.DisplayedInterstitial);
    }

    void RewardedEnded(AdShowResult result)
    {
        if (result == AdShowResult.Finished) Send(AdNetworkEvents.RewardApproved);
        Send(AdNetworkEvents.HiddenRewarded);
    }

    void Send(string ev) => scene.Post(() =>
    {
        if (scene.Find(receiverName)?.GetComponent<IAdEventReceiver>() is { } receiver) receiver.onAdEventReceived(ev);
        else Log.Warning($"Ad network (stand-in): no receiver \"{receiverName}\" for {ev}");
    });
}
