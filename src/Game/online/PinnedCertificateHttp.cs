using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace DinoPairs.Online;

/// <summary>
/// The game's HTTP client for its own leaderboard server. The server's certificate is always
/// checked: it passes when the system trusts it, or, for a server's self-made development
/// certificate, when its SHA-256 thumbprint is the pinned one (the host name must still match).
/// </summary>
public static class PinnedCertificateHttp
{
    // A leaderboard reply is a few kilobytes; far more is a fault, not a reply.
    const long MaxReplyBytes = 1 << 20;

    /// <param name="pinnedThumbprint">64 upper-case hex digits, or empty to trust only what the system trusts.</param>
    public static HttpClient Create(string pinnedThumbprint) => Create(CreateHandler(pinnedThumbprint));

    /// <summary>A client over <paramref name="handler"/> (the pinned one, or one wrapped around it).</summary>
    public static HttpClient Create(HttpMessageHandler handler) => new(handler) { MaxResponseContentBufferSize = MaxReplyBytes };

    public static SocketsHttpHandler CreateHandler(string pinnedThumbprint) => new()
    {
        SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, errors) => Accepts(certificate, errors, pinnedThumbprint) },
    };

    public static bool Accepts(X509Certificate? certificate, SslPolicyErrors errors, string pinnedThumbprint)
    {
        if (errors == SslPolicyErrors.None) return true;
        // Only the missing chain of trust may be made up for by the pin.
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || pinnedThumbprint.Length == 0 || certificate == null) return false;
        return string.Equals(certificate.GetCertHashString(HashAlgorithmName.SHA256), pinnedThumbprint, StringComparison.OrdinalIgnoreCase);
    }
}
