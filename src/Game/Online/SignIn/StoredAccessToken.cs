using DinoPairs.Storage;

namespace DinoPairs.Online.SignIn;

/// <summary>
/// The one keeper of the signed-in player's access token: the sign-ins store it here, and the
/// rest of the game reaches it only through the sign-in (<see cref="FBSDK.CurrentAccessToken"/>).
/// Kept in the player profile, so the player stays signed in across runs. A secret: never logged.
/// </summary>
public static class StoredAccessToken
{
    /// <summary>The stored token; null when nobody signed in.</summary>
    public static string? Current => DPlayer.AccessToken is { Length: > 0 } token ? token : null;

    public static void Remember(string token) => DPlayer.AccessToken = token;

    /// <summary>Drops the stored token (the server no longer takes it, say): nobody is signed in then.</summary>
    public static void Forget() => DPlayer.AccessToken = null;
}
