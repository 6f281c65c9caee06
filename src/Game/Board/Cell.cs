namespace DinoPairs.Board;

/// <summary>
/// A board position: <see cref="x"/> is the row (first grid index), <see cref="y"/> the column
/// (second grid index). Cells are created freely and compared by position, never by identity.
/// </summary>
public sealed class Cell : IEquatable<Cell>
{
    public int x;
    public int y;

    public Cell(int _x, int _y)
    {
        x = _x;
        y = _y;
    }

    /// <summary>Numbers the interior row by row when called with the grid's column count:
    /// (1, 1) is 1, (2, 1) is colNum + 1. The board view keys its tile views by it.</summary>
    public int GetId(int colNum) => (x - 1) * colNum + y;

    public bool Equals(Cell? other) => other is not null && other.x == x && other.y == y;

    public override bool Equals(object? obj) => Equals(obj as Cell);

    // The fields are writable, so a cell used as a dictionary key must not be changed meanwhile.
    public override int GetHashCode() => HashCode.Combine(x, y);

    public static bool operator ==(Cell? left, Cell? right) =>
        left is null ? right is null : left.Equals(right);

    public static bool operator !=(Cell? left, Cell? right) => !(left == right);

    public override string ToString() => $"({x}, {y})";
}
