namespace DinoPairs.Board;

/// <summary>The tiles of each removed tile's row left of it slide one column towards the right
/// edge.</summary>
public sealed class RightStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.Right;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: true,
            static (_, _) => new LineRun(1, RIGHT));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = false;
        var walk = new LineWalk(order);
        walk.Run(cols - 1, 0);
        return walk.Count;
    }
}
