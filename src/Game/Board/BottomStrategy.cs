namespace DinoPairs.Board;

/// <summary>The tiles of each removed tile's column above it drop one row towards the bottom edge.</summary>
public sealed class BottomStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.Bottom;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: false,
            static (_, n) => new LineRun(n, DOWN));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = true;
        var walk = new LineWalk(order);
        walk.Run(1, rows - 1);
        return walk.Count;
    }
}
