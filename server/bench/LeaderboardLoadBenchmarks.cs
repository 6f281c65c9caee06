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
/// PostgreSQL with Redis; top lists are not kept (every request reaches the ranking). Four clients send
/// one request after another: a load that measures each request's latency rather than a queue's.
/// A filled board serves the three benchmarks of its case and is removed when the next case starts.
/// </summary>
[Config(typeof(LoadConfig))]
public class LeaderboardLoadBenchmarks
{
    public const string Sqlite = "SQLite", Postgres = "PostgreSQL", PostgresRedis = "PostgreSQL+Redis";
    const int TopRequests = 5_000;
    const int CurrentRequests = 3_000;
    const int UpdateRequests = 2_000;
    const int FloorRequests = 2_000;
    const int Workers = 4;
    static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(15);

    sealed class FilledBoard : IAsyncDisposable
    {
        public required string Case { get; init; }
        public required LoopbackLeaderboard Server { get; init; }
        public required HttpClient Http { get; init; }
        public required string DataDir { get; init; }
        public string? PostgresDatabase { get; init; }
        public string? RedisPrefix { get; init; }
        public required string[] MidBoard { get; init; }
        public required BenchServer.Climbers Climbers { get; init; }

        public async ValueTask DisposeAsync()
        {
            Http.Dispose();
            await Server.DisposeAsync();
            Directory.Delete(DataDir, recursive: true);
            if (PostgresDatabase is not null) await BenchServer.DropPostgresDatabaseAsync(PostgresDatabase);
            if (RedisPrefix is not null) await BenchServer.DropRedisKeysAsync(RedisPrefix);
        }
    }

    static FilledBoard? board;

    static LeaderboardLoadBenchmarks() =>
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { if (board is not null) board.DisposeAsync().AsTask().GetAwaiter().GetResult(); };

    HttpClient Http => board!.Http;

    [ParamsSource(nameof(BoardSizes))]
    public int Players { get; set; }

    /// <summary>1,000, 100,000 and 1,000,000, or the sizes DINOPAIRS_BENCH_PLAYERS lists ("1000,1000000").</summary>
    public static IEnumerable<int> BoardSizes() =>
        Environment.GetEnvironmentVariable("DINOPAIRS_BENCH_PLAYERS") is { Length: > 0 } sizes
            ? sizes.Split(',').Select(size => int.Parse(size, System.Globalization.CultureInfo.InvariantCulture))
            : [1_000, 100_000, 1_000_000];

    [ParamsSource(nameof(Backends))]
    public string Backend { get; set; } = Sqlite;

    /// <summary>Those whose servers are configured, or of them the ones DINOPAIRS_BENCH_BACKENDS lists ("SQLite,PostgreSQL+Redis").</summary>
    public static IEnumerable<string> Backends()
    {
        string[] available = BenchServer.PostgresAdmin is null ? [Sqlite] : BenchServer.Redis is null ? [Sqlite, Postgres] : [Sqlite, Postgres, PostgresRedis];
        return Environment.GetEnvironmentVariable("DINOPAIRS_BENCH_BACKENDS") is { Length: > 0 } chosen
            ? available.Intersect(chosen.Split(','))
            : available;
    }

    [GlobalSetup]
    public async Task StartAsync()
    {
        string name = $"Players={Players}, Backend={Backend}";
        if (board?.Case == name) return;
        if (board is not null) await board.DisposeAsync();
        board = null;
        var settings = BenchServer.Settings(cacheMilliseconds: 0);
        string dataDir = Directory.CreateTempSubdirectory("dinopairs-server-bench-").FullName;
        settings["DataDir"] = dataDir;
        string? postgresDatabase = null, redisPrefix = null;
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
        var server = await LoopbackLeaderboard.StartAsync(settings, configure: FloorRoute.AddTo);
        var http = BenchServer.Client(server, Workers);
        var started = System.Diagnostics.Stopwatch.StartNew();
        await BoardFill.FillAsync(server.App.Services.GetRequiredService<Database>(), BenchServer.GameId, Players);
        Console.WriteLine($"// filled {Players} players on {Backend} in {started.Elapsed.TotalSeconds:0.0} s");
        if (server.App.Services.GetService<RedisRanks>() is { } ranks)
        {
            started.Restart();
            await ranks.EnsureReadyAsync(BenchServer.GameId, new RankPeriod(RankType.AllTime, 0), CancellationToken.None);
            Console.WriteLine($"// Redis ranking built from the database in {started.Elapsed.TotalSeconds:0.0} s");
        }
        board = new FilledBoard
        {
            Case = name, Server = server, Http = http, DataDir = dataDir, PostgresDatabase = postgresDatabase, RedisPrefix = redisPrefix,
            MidBoard = BoardFill.MidBoard(Players, 100),
            Climbers = new BenchServer.Climbers(await BenchServer.SignInAsync(http, 200), Math.Max(1, Players / 500)),
        };
        await WarmUpAsync();
    }

    // Every request kind a while before the rounds, as a server that has been up for a while: the code the
    // rounds run is compiled at its last tier and the connections' pools are full.
    async Task WarmUpAsync()
    {
        const int requests = 1_000;
        await LoadRound.RunAsync(requests, Workers, RoundLimit, _ => BenchServer.GetAsync(Http, FloorRoute.Path));
        await LoadRound.RunAsync(requests, Workers, RoundLimit, _ => BenchServer.GetAsync(Http, FloorRoute.HopsPath));
        await LoadRound.RunAsync(requests, Workers, RoundLimit, _ => BenchServer.GetAsync(Http, BenchServer.TopPath));
        await LoadRound.RunAsync(requests, Workers, RoundLimit, index => BenchServer.GetAsync(Http, BenchServer.CurrentPath(board!.MidBoard[index % board.MidBoard.Length])));
        await LoadRound.RunAsync(requests, Workers, RoundLimit, _ => BenchServer.SendAsync(Http, board!.Climbers.Next()));
    }

    [Benchmark(OperationsPerInvoke = TopRequests)]
    public Task Top20() => RoundAsync(nameof(Top20), TopRequests, _ => BenchServer.GetAsync(Http, BenchServer.TopPath));

    [Benchmark(OperationsPerInvoke = CurrentRequests)]
    public Task CurrentMidBoard() =>
        RoundAsync(nameof(CurrentMidBoard), CurrentRequests, index => BenchServer.GetAsync(Http, BenchServer.CurrentPath(board!.MidBoard[index % board.MidBoard.Length])));

    [Benchmark(OperationsPerInvoke = UpdateRequests)]
    public Task ScoreUpdates() => RoundAsync(nameof(ScoreUpdates), UpdateRequests, _ => BenchServer.SendAsync(Http, board!.Climbers.Next()));

    // Each round follows two short ones against the floor routes, so that its p99 can be read against the
    // machine's noise of that very moment.
    async Task RoundAsync(string name, int requests, Func<int, Task> send)
    {
        var floor = await LoadRound.RunAsync(FloorRequests, Workers, RoundLimit, _ => BenchServer.GetAsync(Http, FloorRoute.Path));
        var hops = await LoadRound.RunAsync(FloorRequests, Workers, RoundLimit, _ => BenchServer.GetAsync(Http, FloorRoute.HopsPath));
        var figures = await LoadRound.RunAsync(requests, Workers, RoundLimit, send);
        LoadFigures.Record(LoadFigures.Key(name, $"Players={Players}, Backend={Backend}"),
            figures with { FloorP99Milliseconds = floor.P99Milliseconds, HopsFloorP99Milliseconds = hops.P99Milliseconds });
    }
}
