/*
 * Picks the certificate for HTTPS and tells whether the server made it itself. Load takes the
 * configured file if there is one; otherwise it reuses the development file in the data folder, or
 * has CreateDevelopmentPfx make a new one when that is missing or close to expiry. The data folder
 * must exist by then, which LeaderboardServer ensures just before the call.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace DinoPairs.Server.Hosting;

/// <summary>
/// The certificate Kestrel serves: the one the settings name, or a development certificate for
/// localhost that the server makes itself at first start and keeps in its data folder.
/// </summary>
public sealed class ServerCertificate
{
    const string DevelopmentFileName = "https-development.pfx";
    static readonly TimeSpan RenewBefore = TimeSpan.FromDays(7);

    public X509Certificate2 Certificate { get; }

    /// <summary>SHA-256 of the certificate, in upper-case hex: what a client pins to trust a development certificate.</summary>
    public string Sha256Thumbprint => Certificate.GetCertHashString(HashAlgorithmName.SHA256);

    public bool IsDevelopment { get; }

    ServerCertificate(X509Certificate2 certificate, bool isDevelopment)
    {
        Certificate = certificate;
        IsDevelopment = isDevelopment;
    }

    public static ServerCertificate Load(ServerSettings settings, TimeProvider clock)
    {
        // A configured file that cannot be loaded throws and stops the start; there is no fallback
        // to a development certificate. Its expiry is not examined here.
        if (settings.CertificatePath is { } path)
            return new ServerCertificate(X509CertificateLoader.LoadPkcs12FromFile(path, settings.CertificatePassword), false);
        string file = Path.Combine(settings.DataDir, DevelopmentFileName);
        DateTimeOffset now = clock.GetUtcNow();
        if (File.Exists(file))
        {
            var kept = X509CertificateLoader.LoadPkcs12FromFile(file, null);
            // NotAfter is in local time, hence the conversion before comparing with the UTC clock.
            // With eight days left the file is kept; with exactly seven it is replaced. A
            // replacement has a new key and thumbprint, so clients that pinned the old one must
            // pin again.
            if (kept.NotAfter.ToUniversalTime() - RenewBefore > now.UtcDateTime) return new ServerCertificate(kept, true);
            kept.Dispose();
        }
        DataFolder.WriteSecret(file, CreateDevelopmentPfx(now));
        return new ServerCertificate(X509CertificateLoader.LoadPkcs12FromFile(file, null), true);
    }

    static byte[] CreateDevelopmentPfx(DateTimeOffset now)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost, O=DinoPairs leaderboard (development)", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Clients match the host they dialled against these names, so the loopback addresses are
        // listed beside localhost; any other host name fails that match.
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        names.AddIpAddress(IPAddress.IPv6Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyEncipherment, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        // Valid from a day ago, so a client whose clock runs somewhat behind does not reject a
        // certificate made just now.
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(1));
        return certificate.Export(X509ContentType.Pkcs12);
    }
}
