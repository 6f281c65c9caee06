using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using DinoPairs.Server.Testing;
using Npgsql;

namespace DinoPairs.Server.Bench;

/// <summary>
/// The leaderboard server under load on 127.0.0.1 over HTTPS: top-20 requests and score updates per
/// second with their latency, on SQLite and on PostgreSQL, against a board of 1,000 players.
/// Top20 runs with the server's default settings (replies kept until the board changes);
/// Top20Uncached asks a second server on the same database whose top lists are never kept, so
/// every request is ranked by the database.
/// </summary>
[Config(typeof(LoadConfig))]
public class LeaderboardLoadBenchmarks
{
    const string PostgresVariable = "DINOPAIRS_TEST_POSTGRES";
    const int Players = 1000;
    const int GameId = 5;
    const int TopRequests = 20_000;
    const int UpdateRequests = 4_000;
    const int Workers = 16;
    static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(30);

    LoopbackLeaderboard? server;
    LoopbackLeaderboard? uncachedServer;
    HttpClient? http;
    HttpClient? uncachedHttp;
    string? dataDir;
    string? postgresDatabase;
    (string Id, string Token)[] players = [];
    int nextScore = 1_000_000;

    [ParamsSource(nameof(Databases))]
    public string Database { get; set; } = "SQLite";

    public static IEnumerable<string> Databases() =>
        Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } ? ["SQLite", "PostgreSQL"] : ["SQLite"];

    [GlobalSetup]
    public async Task StartAsync()
    {
        var settings = new Dictionary<string, string?>
        {
            ["Leaderboard:TopCount"] = "20",
            ["RateLimits:ReadsPerMinute"] = "0",
            ["RateLimits:WritesPerMinute"] = "0",
            ["RateLimits:SignInsPerMinute"] = "0",
            ["Logging:LogLevel:Default"] = "Warning",
        };
        if (Database == "PostgreSQL") settings["Database:Postgres"] = await CreatePostgresDatabaseAsync();
        dataDir = Directory.CreateTempSubdirectory("dinopairs-server-bench-").FullName;
        settings["DataDir"] = dataDir;
        server = await LoopbackLeaderboard.StartAsync(settings);
        http = server.CreateClient(Workers);
        await SeedAsync();
        settings["Leaderboard:TopListCacheMilliseconds"] = "0";
        uncachedServer = await LoopbackLeaderboard.StartAsync(settings);
        uncachedHttp = uncachedServer.CreateClient(Workers);
    }

    [Benchmark(OperationsPerInvoke = TopRequests)]
    public Task Top20() => TopRoundAsync(http!, nameof(Top20));

    [Benchmark(OperationsPerInvoke = TopRequests)]
    public Task Top20Uncached() => TopRoundAsync(uncachedHttp!, nameof(Top20Uncached));

    async Task TopRoundAsync(HttpClient client, string name)
    {
        var figures = await LoadRound.RunAsync(TopRequests, Workers, RoundLimit, async _ =>
        {
            using var response = await client.GetAsync($"/api/top?GameId={GameId}&RankType=2");
            response.EnsureSuccessStatusCode();
            await response.Content.ReadAsByteArrayAsync();
        });
        LoadFigures.Record(LoadFigures.Key(name, Database), figures);
    }

    [Benchmark(OperationsPerInvoke = UpdateRequests)]
    public async Task ScoreUpdates()
    {
        var client = http!;
        int firstScore = Interlocked.Add(ref nextScore, UpdateRequests) - UpdateRequests;
        var figures = await LoadRound.RunAsync(UpdateRequests, Workers, RoundLimit, async index =>
        {
            var (id, token) = players[index % players.Length];
            using var response = await client.SendAsync(Update(id, token, firstScore + index));
            response.EnsureSuccessStatusCode();
        });
        LoadFigures.Record(LoadFigures.Key(nameof(ScoreUpdates), Database), figures);
    }

    [GlobalCleanup]
    public async Task StopAsync()
    {
        http?.Dispose();
        uncachedHttp?.Dispose();
        if (uncachedServer is not null) await uncachedServer.DisposeAsync();
        if (server is not null) await server.DisposeAsync();
        if (dataDir is not null) Directory.Delete(dataDir, recursive: true);
        if (postgresDatabase is not null)
        {
            await using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresVariable));
            await connection.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {postgresDatabase} WITH (FORCE)", connection);
            await drop.ExecuteNonQueryAsync();
        }
    }

    async Task SeedAsync()
    {
        var random = new Random(8);
        players = new (string, string)[Players];
        for (int i = 0; i < Players; i++)
        {
            using var signIn = await http!.PostAsync("/api/auth/local",
                new StringContent(new JsonObject { ["name"] = $"Player {i}" }.ToJsonString(), Encoding.UTF8, "application/json"));
            var reply = JsonNode.Parse(await signIn.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            players[i] = ((string)reply["player_id"]!, (string)reply["token"]!);
            using var update = await http.SendAsync(Update(players[i].Id, players[i].Token, random.Next(0, 500_000)));
            update.EnsureSuccessStatusCode();
        }
    }

    static HttpRequestMessage Update(string playerId, string token, int score)
    {
        string body = new JsonObject
        {
            ["player_id"] = playerId, ["player_name"] = "", ["player_photo"] = "", ["token"] = "",
            ["game_id"] = GameId, ["money"] = 100.0, ["score"] = score, ["winning_rate"] = 0.5,
        }.ToJsonString();
        var request = new HttpRequestMessage(HttpMethod.Post, "/api/top") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    async Task<string> CreatePostgresDatabaseAsync()
    {
        string admin = Environment.GetEnvironmentVariable(PostgresVariable)!;
        postgresDatabase = "dinopairs_bench_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(admin);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE DATABASE {postgresDatabase}", connection);
        await create.ExecuteNonQueryAsync();
        return new NpgsqlConnectionStringBuilder(admin) { Database = postgresDatabase }.ConnectionString;
    }
}
