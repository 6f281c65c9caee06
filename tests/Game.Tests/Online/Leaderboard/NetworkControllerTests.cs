/*
 * Runs the game's leaderboard client against a real server and compares three views of a call: the
 * reply handed to the game, the requests that left the client and the board the server then holds.
 * InitializeAsync starts the server and puts a recorder between the client and the handler that
 * checks the certificate. Replies arrive only while frames run, so the tests wait with RunUntil or
 * Ask instead of awaiting the client. Rows are seeded through the server's own test client and so
 * do not appear in the recorder.
 */
using System.Text.Json.Nodes;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Online;
using DinoPairs.Online.Leaderboard;

namespace DinoPairs.Game.Tests.Online.Leaderboard;

/// <summary>The leaderboard client against the real server on loopback, and against stand-in endpoints for odd replies.</summary>
public sealed class NetworkControllerTests : NetworkTest, IAsyncLifetime
{
    LocalLeaderboard? server;
    RecordingHandler? recorder;

    LocalLeaderboard Server => server!;

    public async Task InitializeAsync()
    {
        server = await LocalLeaderboard.StartAsync();
        // These settings carry the server's port and the thumbprint of its development
        // certificate; without that pin the handler would refuse the connection.
        var settings = server.GameSettings();
        recorder = new RecordingHandler(PinnedCertificateHttp.CreateHandler(settings.Leaderboard.CertificateThumbprint));
        Network.Http = PinnedCertificateHttp.Create(recorder);
        Network.ServerAddress = settings.Leaderboard.ServerAddress;
    }

    public async Task DisposeAsync()
    {
        Network.Http?.Dispose();
        // The server is still null when starting it failed.
        if (server != null) await server.DisposeAsync();
    }

