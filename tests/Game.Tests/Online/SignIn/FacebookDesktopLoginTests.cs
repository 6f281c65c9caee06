/*
 * Plays a whole desktop sign-in: the game opens a dialog address, a fake browser calls back on the
 * redirect address, and the game trades the code for a token and reads the profile.
 * InitializeAsync starts the fake Facebook and builds the scene with a login whose browser is a
 * delegate. A test must set that delegate before it calls FBLogin, and then runs frames until the
 * sign-in has moved on. The outcome is read from DPlayer, the info popup, the time scale and the
 * calls the fake received.
 */
using System.Web;
using DinoPairs.Config;
using DinoPairs.Online;
using DinoPairs.Online.SignIn;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Online.SignIn;

/// <summary>The desktop Facebook sign-in against a fake Facebook on loopback; the test plays the system browser.</summary>
public sealed class FacebookDesktopLoginTests : OnlineSceneTest, IAsyncLifetime
{
    FakeFacebook? facebook;
    readonly HttpClient browser = new();
    readonly List<Uri> opened = [];
    /// <summary>
    /// What the browser does with the dialog address; it differs from test to test and is read only
    /// when the dialog opens.
    /// </summary>
    Func<Uri, Task>? browse;
    FacebookDesktopLogin? login;

    public async Task InitializeAsync()
    {
        facebook = await FakeFacebook.StartAsync();
        var settings = new FacebookSettings
        {
            AppId = FakeFacebook.AppId,
            GraphBaseAddress = new Uri(facebook.Address, "/v1").AbsoluteUri,
            LoginDialogAddress = new Uri(facebook.Address, "/v1/dialog/oauth").AbsoluteUri,
            LoginTimeoutSeconds = 10,
        };
        login = new FacebookDesktopLogin(Host.Scene, settings, openBrowser: address =>
        {
            opened.Add(address);
            // Tells the fake about the dialog, with the code challenge in its address, before the
            // browser can come back with a code.
            facebook.DialogOpened(address);
            // Runs apart from the game, so frames go on while the browser is busy. Nobody awaits
            // the task: an assertion that fails inside it stops the browser, and the test sees a
            // sign-in that does not finish.
            _ = Task.Run(() => browse!(address));
        });
        // The leaderboard has no server here, so only the sign-in can reach anything.
        Start(NetworkOff(), login);
        Host.RunFrame();
    }

    public async Task DisposeAsync()
    {
        browser.Dispose();
        if (facebook != null) await facebook.DisposeAsync();
    }

    [Fact]
    public void The_browser_comes_back_with_a_code_that_the_verifier_turns_into_a_token_and_the_profile_is_read()
    {
        // Stray requests without the sign-in's state are refused and the wait goes on.
        browse = async dialog =>
        {
            var query = HttpUtility.ParseQueryString(dialog.Query);
            string back = query["redirect_uri"]!;
            // A wrong state, no state and an empty state. They go out before the genuine answer,
            // which must still be accepted after the three refusals.
            foreach (string stray in new[] { "?code=stolen&state=guess", "?code=stolen", "?code=stolen&state=" })
            {
                using HttpResponseMessage refused = await browser.GetAsync(back + stray);
                Assert.Equal(400, (int)refused.StatusCode);
            }
            using HttpResponseMessage answer = await browser.GetAsync($"{back}?code={FakeFacebook.Code}&state={Uri.EscapeDataString(query["state"]!)}");
        };

        Facebook.FBLogin();
        // The two calls are the one for the name and the one for the picture, checked in that
        // order at the end.
        Assert.True(RunUntil(() => facebook!.GraphCalls.Count == 2));
        Host.RunFrame();

        var dialog = HttpUtility.ParseQueryString(Assert.Single(opened).Query);
        Assert.Equal(FakeFacebook.AppId, dialog["client_id"]);
        Assert.Equal("public_profile,email", dialog["scope"]);
        Assert.Equal("S256", dialog["code_challenge_method"]);
        Assert.StartsWith("http://127.0.0.1:", dialog["redirect_uri"]);
        // The fake hands out this token only for a verifier that matches the challenge, so having
        // it shows that the exchange was complete.
        Assert.Equal(FakeFacebook.Token, DPlayer.AccessToken);
        Assert.Equal(("10220033", "Hoa"), (DPlayer.FbId, DPlayer.Name));
        Assert.Equal(FBSDK.LinkedMessage, InfoShown);
        Assert.Equal(1f, Host.Scene.Clock.TimeScale);
        Assert.Equal(["/v1/me?fields=first_name,last_name", "/v1/me/picture?type=square&height=100&width=100&redirect=false"], facebook!.GraphCalls);
    }

    [Fact]
    public void The_game_stands_still_while_the_browser_is_open_and_a_refused_dialog_is_a_cancel()
    {
        // Holds the browser back until the test has looked at the paused game.
        var cameBack = new TaskCompletionSource();
        browse = async dialog =>
        {
            await cameBack.Task;
            var query = HttpUtility.ParseQueryString(dialog.Query);
            using HttpResponseMessage _ = await browser.GetAsync($"{query["redirect_uri"]}?error=access_denied&state={Uri.EscapeDataString(query["state"]!)}");
        };

        Facebook.FBLogin();
        Frames.RunFor(Host, 0.2);
        // Frames still run while the time scale is 0; only the scene's clock stands still.
        Assert.Equal(0f, Host.Scene.Clock.TimeScale);
        Assert.True(Facebook.IsShowing);

        cameBack.SetResult();
        Assert.True(RunUntil(() => !Facebook.IsShowing));
        Assert.Equal(1f, Host.Scene.Clock.TimeScale);
        Assert.Null(DPlayer.AccessToken);
        Assert.Null(DPlayer.FbId);
        Assert.Empty(facebook!.GraphCalls);
        // A cancel is silent: no token, no profile call and no message.
        Assert.Null(InfoShown);
    }

    [Fact]
    public void A_code_exchanged_without_the_right_verifier_gives_no_token()
    {
        // The genuine challenge was noted when the dialog opened. It has to be replaced before the
        // code is returned, or the exchange would succeed. The state stays correct, so the
        // verifier is the only thing that can fail.
        browse = async dialog =>
        {
            var query = HttpUtility.ParseQueryString(dialog.Query);
            // Someone else's challenge: the game's verifier no longer matches it.
            facebook!.DialogOpened(new Uri(dialog.GetLeftPart(UriPartial.Path) + "?code_challenge=forged&redirect_uri=" + Uri.EscapeDataString(query["redirect_uri"]!)));
            using HttpResponseMessage _ = await browser.GetAsync($"{query["redirect_uri"]}?code={FakeFacebook.Code}&state={Uri.EscapeDataString(query["state"]!)}");
        };

        Facebook.FBLogin();
        Assert.True(RunUntil(() => !Facebook.IsShowing));
        // Leaves time for a late profile call, which must not come without a token.
        Frames.RunFor(Host, 0.1);
        Assert.Null(DPlayer.AccessToken);
        Assert.Null(DPlayer.FbId);
        Assert.Empty(facebook!.GraphCalls);
    }
}
