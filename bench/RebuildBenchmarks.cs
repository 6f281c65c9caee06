using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace DinoPairs.Bench;

/// <summary>
/// The rebuild of a full board without a move on the real game screen: passes of exchanges until
/// a move exists, the tile views re-skinned as it goes, all within one call. Each operation first
/// puts the stuck board back. Every call is timed alone, so the 99th percentile is a single
/// rebuild's (after a warm-up, so the first calls' compilation is not counted); the goal is under 2 ms.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 50, iterationCount: 1000, invocationCount: 1)]
[Config(typeof(Percentiles))]
public class RebuildBenchmarks
{
    PlayingScene playing = null!;
    readonly int[,] stuck = BoardFixtures.WithoutMoves();

    [GlobalSetup]
    public void SetUp() => playing = new PlayingScene();

    [Benchmark]
    public int ReCreateMap()
    {
        int[,] board = playing.Game.Map.matrix!;
        Array.Copy(stuck, board, stuck.Length);
        playing.Game.Map.ReCreateMap();
        return board[1, 1];
    }

    [GlobalCleanup]
    public void CleanUp() => playing.Dispose();

    sealed class Percentiles : BenchmarkDotNet.Configs.ManualConfig
    {
        public Percentiles() => AddColumn(BenchmarkDotNet.Columns.StatisticColumn.P95, new P99Column(), BenchmarkDotNet.Columns.StatisticColumn.Max);
    }
}
