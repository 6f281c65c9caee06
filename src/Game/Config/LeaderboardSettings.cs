namespace DinoPairs.Config;

/// <summary>
/// Where the leaderboard server is, and which development certificate to trust. The server's
/// certificate is always checked; a certificate that no authority vouches for (the one the server
/// makes for itself) is trusted only when its SHA-256 thumbprint is pinned here.
/// </summary>
public sealed class LeaderboardSettings
{
    public const string DefaultHost = "127.0.0.1";
    public const int DefaultPort = 5443;
    public const string ApiPath = "/api/top";
    public const string LocalSignInPath = "/api/auth/local";
    public const int DefaultRequestTimeoutSeconds = 10;

    public string Host { get; set; } = DefaultHost;

    public int Port { get; set; } = DefaultPort;

    /// <summary>The pinned certificate's SHA-256 thumbprint as 64 upper-case hex digits; empty when none is pinned.</summary>
    public string CertificateThumbprint { get; set; } = "";

    /// <summary>How long a request to the server may take before it counts as failed.</summary>
    public int RequestTimeoutSeconds { get; set; } = DefaultRequestTimeoutSeconds;

    /// <summary>"https://host:port" with nothing after it.</summary>
    public Uri ServerAddress => new UriBuilder(Uri.UriSchemeHttps, Host, Port).Uri;

    public static bool IsHost(string value) => Uri.CheckHostName(value) != UriHostNameType.Unknown;

    /// <summary>Thumbprints are written in many ways ("AB:CD…", "ab cd…"): the hex digits alone count.</summary>
    public static string NormaliseThumbprint(string value) =>
        new string(value.Where(c => c is not (':' or ' ' or '-')).ToArray()).ToUpperInvariant();

    public static bool IsThumbprint(string value)
    {
        string digits = NormaliseThumbprint(value);
        return digits.Length == 64 && digits.All(char.IsAsciiHexDigit);
    }

    internal void Read(SettingsReader section)
    {
        Host = section.Text(nameof(Host), Host, IsHost, "a host name or IP address");
        if (Host.Length == 0) Host = DefaultHost;
        Port = section.Number(nameof(Port), Port, 1, 65535);
        CertificateThumbprint = NormaliseThumbprint(section.Text(nameof(CertificateThumbprint), CertificateThumbprint, IsThumbprint,
            "a SHA-256 thumbprint of 64 hex digits"));
        RequestTimeoutSeconds = section.Number(nameof(RequestTimeoutSeconds), RequestTimeoutSeconds, 1, 300);
    }
}
