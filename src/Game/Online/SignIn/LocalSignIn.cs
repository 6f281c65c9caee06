using System.Text.Json;
using System.Text.Json.Nodes;
using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Online.Leaderboard;
using DinoPairs.Storage;

namespace DinoPairs.Online.SignIn;

/// <summary>
/// The sign-in when no Facebook application is set: the player picks a display name in the
/// game's own dialog, and the leaderboard server hands out a new local player id with a signed
/// token for it. Its "Graph API" answers the profile ("/me") and the picture ("/me/picture", no
/// picture: an empty address) from that sign-in. The token is kept in the player profile, so the
/// player stays signed in across runs.
/// </summary>
public sealed class LocalSignIn(Scene scene, SignInDialog dialog, HttpClient http, Uri serverAddress) : ISocialLogin
{
    public const string UnreachableProblem = "The leaderboard server cannot be reached. Try again later.";
    public const string NotSignedInError = "Nobody is signed in";

    Action<bool>? gameShown;
    // Which sign-in is waiting for the server: a reply for an older one (cancelled meanwhile) is dropped.
    int attempt;

    public bool IsFacebookAccount => false;

    public bool IsInitialised { get; private set; }

    /// <summary>Signed in during this run, or in an earlier one whose token and id are stored.</summary>
    public bool IsLoggedIn => CurrentAccessToken != null && (session != null || StoredPlayerId() != null);

    public string? CurrentAccessToken => StoredAccessToken.Current;

    /// <summary>The signed-in player's id and name, as the last sign-in gave them.</summary>
    (string Id, string Name)? session;

    public void Initialise(Action completed, Action<bool> gameShown)
    {
        this.gameShown = gameShown;
        IsInitialised = true;
        scene.Post(completed);
    }

    public void ActivateApp() => Log.Info("Sign-in: local accounts of the leaderboard server (no Facebook application is set)");

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInOutcome> ended)
    {
        int thisAttempt = ++attempt;
        gameShown?.Invoke(false);
        dialog.Open(name => SignIn(thisAttempt, name, ended), () =>
        {
            attempt++;
            gameShown?.Invoke(true);
            ended(SignInOutcome.WasCancelled);
        });
    }

    public void RequestGraph(string pathAndQuery, HttpMethod method, Action<GraphReply> replied)
    {
        GraphReply reply = Answer(pathAndQuery, method);
        scene.Post(() => replied(reply));
    }

    GraphReply Answer(string pathAndQuery, HttpMethod method)
    {
        (string Id, string Name)? player = session ?? (StoredPlayerId() is { } id && IsLoggedIn ? (id, DPlayer.Name) : null);
        if (player is not { } signedIn) return GraphReply.Failed(NotSignedInError);
        if (method != HttpMethod.Get) return GraphReply.Failed($"{method} is not supported");
        string path = pathAndQuery.Split('?')[0];
        return path switch
        {
            "/me" => GraphReply.Of(new Dictionary<string, object?> { ["id"] = signedIn.Id, ["first_name"] = signedIn.Name, ["last_name"] = "" }),
            "/me/picture" => GraphReply.Of(new Dictionary<string, object?>
            {
                ["data"] = new Dictionary<string, object?> { ["url"] = "", ["width"] = 100L, ["height"] = 100L, ["is_silhouette"] = true },
            }),
            _ => GraphReply.Failed($"Unknown path {path}"),
        };
    }

    void SignIn(int thisAttempt, string name, Action<SignInOutcome> ended)
    {
        dialog.ShowWaiting();
        string address = serverAddress.GetLeftPart(UriPartial.Authority) + LeaderboardSettings.LocalSignInPath;
        string body = new JsonObject { ["name"] = name }.ToJsonString();
        WebReply.SendAsync(http, HttpMethod.Post, address, body).ContinueWith(sent => scene.Post(() =>
        {
            if (thisAttempt != attempt || !dialog.IsShowing) return;
            if (Reply(sent.Result) is not { } signedIn)
            {
                dialog.ShowProblem(Problem(sent.Result));
                return;
            }
            session = (signedIn.Id, signedIn.Name);
            StoredAccessToken.Remember(signedIn.Token);
            dialog.Close();
            Log.Info("Sign-in: signed in with a local account");
            gameShown?.Invoke(true);
            ended(SignInOutcome.SignedIn);
        }), TaskScheduler.Default);
    }

    /// <summary>The new player of a successful reply; null for anything else.</summary>
    static (string Id, string Name, string Token)? Reply(WebReply reply)
    {
        if (reply.Error != null || reply.Status != 200) return null;
        try
        {
            JsonNode? node = JsonNode.Parse(reply.Body ?? "");
            if (node?["player_id"]?.GetValue<string>() is { Length: > 0 } id && node["player_name"]?.GetValue<string>() is { } name
                && node["token"]?.GetValue<string>() is { Length: > 0 } token)
                return (id, name, token);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
        }
        Log.Warning("Sign-in: the server's answer is not a sign-in");
        return null;
    }

    /// <summary>What to tell the player: the server's reason for a refused name, else that it cannot be reached.</summary>
    static string Problem(WebReply reply)
    {
        if (reply.Error != null) Log.Warning($"Sign-in: {reply.Error}");
        if (reply.Status == 400)
        {
            try
            {
                if (JsonNode.Parse(reply.Body ?? "")?["detail"]?.GetValue<string>() is { Length: > 0 } detail)
                    return char.ToUpperInvariant(detail[0]) + detail[1..] + ".";
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
            }
        }
        return UnreachableProblem;
    }

    static string? StoredPlayerId() => DPlayer.FbId is { Length: > 0 } id ? id : null;
}
