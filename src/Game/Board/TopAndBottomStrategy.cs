namespace DinoPairs.Board;

/// <summary>Each column is split at its middle (the middle row belongs to the upper part); tiles
/// move away from the split, down in the lower part and up in the upper.</summary>
public sealed class TopAndBottomStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.TopAndBottom;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: false,
            static (p, n) => p <= n / 2 ? new LineRun(n / 2, DOWN) : new LineRun(n / 2 + 1, UP));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = true;
        var walk = new LineWalk(order);
        walk.Run(1, rows / 2 - 1);
        walk.Run(rows - 1, rows / 2);
        return walk.Count;
    }
}
