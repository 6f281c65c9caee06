namespace DinoPairs.Board;

/// <summary>The tiles of each removed tile's column above it drop one row towards the bottom edge.</summary>
public sealed class BottomStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.Bottom;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2) =>
        LineSettling.Pair(matrix, c1, c2, alongRows: false,
            static (_, n) => new LineRun(n, DOWN));
}
