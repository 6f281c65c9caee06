using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using DinoPairs.Server.Testing;

namespace DinoPairs.Server.Bench;

/// <summary>
/// The same load spread over one or three server processes that share one PostgreSQL database and one
/// Redis, against a board of 1,000,000 players, with top lists kept as deployed (1 s, one shared copy).
/// The servers are this program started again with "serve"; the load comes from three load generators,
/// this program started with "load", so that the clients' HTTPS work is not the limit. Where the machine
/// has the cores, each server and the generators are pinned to cores of their own (<see cref="CoreLayout"/>),
/// and every round says how busy each process was. Needs DINOPAIRS_TEST_POSTGRES and DINOPAIRS_TEST_REDIS.
/// </summary>
[Config(typeof(LoadConfig))]
public class MultiProcessBenchmarks
{
    public const int Players = 1_000_000;
    public static readonly TimeSpan RoundLimit = TimeSpan.FromSeconds(15);
    const int TopRequests = 60_000;
    const int CurrentRequests = 12_000;
    const int UpdateRequests = 4_000;
    const int Generators = 3;
    const int WorkersPerGenerator = 32;
    const int PoolPerServer = 24;

    // One board for every case: filling a million players takes a while. Removed when the run ends.
    static SharedBoard? board;

    static MultiProcessBenchmarks() =>
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (board is null) return;
            BenchServer.DropPostgresDatabaseAsync(board.Database).GetAwaiter().GetResult();
            BenchServer.DropRedisKeysAsync(board.RedisPrefix).GetAwaiter().GetResult();
        };

    readonly List<Process> servers = [];
    readonly List<Process> generators = [];
    readonly List<string> scratch = [];

    [Params(1, 3)]
    public int Processes { get; set; }

    sealed record SharedBoard(string Database, string ConnectionString, string RedisPrefix, string TokenKey);

    [GlobalSetup]
    public async Task StartAsync()
    {
        board ??= await FillAsync();
        try
        {
            await StartProcessesAsync();
        }
        catch
        {
            await StopAsync(); // BenchmarkDotNet runs no cleanup after a failed setup: the servers would outlive the run
            throw;
        }
    }

    async Task StartProcessesAsync()
    {
        var shared = board!;
        var layout = CoreLayout.OnThisMachine();
        var addresses = new List<Uri>();
        for (int i = 0; i < Processes; i++)
        {
            int port = FreePort();
            var settings = BenchServer.Settings(cacheMilliseconds: 1000);
            settings["Urls"] = $"https://127.0.0.1:{port}";
            settings["DataDir"] = Directory.CreateTempSubdirectory("dinopairs-server-bench-").FullName;
            scratch.Add(settings["DataDir"]!);
            // Three pools of Npgsql's default 100 would ask for more connections than PostgreSQL's default
            // max_connections (100) allows, and the refused requests answer 500.
            settings["Database:Postgres"] = new Npgsql.NpgsqlConnectionStringBuilder(shared.ConnectionString) { MaxPoolSize = PoolPerServer }.ConnectionString;
            settings["Redis:Configuration"] = BenchServer.Redis;
            settings["Redis:KeyPrefix"] = shared.RedisPrefix;
            settings["Tokens:Key"] = shared.TokenKey; // a token from one process holds on every other
            var start = CoreLayout.Start(Environment.ProcessPath!, layout?.ServerCores[i], ["serve", .. settings.Select(s => $"--{s.Key}={s.Value}")]);
            start.RedirectStandardOutput = true;
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            servers.Add(process);
            addresses.Add(new Uri($"https://127.0.0.1:{port}"));
        }
        foreach (var address in addresses)
        {
            using var client = AnyCertificateClient(address, 1);
            await WaitUntilAnswersAsync(client);
        }
        (string Id, string Token)[] players;
        using (var client = AnyCertificateClient(addresses[0], 4)) players = await BenchServer.SignInAsync(client, 60 * Generators);
        for (int i = 0; i < Generators; i++)
        {
            // Each generator has players of its own, so that each update of a player beats the last one.
            string file = Path.GetTempFileName();
            scratch.Add(file);
            await File.WriteAllLinesAsync(file, players.Where((_, index) => index % Generators == i).Select(p => $"{p.Id} {p.Token}"));
            var start = CoreLayout.Start(Environment.ProcessPath!, layout?.LoadGeneratorCores,
                ["load", WorkersPerGenerator.ToString(CultureInfo.InvariantCulture), file, .. addresses.Select(a => a.ToString())]);
            start.RedirectStandardInput = true;
            start.RedirectStandardOutput = true;
            generators.Add(Process.Start(start)!);
        }
        Console.WriteLine(layout is null
            ? $"// {Processes} server(s) and {Generators} load generators, not pinned (no taskset, or too few cores)"
            : $"// {Processes} server(s) on cores {string.Join(" | ", layout.ServerCores.Take(Processes))}, {Generators} load generators on cores {layout.LoadGeneratorCores}; " +
              $"cores {layout.DatabaseCores} are meant for PostgreSQL and Redis");
        // Warm-up: every request kind a while, as servers that have been up for some time.
        await RoundAsync("top", TopRequests / 2);
        await RoundAsync("current", CurrentRequests / 2);
        await RoundAsync("update", UpdateRequests / 2);
    }

    [Benchmark(OperationsPerInvoke = TopRequests)]
    public Task Top20() => RecordAsync(nameof(Top20), "top", TopRequests);

    [Benchmark(OperationsPerInvoke = CurrentRequests)]
    public Task CurrentMidBoard() => RecordAsync(nameof(CurrentMidBoard), "current", CurrentRequests);

    [Benchmark(OperationsPerInvoke = UpdateRequests)]
    public Task ScoreUpdates() => RecordAsync(nameof(ScoreUpdates), "update", UpdateRequests);

    async Task RecordAsync(string name, string kind, int requests)
    {
        var figures = await RoundAsync(kind, requests);
        LoadFigures.Record(LoadFigures.Key(name, $"Processes={Processes}"), figures);
    }

    // One round shared by the generators; says how much CPU each process used meanwhile (100 % = one core).
    async Task<LoadFigures> RoundAsync(string kind, int requests)
    {
        double[] serverCpuBefore = [.. servers.Select(CpuMilliseconds)];
        foreach (var generator in generators) await generator.StandardInput.WriteLineAsync($"{kind} {requests / Generators}");
        foreach (var generator in generators) await generator.StandardInput.FlushAsync();
        var answers = new List<(LoadRound.Raw Round, double Cpu)>();
        foreach (var generator in generators)
            answers.Add(LoadGenerator.ReadAnswer(await generator.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("a load generator stopped")));
        var figures = LoadRound.Figures([.. answers.Select(answer => answer.Round)]);
        double seconds = figures.Elapsed.TotalSeconds;
        string serverCpu = string.Join(", ", servers.Select((server, i) => $"{(CpuMilliseconds(server) - serverCpuBefore[i]) / 10 / seconds:0} %"));
        string generatorCpu = string.Join(", ", answers.Select(answer => $"{answer.Cpu / 10 / seconds:0} %"));
        Console.WriteLine($"// {kind} on {Processes} server(s): servers' CPU {serverCpu}; load generators' CPU {generatorCpu}");
        return figures;
    }

    // The process's user and system time so far, from /proc (clock ticks of 10 ms); 0 where there is none.
    static double CpuMilliseconds(Process process)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{process.Id}/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }
        catch (IOException) { return 0; }
    }

    [GlobalCleanup]
    public async Task StopAsync()
    {
        foreach (var process in generators.Concat(servers))
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            process.Dispose();
        }
        generators.Clear();
        servers.Clear();
        foreach (string path in scratch)
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        scratch.Clear();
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

    // The processes make their own development certificates; the load generators trust them on loopback.
    public static HttpClient AnyCertificateClient(Uri address, int connections) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = connections,
        SslOptions = { RemoteCertificateValidationCallback = (_, _, _, _) => true },
    }) { BaseAddress = address };

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
