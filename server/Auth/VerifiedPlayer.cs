namespace DinoPairs.Server.Auth;

/// <summary>The result of checking a request's token against the player it writes for.</summary>
/// <param name="Provider">"local" or "facebook" when verified.</param>
/// <param name="TokenName">The display name a local token carries; null for Facebook.</param>
public sealed record VerifiedPlayer(AuthOutcome Outcome, string? Provider = null, string? TokenName = null);
