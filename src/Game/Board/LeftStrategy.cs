namespace DinoPairs.Board;

/// <summary>The tiles of each removed tile's row right of it slide one column towards the left
/// edge.</summary>
public sealed class LeftStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.Left;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: true,
            static (_, n) => new LineRun(n, LEFT));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = false;
        var walk = new LineWalk(order);
        walk.Run(1, cols - 1);
        return walk.Count;
    }
}
