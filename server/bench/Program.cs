using BenchmarkDotNet.Running;
using DinoPairs.Server;
using DinoPairs.Server.Bench;

// dotnet run -c Release --project server/bench -- --filter '*'
// PostgreSQL cases run when DINOPAIRS_TEST_POSTGRES names a user who may create databases; the Redis
// cases and the multi-process runs also need DINOPAIRS_TEST_REDIS (a Redis address).
// "serve --Key=Value …" runs one leaderboard server: the multi-process runs start this program so.
if (args is ["serve", .. var settings])
{
    await using var app = await LeaderboardServer.CreateAsync(settings, configure: FloorRoute.AddTo);
    await app.RunAsync();
    return;
}
// "load WORKERS PLAYERS-FILE ADDRESS …" runs one load generator of the multi-process runs.
if (args is ["load", .. var generator])
{
    await LoadGenerator.RunAsync(generator);
    return;
}
Type[] benchmarks = BenchServer.PostgresAdmin is not null && BenchServer.Redis is not null
    ? [typeof(LeaderboardLoadBenchmarks), typeof(MultiProcessBenchmarks)]
    : [typeof(LeaderboardLoadBenchmarks)];
BenchmarkSwitcher.FromTypes(benchmarks).Run(args);
