using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

internal static class WayAssert
{
    public static (int x, int y)[] Points(IEnumerable<Cell> way) => way.Select(c => (c.x, c.y)).ToArray();

    /// <summary>The way runs from a to b in at most three straight segments, and every position it
    /// passes, the ends excepted, lies in the grid and is empty.</summary>
    public static void IsRealPath(int[,] matrix, Cell a, Cell b, List<Cell> way)
    {
        Assert.Contains(way.Count, new[] { 2, 4 });
        Assert.Equal(a, way[0]);
        Assert.Equal(b, way[^1]);
        for (int s = 0; s + 1 < way.Count; s++)
        {
            Cell from = way[s], to = way[s + 1];
            Assert.True(from.x == to.x || from.y == to.y, $"segment {from} to {to} is not straight");
            int dx = Math.Sign(to.x - from.x), dy = Math.Sign(to.y - from.y);
            for (var (x, y) = (from.x, from.y); ; x += dx, y += dy)
            {
                bool end = (x == a.x && y == a.y) || (x == b.x && y == b.y);
                Assert.True(x >= 0 && y >= 0 && x < matrix.GetLength(0) && y < matrix.GetLength(1), $"({x}, {y}) is off the grid");
                Assert.True(end || matrix[x, y] == 0, $"({x}, {y}) on the way is not empty");
                if (x == to.x && y == to.y) break;
            }
        }
    }
}
