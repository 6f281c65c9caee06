/*
 * Checks who may write a score, by sending records with missing, forged, foreign, expired and
 * Facebook tokens to a running server. The tests live in a generic base class, and the sealed
 * classes at the end run them on each database fixture. Several refusal tests check both the
 * status and that CountRowsAsync gives the same total before and after. The server, its clock and
 * the fake Graph API are shared by the tests of one class, so their state carries over between
 * tests.
 */
using System.Buffers.Text;
using System.Net;
using System.Text;
using DinoPairs.Server.Tests.Support;

namespace DinoPairs.Server.Tests;

/// <summary>A score is written only for the player whose token the server verified.</summary>
public abstract class TokenTests<TServer>(TServer server) where TServer : ServerFixture
{
    readonly LeaderboardApi api = server.Api;

    [BackendFact]
    public async Task WithoutATokenTheWriteIsRefusedWith401()
    {
        var player = await api.SignInAsync("Ana");
        // Counted after the sign-in, so anything the sign-in stores is not mistaken for a write by
        // the refused request.
        long before = await server.CountRowsAsync();
        foreach (string path in new[] { "/api/top/add", "/api/top" })
        {
            using var response = await api.PostAsync(path, LeaderboardApi.Record(player.Id, server.NewGameId(), 10, "Ana"), token: null);
            await ValidationTests<TServer>.AssertProblemAsync(response, HttpStatusCode.Unauthorized, path);
            Assert.Equal("Bearer", response.Headers.WwwAuthenticate.Single().Scheme);
        }
        Assert.Equal(before, await server.CountRowsAsync());
    }

    /// <summary>
    /// Each text is both the test's label and the key of the switch in the test below. A new entry
    /// needs an arm there, because the default arm yields the genuine token.
    /// </summary>
    public static TheoryData<string> Forgeries => new()
    {
        "garbage",
        "a.b.c",
        "signature of another key",
        "claims changed, signature kept",
        "algorithm none",
        "not a bearer header",
    };

