using System.Runtime.CompilerServices;

namespace DinoPairs.Board;

// The move scan behind the reshuffle test and the hint. In the order of the rules, pass 1 tests
// every first cell (i, j) of the interior in row-major order against every second cell (k, l) in
// row-major order with the same kind and k > i or l > j, by every shape but the U beyond the rows;
// pass 2 does the same with that U alone. The first pair found ends the scan.
public static partial class GameLogic
{
    /// <summary>True when some pair of tiles on the board can be removed.</summary>
    public static bool CheckAvailablePairs(int[,] matrix) => FindFirstPair(matrix, out _);

    /// <summary>The pair the scan meets first, [first, second], or an empty list.</summary>
    public static List<Cell> GetFirstAvailablePair(int[,] matrix) =>
        FindFirstPair(matrix, out var pair) ? [new Cell(pair.i, pair.j), new Cell(pair.k, pair.l)] : [];

    [SkipLocalsInit]
    private static bool FindFirstPair(int[,] matrix, out (int i, int j, int k, int l) pair)
    {
        pair = default;
        var grid = new FlatGrid(matrix);
        if (grid.Rows - 1 < 2 || grid.Cols - 1 < 2) return false;

        // Rather than comparing every pair of positions, visit only the tiles of the first cell's
        // kind; each kind's group keeps row-major order, so the pairs are met in the literal order.
        int interior = (grid.Rows - 2) * (grid.Cols - 2);
        bool small = interior <= STACK_CELLS;
        Span<int> start = stackalloc int[NUM_TILE_KINDS + 2];
        Span<int> cursor = stackalloc int[NUM_TILE_KINDS + 1];
        Span<int> rowOf = small ? stackalloc int[STACK_CELLS] : new int[interior];
        Span<int> colOf = small ? stackalloc int[STACK_CELLS] : new int[interior];
        bool grouped = KindGroups.TryBuild(grid, NUM_TILE_KINDS, start, cursor, rowOf, colOf, out var groups);

        for (int pass = 1; pass <= 2; pass++)
        {
            bool complex = pass == 2;
            bool found = grouped
                ? ScanByKind(grid, groups, complex, out pair)
                : ScanAllPairs(grid, complex, out pair);
            if (found) return true;
        }
        return false;
    }

    private static bool ScanByKind(in FlatGrid grid, in KindGroups groups, bool complex,
        out (int i, int j, int k, int l) pair)
    {
        for (int i = 1; i < grid.Rows - 1; i++)
        {
            for (int j = 1; j < grid.Cols - 1; j++)
            {
                int kind = grid[i, j];
                if (kind == NOT_BARRIER) continue;
                bool open = HasOpenNeighbour(grid, i, j);
                for (int slot = groups.Start(kind), end = groups.End(kind); slot < end; slot++)
                {
                    int k = groups.Row(slot), l = groups.Col(slot);
                    if ((k > i || l > j) && Joins(grid, open, i, j, k, l, complex))
                    {
                        pair = (i, j, k, l);
                        return true;
                    }
                }
            }
        }
        pair = default;
        return false;
    }

    // For grids holding values that are no tile kind, which the groups do not take.
    private static bool ScanAllPairs(in FlatGrid grid, bool complex, out (int i, int j, int k, int l) pair)
    {
        for (int i = 1; i < grid.Rows - 1; i++)
        {
            for (int j = 1; j < grid.Cols - 1; j++)
            {
                int kind = grid[i, j];
                if (kind == NOT_BARRIER) continue;
                bool open = HasOpenNeighbour(grid, i, j);
                for (int k = 1; k < grid.Rows - 1; k++)
                {
                    for (int l = 1; l < grid.Cols - 1; l++)
                    {
                        if (grid[k, l] == kind && (k > i || l > j) && Joins(grid, open, i, j, k, l, complex))
                        {
                            pair = (i, j, k, l);
                            return true;
                        }
                    }
                }
            }
        }
        pair = default;
        return false;
    }

    // The pre-test of MayJoin, with the first cell's neighbours looked at once for all its partners,
    // then the shapes of the pass.
    private static bool Joins(in FlatGrid grid, bool firstOpen, int i, int j, int k, int l, bool complex)
    {
        bool neighbours = Math.Abs(i - k) + Math.Abs(j - l) == 1;
        if (!neighbours && !(firstOpen && HasOpenNeighbour(grid, k, l))) return false;
        WayShape shape = complex
            ? FindComplexShape(grid, i, j, k, l, out _)
            : FindSimpleShape(grid, i, j, k, l, out _);
        return shape != WayShape.None;
    }
}
