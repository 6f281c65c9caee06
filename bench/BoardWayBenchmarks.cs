using DinoPairs.Game.Tests.Board;
using BenchmarkDotNet.Attributes;
using DinoPairs.Board;

namespace DinoPairs.Bench;

/// <summary>GetWay against the literal transcription of the rules over the same pairs of same-kind
/// tiles: 16384 pairs drawn at random from all same-kind pairs of 200 boards, freshly dealt or with
/// half their tiles gone. Figures are per pair; the ratio column is GetWay's time over the literal's.</summary>
[MemoryDiagnoser]
public class BoardWayBenchmarks
{
    private const int BoardCount = 200;
    private const int PairCount = 16384;

    private int[][,] boardOf = [];
    private Cell[] first = [];
    private Cell[] second = [];

    [Params(0, 50)]
    public int ClearedPercent { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var pairs = BoardFixtures.PairsFromManyBoards(BoardCount, ClearedPercent)[..PairCount];
        boardOf = pairs.Select(p => p.board).ToArray();
        first = pairs.Select(p => p.a).ToArray();
        second = pairs.Select(p => p.b).ToArray();
        for (int i = 0; i < pairs.Length; i++)
        {
            var way = GameLogic.GetWay(boardOf[i], first[i], second[i]);
            var literal = LiteralRules.Way(boardOf[i], first[i], second[i]).way;
            if (!way.SequenceEqual(literal))
                throw new InvalidOperationException($"GetWay and the literal rules differ on {first[i]}, {second[i]}");
        }
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public int GetWay()
    {
        int points = 0;
        for (int i = 0; i < boardOf.Length; i++) points += GameLogic.GetWay(boardOf[i], first[i], second[i]).Count;
        return points;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = PairCount)]
    public int Literal()
    {
        int points = 0;
        for (int i = 0; i < boardOf.Length; i++) points += LiteralRules.Way(boardOf[i], first[i], second[i]).way.Count;
        return points;
    }
}
