using DinoPairs.Engine.Scenes;
using DinoPairs.Online.SignIn;

namespace DinoPairs.Game.Tests.Online.SignIn;

/// <summary>
/// A sign-in service whose answers the test sets: the login's outcome, the profile and the
/// picture replies. Records every call; answers later, through the scene, as a real service does.
/// </summary>
sealed class FakeSocialLogin(Scene scene) : ISocialLogin
{
    public List<string> Calls { get; } = [];
    public bool Initialises { get; set; } = true;
    public bool LoggedIn { get; set; }
    /// <summary>Whether the login dialog signs the player in (else it is cancelled).</summary>
    public bool LoginSucceeds { get; set; } = true;
    public string Token { get; set; } = "fake-token";
    public Func<string, GraphReply> Graph { get; set; } = path => path.StartsWith("/me/picture")
        ? GraphReply.Of(new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?> { ["url"] = "https://pictures.example/100.png" } })
        : GraphReply.Of(new Dictionary<string, object?> { ["id"] = "1234567", ["first_name"] = "  Mai  ", ["last_name"] = "Tran" });
    public Action? OnLogIn { get; set; }

    public bool IsInitialised { get; private set; }
    public bool IsLoggedIn => LoggedIn;
    public string? CurrentAccessToken => LoggedIn ? Token : null;

    public void Initialise(Action completed, Action<bool> gameShown)
    {
        Calls.Add("Initialise");
        IsInitialised = Initialises;
        scene.Post(completed);
    }

    public void ActivateApp() => Calls.Add("ActivateApp");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInOutcome> ended)
    {
        Calls.Add("LogIn " + string.Join(",", readPermissions));
        OnLogIn?.Invoke();
        scene.Post(() =>
        {
            LoggedIn = LoginSucceeds;
            ended(LoginSucceeds ? SignInOutcome.SignedIn : SignInOutcome.WasCancelled);
        });
    }

    public void RequestGraph(string pathAndQuery, HttpMethod method, Action<GraphReply> replied)
    {
        Calls.Add($"{method} {pathAndQuery}");
        GraphReply reply = Graph(pathAndQuery);
        scene.Post(() => replied(reply));
    }
}
