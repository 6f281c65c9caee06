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

    /// <summary>
    /// The rows (for the column rules, <paramref name="alongColumn"/> true) or columns (for the row
    /// rules) of a line settled by <see cref="Pair"/>, in the order a view re-skins them: each cell
    /// before the neighbour its tile slid from, so every slide starts where that neighbour still
    /// stands. The walks reach into the border ring. Written into <paramref name="order"/>; returns
    /// how many. The simple rule moves nothing: no cells.
    /// </summary>
    /// <param name="rows">The grid's rows, border ring included.</param>
    /// <param name="cols">The grid's columns, border ring included.</param>
    public virtual int LineOrder(int rows, int cols, Span<int> order, out bool alongColumn)
    {
        alongColumn = false;
        return 0;
    }
}
