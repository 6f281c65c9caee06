using BenchmarkDotNet.Running;

// dotnet run -c Release --project server/bench -- --filter '*'
// PostgreSQL cases run when DINOPAIRS_TEST_POSTGRES names a user who may create databases.
BenchmarkSwitcher.FromAssembly(typeof(DinoPairs.Server.Bench.LeaderboardLoadBenchmarks).Assembly).Run(args);
