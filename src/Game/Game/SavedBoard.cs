using DinoPairs.Board;

namespace DinoPairs.Game;

/// <summary>
/// The board of the saved game as the store keeps it: the 11 × 18 grid flattened row by row
/// (element r × 18 + c is row r, column c). A stored board is laid out only when it is one the
/// game could have saved: 198 elements, kinds 0 to 32, an empty border ring and every kind an
/// even number of times (an odd one out could never be cleared, and the rebuild would search
/// forever for its partner).
/// </summary>
public static class SavedBoard
{
    public const int Rows = GameLogic.DEFAULT_ROW;
    public const int Columns = GameLogic.DEFAULT_COL;
    const int Kinds = 32;

    public static int[] Flatten(int[,] grid)
    {
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        var flat = new int[rows * columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                flat[r * columns + c] = grid[r, c];
        return flat;
    }

    /// <returns>Whether <paramref name="flat"/> is a board to continue; otherwise <paramref name="problem"/> says why not.</returns>
    public static bool TryRead(int[] flat, out int[,] grid, out string problem)
    {
        grid = new int[Rows, Columns];
        if (flat.Length != Rows * Columns)
        {
            problem = flat.Length == 0 ? "no board is stored, or its text is unreadable" : $"the board holds {flat.Length} elements, not {Rows * Columns}";
            return false;
        }
        Span<int> tilesOfKind = stackalloc int[Kinds + 1];
        tilesOfKind.Clear();
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                int kind = flat[r * Columns + c];
                if (kind < 0 || kind > Kinds)
                {
                    problem = $"row {r}, column {c} holds {kind}, which is no tile kind";
                    return false;
                }
                bool border = r == 0 || c == 0 || r == Rows - 1 || c == Columns - 1;
                if (border && kind != GameLogic.NOT_BARRIER)
                {
                    problem = $"the border ring holds a tile at row {r}, column {c}";
                    return false;
                }
                grid[r, c] = kind;
                tilesOfKind[kind]++;
            }
        }
        for (int kind = 1; kind <= Kinds; kind++)
        {
            if (tilesOfKind[kind] % 2 == 0) continue;
            problem = $"kind {kind} lies {tilesOfKind[kind]} times, so one tile has no partner";
            return false;
        }
        problem = "";
        return true;
    }

    public static int CountTiles(int[,] grid)
    {
        int tiles = 0;
        foreach (int kind in grid)
            if (kind != GameLogic.NOT_BARRIER) tiles++;
        return tiles;
    }
}
