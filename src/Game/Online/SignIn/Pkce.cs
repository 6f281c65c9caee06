using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace DinoPairs.Online.SignIn;

/// <summary>
/// One sign-in's secrets for the browser round trip: the state that ties the browser's answer to
/// this sign-in, and the code verifier whose SHA-256 (the challenge) goes out first, so that a
/// code caught on the way is worthless without it.
/// </summary>
public sealed class Pkce
{
    Pkce(string state, string verifier)
    {
        State = state;
        Verifier = verifier;
        Challenge = ChallengeOf(verifier);
    }

    public string State { get; }
    public string Verifier { get; }
    public string Challenge { get; }

    public static Pkce Create() => new(RandomText(16), RandomText(32));

    public static string ChallengeOf(string verifier) => Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));

    /// <summary>Compares in constant time, so the state cannot be guessed letter by letter.</summary>
    public bool IsState(string? candidate) =>
        candidate != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(candidate), Encoding.UTF8.GetBytes(State));

    static string RandomText(int bytes) => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(bytes));
}