    [BackendTheory]
    [MemberData(nameof(Forgeries))]
    public async Task AForgedTokenIsRefusedWith401(string forgery)
    {
        var player = await api.SignInAsync("Ana");
        string[] parts = player.Token.Split('.');
        string claims = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1]));
        // A token is header.claims.signature in Base64Url. The third arm swaps only the signature,
        // the fourth renames Ana to Eve in the claims but keeps the old signature, and the fifth
        // declares no algorithm and ends in an empty signature. The last case keeps the genuine
        // token, since there only the scheme is wrong.
        string forged = forgery switch
        {
            "garbage" => "garbage",
            "a.b.c" => "a.b.c",
            "signature of another key" => parts[0] + "." + parts[1] + "." + Base64Url.EncodeToString(new byte[32]),
            "claims changed, signature kept" => parts[0] + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.Replace("Ana", "Eve"))) + "." + parts[2],
            "algorithm none" => Base64Url.EncodeToString("""{"alg":"none","typ":"JWT"}"""u8) + "." + parts[1] + ".",
            _ => player.Token,
        };
        long before = await server.CountRowsAsync();
        var request = new HttpRequestMessage(HttpMethod.Post, "/api/top")
        {
            Content = new StringContent(LeaderboardApi.Record(player.Id, server.NewGameId(), 10), Encoding.UTF8, "application/json"),
        };
        request.Headers.TryAddWithoutValidation("Authorization", forgery == "not a bearer header" ? "Basic " + forged : "Bearer " + forged);
        using var response = await api.Http.SendAsync(request);
        await ValidationTests<TServer>.AssertProblemAsync(response, HttpStatusCode.Unauthorized, forgery);
        Assert.Equal(before, await server.CountRowsAsync());
        Assert.Equal(0, server.Graph.UnauthenticatedChecks);
    }

    [BackendFact]
    public async Task AnotherPlayersTokenIsRefusedWith403()
    {
        var ana = await api.SignInAsync("Ana");
        var eve = await api.SignInAsync("Eve");
        long before = await server.CountRowsAsync();
        foreach (string path in new[] { "/api/top/add", "/api/top" })
        {
            // Eve's token is genuine, so the answer is 403 and not 401: the caller is known, but
            // the record names Ana.
            using var response = await api.PostAsync(path, LeaderboardApi.Record(ana.Id, server.NewGameId(), 99999, "Ana"), eve.Token);
            await ValidationTests<TServer>.AssertProblemAsync(response, HttpStatusCode.Forbidden, path);
        }
        Assert.Equal(before, await server.CountRowsAsync());
    }

    [BackendFact]
    public async Task ALocalTokenExpires()
    {
        var ana = await api.SignInAsync("Ana");
        int game = server.NewGameId();
        // The token must still work on day 364 and be refused on day 366, which pins its lifetime
        // between the two without depending on the exact moment.
        server.Clock.Advance(TimeSpan.FromDays(364));
        await api.UpdateAsync(ana, game, 10);
        server.Clock.Advance(TimeSpan.FromDays(2));
        using var response = await api.PostAsync("/api/top", LeaderboardApi.Record(ana.Id, game, 20), ana.Token);
        // Put back before the assertion, so a failure there does not leave the shared clock 366
        // days ahead for later tests.
        server.Clock.Now = ServerFixture.Start;
        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [BackendFact]
    public async Task TheBodysTokenServesWhenNoHeaderIsSent()
    {
        var ana = await api.SignInAsync("Ana");
        int game = server.NewGameId();
        using var response = await api.PostAsync("/api/top/add", LeaderboardApi.Record(ana.Id, game, 50, "Ana", token: ana.Token), token: null);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(50, Assert.Single(await api.TopAsync(game, 2)).score);
    }

    [BackendFact]
    public async Task AFacebookTokenIsCheckedWithTheGraphApiForItsUserAndApplication()
    {
        const string user = "10203040506070", other = "10203040506071";
        server.Graph.Issue("EAAgood", user);
        server.Graph.Issue("EAAotherapp", user, appId: "999");
        server.Graph.Issue("EAAexpired", user, valid: false);
        int game = server.NewGameId();
        string Body(string id) => LeaderboardApi.Record(id, game, 640, "Minh", "https://example.org/m.jpg", token: "EAAgood");

        using (var ok = await api.PostAsync("/api/top/add", Body(user), token: null)) Assert.Equal(HttpStatusCode.OK, ok.StatusCode);
        // Sent with an empty name, yet the last assertions expect Minh: an update without a name
        // keeps the stored one.
        using (var header = await api.PostAsync("/api/top", LeaderboardApi.Record(user, game, 700), "EAAgood")) Assert.Equal(HttpStatusCode.OK, header.StatusCode);
        long before = await server.CountRowsAsync();
        using (var others = await api.PostAsync("/api/top", LeaderboardApi.Record(other, game, 9000), "EAAgood")) Assert.Equal(HttpStatusCode.Forbidden, others.StatusCode);
        using (var app = await api.PostAsync("/api/top", LeaderboardApi.Record(user, game, 9000), "EAAotherapp")) Assert.Equal(HttpStatusCode.Unauthorized, app.StatusCode);
        using (var expired = await api.PostAsync("/api/top", LeaderboardApi.Record(user, game, 9000), "EAAexpired")) Assert.Equal(HttpStatusCode.Unauthorized, expired.StatusCode);
        using (var unknown = await api.PostAsync("/api/top", LeaderboardApi.Record(user, game, 9000), "EAAunknown")) Assert.Equal(HttpStatusCode.Unauthorized, unknown.StatusCode);
        // EAAgood was accepted above, so a 503 here shows that the server asks again instead of
        // reusing the earlier answer.
        server.Graph.Down = true;
        try
        {
            using var down = await api.PostAsync("/api/top", LeaderboardApi.Record(user, game, 9000), "EAAgood");
            await ValidationTests<TServer>.AssertProblemAsync(down, HttpStatusCode.ServiceUnavailable, "Graph API down");
        }
        finally { server.Graph.Down = false; }

        Assert.Equal(before, await server.CountRowsAsync());
        // The row count alone would miss a 9000 written over the existing row, so the score of 700
        // is checked too.
        var row = Assert.Single(await api.TopAsync(game, 2));
        Assert.Equal(("Minh", 700), (row.name, row.score));
        Assert.Equal(0, server.Graph.UnauthenticatedChecks);
    }
}

/// <summary>
/// xUnit makes one SqliteServer for this class and passes it to a new test instance for each test.
/// </summary>
public sealed class SqliteTokenTests(SqliteServer server) : TokenTests<SqliteServer>(server), IClassFixture<SqliteServer>;

[NeedsPostgres]
public sealed class PostgresTokenTests(PostgresServer server) : TokenTests<PostgresServer>(server), IClassFixture<PostgresServer>;
