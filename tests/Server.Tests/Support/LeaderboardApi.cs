/*
 * Drives the server's HTTP routes for the tests: signing in, posting scores, reading top lists and
 * single ranks. SignInAsync returns a TestPlayer, whose id goes into the JSON body built by Record
 * and whose token PostAsync sends as a bearer header. Rows in replies pass through Row, which
 * checks their keys before making a TopPlayerDTO. PostAsync and CurrentAsync hand the status back,
 * so tests can look at refusals; the other calls assert 200 themselves.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using DinoPairs.Server.Contracts;

namespace DinoPairs.Server.Tests.Support;

/// <summary>The routes as a test calls them, with the wire format written out by hand (not through the server's own types).</summary>
public sealed class LeaderboardApi(HttpClient http)
{
    public HttpClient Http => http;

    public async Task<TestPlayer> SignInAsync(string name)
    {
        // Without a token no Authorization header is sent; the reply brings the first one.
        using var response = await PostAsync("/api/auth/local", new JsonObject { ["name"] = name }.ToJsonString(), token: null);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return new TestPlayer((string)reply["player_id"]!, (string)reply["player_name"]!, (string)reply["token"]!);
    }

    /// <summary>A record with every key written, as the game writes it.</summary>
    public static string Record(string playerId, int gameId, int score, string? name = "", string? photo = "", double money = 0,
        double winningRate = 0, string? token = "", int? rankType = null)
    {
        var record = new JsonObject
        {
            ["player_id"] = playerId,
            ["player_name"] = name,
            ["player_photo"] = photo,
            ["token"] = token,
            ["game_id"] = gameId,
            ["money"] = money,
            ["score"] = score,
            ["winning_rate"] = winningRate,
        };
        // With null the key is absent from the body, which on the wire differs from a key holding
        // null; of the helpers here only DailyDealAsync sends it.
        if (rankType is { } type) record["rank_type"] = type;
        return record.ToJsonString();
    }

    /// <summary>
    /// Sends any body, token or content type as given and asserts nothing, so malformed requests
    /// can be tried too. The caller disposes the response.
    /// </summary>
    public async Task<HttpResponseMessage> PostAsync(string path, string body, string? token, string? contentType = "application/json")
    {
        // ByteArrayContent sets no Content-Type of its own, unlike StringContent, so a null
        // contentType really sends none.
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) };
        if (contentType is not null) request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(request);
    }

    /// <summary>Adds then updates with one body, as the game's sign-in does; both must succeed.</summary>
    public async Task AddAndUpdateAsync(TestPlayer player, int gameId, int score, double money = 0, double winningRate = 0, string photo = "")
    {
        string body = Record(player.Id, gameId, score, player.Name, photo, money, winningRate);
        // These are two separate writes; a test that depends on exactly one must call UpdateAsync.
        foreach (string path in new[] { "/api/top/add", "/api/top" })
        {
            using var response = await PostAsync(path, body, player.Token);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        }
    }

    /// <summary>The best-score update of the game: name, photo and token left empty, the token in the header.</summary>
    public async Task UpdateAsync(TestPlayer player, int gameId, int score, double money = 0, double winningRate = 0)
    {
        using var response = await PostAsync("/api/top", Record(player.Id, gameId, score, "", "", money, winningRate, ""), player.Token);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>A score of the daily deal: the update with "rank_type": 3.</summary>
    public async Task DailyDealAsync(TestPlayer player, int gameId, int score)
    {
        using var response = await PostAsync("/api/top", Record(player.Id, gameId, score, "", "", 0, 0, "", rankType: 3), player.Token);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// The reply must be an object whose sole key is "items"; an extra key fails the test, while an
    /// empty list gives an empty array.
    /// </summary>
    public async Task<TopPlayerDTO[]> TopAsync(int gameId, int rankType)
    {
        using var response = await http.GetAsync($"/api/top?GameId={gameId}&RankType={rankType}");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        Assert.Equal(["items"], reply.Select(pair => pair.Key));
        return reply["items"]!.AsArray().Select(Row).ToArray();
    }

    public async Task<(HttpStatusCode Status, TopPlayerDTO? Row)> CurrentAsync(int gameId, int rankType, string playerId)
    {
        using var response = await http.GetAsync($"/api/top/current?GameId={gameId}&RankType={rankType}&PlayerId={playerId}");
        // Any other status comes back with a null row, so a caller that reads Row! relies on the
        // player having a rank.
        if (response.StatusCode != HttpStatusCode.OK) return (response.StatusCode, null);
        return (response.StatusCode, Row(JsonNode.Parse(await response.Content.ReadAsStringAsync())));
    }

    // Reads a row strictly: exactly the game's keys, in the game's order.
    static TopPlayerDTO Row(JsonNode? node)
    {
        var row = node!.AsObject();
        // The comparison is of sequences, so "score" before "money" fails here, though the
        // deserializer would accept either order.
        Assert.Equal(["rank", "name", "photo", "money", "score", "winningRate"], row.Select(pair => pair.Key));
        return JsonSerializer.Deserialize<TopPlayerDTO>(row.ToJsonString())!;
    }
}

/// <summary>
/// Id, name and token as the server's reply gave them; AddAndUpdateAsync sends that name back as
/// player_name.
/// </summary>
public sealed record TestPlayer(string Id, string Name, string Token);
