/*
 * Runs Facebook's browser login and then makes Graph requests with the token it gave. LogIn covers
 * the game and starts SignInAsync on the thread pool, which opens the dialog, waits for the
 * redirect and trades the code for a token through ExchangeAsync. The result is posted back to the
 * scene, where the token is stored before the caller hears of it. Initialise comes first, since it
 * supplies the callback that covers and uncovers the game. RequestGraph and ActivateApp read the
 * stored token anew at each call, so they also work with one kept from an earlier run.
 */
using System.Diagnostics;
using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Online.Leaderboard;

namespace DinoPairs.Online.SignIn;

/// <summary>
/// Facebook sign-in for a desktop game: the login dialog opens in the system browser, which comes
/// back to a listener on 127.0.0.1 with a code; the code, with this sign-in's PKCE verifier, is
/// exchanged for the player's access token (kept in the player profile, never logged). Graph API
/// requests then go over HTTPS with that token in the Authorization header. The game is covered
/// (its clock stopped) from the opening of the browser until the sign-in ended.
/// </summary>
public sealed class FacebookDesktopLogin(Scene scene, FacebookSettings settings, HttpClient? http = null, Action<Uri>? openBrowser = null)
    : ISocialLogin
{
    /// <summary>
    /// In this initialiser the name means the constructor's argument, which may be null; in the
    /// methods it means this field, which is not.
    /// </summary>
    readonly HttpClient http = http ?? new HttpClient();
    readonly Action<Uri> openBrowser = openBrowser ?? OpenInSystemBrowser;
    Action<bool>? gameShown;
    /// <summary>
    /// Read and written only in LogIn and in its posted end, never on the pool thread that does the
    /// sign-in.
    /// </summary>
    bool loggingIn;

    public bool IsInitialised { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken != null;

    public string? CurrentAccessToken => StoredAccessToken.Current;

    /// <summary>
    /// Without its trailing slash, so that "/oauth/access_token" can follow without doubling it.
    /// </summary>
    string GraphBase => settings.GraphBaseAddress.TrimEnd('/');

    public void Initialise(Action completed, Action<bool> gameShown)
    {
        this.gameShown = gameShown;
        // Stays false when the settings are incomplete or an address is refused; completed is
        // posted all the same, so the caller has to look here.
        IsInitialised = settings.IsConfigured && FacebookSettings.IsServiceAddress(settings.GraphBaseAddress)
            && FacebookSettings.IsServiceAddress(settings.LoginDialogAddress);
        scene.Post(completed);
    }

    /// <summary>Reports the start to Facebook's app events, in the signed-in player's name; without a player there is nobody to report for.</summary>
    public void ActivateApp()
    {
        if (CurrentAccessToken is not { } token)
        {
            Log.Info("Facebook: app start not reported, nobody is signed in yet");
            return;
        }
        string address = $"{GraphBase}/{settings.AppId}/activities";
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["event"] = "CUSTOM_APP_EVENTS",
            ["custom_events"] = "[{\"_eventName\":\"fb_mobile_activate_app\"}]",
            ["advertiser_tracking_enabled"] = "0",
            ["application_tracking_enabled"] = "0",
        });
        // Nobody awaits this task, so every failure has to be caught and logged inside it.
        _ = Task.Run(async () =>
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = form };
                request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
                using HttpResponseMessage response = await this.http.SendAsync(request).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode) Log.Warning($"Facebook: app start not reported ({(int)response.StatusCode})");
            }
            catch (Exception e)
            {
                Log.Warning($"Facebook: app start not reported: {e.Message}");
            }
        });
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SignInOutcome> ended)
    {
        // A second call gets its own failure, while the sign-in under way keeps the flag and its
        // callback.
        if (loggingIn)
        {
            scene.Post(() => ended(SignInOutcome.Failed("A sign-in is already under way")));
            return;
        }
        loggingIn = true;
        gameShown?.Invoke(false);
        // SignInAsync turns its exceptions into outcomes, so done.Result does not throw and the
        // posted part always gets to clear the flag and uncover the game.
        Task.Run(() => SignInAsync(readPermissions)).ContinueWith(done => scene.Post(() =>
        {
            loggingIn = false;
            (string? token, SignInOutcome outcome) = done.Result;
            // Stored before the callbacks run, so that ended already finds IsLoggedIn true and can
            // call RequestGraph.
            if (token != null) StoredAccessToken.Remember(token);
            if (outcome.Error != null) Log.Warning($"Facebook: sign-in failed: {outcome.Error}");
            gameShown?.Invoke(true);
            ended(outcome);
        }), TaskScheduler.Default);
    }

    public void RequestGraph(string pathAndQuery, HttpMethod method, Action<GraphReply> replied)
    {
        string? token = CurrentAccessToken;
        if (token == null)
        {
            scene.Post(() => replied(GraphReply.Failed("Nobody is signed in")));
            return;
        }
        // Both "me" and "/me" end up as the base address followed by "/me".
        string address = GraphBase + (pathAndQuery.StartsWith('/') ? pathAndQuery : "/" + pathAndQuery);
        WebReply.SendAsync(http, method, address, bearerToken: token).ContinueWith(sent => scene.Post(() => replied(ReadGraph(sent.Result))),
            TaskScheduler.Default);
    }

    async Task<(string? Token, SignInOutcome Outcome)> SignInAsync(IReadOnlyList<string> readPermissions)
    {
        try
        {
            Pkce pkce = Pkce.Create();
            // The listener comes before the browser because its address goes into the dialog's
            // query.
            using var redirect = new LoopbackRedirect(settings.RedirectPort);
            openBrowser(DialogAddress(pkce, redirect.RedirectUri, readPermissions));
            // The limit counts from the opening of the browser and covers only the wait for the
            // redirect; the exchange has the HTTP client's own timeout.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(settings.LoginTimeoutSeconds));
            (string? code, string? error) = await redirect.WaitAsync(pkce, timeout.Token).ConfigureAwait(false);
            // Neither code nor error means the player cancelled.
            if (code == null) return (null, error == null ? SignInOutcome.WasCancelled : SignInOutcome.Failed(error));
            return await ExchangeAsync(code, pkce, redirect.RedirectUri).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            return (null, SignInOutcome.Failed(e.Message));
        }
    }

    /// <summary>
    /// Only the challenge goes through the browser; the verifier is held back until the exchange.
    /// Permissions "a" and "b" become the scope "a,b", escaped as "a%2Cb".
    /// </summary>
    Uri DialogAddress(Pkce pkce, Uri redirectUri, IReadOnlyList<string> readPermissions) => new(settings.LoginDialogAddress + Query(
        ("client_id", settings.AppId), ("redirect_uri", redirectUri.AbsoluteUri), ("state", pkce.State), ("response_type", "code"),
        ("scope", string.Join(",", readPermissions)), ("code_challenge", pkce.Challenge), ("code_challenge_method", "S256")));

    async Task<(string? Token, SignInOutcome Outcome)> ExchangeAsync(string code, Pkce pkce, Uri redirectUri)
    {
        // OAuth requires the same redirect_uri here as in the dialog's address.
        string address = $"{GraphBase}/oauth/access_token" + Query(("client_id", settings.AppId), ("redirect_uri", redirectUri.AbsoluteUri),
            ("code_verifier", pkce.Verifier), ("code", code));
        WebReply reply = await WebReply.SendAsync(http, HttpMethod.Get, address).ConfigureAwait(false);
        IReadOnlyDictionary<string, object?>? values = GraphJson.Parse(reply.Body);
        // An HTTP error keeps its body, so Facebook's own message is preferred to the status line;
        // a transfer failure has no body and falls back to the client's text.
        if (reply.Error != null) return (null, SignInOutcome.Failed(GraphJson.ErrorMessage(values) ?? reply.Error));
        if (values?.GetValueOrDefault("access_token") is string { Length: > 0 } token) return (token, SignInOutcome.SignedIn);
        return (null, SignInOutcome.Failed("The token exchange gave no access token"));
    }

    static GraphReply ReadGraph(WebReply reply)
    {
        IReadOnlyDictionary<string, object?>? values = GraphJson.Parse(reply.Body);
        if (reply.Error != null) return GraphReply.Failed(GraphJson.ErrorMessage(values) ?? reply.Error);
        // A success status other than 200 fails too, with its number as the text: 204 gives "204".
        if (reply.Status != 200) return GraphReply.Failed(reply.Status.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return values == null ? GraphReply.Failed("The Graph API's reply is not a JSON object") : GraphReply.Of(values);
    }

    static string Query(params (string Key, string Value)[] pairs) =>
        "?" + string.Join("&", pairs.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));

    /// <summary>
    /// Called within SignInAsync's try, so an opener that cannot be started ends the sign-in as
    /// failed.
    /// </summary>
    static void OpenInSystemBrowser(Uri address)
    {
        // The address is ours (settings and our own query), handed over as one argument, never through a shell.
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using Process? process = Process.Start(start);
    }
}
