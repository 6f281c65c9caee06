/*
 * Decides only whether two equal tiles can be joined, without returning the path. Connects spreads
 * from the first tile one cell at a time and records the fewest turns for each cell and direction,
 * which keeps it from circling.
 */
namespace DinoPairs.Bench;

/// <summary>
/// The baseline: a textbook breadth-first search over (position, direction, turns), at most two
/// turns, through empty positions of the whole grid, allocating its state per call.
/// </summary>
public static class TextbookPathSearch
{
    private static readonly (int dx, int dy)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static bool Connects(int[,] matrix, int x1, int y1, int x2, int y2)
    {
        if (matrix[x1, y1] == 0 || matrix[x1, y1] != matrix[x2, y2] || (x1 == x2 && y1 == y2)) return false;
        int rows = matrix.GetLength(0), cols = matrix.GetLength(1);
        var fewestTurns = new int[rows, cols, 4];
        for (int x = 0; x < rows; x++)
            for (int y = 0; y < cols; y++)
                for (int d = 0; d < 4; d++)
                    fewestTurns[x, y, d] = int.MaxValue;
        var queue = new Queue<(int x, int y, int dir, int turns)>();
        queue.Enqueue((x1, y1, -1, 0));
        while (queue.Count > 0)
        {
            var (x, y, dir, turns) = queue.Dequeue();
            for (int d = 0; d < 4; d++)
            {
                // The start has direction -1, so the first move costs no turn.
                int t = dir == -1 || dir == d ? turns : turns + 1;
                if (t > 2) continue;
                int nx = x + Directions[d].dx, ny = y + Directions[d].dy;
                // The target holds a tile, so it must be recognised before the emptiness test
                // below rejects it.
                if (nx == x2 && ny == y2) return true;
                if (nx < 0 || ny < 0 || nx >= rows || ny >= cols || matrix[nx, ny] != 0) continue;
                // Equal counts are dropped too, so a state is queued again only with fewer turns.
                if (fewestTurns[nx, ny, d] <= t) continue;
                fewestTurns[nx, ny, d] = t;
                queue.Enqueue((nx, ny, d, t));
            }
        }
        return false;
    }
}
