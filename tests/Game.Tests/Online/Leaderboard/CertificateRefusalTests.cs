/*
 * Checks the text that explains a refused server certificate, built from the policy errors, the
 * thumbprint and whether a pin is set. The message has to give the reason, name the setting that
 * would trust a development certificate, and quote the thumbprint if there is one.
 */
using System.Net.Security;
using DinoPairs.Online.Leaderboard;

namespace DinoPairs.Game.Tests.Online.Leaderboard;

public class CertificateRefusalTests
{
    /// <summary>
    /// The third row has a wrong host name and an unknown authority together and expects the name
    /// as the reason, so the name goes before the chain even when a pin is set.
    /// </summary>
    [Theory]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, false, "no authority vouches for it and no thumbprint is set in Leaderboard:CertificateThumbprint")]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, true, "no authority vouches for it and its thumbprint is not the one set in Leaderboard:CertificateThumbprint")]
    [InlineData(SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateChainErrors, true, "it was made for another host name")]
    [InlineData(SslPolicyErrors.RemoteCertificateNotAvailable, false, "the server sent none")]
    public void The_refusal_says_the_certificate_is_not_trusted_why_and_which_setting_trusts_a_development_one(
        SslPolicyErrors errors, bool pinned, string why)
    {
        // Without a certificate there is no thumbprint to pass, hence the null.
        string message = PinnedCertificateHttp.RefusalMessage(errors, errors == SslPolicyErrors.RemoteCertificateNotAvailable ? null : "AB12", pinned);

        Assert.StartsWith("The leaderboard server's certificate is not trusted: " + why, message);
        Assert.Contains("set Leaderboard:CertificateThumbprint to the thumbprint the server writes to its log", message);
        // Comparing the two booleans checks both directions: the thumbprint is quoted when a
        // certificate came and left out when none did.
        Assert.Equal(errors != SslPolicyErrors.RemoteCertificateNotAvailable, message.Contains("(its SHA-256 thumbprint is AB12)"));
    }
}
