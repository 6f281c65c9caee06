using BenchmarkDotNet.Attributes;
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using DinoPairs.Server.Redis;
using DinoPairs.Server.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace DinoPairs.Server.Bench;

/// <summary>
/// One leaderboard server under load on 127.0.0.1 over HTTPS, against a board bulk-filled with 1,000,
/// 100,000 or 1,000,000 players: top-20 requests, `current` for players in the middle of the board, and
/// score updates that each move a player up, with their latency. On SQLite, on PostgreSQL and on
/// PostgreSQL with Redis; top lists are not kept (every request reaches the ranking).
/// </summary>
[Config(typeof(LoadConfig))]
public class LeaderboardLoadBenchmarks
{
    public const string Sqlite = "SQLite", Postgres = "PostgreSQL", PostgresRedis = "PostgreSQL+Redis";
    const int TopRequests = 5_000;
    const int CurrentRequests = 3_000;
    const int UpdateRequests = 2_000;
    const int Workers = 16;
    static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(15);

    LoopbackLeaderboard? server;
    HttpClient? http;
    string? dataDir;
    string? postgresDatabase;
    string? redisPrefix;
    string[] midBoard = [];
    BenchServer.Climbers? climbers;

    [Params(1_000, 100_000, 1_000_000)]
    public int Players { get; set; }

    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = Sqlite;

    public static IEnumerable<string> Backends() =>
        BenchServer.PostgresAdmin is null ? [Sqlite] : BenchServer.Redis is null ? [Sqlite, Postgres] : [Sqlite, Postgres, PostgresRedis];

    [GlobalSetup]
    public async Task StartAsync()
    {
        var settings = BenchServer.Settings(cacheMilliseconds: 0);
        dataDir = Directory.CreateTempSubdirectory("dinopairs-server-bench-").FullName;
        settings["DataDir"] = dataDir;
        if (Backend != Sqlite)
        {
            (postgresDatabase, string connection) = await BenchServer.CreatePostgresDatabaseAsync();
            settings["Database:Postgres"] = connection;
        }
        if (Backend == PostgresRedis)
        {
            settings["Redis:Configuration"] = BenchServer.Redis;
            settings["Redis:KeyPrefix"] = redisPrefix = $"dinopairs-bench-{Guid.NewGuid():N}:";
        }
        server = await LoopbackLeaderboard.StartAsync(settings);
        http = BenchServer.Client(server, Workers);
        var started = System.Diagnostics.Stopwatch.StartNew();
        await BoardFill.FillAsync(server.App.Services.GetRequiredService<Database>(), BenchServer.GameId, Players);
        Console.WriteLine($"// filled {Players} players on {Backend} in {started.Elapsed.TotalSeconds:0.0} s");
        if (server.App.Services.GetService<RedisRanks>() is { } ranks)
        {
            started.Restart();
            await ranks.EnsureReadyAsync(BenchServer.GameId, new RankPeriod(RankType.AllTime, 0), CancellationToken.None);
            Console.WriteLine($"// Redis ranking built from the database in {started.Elapsed.TotalSeconds:0.0} s");
        }
        midBoard = BoardFill.MidBoard(Players, 100);
        climbers = new BenchServer.Climbers(await BenchServer.SignInAsync(http, 200), Math.Max(1, Players / 500));
    }

    [Benchmark(OperationsPerInvoke = TopRequests)]
    public Task Top20() => RoundAsync(nameof(Top20), TopRequests, _ => BenchServer.GetAsync(http!, BenchServer.TopPath));

    [Benchmark(OperationsPerInvoke = CurrentRequests)]
    public Task CurrentMidBoard() =>
        RoundAsync(nameof(CurrentMidBoard), CurrentRequests, index => BenchServer.GetAsync(http!, BenchServer.CurrentPath(midBoard[index % midBoard.Length])));

    [Benchmark(OperationsPerInvoke = UpdateRequests)]
    public Task ScoreUpdates() => RoundAsync(nameof(ScoreUpdates), UpdateRequests, _ => BenchServer.SendAsync(http!, climbers!.Next()));

    async Task RoundAsync(string name, int requests, Func<int, Task> send)
    {
        var figures = await LoadRound.RunAsync(requests, Workers, RoundLimit, send);
        LoadFigures.Record(LoadFigures.Key(name, $"Players={Players}, Backend={Backend}"), figures);
    }

    [GlobalCleanup]
    public async Task StopAsync()
    {
        http?.Dispose();
        if (server is not null) await server.DisposeAsync();
        if (dataDir is not null) Directory.Delete(dataDir, recursive: true);
        if (postgresDatabase is not null) await BenchServer.DropPostgresDatabaseAsync(postgresDatabase);
        if (redisPrefix is not null) await BenchServer.DropRedisKeysAsync(redisPrefix);
    }
}
