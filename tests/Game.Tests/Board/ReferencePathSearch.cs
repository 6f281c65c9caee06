namespace DinoPairs.Game.Tests.Board;

/// <summary>
/// An independent answer to "do these two positions join": a breadth-first search over
/// (position, direction, turns) with at most two turns, through empty positions of the whole
/// grid, the ring included.
/// </summary>
internal static class ReferencePathSearch
{
    private static readonly (int dx, int dy)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static bool Connects(int[,] matrix, int x1, int y1, int x2, int y2)
    {
        int rows = matrix.GetLength(0), cols = matrix.GetLength(1);
        var fewestTurns = new int[rows * cols * 4];
        Array.Fill(fewestTurns, int.MaxValue);
        var queue = new Queue<(int x, int y, int dir, int turns)>();
        queue.Enqueue((x1, y1, -1, 0));
        while (queue.Count > 0)
        {
            var (x, y, dir, turns) = queue.Dequeue();
            for (int d = 0; d < 4; d++)
            {
                int t = dir == -1 || dir == d ? turns : turns + 1;
                if (t > 2) continue;
                int nx = x + Directions[d].dx, ny = y + Directions[d].dy;
                if (nx == x2 && ny == y2) return true;
                if (nx < 0 || ny < 0 || nx >= rows || ny >= cols || matrix[nx, ny] != 0) continue;
                int state = (nx * cols + ny) * 4 + d;
                if (fewestTurns[state] <= t) continue;
                fewestTurns[state] = t;
                queue.Enqueue((nx, ny, d, t));
            }
        }
        return false;
    }
}
