/*
 * Runs a small web server inside the test process that plays Facebook's part in a sign-in.
 * StartAsync maps three GET routes, starts the server and returns the instance through which the
 * routes answer. A test hands the dialog's address to DialogOpened first, which keeps the
 * challenge and the redirect address; Exchange then checks the code request against both and gives
 * out Token. Graph answers the profile and picture requests that carry that token as a bearer
 * header.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using DinoPairs.Online.SignIn;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace DinoPairs.Game.Tests.Online.SignIn;

/// <summary>
/// Facebook's side of a desktop sign-in on loopback: the login dialog (its address is only
/// recorded: the test plays the browser), the code exchange that checks the PKCE verifier against
/// the dialog's challenge, and the Graph API's profile and picture for the issued token.
/// </summary>
public sealed class FakeFacebook : IAsyncDisposable
{
    public const string AppId = "1122334455";
    public const string Code = "the-code";
    public const string Token = "EAAB-user-token";

    readonly WebApplication app;
    /// <summary>
    /// Requests are handled on the server's threads while the test reads the list, so the queue has
    /// to be a concurrent one.
    /// </summary>
    readonly ConcurrentQueue<string> graphCalls = new();
    string? challenge;
    string? redirectUri;

    /// <summary>
    /// Needs a started app: with port 0 asked for, Urls holds the real port only after the start.
    /// </summary>
    FakeFacebook(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.First());
    }

    public Uri Address { get; }

    public IReadOnlyCollection<string> GraphCalls => graphCalls;

    public static async Task<FakeFacebook> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        WebApplication app = builder.Build();
        // The routes are mapped before the start, but the instance needs the address known after
        // it. The handlers therefore capture this variable and read it per request; it is set
        // before the caller can learn the address.
        FakeFacebook? fake = null;
        app.MapGet("/v1/oauth/access_token", (HttpContext c) => fake!.Exchange(c.Request.Query));
        app.MapGet("/v1/me", (HttpContext c) => fake!.Graph(c, new JsonObject { ["id"] = "10220033", ["first_name"] = " Hoa ", ["last_name"] = "Le" }));
        app.MapGet("/v1/me/picture", (HttpContext c) => fake!.Graph(c, new JsonObject { ["data"] = new JsonObject { ["url"] = "https://cdn.example/hoa.jpg", ["height"] = 100 } }));
        await app.StartAsync();
        return fake = new FakeFacebook(app);
    }

    /// <summary>What the login dialog is told, as the browser opens it.</summary>
    public void DialogOpened(Uri dialog)
    {
        var query = System.Web.HttpUtility.ParseQueryString(dialog.Query);
        challenge = query["code_challenge"];
        redirectUri = query["redirect_uri"];
    }

    IResult Exchange(IQueryCollection query)
    {
        // Until DialogOpened has supplied a challenge, the null check refuses the exchange with
        // status 400.
        bool good = query["client_id"] == AppId && query["code"] == Code && query["redirect_uri"] == redirectUri
            && challenge != null && Pkce.ChallengeOf(query["code_verifier"].ToString()) == challenge;
        return good
            ? Results.Json(new { access_token = Token, token_type = "bearer", expires_in = 5_000_000 })
            : Results.Json(new { error = new { message = "Invalid verification code format.", code = 100 } }, statusCode: 400);
    }

    IResult Graph(HttpContext context, JsonObject reply)
    {
        // Recorded before the token check, so GraphCalls also holds the refused requests.
        graphCalls.Enqueue(context.Request.Path + context.Request.QueryString);
        if (context.Request.Headers.Authorization != "Bearer " + Token)
            return Results.Json(new { error = new { message = "An active access token must be used.", code = 2500 } }, statusCode: 400);
        return Results.Text(reply.ToJsonString(), "application/json");
    }

    public async ValueTask DisposeAsync() => await app.DisposeAsync();
}
