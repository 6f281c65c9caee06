using BenchmarkDotNet.Attributes;
using DinoPairs.Board;
using DinoPairs.Game.Tests.Board;

namespace DinoPairs.Bench;

/// <summary>The deal of a standard board against the literal transcription of the rules, both
/// from a seeded source; the ratio column is the deal's time over the literal's.</summary>
[MemoryDiagnoser]
public class BoardDealBenchmarks
{
    readonly RandomSource random = new(new Random(7));

    [Benchmark]
    public int[,] CreateMatrix() => GameLogic.CreateMatrix(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL, random);

    [Benchmark(Baseline = true)]
    public int[,] Literal() => LiteralRules.Deal(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL, random);
}
