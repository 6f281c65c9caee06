using BenchmarkDotNet.Attributes;
using DinoPairs.Board;

namespace DinoPairs.Bench;

/// <summary>GetWay against the textbook search over the same fixed pairs of same-kind tiles,
/// on freshly dealt boards and on boards with half their tiles gone; figures are per pair.</summary>
[MemoryDiagnoser]
public class BoardWayBenchmarks
{
    private const int PairCount = 1024;

    private readonly int[][,] boardOf = new int[PairCount][,];
    private readonly Cell[] first = new Cell[PairCount];
    private readonly Cell[] second = new Cell[PairCount];

    [Params(0, 50)]
    public int ClearedPercent { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        int count = 0;
        for (int seed = 1; count < PairCount; seed++)
        {
            var board = BoardFixtures.Cleared(seed, ClearedPercent);
            foreach (var (a, b) in BoardFixtures.SameKindPairs(board))
            {
                if (count == PairCount) break;
                (boardOf[count], first[count], second[count]) = (board, a, b);
                count++;
            }
        }
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public int GetWay()
    {
        int points = 0;
        for (int i = 0; i < PairCount; i++) points += GameLogic.GetWay(boardOf[i], first[i], second[i]).Count;
        return points;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = PairCount)]
    public int TextbookSearch()
    {
        int joined = 0;
        for (int i = 0; i < PairCount; i++)
        {
            if (TextbookPathSearch.Connects(boardOf[i], first[i].x, first[i].y, second[i].x, second[i].y)) joined++;
        }
        return joined;
    }
}
