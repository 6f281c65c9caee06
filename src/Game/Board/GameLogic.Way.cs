using System.Runtime.CompilerServices;

namespace DinoPairs.Board;

// The path search: two tiles of one kind join when a path of at most three straight segments
// runs between them through empty positions, the empty ring included. The shapes are tried in a
// fixed order and the first one found is the way the player sees. The checks only read the grid
// and return the turn line (or -1); only a success builds the list of points.
public static partial class GameLogic
{
    internal const int NO_TURN = -1;

    /// <summary>The way from cell1 to cell2, trying every shape: empty when they do not join;
    /// [cell1, cell2] for a straight run; else cell1, the two corners and cell2.</summary>
    public static List<Cell> GetWay(int[,] matrix, Cell cell1, Cell cell2) =>
        Search(matrix, cell1, cell2, simple: true, complex: true);

    /// <summary>The way by every shape except a U whose middle segment lies beyond both rows.</summary>
    public static List<Cell> GetSimpleWay(int[,] matrix, Cell cell1, Cell cell2) =>
        Search(matrix, cell1, cell2, simple: true, complex: false);

    /// <summary>The way by a U whose middle segment lies beyond both rows, and no other shape.</summary>
    public static List<Cell> GetComplexWay(int[,] matrix, Cell cell1, Cell cell2) =>
        Search(matrix, cell1, cell2, simple: false, complex: true);

    // Before any shape, a pair in one row or column is tested for a tile boxed in, a pair apart for
    // the corners of its rectangle: on a crowded board each settles most pairs from a few positions.
    // Compiled once, fully, so that its speed does not depend on what a run happened to profile
    // first. The figures behind both: bench/BoardSpeed.md.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static List<Cell> Search(int[,] matrix, Cell cell1, Cell cell2, bool simple, bool complex)
    {
        var grid = new FlatGrid(matrix);
        if (!IsCandidate(grid, cell1, cell2)) return [];
        WayShape shape;
        int line;
        if (cell1.x == cell2.x || cell1.y == cell2.y)
        {
            if (!MayJoin(grid, cell1, cell2)) return [];
            shape = FindInLine(grid, cell1.x, cell1.y, cell2.x, cell2.y, simple, complex, out line);
        }
        else
        {
            if (ShutAtTheCorners(grid, cell1, cell2)) return [];
            shape = FindApart(grid, cell1.x, cell1.y, cell2.x, cell2.y, simple, complex, out line);
        }
        return BuildWay(shape, line, cell1, cell2);
    }

    // A pair in different rows and columns, by line masks where the grid allows them, else position
    // by position; both give the same.
    private static WayShape FindApart(in FlatGrid grid, int x1, int y1, int x2, int y2,
        bool simple, bool complex, out int line)
    {
        if (LineMasks.Fits(grid))
        {
            WayShape found = ReachWaySearch.Find(grid, x1, y1, x2, y2, simple, complex, out line, out bool sawNegative);
            if (!sawNegative) return found;
        }
        line = NO_TURN;
        WayShape shape = simple ? FindSimpleShape(grid, x1, y1, x2, y2, out line) : WayShape.None;
        if (shape == WayShape.None && complex) shape = FindComplexShape(grid, x1, y1, x2, y2, out line);
        return shape;
    }

    // Two tiles in one row join only straight or by a U beyond the rows, two in one column only
    // straight or by a U beyond the columns: every other shape turns where the run between them
    // already had to be open, or starts at the other tile. The checks that cannot succeed are left out.
    private static WayShape FindInLine(in FlatGrid grid, int x1, int y1, int x2, int y2,
        bool simple, bool complex, out int line)
    {
        line = NO_TURN;
        if (x1 == x2)
        {
            if (simple && CheckLineX(grid, y1, y2, x1)) return WayShape.Straight;
            return complex ? FindComplexShape(grid, x1, y1, x2, y2, out line) : WayShape.None;
        }
        if (!simple) return WayShape.None;
        if (CheckLineY(grid, x1, x2, y1)) return WayShape.Straight;
        if ((line = CheckMoreLineX(grid, x1, y1, x2, y2, 1)) != NO_TURN) return WayShape.ThroughColumn;
        if ((line = CheckMoreLineX(grid, x1, y1, x2, y2, -1)) != NO_TURN) return WayShape.ThroughColumn;
        return WayShape.None;
    }

