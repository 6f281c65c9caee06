namespace DinoPairs.Online.SignIn;

/// <summary>
/// The social-login service the sign-in drives. Every callback runs later, on the game's thread,
/// never inside the call that was given it.
/// </summary>
public interface ISocialLogin
{
    /// <summary>Whether the player signs in with a Facebook account; false for a sign-in with a name of the player's choice.</summary>
    bool IsFacebookAccount => true;

    /// <summary>True once <see cref="Initialise"/> succeeded.</summary>
    bool IsInitialised { get; }

    /// <param name="completed">Runs once, when initialisation ended, successful or not.</param>
    /// <param name="gameShown">Told false when the service's screens cover the game, true when they uncover it.</param>
    void Initialise(Action completed, Action<bool> gameShown);

    /// <summary>Reports that the game was started; nothing comes back.</summary>
    void ActivateApp();

    /// <summary>True while a player is signed in to the game.</summary>
    bool IsLoggedIn { get; }

    /// <summary>Opens the sign-in asking for <paramref name="readPermissions"/>; <paramref name="ended"/> runs when it closes, whatever the outcome.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<SignInOutcome> ended);

    /// <summary>A Graph API request for the signed-in player, such as "/me?fields=first_name".</summary>
    void RequestGraph(string pathAndQuery, HttpMethod method, Action<GraphReply> replied);

    /// <summary>The signed-in player's access token text; null when nobody is signed in.</summary>
    string? CurrentAccessToken { get; }
}
