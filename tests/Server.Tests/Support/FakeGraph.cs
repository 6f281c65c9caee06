/*
 * Runs a loopback web server that plays the Graph API's token check for the leaderboard server
 * under test. A test registers tokens with Issue, the server asks /debug_token about one, and
 * Check answers from the shared token table. StartAsync has to build the instance, because the
 * constructor reads the address of an app that is already listening.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace DinoPairs.Server.Tests.Support;

/// <summary>A stand-in for the Graph API's token check on a loopback port: tokens are whatever the test issues.</summary>
public sealed class FakeGraph : IAsyncDisposable
{
    public const string AppId = "424242";
    public const string AppSecret = "fake-app-secret";

    readonly ConcurrentDictionary<string, (string AppId, string UserId, bool Valid)> tokens = new();
    readonly WebApplication app;

    public Uri Address { get; }
    /// <summary>When set, every check answers 500, as an outage would.</summary>
    public bool Down { get; set; }
    /// <summary>Checks that came without our application's credentials.</summary>
    public int UnauthenticatedChecks => unauthenticatedChecks;
    int unauthenticatedChecks;

    FakeGraph(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.First());
    }

    public static async Task<FakeGraph> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address is known only after the
        // start.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        FakeGraph? graph = null;
        // The handler captures the variable, not its value: graph is filled after the start, and
        // callers learn the address only from that instance.
        app.MapGet("/debug_token", (HttpContext context) => graph!.Check(context.Request.Query["input_token"], context.Request.Query["access_token"]));
        await app.StartAsync();
        return graph = new FakeGraph(app);
    }

    public void Issue(string token, string userId, string appId = AppId, bool valid = true) => tokens[token] = (appId, userId, valid);

    /// <summary>
    /// The outage comes first, then the caller's credentials (400), then the token. A token that
    /// was not issued still gets a 200 reply, with is_valid false.
    /// </summary>
    IResult Check(string? inputToken, string? accessToken)
    {
        if (Down) return Results.StatusCode(500);
        if (accessToken != AppId + "|" + AppSecret)
        {
            Interlocked.Increment(ref unauthenticatedChecks);
            return Results.Json(new { error = new { message = "Invalid OAuth access token.", code = 190 } }, statusCode: 400);
        }
        if (inputToken is null || !tokens.TryGetValue(inputToken, out var known))
            return Results.Json(new { data = new { is_valid = false, error = new { message = "Invalid OAuth access token.", code = 190 } } });
        return Results.Json(new { data = new { app_id = known.AppId, type = "USER", is_valid = known.Valid, user_id = known.UserId, expires_at = 0 } });
    }

    public async ValueTask DisposeAsync() => await app.DisposeAsync();
}
