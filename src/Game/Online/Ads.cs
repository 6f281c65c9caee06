using DinoPairs.Diagnostics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game;
using DinoPairs.Online.Advertising;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Online;

/// <summary>
/// Rewarded videos and interstitials. Each is asked of the ad service first and, when it has
/// nothing ready, of the ad network. A rewarded video pays the current <see cref="RewardItem"/>,
/// read when the outcome arrives. The component sits on a root object named
/// <see cref="ReceiverName"/>, where the ad network sends its events.
/// <para>
/// <see cref="Inst"/> is taken in the set-up when no instance is registered; a second one
/// registers nothing and initialises nothing. The place is freed when the registered one's scene
/// quits or its object is destroyed.
/// </para>
/// </summary>
public sealed class Ads : Component, IAdEventReceiver
{
    public const string RewardedPlacement = "rewardedVideo";
    public const string ReceiverName = "Ads";
    public const string NoAdsMessage = "Sorry, No available Ads now!";
    public const string MoreShufflesMessage = "You get 3 more shuffles!";
    public const string MoreHintsMessage = "You get 3 more hints!";
    public const int RewardCount = 3;

    static readonly Registration<Ads> registration = new();

    // An ad-network video was shown for the current reward and has neither paid out nor failed yet.
    bool networkVideoUnpaid;

    public static Ads? Inst => registration.Current;

    /// <summary>An advertisement is loading, showing or ready, as far as the providers told.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What the next rewarded video pays; set by the offer just before it is shown, back to
    /// <see cref="RewardItem.NONE"/> once that video's outcome was handled, so that a later event of the
    /// providers (a failed preload, say) pays or resets nothing.</summary>
    public RewardItem RewardItem = RewardItem.SEARCH_HINT;

    /// <summary>The ad service; set before the scene starts.</summary>
    public IAdService? Service { get; set; }

    /// <summary>The ad network; set before the scene starts.</summary>
    public IAdNetwork? Network { get; set; }

    /// <summary>The ad service's identifier for this game.</summary>
    public string GameId { get; set; } = "";

    /// <summary>The ad network's key for this game; never written to the log.</summary>
    public string SdkKey { get; set; } = "";

    /// <summary>Shows a rewarded video for the current <see cref="RewardItem"/>, or says that none is available.</summary>
    public void ShowRewardedAd()
    {
        if (Ask(() => Service?.IsReady(RewardedPlacement) == true, "ad service readiness"))
        {
            IsShowing = true;
            networkVideoUnpaid = false;
            Call(() => Service!.Show(RewardedPlacement, HandleShowResult), "ad service show");
            return;
        }
        if (Ask(() => Network?.IsRewardedVideoReady() == true, "ad network readiness"))
        {
            IsShowing = true;
            networkVideoUnpaid = true;
            Call(() => Network!.ShowRewardedVideo(), "ad network rewarded video");
            return;
        }
        IsShowing = false;
        PopupsController.Inst?.ShowInfo(NoAdsMessage, PopupInfo.Title, RewardItem == RewardItem.KEEP_ALIVE ? GameUI.Inst?.ResetGameDelegate : null);
        RewardItem = RewardItem.NONE;
        Call(() => Network?.LoadRewardedVideo(), "ad network load");
    }

    /// <summary>Shows an interstitial; it pays nothing and changes nothing in the game.</summary>
    public void ShowAds()
    {
        if (Ask(() => Service?.IsReady() == true, "ad service readiness"))
        {
            IsShowing = true;
            Call(() => Service!.Show(null, _ => IsShowing = false), "ad service show");
            return;
        }
        Call(() => Network?.ShowInterstitial(), "ad network interstitial");
        IsShowing = true;
    }

