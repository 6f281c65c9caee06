using DinoPairs.Board;
using DinoPairs.Game.Tests.Board;

namespace DinoPairs.Bench;

/// <summary>Fixed boards for the benchmarks, dealt from seeded sources.</summary>
public static class BoardFixtures
{
    public static int[,] Dealt(int seed) =>
        GameLogic.CreateMatrix(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL, new RandomSource(new Random(seed)));

    /// <summary>A dealt board with about <paramref name="percent"/> % of its tiles taken away.</summary>
    public static int[,] Cleared(int seed, int percent)
    {
        var matrix = Dealt(seed);
        var random = new Random(seed + 1);
        for (int r = 1; r < matrix.GetLength(0) - 1; r++)
            for (int c = 1; c < matrix.GetLength(1) - 1; c++)
                if (random.Next(100) < percent) matrix[r, c] = 0;
        return matrix;
    }

    /// <summary>A full standard board on which no pair joins: kind (5r + c) mod 32 + 1 differs between
    /// neighbours and never repeats along an outermost interior line. Checked against the tests'
    /// reference search, so a benchmark never measures a board that has a move.</summary>
    public static int[,] WithoutMoves()
    {
        var matrix = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];
        for (int r = 1; r < matrix.GetLength(0) - 1; r++)
            for (int c = 1; c < matrix.GetLength(1) - 1; c++)
                matrix[r, c] = (5 * r + c) % 32 + 1;
        foreach (var (a, b) in SameKindPairs(matrix))
        {
            if (ReferencePathSearch.Connects(matrix, a.x, a.y, b.x, b.y))
                throw new InvalidOperationException($"the board without moves joins {a} and {b}");
        }
        if (GameLogic.CheckAvailablePairs(matrix))
            throw new InvalidOperationException("the scan finds a pair on the board without moves");
        return matrix;
    }

    /// <summary>Every same-kind pair of the boards seeded 1 to <paramref name="boards"/>, with about
    /// <paramref name="clearedPercent"/> % of their tiles taken away, in a seeded random order: a
    /// search meets a different board and a different kind of pair at every call, as a player's taps
    /// and the move scan do, instead of replaying a few boards the processor has learned by heart.</summary>
    public static (int[,] board, Cell a, Cell b)[] PairsFromManyBoards(int boards, int clearedPercent)
    {
        var pairs = new List<(int[,], Cell, Cell)>();
        for (int seed = 1; seed <= boards; seed++)
        {
            var board = Cleared(seed, clearedPercent);
            foreach (var (a, b) in SameKindPairs(board)) pairs.Add((board, a, b));
        }
        var drawn = pairs.ToArray();
        new Random(boards).Shuffle(drawn);
        return drawn;
    }

    /// <summary>Every pair of distinct interior positions holding one kind, each once, in row-major order.</summary>
    public static IEnumerable<(Cell a, Cell b)> SameKindPairs(int[,] matrix)
    {
        var tiles = new List<Cell>();
        for (int r = 1; r < matrix.GetLength(0) - 1; r++)
            for (int c = 1; c < matrix.GetLength(1) - 1; c++)
                if (matrix[r, c] != 0) tiles.Add(new Cell(r, c));
        for (int i = 0; i < tiles.Count; i++)
            for (int k = i + 1; k < tiles.Count; k++)
                if (matrix[tiles[i].x, tiles[i].y] == matrix[tiles[k].x, tiles[k].y])
                    yield return (tiles[i], tiles[k]);
    }
}
