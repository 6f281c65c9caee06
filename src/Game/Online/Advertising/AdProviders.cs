namespace DinoPairs.Online.Advertising;

/// <summary>The two ad providers <see cref="Ads"/> asks, handed to the scene builder (real ones, or fakes in tests).</summary>
public sealed record AdProviders(IAdService Service, IAdNetwork Network);
