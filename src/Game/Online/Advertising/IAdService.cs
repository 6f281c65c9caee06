namespace DinoPairs.Online.Advertising;

/// <summary>
/// The ad service: placements that are ready or not, and a show that reports one result. A null
/// placement is the service's default one (interstitials use it).
/// </summary>
public interface IAdService
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string? placementId = null);

    /// <summary>Shows the placement; <paramref name="resultCallback"/> runs once, on the game's thread, when it ends.</summary>
    void Show(string? placementId, Action<AdShowResult> resultCallback);
}
