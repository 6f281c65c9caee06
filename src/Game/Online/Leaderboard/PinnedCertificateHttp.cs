using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace DinoPairs.Online.Leaderboard;

/// <summary>
/// The game's HTTP client for its own leaderboard server. The server's certificate is always
/// checked: it passes when the system trusts it, or, for a server's self-made development
/// certificate, when its SHA-256 thumbprint is the pinned one (the host name must still match).
/// A refused certificate fails the request with a message that says so and names the setting
/// that pins a thumbprint, rather than the TLS layer's "see inner exception".
/// </summary>
public static class PinnedCertificateHttp
{
    public const string ThumbprintSetting = "Leaderboard:CertificateThumbprint";

    // A leaderboard reply is a few kilobytes; far more is a fault, not a reply.
    const long MaxReplyBytes = 1 << 20;

    /// <param name="pinnedThumbprint">64 upper-case hex digits, or empty to trust only what the system trusts.</param>
    public static HttpClient Create(string pinnedThumbprint) => Create(CreateHandler(pinnedThumbprint));

    /// <summary>A client over <paramref name="handler"/> (the pinned one, or one wrapped around it).</summary>
    public static HttpClient Create(HttpMessageHandler handler) => new(handler) { MaxResponseContentBufferSize = MaxReplyBytes };

    public static HttpMessageHandler CreateHandler(string pinnedThumbprint)
    {
        var refusals = new RefusalExplainer(pinnedThumbprint);
        refusals.InnerHandler = new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, errors) => refusals.Check(certificate, errors) },
        };
        return refusals;
    }

    public static bool Accepts(X509Certificate? certificate, SslPolicyErrors errors, string pinnedThumbprint)
    {
        if (errors == SslPolicyErrors.None) return true;
        // Only the missing chain of trust may be made up for by the pin.
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || pinnedThumbprint.Length == 0 || certificate == null) return false;
        return string.Equals(certificate.GetCertHashString(HashAlgorithmName.SHA256), pinnedThumbprint, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>What a player reads when the server's certificate was refused.</summary>
    public static string RefusalMessage(SslPolicyErrors errors, string? presentedThumbprint, bool pinned)
    {
        string why = (errors & SslPolicyErrors.RemoteCertificateNameMismatch) != 0
            ? "it was made for another host name"
            : (errors & SslPolicyErrors.RemoteCertificateNotAvailable) != 0
                ? "the server sent none"
                : pinned
                    ? $"no authority vouches for it and its thumbprint is not the one set in {ThumbprintSetting}"
                    : $"no authority vouches for it and no thumbprint is set in {ThumbprintSetting}";
        string thumbprint = presentedThumbprint == null ? "" : $" (its SHA-256 thumbprint is {presentedThumbprint})";
        return $"The leaderboard server's certificate is not trusted: {why}{thumbprint}. "
            + $"To trust a development server's own certificate, set {ThumbprintSetting} to the thumbprint the server writes to its log at start.";
    }

    /// <summary>Checks each certificate, remembers why the last one was refused, and turns the failed
    /// request into an error that says it.</summary>
    sealed class RefusalExplainer(string pinnedThumbprint) : DelegatingHandler
    {
        volatile string? lastRefusal;

        public bool Check(X509Certificate? certificate, SslPolicyErrors errors)
        {
            if (Accepts(certificate, errors, pinnedThumbprint)) return true;
            lastRefusal = RefusalMessage(errors, certificate?.GetCertHashString(HashAlgorithmName.SHA256), pinnedThumbprint.Length > 0);
            return false;
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            try
            {
                return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }
            catch (HttpRequestException e) when (e.InnerException is AuthenticationException && lastRefusal is string refusal)
            {
                throw new HttpRequestException(HttpRequestError.SecureConnectionError, refusal, e);
            }
        }
    }
}
