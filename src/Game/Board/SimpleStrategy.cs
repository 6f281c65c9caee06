/*
 * Empties the two paired cells directly in the caller's matrix, then returns a separate move grid.
 */
namespace DinoPairs.Board;

/// <summary>The removed tiles leave holes; nothing moves.</summary>
public sealed class SimpleStrategy : IGameStrategy
{
    public override GameStrategy GetStrategyType() => GameStrategy.Simple;

    public override int[,] Pair(int[,] matrix, Cell c1, Cell c2)
    {
        matrix[c1.x, c1.y] = GameLogic.NOT_BARRIER;
        matrix[c2.x, c2.y] = GameLogic.NOT_BARRIER;
        // New int arrays start at zero, so no cell carries a move.
        return new int[matrix.GetLength(0), matrix.GetLength(1)];
    }
}
