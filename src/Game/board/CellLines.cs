using static DinoPairs.Board.LineMasks;

namespace DinoPairs.Board;

/// <summary>A cell with the occupied masks of its row and column, and how far it reaches along
/// them: the farthest position on each side up to which its line is empty (the grid's edge at most,
/// as the masks hold the positions past it as occupied).</summary>
internal readonly struct CellLines(int x, int y, ulong row, ulong column)
{
    public readonly int X = x;
    public readonly int Y = y;
    public readonly ulong Row = row;
    public readonly ulong Column = column;

    /// <summary>The smallest column c such that the row is empty from c up to the cell.</summary>
    public int LeftEnd => Highest(Row & Below(Y)) + 1;

    /// <summary>The largest column c such that the row is empty from the cell up to c.</summary>
    public int RightEnd => Lowest(Row & Above(Y)) - 1;

    public int DownEnd => Highest(Column & Below(X)) + 1;

    public int UpEnd => Lowest(Column & Above(X)) - 1;
}