    // Two distinct positions holding tiles of one kind. Positions outside the grid never join.
    private static bool IsCandidate(in FlatGrid grid, Cell cell1, Cell cell2)
    {
        if (!grid.Contains(cell1.x, cell1.y) || !grid.Contains(cell2.x, cell2.y)) return false;
        int kind = grid[cell1.x, cell1.y];
        return kind != NOT_BARRIER
            && (cell1.x != cell2.x || cell1.y != cell2.y)
            && grid[cell2.x, cell2.y] == kind;
    }

    // For two tiles in different rows and columns every shape, tried in the rules' order, first
    // looks at one of four positions: the rectangle's two other corners, the left tile's neighbour
    // towards the right one and the lower tile's neighbour above it. When all four hold tiles every
    // shape stops there, so there is no way.
    private static bool ShutAtTheCorners(in FlatGrid grid, Cell cell1, Cell cell2)
    {
        int x1 = cell1.x, y1 = cell1.y, x2 = cell2.x, y2 = cell2.y;
        (int lx, int ly) = y1 < y2 ? (x1, y1) : (x2, y2);
        (int tx, int ty) = x1 < x2 ? (x1, y1) : (x2, y2);
        return (grid[x1, y2] != 0) & (grid[x2, y1] != 0) & (grid[lx, ly + 1] > 0) & (grid[tx + 1, ty] > 0);
    }

    // Every way leaves a tile through one of its four neighbours, which the way passes unless it is
    // the other tile. So a tile boxed in on all sides joins only a neighbour. Open means not greater
    // than 0, which no check treats as blocking. The second tile is read only when the first is open:
    // on a full board most first tiles are boxed in already.
    private static bool MayJoin(in FlatGrid grid, Cell cell1, Cell cell2) =>
        (Math.Abs(cell1.x - cell2.x) + Math.Abs(cell1.y - cell2.y) == 1)
        || (HasOpenNeighbour(grid, cell1.x, cell1.y) && HasOpenNeighbour(grid, cell2.x, cell2.y));

    // In the interior, where all four neighbours lie in the grid, without branches: whether a tile
    // is boxed in is as good as random from pair to pair.
    private static bool HasOpenNeighbour(in FlatGrid grid, int x, int y)
    {
        if ((uint)(x - 1) >= (uint)(grid.Rows - 2) || (uint)(y - 1) >= (uint)(grid.Cols - 2))
            return HasOpenNeighbourOnEdge(grid, x, y);
        int at = x * grid.Cols + y;
        ReadOnlySpan<int> cells = grid.Cells;
        return (cells[at - grid.Cols] <= 0) | (cells[at + grid.Cols] <= 0) | (cells[at - 1] <= 0) | (cells[at + 1] <= 0);
    }

    private static bool HasOpenNeighbourOnEdge(in FlatGrid grid, int x, int y) =>
        (x > 0 && grid[x - 1, y] <= 0) || (x + 1 < grid.Rows && grid[x + 1, y] <= 0)
        || (y > 0 && grid[x, y - 1] <= 0) || (y + 1 < grid.Cols && grid[x, y + 1] <= 0);

    // For a pair in different rows and columns: Z and L shapes inside the cells' spans, then U shapes
    // beyond the columns, right before left.
    private static WayShape FindSimpleShape(in FlatGrid grid, int x1, int y1, int x2, int y2, out int line)
    {
        line = NO_TURN;
        if ((line = CheckRectX(grid, x1, y1, x2, y2)) != NO_TURN) return WayShape.ThroughColumn;
        if ((line = CheckRectY(grid, x1, y1, x2, y2)) != NO_TURN) return WayShape.ThroughRow;
        if ((line = CheckMoreLineX(grid, x1, y1, x2, y2, 1)) != NO_TURN) return WayShape.ThroughColumn;
        if ((line = CheckMoreLineX(grid, x1, y1, x2, y2, -1)) != NO_TURN) return WayShape.ThroughColumn;
        return WayShape.None;
    }

    // U shapes beyond the rows, above before below.
    private static WayShape FindComplexShape(in FlatGrid grid, int x1, int y1, int x2, int y2, out int line)
    {
        if ((line = CheckMoreLineY(grid, x1, y1, x2, y2, 1)) != NO_TURN) return WayShape.ThroughRow;
        if ((line = CheckMoreLineY(grid, x1, y1, x2, y2, -1)) != NO_TURN) return WayShape.ThroughRow;
        return WayShape.None;
    }

