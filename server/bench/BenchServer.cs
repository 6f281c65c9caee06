/*
 * Makes and removes the throwaway PostgreSQL database and Redis keys of a benchmark run, and
 * builds and sends its HTTP requests. A caller creates the database, starts a server on it, signs
 * players in and hands them to a `Climbers`, whose `Next` gives the score updates that `SendAsync`
 * sends. The drop methods come last, with the name and prefix that the run used. The static class
 * keeps no state of its own; `Climbers` does, and concurrent workers can share one.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using DinoPairs.Server.Testing;
using Npgsql;
using StackExchange.Redis;

namespace DinoPairs.Server.Bench;

/// <summary>
/// What the load benchmarks share: the databases and Redis of a run (PostgreSQL and Redis when
/// DINOPAIRS_TEST_POSTGRES and DINOPAIRS_TEST_REDIS are set), the requests, and the players who send updates.
/// </summary>
public static class BenchServer
{
    public const string PostgresVariable = "DINOPAIRS_TEST_POSTGRES";
    public const string RedisVariable = "DINOPAIRS_TEST_REDIS";
    /// <summary>
    /// Update bodies and read paths both carry this id, so a board must be filled under the same id
    /// for the requests to meet its players.
    /// </summary>
    public const int GameId = 5;

    /// <summary>
    /// Null when the variable is unset or empty, which callers take as "no such backend"; check it
    /// before calling the create and drop methods, which connect with it.
    /// </summary>
    public static string? PostgresAdmin => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } text ? text : null;
    public static string? Redis => Environment.GetEnvironmentVariable(RedisVariable) is { Length: > 0 } text ? text : null;

    /// <summary>The server's settings for a benchmark: no limits, top lists of 20, little logging.</summary>
    public static Dictionary<string, string?> Settings(int cacheMilliseconds) => new()
    {
        ["Leaderboard:TopCount"] = "20",
        ["Leaderboard:TopListCacheMilliseconds"] = cacheMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["RateLimits:ReadsPerMinute"] = "0",
        ["RateLimits:WritesPerMinute"] = "0",
        ["RateLimits:SignInsPerMinute"] = "0",
        ["Logging:LogLevel:Default"] = "Warning",
    };

    public static async Task<(string Name, string ConnectionString)> CreatePostgresDatabaseAsync()
    {
        // An identifier cannot be a SQL parameter, so the name goes into the statement as text.
        // Lowercase letters, underscores and 32 hex digits need no quoting, and the GUID keeps
        // runs apart.
        string name = "dinopairs_bench_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(PostgresAdmin);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        await create.ExecuteNonQueryAsync();
        // Keeps the admin connection's host and credentials and changes only the database.
        return (name, new NpgsqlConnectionStringBuilder(PostgresAdmin) { Database = name }.ConnectionString);
    }

    public static async Task DropPostgresDatabaseAsync(string name)
    {
        await using var connection = new NpgsqlConnection(PostgresAdmin);
        await connection.OpenAsync();
        // FORCE ends sessions still open on the database, such as idle pooled connections, which
        // would otherwise make the drop fail.
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", connection);
        await drop.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// The prefix becomes the start of a glob pattern, so it must be specific to the run: an empty
    /// one would match every key. Keys are listed from the first endpoint only, then deleted 10,000
    /// at a time to keep each command bounded.
    /// </summary>
    public static async Task DropRedisKeysAsync(string prefix)
    {
        await using var redis = await ConnectionMultiplexer.ConnectAsync(Redis!);
        var server = redis.GetServer(redis.GetEndPoints()[0]);
        var keys = new List<RedisKey>();
        await foreach (var key in server.KeysAsync(pattern: prefix + "*", pageSize: 10_000)) keys.Add(key);
        foreach (var chunk in keys.Chunk(10_000)) await redis.GetDatabase().KeyDeleteAsync(chunk);
    }

    /// <summary>New local players with their tokens, who then send the updates.</summary>
    public static async Task<(string Id, string Token)[]> SignInAsync(HttpClient http, int count)
    {
        var players = new (string, string)[count];
        for (int i = 0; i < count; i++)
        {
            using var signIn = await http.PostAsync("/api/auth/local",
                new StringContent(new JsonObject { ["name"] = $"Updater {i}" }.ToJsonString(), Encoding.UTF8, "application/json"));
            // A failed sign-in throws here, so the array is returned only when every player has an
            // id and a token.
            var reply = JsonNode.Parse(await signIn.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            players[i] = ((string)reply["player_id"]!, (string)reply["token"]!);
        }
        return players;
    }

    public static HttpRequestMessage Update(string playerId, string token, int score)
    {
        string body = new JsonObject
        {
            ["player_id"] = playerId, ["player_name"] = "", ["player_photo"] = "", ["token"] = "",
            ["game_id"] = GameId, ["money"] = 100.0, ["score"] = score, ["winning_rate"] = 0.5,
        }.ToJsonString();
        var request = new HttpRequestMessage(HttpMethod.Post, "/api/top") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        // The token travels in this header; the body's own `token` field stays empty.
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    /// <summary>
    /// Takes ownership of the request and disposes it, so each call needs a new one. An error
    /// status throws instead of counting as a fast reply.
    /// </summary>
    public static async Task SendAsync(HttpClient client, HttpRequestMessage request)
    {
        using (request)
        using (var response = await client.SendAsync(request))
        {
            response.EnsureSuccessStatusCode();
            await response.Content.ReadAsByteArrayAsync();
        }
    }

    public static Task GetAsync(HttpClient client, string path) => SendAsync(client, new HttpRequestMessage(HttpMethod.Get, path));

    public static string TopPath => $"/api/top?GameId={GameId}&RankType=2";
    public static string CurrentPath(string playerId) => $"/api/top/current?GameId={GameId}&RankType=2&PlayerId={playerId}";

    /// <summary>Each update of a player beats their last one, so every update moves a score on the board.</summary>
    public sealed class Climbers((string Id, string Token)[] players, int step)
    {
        /// <summary>
        /// Last score handed out per player, starting at 0 and not read from the server.
        /// </summary>
        readonly int[] best = new int[players.Length];
        int next = -1;

        public HttpRequestMessage Next()
        {
            // Deals players out in turn, starting at index 0. The cast to uint keeps the index
            // non-negative after the counter wraps past int.MaxValue. The player list must not be
            // empty.
            int index = (int)((uint)Interlocked.Increment(ref next) % players.Length);
            // Adds 1 to `step`: a step of 200 raises the score by 1 to 200. The atomic add gives
            // two workers that draw the same player different scores.
            int score = Interlocked.Add(ref best[index], 1 + Random.Shared.Next(step));
            return Update(players[index].Id, players[index].Token, score);
        }
    }

    public static HttpClient Client(LoopbackLeaderboard server, int workers) => server.CreateClient(workers);
}