    /// <summary>
    /// 25 rows go over the limit and are cut to 20; 3 and 0 stay under it and come back whole, the
    /// empty board as an empty array and not as an error.
    /// </summary>
    [Theory]
    [InlineData(25, 20)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public async Task Top_players_are_the_first_twenty_of_the_reply_in_its_order(int stored, int shown)
    {
        await Server.SeedAsync(stored);
        using var log = new LogRecorder(LogLevel.Info, "Get Success!");

        (string? error, object? data) = Ask(done => Network.GetTopPlayers(2, (e, d) => done(e, d)));

        Assert.Null(error);
        var rows = Assert.IsType<TopPlayerDTO[]>(data);
        Assert.Equal(Enumerable.Range(1, shown).Select(i => $"Player {i}"), rows.Select(row => row.name));
        Assert.Equal(Enumerable.Range(1, shown), rows.Select(row => row.rank));
        // Seeding gives the first player 1000 times the number of rows, so 25 rows put 25000 on
        // top. An empty board has no first row to look at.
        if (shown > 0) Assert.Equal(1000 * stored, rows[0].score);
        Assert.Equal("/api/top?GameId=5&RankType=2", Assert.Single(recorder!.Sent).PathAndQuery);
        Assert.Single(log.Lines);
    }

    [Fact]
    public async Task A_successful_add_sends_the_same_body_to_add_and_then_to_the_base_and_the_player_is_on_the_board()
    {
        (string id, string token) = await Server.SignInAsync("Ana");
        // The id and token come from the same sign-in; the server refuses a write without the
        // token.
        var dto = new TopPlayerDTOReq
        {
            player_id = id, player_name = "Ana", player_photo = "", token = token,
            game_id = NetworkController.CURRENT_GAME_ID, money = 250.5, score = 4200, winning_rate = 0.25,
        };
        using var log = new LogRecorder(LogLevel.Info, "Post Success!");

        Network.AddNewPlayer(dto);
        // One success line is for the add and the other for the update that follows it.
        Assert.True(RunUntil(() => log.Lines.Count == 2));
        // Runs on a little, so that an unwanted third request would be in the list compared next.
        Frames.RunFor(Host, 0.2);

        IReadOnlyList<SentRequest> sent = recorder!.Sent;
        Assert.Equal(["POST /api/top/add", "POST /api/top"], sent.Select(r => $"{r.Method} {r.PathAndQuery}"));
        Assert.Equal(sent[0].Body, sent[1].Body);
        Assert.StartsWith("application/json", sent[0].ContentType);
        JsonObject body = JsonNode.Parse(sent[0].Body)!.AsObject();
        // Compared as a sequence, so the order of the keys counts as well as their names.
        Assert.Equal(["player_id", "player_name", "player_photo", "token", "game_id", "money", "score", "winning_rate"], body.Select(p => p.Key));
        Assert.Equal(5, (int)body["game_id"]!);
        JsonNode row = Assert.Single(await Server.TopAsync())!;
        Assert.Equal("Ana", (string)row["name"]!);
        Assert.Equal(4200, (int)row["score"]!);
    }

    [Fact]
    public async Task An_update_without_a_token_is_refused_and_only_logged()
    {
        (string id, string token) = await Server.SignInAsync("Bo");
        using var errors = new LogRecorder(LogLevel.Error, "401");
        // Name, photo and token are left unset on purpose: the missing token causes the 401, and
        // the unset texts are checked in the body below.
        var dto = new TopPlayerDTOReq { player_id = id, game_id = 5, money = 1, score = 10, winning_rate = 0 };

        Network.UpdatePlayer(dto);
        Assert.True(RunUntil(() => errors.Lines.Count > 0));
        Assert.Empty(await Server.TopAsync());

        // Unfilled texts go out as empty strings, every key written.
        JsonObject body = JsonNode.Parse(Assert.Single(recorder!.Sent).Body)!.AsObject();
        Assert.Equal("", (string)body["player_name"]!);
        Assert.Equal("", (string)body["token"]!);
        Assert.Equal(8, body.Count);

        // The same record with only the token added is accepted, which shows that the token was
        // the sole reason for the refusal.
        dto.token = token;
        using var success = new LogRecorder(LogLevel.Info, "Post Success!");
        Network.UpdatePlayer(dto);
        Assert.True(RunUntil(() => success.Lines.Count == 1));
        // The update alone puts a signed-in player on the board; no add was sent before it.
        Assert.Equal(10, (int)Assert.Single(await Server.TopAsync())!["score"]!);
    }

    [Fact]
    public async Task One_player_is_read_as_one_row_and_an_unknown_one_is_the_clients_error()
    {
        // Of two seeded players the second has 1000 points and rank 2, which is the row expected
        // below.
        List<string> ids = await Server.SeedAsync(2);

        (string? error, object? data) = Ask(done => Network.GetCurrentPlayer(long.Parse(ids[1]), 2, (e, d) => done(e, d)));
        Assert.Null(error);
        TopPlayerDTO row = Assert.IsType<TopPlayerDTO>(data);
        Assert.Equal(("Player 2", 2, 1000), (row.name, row.rank, row.score));
        Assert.Equal($"/api/top/current?GameId=5&RankType=2&PlayerId={ids[1]}", recorder!.Sent[0].PathAndQuery);

        // Not on the board is an answer the game expects: the caller hears it, the log holds no error.
        using var errors = new LogRecorder(LogLevel.Error, "404");
        (error, data) = Ask(done => Network.GetCurrentPlayer(123, 2, (e, d) => done(e, d)));
        // The error is the whole status line, unlike the bare number given for a 204.
        Assert.Equal("HTTP/1.1 404 Not Found", error);
        Assert.Null(data);
        Assert.Empty(errors.Lines);
    }

    (string? Error, object? Data) Ask(Action<Action<string?, object?>> request)
    {
        (string? Error, object? Data)? reply = null;
        int replies = 0;
        request((error, data) =>
        {
            replies++;
            reply = (error, data);
        });
        // The reply is a nullable pair, so an answer of two nulls still differs from no answer
        // yet.
        Assert.True(RunUntil(() => reply != null), "no reply came");
        // Frames go on after the first reply so that a second call of the handler would be
        // counted.
        Frames.RunFor(Host, 0.1);
        Assert.Equal(1, replies);
        return reply!.Value;
    }
}
