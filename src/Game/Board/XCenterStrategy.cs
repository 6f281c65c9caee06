namespace DinoPairs.Board;

/// <summary>Each row is split at its middle; tiles move towards the split from both edges.</summary>
public sealed class XCenterStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.XCenter;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: true,
            static (p, n) => p <= n / 2 ? new LineRun(1, RIGHT) : new LineRun(n, LEFT));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = false;
        var walk = new LineWalk(order);
        walk.Run(cols / 2, cols - 1);
        walk.Run(cols / 2 - 1, 0);
        return walk.Count;
    }
}