    /// <summary>The ad network's events; the first matching test decides.</summary>
    public void onAdEventReceived(string ev)
    {
        ev ??= "";
        Log.Info(ev);
        if (ev.Contains(AdNetworkEvents.DisplayedInterstitial, StringComparison.Ordinal))
            IsShowing = true;
        else if (ev.Contains(AdNetworkEvents.HiddenInterstitial, StringComparison.Ordinal))
        {
            IsShowing = false;
            Call(() => Network?.PreloadInterstitial(), "ad network preload");
        }
        else if (ev.Contains(AdNetworkEvents.LoadedInterstitial, StringComparison.Ordinal))
            IsShowing = true;
        else if (ev == AdNetworkEvents.LoadInterstitialFailed)
            IsShowing = false;
        else if (ev.Contains(AdNetworkEvents.RewardApproved, StringComparison.Ordinal))
        {
            IsShowing = false;
            networkVideoUnpaid = false;
            GrantReward();
            RewardItem = RewardItem.NONE;
        }
        else if (ev.Contains(AdNetworkEvents.LoadedRewarded, StringComparison.Ordinal))
            IsShowing = true;
        else if (ev.Contains(AdNetworkEvents.LoadRewardedFailed, StringComparison.Ordinal))
        {
            IsShowing = false;
            networkVideoUnpaid = false;
            if (RewardItem == RewardItem.KEEP_ALIVE) ResetGame();
            RewardItem = RewardItem.NONE;
        }
        else if (ev.Contains(AdNetworkEvents.HiddenRewarded, StringComparison.Ordinal))
        {
            IsShowing = false;
            // Closed without a reward approval: a continue video that did not pay out ends the
            // game as a skipped one does, instead of leaving the lost level with no popup open.
            bool unpaid = networkVideoUnpaid;
            networkVideoUnpaid = false;
            if (unpaid && RewardItem == RewardItem.KEEP_ALIVE) ResetGame();
            if (unpaid) RewardItem = RewardItem.NONE;
            Call(() => Network?.LoadRewardedVideo(), "ad network load");
        }
    }

    protected override void OnSetUp()
    {
        if (Inst != null) return;
        Call(() => Service?.Initialize(GameId, testMode: false), "ad service start");
        registration.TryRegister(this);
        Call(() => Network?.SetSdkKey(SdkKey), "ad network key");
        Call(() => Network?.Initialize(), "ad network start");
        Call(() => Network?.SetEventReceiver(ReceiverName), "ad network receiver");
        Call(() => Network?.LoadRewardedVideo(), "ad network load");
    }

    protected override void OnQuit() => registration.Release(this);

    void HandleShowResult(AdShowResult result)
    {
        IsShowing = false;
        if (result == AdShowResult.Finished)
        {
            Log.Info("The ad was successfully shown.");
            GrantReward();
        }
        else if (RewardItem == RewardItem.KEEP_ALIVE)
            ResetGame();
        RewardItem = RewardItem.NONE;
    }

    void GrantReward()
    {
        switch (RewardItem)
        {
            case RewardItem.KEEP_ALIVE:
                Call(() => GameUI.Inst?.ResetLevelDelegate?.Invoke(), "continue the level");
                break;
            case RewardItem.SHUFFLE:
                DPlayer.ShuffleCount += RewardCount;
                PopupsController.Inst?.ShowInfo(MoreShufflesMessage, PopupInfo.Title, null);
                break;
            case RewardItem.SEARCH_HINT:
                DPlayer.SearchCount += RewardCount;
                PopupsController.Inst?.ShowInfo(MoreHintsMessage, PopupInfo.Title, null);
                break;
        }
        Call(() => GameUI.Inst?.UpdateUI(), "counter labels");
    }

    static void ResetGame() => Call(() => GameUI.Inst?.ResetGameDelegate?.Invoke(), "reset the game");

    /// <summary>Provider calls and game actions run here: a failure goes to the log, never to the caller.</summary>
    static void Call(Action action, string what) => Guarded.Run(action, "Advertising: " + what);

    static bool Ask(Func<bool> question, string what) => Guarded.Ask(question, "Advertising: " + what);
}
