namespace DinoPairs.Board;

/// <summary>
/// A settling rule. <see cref="Pair"/> removes two tiles from the grid, lets the other tiles of the
/// affected lines close the gaps, all in place, and returns the direction grid: for every position
/// whose content moved in from a neighbour, the direction of that move (<see cref="UP"/> came from the
/// row below, <see cref="DOWN"/> from the row above, <see cref="LEFT"/> from the column to the right,
/// <see cref="RIGHT"/> from the column to the left); 0 elsewhere. The code at a position that ends
/// empty means nothing. Strategies hold no state.
/// </summary>
public abstract class IGameStrategy
{
    public const int UP = 1;
    public const int DOWN = 2;
    public const int LEFT = 3;
    public const int RIGHT = 4;

    protected IGameStrategy()
    {
    }

    public abstract GameStrategy GetStrategyType();

    /// <summary>Removes the tiles at c1 and c2, two distinct interior positions, and settles their
/// lines.</summary>
    public abstract int[,] Pair(int[,] matrix, Cell c1, Cell c2);
}
