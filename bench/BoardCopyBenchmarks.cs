/*
 * Times one copy of a seeded, dealt board into an array allocated once, so that the share of this
 * reset can be told apart in other timings.
 */
using BenchmarkDotNet.Attributes;
using DinoPairs.Board;

namespace DinoPairs.Bench;

/// <summary>The template copy that every strategy benchmark operation includes.</summary>
[MemoryDiagnoser]
public class BoardCopyBenchmarks
{
    private readonly int[,] template = BoardFixtures.Dealt(7);
    private readonly int[,] board = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];

    [Benchmark]
    public int[,] CopyTemplate()
    {
        Array.Copy(template, board, template.Length);
        return board;
    }
}
