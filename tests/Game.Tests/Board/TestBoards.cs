using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>Boards for the tests: written out by hand, dealt with a seed, or generated.</summary>
internal static class TestBoards
{
    /// <summary>A grid from one text per row, row 0 first: '.' is empty, 'A' is kind 1, 'B' kind 2, ….</summary>
    public static int[,] Parse(params string[] rows)
    {
        var matrix = new int[rows.Length, rows[0].Length];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                matrix[r, c] = rows[r][c] == '.' ? 0 : rows[r][c] - 'A' + 1;
        return matrix;
    }

    public static int[,] Dealt(int seed) =>
        GameLogic.CreateMatrix(GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL, new RandomSource(new Random(seed)));

    /// <summary>A dealt board with a random share (up to 95 %) of its tiles taken away, so that
    /// every shape of path occurs.</summary>
    public static int[,] PartlyEmptied(Random random)
    {
        var matrix = Dealt(random.Next());
        double share = random.NextDouble() * 0.95;
        foreach (var (r, c) in Interior(matrix))
            if (random.NextDouble() < share) matrix[r, c] = 0;
        return matrix;
    }

    /// <summary>A full standard board on which no pair joins: kind (5r + c) mod 32, renamed by a
    /// random permutation. Neighbours differ, and no kind occurs twice on an outermost interior line.</summary>
    public static int[,] WithoutMoves(Random random)
    {
        int[] kinds = Enumerable.Range(1, 32).OrderBy(_ => random.Next()).ToArray();
        var matrix = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];
        foreach (var (r, c) in Interior(matrix)) matrix[r, c] = kinds[(5 * r + c) % 32];
        return matrix;
    }

    public static IEnumerable<(int r, int c)> Interior(int[,] matrix)
    {
        for (int r = 1; r < matrix.GetLength(0) - 1; r++)
            for (int c = 1; c < matrix.GetLength(1) - 1; c++)
                yield return (r, c);
    }

    public static IEnumerable<(int r, int c)> Ring(int[,] matrix)
    {
        int rows = matrix.GetLength(0), cols = matrix.GetLength(1);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                if (r == 0 || c == 0 || r == rows - 1 || c == cols - 1) yield return (r, c);
    }

    /// <summary>Every pair of distinct interior positions holding one kind, each pair once.</summary>
    public static IEnumerable<(Cell a, Cell b)> SameKindPairs(int[,] matrix)
    {
        var tiles = Interior(matrix).Where(p => matrix[p.r, p.c] != 0).ToArray();
        for (int i = 0; i < tiles.Length; i++)
            for (int k = i + 1; k < tiles.Length; k++)
                if (matrix[tiles[i].r, tiles[i].c] == matrix[tiles[k].r, tiles[k].c])
                    yield return (new Cell(tiles[i].r, tiles[i].c), new Cell(tiles[k].r, tiles[k].c));
    }
}
