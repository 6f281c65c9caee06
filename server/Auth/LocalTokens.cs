using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Auth;

/// <summary>
/// The server's own tokens for players who sign in without Facebook: a compact JWT signed with
/// HMAC-SHA256 ("header.claims.signature", base64url) over a new player id, its name and an expiry.
/// </summary>
public sealed class LocalTokens(TokenKey key, TimeProvider clock, ServerSettings settings)
{
    // Only this exact header is accepted, so a token cannot choose a weaker algorithm.
    static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    // Local ids sit at the top of the 64-bit range, far above any Facebook id, so the two never meet.
    public const long FirstLocalId = 9_000_000_000_000_000_000;

    public static bool LooksLocal(string token) => token.StartsWith(Header + ".", StringComparison.Ordinal);

    public LocalSignInReply Issue(string name)
    {
        string playerId = NewPlayerId().ToString(System.Globalization.CultureInfo.InvariantCulture);
        long expires = clock.GetUtcNow().AddDays(settings.TokenLifetimeDays).ToUnixTimeSeconds();
        var claims = new LocalTokenClaims { sub = playerId, name = name, exp = expires };
        string signed = Header + "." + Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claims, AuthJson.Default.LocalTokenClaims));
        return new LocalSignInReply { player_id = playerId, player_name = name, token = signed + "." + Sign(signed), expires_at = expires };
    }

    /// <summary>The claims of a well-formed, correctly signed and unexpired token; otherwise null.</summary>
    public LocalTokenClaims? Verify(string token)
    {
        string[] parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != Header) return null;
        byte[] expected = SignatureBytes(parts[0] + "." + parts[1]);
        byte[] given;
        try { given = Base64Url.DecodeFromChars(parts[2]); }
        catch (FormatException) { return null; }
        if (!CryptographicOperations.FixedTimeEquals(expected, given)) return null;
        LocalTokenClaims? claims;
        try { claims = JsonSerializer.Deserialize(Base64Url.DecodeFromChars(parts[1]), AuthJson.Default.LocalTokenClaims); }
        catch (Exception fault) when (fault is FormatException or JsonException) { return null; }
        if (claims is null || !PlayerId.IsValid(claims.sub)) return null;
        return claims.exp > clock.GetUtcNow().ToUnixTimeSeconds() ? claims : null;
    }

    string Sign(string text) => Base64Url.EncodeToString(SignatureBytes(text));

    byte[] SignatureBytes(string text) => HMACSHA256.HashData(key.Bytes, Encoding.UTF8.GetBytes(text));

    static long NewPlayerId()
    {
        Span<byte> random = stackalloc byte[8];
        RandomNumberGenerator.Fill(random);
        ulong span = (ulong)(long.MaxValue - FirstLocalId) + 1;
        return FirstLocalId + (long)(BitConverter.ToUInt64(random) % span);
    }
}
