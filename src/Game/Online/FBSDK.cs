using System.Globalization;
using DinoPairs.Diagnostics;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Online.Leaderboard;
using DinoPairs.Online.SignIn;
using DinoPairs.Popups;
using DinoPairs.Storage;

namespace DinoPairs.Online;

/// <summary>
/// Signs the player in for the shared leaderboard: initialises the sign-in service at set-up, and
/// on <see cref="FBLogin"/> runs the sign-in, reads the player's id, first name and picture, stores
/// id and name in the player profile, tells the player the account is linked (closing that
/// message opens the leaderboard) and adds the player to the leaderboard. Failures only reach
/// the log; the player is told only of success. While the service's screens cover the game the
/// game's clock stands still.
/// <para>
/// <see cref="Inst"/> is taken in the set-up when none is registered; a second instance registers
/// and initialises nothing. The place is freed when the registered one's scene quits.
/// </para>
/// </summary>
public sealed class FBSDK : Component
{
    public const string LinkedMessage = "Liên kết tài khoản Facebook thành công!";
    public const string ProfileRequest = "/me?fields=first_name,last_name";
    public const string PictureRequest = "/me/picture?type=square&height=100&width=100&redirect=false";
    public static readonly IReadOnlyList<string> ReadPermissions = ["public_profile", "email"];

    /// <summary>The success message of a sign-in with a name of the player's choice, where no Facebook account is involved.</summary>
    public static string SignedInMessage(string name) => $"Signed in as {name}.";

    static readonly Registration<FBSDK> registration = new();

    public static FBSDK? Inst => registration.Current;

    /// <summary>True from the moment a sign-in dialog is asked for until it ended.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The records the new player's entry is made from (the game screen gives its own).</summary>
    public ScoreRecords Records { get; set; } = ScoreRecords.OfSignIn;

    /// <summary>The sign-in service; set before the scene starts.</summary>
    public ISocialLogin? Login { get; set; }

    /// <summary>The signed-in player's access token, for the leaderboard's updates; null when nobody signed in.</summary>
    public string? CurrentAccessToken => Ask(() => Login?.CurrentAccessToken, "access token");

    public void FBLogin()
    {
        Log.Info("FBLogin");
        if (Ask(() => Login?.IsLoggedIn == true, "signed-in check"))
        {
            Log.Info("User has already logged in with FB");
            return;
        }
        if (Login == null)
        {
            Log.Error("Sign-in: no sign-in service is set up");
            return;
        }
        IsShowing = true;
        Call(() => Login.LogIn(ReadPermissions, AuthCallback), "sign-in");
    }

    protected override void OnSetUp()
    {
        if (!registration.TryRegister(this) || Login == null) return;
        if (Ask(() => Login.IsInitialised, "initialised check")) Call(Login.ActivateApp, "app activation");
        else Call(() => Login.Initialise(InitCallback, OnHideGame), "initialisation");
    }

    protected override void OnQuit() => registration.Release(this);

    void InitCallback()
    {
        if (Ask(() => Login?.IsInitialised == true, "initialised check")) Call(() => Login!.ActivateApp(), "app activation");
        else Log.Error("Failed to Initialize the Facebook SDK");
    }

    void OnHideGame(bool isGameShown) => Scene.Clock.TimeScale = isGameShown ? 1f : 0f;

    void AuthCallback(SignInOutcome result)
    {
        IsShowing = false;
        if (!Ask(() => Login?.IsLoggedIn == true, "signed-in check"))
        {
            Log.Info("User cancelled login");
            return;
        }
        Call(() => Login!.RequestGraph(ProfileRequest, HttpMethod.Get, reply =>
        {
            if (reply.Error != null)
            {
                Log.Error(reply.Error);
                return;
            }
            if (TextAt(reply.Result, "first_name") is not { } firstName || TextAt(reply.Result, "id") is not { } id || !IsUserId(id))
            {
                Log.Error("Sign-in: the profile reply lacks a first name or a user id");
                return;
            }
            DPlayer.FbId = id;
            DPlayer.Name = firstName.Trim();
            string message = Login!.IsFacebookAccount ? LinkedMessage : SignedInMessage(DPlayer.Name);
            PopupsController.Inst?.ShowInfo(message, PopupInfo.Title, static () => PopupsController.Inst?.ShowPopup<PopupLeaderboard>(null));
            Call(() => Login.RequestGraph(PictureRequest, HttpMethod.Get, PictureReplied), "picture request");
        }), "profile request");
    }

    void PictureReplied(GraphReply reply)
    {
        if (reply.Error != null)
        {
            Log.Error(reply.Error);
            return;
        }
        if (reply.Result?.GetValueOrDefault("data") is not IReadOnlyDictionary<string, object?> data || TextAt(data, "url") is not { } url)
        {
            Log.Error("Sign-in: the picture reply lacks data.url");
            return;
        }
        NetworkController.Inst?.AddNewPlayer(Records.Best(DPlayer.Name, url));
    }

    static string? TextAt(IReadOnlyDictionary<string, object?>? values, string key) => values?.GetValueOrDefault(key) as string;

    /// <summary>The player's id is the leaderboard's key and a 64-bit number to the game: anything else is no id.</summary>
    static bool IsUserId(string id) =>
        id.Length > 0 && id.All(char.IsAsciiDigit) && long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>Service calls run here: a failure goes to the log, never to the caller.</summary>
    static void Call(Action action, string what) => Guarded.Run(action, "Sign-in: " + what);

    static T? Ask<T>(Func<T> question, string what) => Guarded.Ask(question, "Sign-in: " + what);
}
