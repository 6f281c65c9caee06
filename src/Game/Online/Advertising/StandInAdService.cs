using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Online.Advertising;

/// <summary>
/// The ad service on this desktop: the advertisement card, with the outcomes of
/// <see cref="AdStandInSettings"/> (read at each call), so every path can be tried by hand.
/// </summary>
public sealed class StandInAdService(AdCard card, Scene scene, AdStandInSettings settings) : IAdService
{
    bool initialised;

    public void Initialize(string gameId, bool testMode)
    {
        initialised = true;
        Log.Info($"Ad service (stand-in) ready{(gameId.Length == 0 ? ", no game identifier set" : "")}{(testMode ? ", test mode" : "")}");
    }

    public bool IsReady(string? placementId = null) =>
        initialised && !card.IsShowing && OutcomeFor(placementId) != StandInServiceOutcome.NotReady;

    public void Show(string? placementId, Action<AdShowResult> resultCallback)
    {
        bool rewarded = placementId == Ads.RewardedPlacement;
        bool shown = IsReady(placementId) && OutcomeFor(placementId) == StandInServiceOutcome.Ready &&
            (rewarded ? card.PlayRewarded(resultCallback) : card.PlayInterstitial(resultCallback));
        // As the real service does, the failure comes back later, not inside the call.
        if (!shown) scene.Post(() => resultCallback(AdShowResult.Failed));
    }

    StandInServiceOutcome OutcomeFor(string? placementId) =>
        placementId == Ads.RewardedPlacement ? settings.ServiceRewarded : settings.ServiceInterstitial;
}
