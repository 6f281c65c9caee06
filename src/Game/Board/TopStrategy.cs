namespace DinoPairs.Board;

/// <summary>The tiles of each removed tile's column below it rise one row towards the top edge.</summary>
public sealed class TopStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.Top;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: false,
            static (_, _) => new LineRun(1, UP));

    public override int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = true;
        var walk = new LineWalk(order);
        walk.Run(rows - 1, 0);
        return walk.Count;
    }
}
