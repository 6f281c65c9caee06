/*
 * Answers readiness from two flags and holds the callback of a show until the test ends it, so the
 * test decides when and how an advertisement finishes.
 */
using DinoPairs.Online;
using DinoPairs.Online.Advertising;

namespace DinoPairs.Game.Tests.Online.Advertising;

/// <summary>An ad service whose placements are ready as told; a show waits until the test ends it with <see cref="End"/>.</summary>
sealed class FakeAdService : IAdService
{
    Action<AdShowResult>? pending;

    public bool RewardedReady { get; set; }
    public bool InterstitialReady { get; set; }
    public List<string> Calls { get; } = [];

    public void Initialize(string gameId, bool testMode) => Calls.Add($"Initialize {gameId} {testMode}");

    /// <summary>
    /// Null stands for the interstitial. An id other than the rewarded placement is not ready,
    /// whatever the flags say.
    /// </summary>
    public bool IsReady(string? placementId = null) => placementId == null ? InterstitialReady : placementId == Ads.RewardedPlacement && RewardedReady;

    public void Show(string? placementId, Action<AdShowResult> resultCallback)
    {
        Calls.Add($"Show {placementId ?? "default"}");
        pending = resultCallback;
    }

    public void End(AdShowResult result)
    {
        Action<AdShowResult> callback = pending ?? throw new InvalidOperationException("nothing is showing");
        // Cleared before the call, so a callback that starts another show keeps its new pending
        // callback.
        pending = null;
        callback(result);
    }
}
