using BenchmarkDotNet.Attributes;
using DinoPairs.Board;
using DinoPairs.Game.Tests.Board;

namespace DinoPairs.Bench;

/// <summary>The move scan on 16 full dealt boards (figures per board) and on a full board without
/// any move, where both passes run to the end; the literal transcription of the rules' scan on the
/// same boards is the baseline of each.</summary>
[MemoryDiagnoser]
public class BoardScanBenchmarks
{
    private const int DealtCount = 16;

    private readonly int[][,] dealt = Enumerable.Range(1, DealtCount).Select(BoardFixtures.Dealt).ToArray();
    private int[,] withoutMoves = null!;

    [GlobalSetup]
    public void Setup() => withoutMoves = BoardFixtures.WithoutMoves();

    [Benchmark(OperationsPerInvoke = DealtCount)]
    public int CheckAvailablePairs_Dealt()
    {
        int available = 0;
        foreach (var board in dealt)
        {
            if (GameLogic.CheckAvailablePairs(board)) available++;
        }
        return available;
    }

    [Benchmark]
    public bool CheckAvailablePairs_NoMove() => GameLogic.CheckAvailablePairs(withoutMoves);

    [Benchmark(OperationsPerInvoke = DealtCount)]
    public int GetFirstAvailablePair_Dealt()
    {
        int cells = 0;
        foreach (var board in dealt) cells += GameLogic.GetFirstAvailablePair(board).Count;
        return cells;
    }

    [Benchmark]
    public int GetFirstAvailablePair_NoMove() => GameLogic.GetFirstAvailablePair(withoutMoves).Count;

    [Benchmark(Baseline = true, OperationsPerInvoke = DealtCount)]
    public int Literal_Dealt()
    {
        int cells = 0;
        foreach (var board in dealt) cells += LiteralRules.FirstAvailablePair(board).Count;
        return cells;
    }

    [Benchmark]
    public int Literal_NoMove() => LiteralRules.FirstAvailablePair(withoutMoves).Count;
}
