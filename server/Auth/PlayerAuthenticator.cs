namespace DinoPairs.Server.Auth;

/// <summary>
/// Decides whether a write may go to a player: the request's token (the Authorization Bearer header,
/// or else the body's "token" key) must be one of ours or a Facebook token of that very player.
/// </summary>
public sealed class PlayerAuthenticator(LocalTokens localTokens, FacebookTokenCheck facebook)
{
    public const string LocalProvider = "local";
    public const string FacebookProvider = "facebook";

    public async Task<VerifiedPlayer> AuthenticateAsync(HttpRequest request, string? bodyToken, string playerId, CancellationToken cancellation)
    {
        string? token = bodyToken;
        string? header = request.Headers.Authorization;
        if (!string.IsNullOrEmpty(header))
        {
            const string scheme = "Bearer ";
            if (!header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) return new(AuthOutcome.Invalid);
            token = header[scheme.Length..].Trim();
        }
        if (string.IsNullOrEmpty(token)) return new(AuthOutcome.Missing);

        if (LocalTokens.LooksLocal(token))
        {
            var claims = localTokens.Verify(token);
            if (claims is null) return new(AuthOutcome.Invalid);
            return claims.sub == playerId ? new(AuthOutcome.Verified, LocalProvider, claims.name) : new(AuthOutcome.OtherPlayer);
        }
        var (outcome, userId) = await facebook.CheckAsync(token, cancellation);
        if (outcome != AuthOutcome.Verified) return new(outcome);
        return userId == playerId ? new(AuthOutcome.Verified, FacebookProvider) : new(AuthOutcome.OtherPlayer);
    }
}
