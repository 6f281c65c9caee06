using DinoPairs.Board;

namespace DinoPairs.View;

/// <summary>The four ways the keyboard's cursor moves over the board.</summary>
public enum CursorMove
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// Where the keyboard's cursor goes over a board grid (row 0 at the bottom, the outer ring never
/// visited), stepping over empty cells the way a text cursor reads: Right goes along the row and
/// on at the start of the row below, Left back; Down goes down the column and on at the top of the
/// next column to the right, Up back. Past the last tile it comes round to the first, so one arrow
/// alone reaches every tile.
/// </summary>
public static class CursorSteps
{
    /// <summary>The next tile from <paramref name="from"/>; <paramref name="from"/> itself when it is the only one, null on an empty board.</summary>
    public static Cell? Next(int[,] grid, Cell from, CursorMove move)
    {
        int rows = grid.GetLength(0) - 2, cols = grid.GetLength(1) - 2;
        if (rows <= 0 || cols <= 0) return null;
        bool alongRows = move is CursorMove.Left or CursorMove.Right;
        int step = move is CursorMove.Right or CursorMove.Down ? 1 : -1;
        int count = rows * cols;
        int start = Math.Clamp(OrderOf(from.x, from.y, rows, cols, alongRows), 0, count - 1);
        for (int i = 1; i <= count; i++)
        {
            int order = ((start + step * i) % count + count) % count;
            (int x, int y) = CellOf(order, rows, cols, alongRows);
            if (grid[x, y] != GameLogic.NOT_BARRIER) return new Cell(x, y);
        }
        return null;
    }

    /// <summary>The tile nearest to <paramref name="to"/> (that cell itself when it holds one), the first in reading order among equals; null on an empty board.</summary>
    public static Cell? Nearest(int[,] grid, Cell to)
    {
        int rows = grid.GetLength(0) - 2, cols = grid.GetLength(1) - 2;
        Cell? best = null;
        int bestDistance = int.MaxValue;
        for (int order = 0; order < rows * cols; order++)
        {
            (int x, int y) = CellOf(order, rows, cols, alongRows: true);
            if (grid[x, y] == GameLogic.NOT_BARRIER) continue;
            int distance = (x - to.x) * (x - to.x) + (y - to.y) * (y - to.y);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = new Cell(x, y);
        }
        return best;
    }

    // Reading order counts from the top row's left end; column order from the left column's top.
    static int OrderOf(int x, int y, int rows, int cols, bool alongRows) =>
        alongRows ? (rows - x) * cols + (y - 1) : (y - 1) * rows + (rows - x);

    static (int X, int Y) CellOf(int order, int rows, int cols, bool alongRows) =>
        alongRows ? (rows - order / cols, order % cols + 1) : (rows - order % rows, order / rows + 1);
}
