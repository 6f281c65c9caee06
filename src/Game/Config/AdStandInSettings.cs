
namespace DinoPairs.Config;

/// <summary>
/// What the stand-in ad providers do, one outcome per provider and kind; all ready by default.
/// Read at each request, so a change takes effect at the next advertisement.
/// </summary>
public sealed class AdStandInSettings
{
    public StandInServiceOutcome ServiceRewarded { get; set; } = StandInServiceOutcome.Ready;
    public StandInServiceOutcome ServiceInterstitial { get; set; } = StandInServiceOutcome.Ready;
    public StandInNetworkOutcome NetworkRewarded { get; set; } = StandInNetworkOutcome.Ready;
    public StandInNetworkOutcome NetworkInterstitial { get; set; } = StandInNetworkOutcome.Ready;

    internal void Read(SettingsReader section)
    {
        ServiceRewarded = section.Choice(nameof(ServiceRewarded), ServiceRewarded);
        ServiceInterstitial = section.Choice(nameof(ServiceInterstitial), ServiceInterstitial);
        NetworkRewarded = section.Choice(nameof(NetworkRewarded), NetworkRewarded);
        NetworkInterstitial = section.Choice(nameof(NetworkInterstitial), NetworkInterstitial);
    }
}
