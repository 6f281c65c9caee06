using BenchmarkDotNet.Attributes;
using DinoPairs.Board;

namespace DinoPairs.Bench;

/// <summary>One Pair per rule on a dealt board, two tiles in one row. Every operation first copies the
/// template board back into the working one; <see cref="BoardCopyBenchmarks"/> measures that copy alone.</summary>
[MemoryDiagnoser]
public class BoardStrategyBenchmarks
{
    private readonly int[,] template = BoardFixtures.Dealt(7);
    private readonly int[,] board = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];
    private readonly Cell c1 = new(3, 4);
    private readonly Cell c2 = new(3, 11);
    private IGameStrategy strategy = null!;

    [ParamsAllValues]
    public GameStrategy Rule { get; set; }

    [GlobalSetup]
    public void Setup() => strategy = StrategyFactory.GetStrategy((int)Rule);

    [Benchmark]
    public int[,] Pair()
    {
        Array.Copy(template, board, template.Length);
        return strategy.Pair(board, c1, c2);
    }
}
