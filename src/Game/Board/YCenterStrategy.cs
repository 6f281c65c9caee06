namespace DinoPairs.Board;

/// <summary>Each column is split at its middle (the middle row belongs to the upper part); tiles
/// move towards the split from the bottom and top edges.</summary>
public sealed class YCenterStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.YCenter;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: false,
            static (p, n) => p <= n / 2 ? new LineRun(1, UP) : new LineRun(n, DOWN));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = true;
        var walk = new LineWalk(order);
        walk.Run(rows / 2 - 1, 1);
        walk.Run(rows / 2, rows - 1);
        return walk.Count;
    }
}
