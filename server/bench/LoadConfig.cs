using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace DinoPairs.Server.Bench;

/// <summary>
/// Few long invocations: each one is a whole bounded load round. In-process, so the server, the
/// clients and the latency figures share one process.
/// </summary>
public sealed class LoadConfig : ManualConfig
{
    public LoadConfig()
    {
        AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(1)
            .WithIterationCount(3)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithToolchain(InProcessEmitToolchain.Instance));
        AddColumn(LoadColumn.RequestsPerSecond, LoadColumn.P50, LoadColumn.P99, LoadColumn.FloorP99, LoadColumn.HopsFloorP99, LoadColumn.GcPause);
    }
}
