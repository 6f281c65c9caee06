using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using DinoPairs.Server.Testing;

namespace DinoPairs.Server.Bench;

/// <summary>
/// The same load spread over one or three server processes that share one PostgreSQL database and one
/// Redis, against a board of 1,000,000 players, with top lists kept as deployed (1 s, one shared copy).
/// The processes are this program started again with "serve"; the load comes from this process.
/// Needs DINOPAIRS_TEST_POSTGRES and DINOPAIRS_TEST_REDIS.
/// </summary>
[Config(typeof(LoadConfig))]
public class MultiProcessBenchmarks
{
    const int Players = 1_000_000;
    const int TopRequests = 30_000;
    const int CurrentRequests = 6_000;
    const int UpdateRequests = 3_000;
    const int Workers = 48;
    static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(15);

    // One board for every case: filling a million players takes a while. Removed when the run ends.
    static SharedBoard? board;

    static MultiProcessBenchmarks() =>
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (board is null) return;
            BenchServer.DropPostgresDatabaseAsync(board.Database).GetAwaiter().GetResult();
            BenchServer.DropRedisKeysAsync(board.RedisPrefix).GetAwaiter().GetResult();
        };

    readonly List<Process> processes = [];
    readonly List<HttpClient> clients = [];
    readonly List<string> dataDirs = [];
    string[] midBoard = [];
    BenchServer.Climbers? climbers;

    [Params(1, 3)]
    public int Processes { get; set; }

    sealed record SharedBoard(string Database, string ConnectionString, string RedisPrefix, string TokenKey);

    [GlobalSetup]
    public async Task StartAsync()
    {
        board ??= await FillAsync();
        for (int i = 0; i < Processes; i++)
        {
            int port = FreePort();
            var settings = BenchServer.Settings(cacheMilliseconds: 1000);
            settings["Urls"] = $"https://127.0.0.1:{port}";
            settings["DataDir"] = Directory.CreateTempSubdirectory("dinopairs-server-bench-").FullName;
            dataDirs.Add(settings["DataDir"]!);
            settings["Database:Postgres"] = board.ConnectionString;
            settings["Redis:Configuration"] = BenchServer.Redis;
            settings["Redis:KeyPrefix"] = board.RedisPrefix;
            settings["Tokens:Key"] = board.TokenKey; // a token from one process holds on every other
            var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            start.ArgumentList.Add("serve");
            foreach (var (key, value) in settings) start.ArgumentList.Add($"--{key}={value}");
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            processes.Add(process);
            clients.Add(AnyCertificateClient(new Uri($"https://127.0.0.1:{port}")));
        }
        foreach (var client in clients) await WaitUntilAnswersAsync(client);
        midBoard = BoardFill.MidBoard(Players, 100);
        climbers = new BenchServer.Climbers(await BenchServer.SignInAsync(clients[0], 200), Players / 500);
    }

    [Benchmark(OperationsPerInvoke = TopRequests)]
    public Task Top20() => RoundAsync(nameof(Top20), TopRequests, index => BenchServer.GetAsync(Client(index), BenchServer.TopPath));

    [Benchmark(OperationsPerInvoke = CurrentRequests)]
    public Task CurrentMidBoard() =>
        RoundAsync(nameof(CurrentMidBoard), CurrentRequests, index => BenchServer.GetAsync(Client(index), BenchServer.CurrentPath(midBoard[index % midBoard.Length])));

    [Benchmark(OperationsPerInvoke = UpdateRequests)]
    public Task ScoreUpdates() => RoundAsync(nameof(ScoreUpdates), UpdateRequests, index => BenchServer.SendAsync(Client(index), climbers!.Next()));

    HttpClient Client(int index) => clients[index % clients.Count];

    async Task RoundAsync(string name, int requests, Func<int, Task> send)
    {
        var figures = await LoadRound.RunAsync(requests, Workers, RoundLimit, send);
        LoadFigures.Record(LoadFigures.Key(name, $"Processes={Processes}"), figures);
    }

    [GlobalCleanup]
    public async Task StopAsync()
    {
        foreach (var client in clients) client.Dispose();
        foreach (var process in processes)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            process.Dispose();
        }
        foreach (string dataDir in dataDirs) Directory.Delete(dataDir, recursive: true);
    }

    static async Task<SharedBoard> FillAsync()
    {
        var (name, connection) = await BenchServer.CreatePostgresDatabaseAsync();
        string prefix = $"dinopairs-bench-{Guid.NewGuid():N}:";
        string tokenKey = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));
        var settings = BenchServer.Settings(cacheMilliseconds: 0);
        settings["Database:Postgres"] = connection;
        await using (var migrator = await LoopbackLeaderboard.StartAsync(settings)) // brings the schema up to date
        {
            var started = Stopwatch.StartNew();
            await BoardFill.FillAsync(Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions
                .GetRequiredService<Data.Database>(migrator.App.Services), BenchServer.GameId, Players);
            Console.WriteLine($"// filled {Players} players for the multi-process runs in {started.Elapsed.TotalSeconds:0.0} s");
        }
        return new SharedBoard(name, connection, prefix, tokenKey);
    }

    static async Task WaitUntilAnswersAsync(HttpClient client)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            try
            {
                // Also makes the process build the shared ranking once (the first `current` finds none).
                using var response = await client.GetAsync(BenchServer.CurrentPath(BoardFill.Id(0)));
                if (response.StatusCode == HttpStatusCode.OK) break;
            }
            catch (HttpRequestException) when (DateTime.UtcNow < deadline) { }
            await Task.Delay(200);
        }
        // Until the ranking is ready `current` counts on the database: wait for the set to be built.
        var watch = Stopwatch.StartNew();
        using var redis = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(BenchServer.Redis!);
        while (!await redis.GetDatabase().KeyExistsAsync($"{board!.RedisPrefix}rank:{BenchServer.GameId}:2:0:ready") && watch.Elapsed < TimeSpan.FromMinutes(2))
            await Task.Delay(200);
    }

    // The processes make their own development certificates; this load generator trusts them on loopback.
    static HttpClient AnyCertificateClient(Uri address) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = Workers,
        SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
    }) { BaseAddress = address };

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
