namespace DinoPairs.Board;

/// <summary>Each row is split at its middle; tiles move away from the split, in the left half to
/// the left, in the right half to the right.</summary>
public sealed class LeftAndRightStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.LeftAndRight;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: true,
            static (p, n) => p <= n / 2 ? new LineRun(n / 2, LEFT) : new LineRun(n / 2 + 1, RIGHT));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = false;
        var walk = new LineWalk(order);
        walk.Run(1, cols / 2 - 1);
        walk.Run(cols - 1, cols / 2);
        return walk.Count;
    }
}
