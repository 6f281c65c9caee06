namespace DinoPairs.Board;

/// <summary>One exchange of the tiles at (X1, Y1) and (X2, Y2).</summary>
public readonly record struct TileSwap(int X1, int Y1, int X2, int Y2);

/// <summary>
/// The rebuild of a board without a move: exchanges between occupied cells, pass after pass,
/// until a move exists. Works on a copy; the caller applies the exchanges, in order, to its grid
/// and its views.
/// </summary>
public static class BoardRebuild
{
    // One draw succeeds with a chance of 1 in this many: above 0 and below 1, so one pass can make
    // any single exchange and repeated passes reach every arrangement.
    const int SwapChanceDenominator = 4;

    /// <summary>Whether some kind still has two tiles, so that some arrangement has a move.</summary>
    public static bool CanEverMove(int[,] grid)
    {
        Span<int> seen = stackalloc int[64];
        seen.Clear();
        foreach (int kind in grid)
        {
            if (kind < 1) continue;
            if ((uint)kind >= (uint)seen.Length || ++seen[kind] >= 2) return true;
        }
        return false;
    }

    /// <summary>The exchanges that give <paramref name="grid"/> a move, and how many passes made
    /// them; none when no arrangement of its tiles has a move (<see cref="CanEverMove"/>). The grid
    /// itself is left as it is.</summary>
    public static List<TileSwap> Swaps(int[,] grid, IRandomSource random, out int passes)
    {
        var swaps = new List<TileSwap>();
        passes = 0;
        if (!CanEverMove(grid)) return swaps;
        int[,] work = (int[,])grid.Clone();
        do
        {
            Pass(work, random, swaps);
            passes++;
        }
        while (!GameLogic.CheckAvailablePairs(work));
        return swaps;
    }

    /// <summary>Each tile A, in row order, is exchanged with the first later tile B whose draw succeeds
    /// (B skipped when both its row and column are no greater than A's).</summary>
    static void Pass(int[,] grid, IRandomSource random, List<TileSwap> swaps)
    {
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        for (int i = 1; i < rows - 1; i++)
        {
            for (int j = 1; j < cols - 1; j++)
            {
                if (grid[i, j] < 1) continue;
                bool swapped = false;
                for (int k = 1; k < rows - 1 && !swapped; k++)
                {
                    for (int l = 1; l < cols - 1; l++)
                    {
                        if ((k <= i && l <= j) || grid[k, l] == GameLogic.NOT_BARRIER) continue;
                        if (random.Next(0, SwapChanceDenominator) != 0) continue;
                        (grid[i, j], grid[k, l]) = (grid[k, l], grid[i, j]);
                        swaps.Add(new TileSwap(i, j, k, l));
                        swapped = true;
                        break;
                    }
                }
            }
        }
    }
}
