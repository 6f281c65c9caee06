/*
 * Times one GameLogic.CreateMatrix call at the default size, passing no random source.
 */
using BenchmarkDotNet.Attributes;
using DinoPairs.Board;

namespace DinoPairs.Bench;

[MemoryDiagnoser]
public class BoardDealBenchmarks
{
    [Benchmark]
    public int[,] CreateMatrix() => GameLogic.CreateMatrix(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL);
}
