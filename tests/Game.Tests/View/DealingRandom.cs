using DinoPairs.Board;

namespace DinoPairs.Game.Tests.View;

/// <summary>
/// A random source whose first draws deal exactly <see cref="Board"/> (the deal draws a kind, then
/// two indices into the shrinking row-major list of free interior cells); every later draw comes
/// from a seeded generator.
/// </summary>
sealed class DealingRandom : IRandomSource
{
    readonly Queue<int> script = new();
    readonly Random after = new(99);

    public DealingRandom(int[,] board)
    {
        Board = board;
        int rows = board.GetLength(0), cols = board.GetLength(1);
        var free = new List<(int X, int Y)>();
        var byKind = new Dictionary<int, List<(int X, int Y)>>();
        for (int x = 1; x < rows - 1; x++)
        {
            for (int y = 1; y < cols - 1; y++)
            {
                free.Add((x, y));
                int kind = board[x, y];
                if (!byKind.TryGetValue(kind, out var cells)) byKind[kind] = cells = [];
                cells.Add((x, y));
            }
        }
        foreach ((int kind, List<(int X, int Y)> cells) in byKind)
        {
            for (int i = 0; i + 1 < cells.Count; i += 2)
            {
                script.Enqueue(kind);
                foreach ((int X, int Y) cell in new[] { cells[i], cells[i + 1] })
                {
                    int index = free.IndexOf(cell);
                    script.Enqueue(index);
                    free.RemoveAt(index);
                }
            }
        }
    }

    public int[,] Board { get; }

    public int Next(int minInclusive, int maxExclusive) =>
        script.Count > 0 ? script.Dequeue() : after.Next(minInclusive, maxExclusive);

    /// <summary>A full board without a single move: no two tiles of a kind side by side, none twice along one edge.</summary>
    public static int[,] StuckBoard()
    {
        var board = new int[11, 18];
        for (int x = 1; x <= 9; x++)
            for (int y = 1; y <= 16; y++)
                board[x, y] = (y - 1 + 2 * (x - 1)) % 18 + 1;
        return board;
    }
}