    private static List<Cell> BuildWay(WayShape shape, int line, Cell cell1, Cell cell2) => shape switch
    {
        WayShape.Straight => [cell1, cell2],
        WayShape.ThroughColumn => [cell1, new Cell(cell1.x, line), new Cell(cell2.x, line), cell2],
        WayShape.ThroughRow => [cell1, new Cell(line, cell1.y), new Cell(line, cell2.y), cell2],
        _ => [],
    };

    // Every position of row x strictly between columns y1 and y2 is empty.
    private static bool CheckLineX(in FlatGrid grid, int y1, int y2, int x)
    {
        int from = Math.Min(y1, y2) + 1;
        int length = Math.Max(y1, y2) - from;
        if (length <= 0) return true;
        foreach (int value in grid.Cells.Slice(x * grid.Cols + from, length))
        {
            if (value > 0) return false;
        }
        return true;
    }

    // Every position of column y strictly between rows x1 and x2 is empty.
    private static bool CheckLineY(in FlatGrid grid, int x1, int x2, int y)
    {
        int last = Math.Max(x1, x2);
        for (int r = Math.Min(x1, x2) + 1; r < last; r++)
        {
            if (grid[r, y] > 0) return false;
        }
        return true;
    }

    // Z or L shape with its vertical middle segment at a column c from L's column to R's
    // (L the cell with the smaller column, cell1 on a tie); the nearest c to L wins.
    private static int CheckRectX(in FlatGrid grid, int x1, int y1, int x2, int y2)
    {
        (int lx, int ly, int rx, int ry) = y1 <= y2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        for (int c = ly; c <= ry; c++)
        {
            // L's row is blocked here, and so for every further column.
            if (c > ly && grid[lx, c] > 0) return NO_TURN;
            bool cornerOpen = grid[rx, c] == 0 || c == ry;
            if (cornerOpen && CheckLineY(grid, lx, rx, c) && CheckLineX(grid, c, ry, rx)) return c;
        }
        return NO_TURN;
    }

    // Z or L shape with its horizontal middle segment at a row r from T's row to B's
    // (T the cell with the smaller row, cell1 on a tie); the nearest r to T wins.
    private static int CheckRectY(in FlatGrid grid, int x1, int y1, int x2, int y2)
    {
        (int tx, int ty, int bx, int by) = x1 <= x2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        for (int r = tx; r <= bx; r++)
        {
            if (r > tx && grid[r, ty] > 0) return NO_TURN;
            bool cornerOpen = grid[r, by] == 0 || r == bx;
            if (cornerOpen && CheckLineX(grid, ty, by, r) && CheckLineY(grid, r, bx, by)) return r;
        }
        return NO_TURN;
    }

    // U shape with its vertical middle segment at a column beyond both cells' columns:
    // type +1 to the right of the larger column, -1 to the left of the smaller. The nearest wins.
    private static int CheckMoreLineX(in FlatGrid grid, int x1, int y1, int x2, int y2, int type)
    {
        (int lx, int ly, int rx, int ry) = y1 <= y2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        int start = type > 0 ? ry : ly;
        // The cell that has to run along its row past the other cell's column.
        int passing = type > 0 ? lx : rx;
        if (ly != ry && grid[passing, start] != 0) return NO_TURN;
        if (!CheckLineX(grid, ly, ry, passing)) return NO_TURN;
        // The empty border column ends the walk on every sound board; the bound guards any other.
        for (int c = start + type; (uint)c < (uint)grid.Cols; c += type)
        {
            if (grid[lx, c] != 0 || grid[rx, c] != 0) return NO_TURN;
            if (CheckLineY(grid, lx, rx, c)) return c;
        }
        return NO_TURN;
    }

    // U shape with its horizontal middle segment at a row beyond both cells' rows:
    // type +1 above the higher row, -1 below the lower. The nearest wins.
    private static int CheckMoreLineY(in FlatGrid grid, int x1, int y1, int x2, int y2, int type)
    {
        (int tx, int ty, int bx, int by) = x1 <= x2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        int start = type > 0 ? bx : tx;
        int passing = type > 0 ? ty : by;
        if (tx != bx && grid[start, passing] != 0) return NO_TURN;
        if (!CheckLineY(grid, tx, bx, passing)) return NO_TURN;
        for (int r = start + type; (uint)r < (uint)grid.Rows; r += type)
        {
            if (grid[r, ty] != 0 || grid[r, by] != 0) return NO_TURN;
            if (CheckLineX(grid, ty, by, r)) return r;
        }
        return NO_TURN;
    }
}
