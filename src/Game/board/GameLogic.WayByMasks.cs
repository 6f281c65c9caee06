using static DinoPairs.Board.RowMasks;

namespace DinoPairs.Board;

// The path search of GameLogic.Way.cs over row masks: the same shapes in the same order with the
// same turn lines, but each walk along a row or column becomes a few bit operations. On a grid
// without negative values "empty" and "not blocking" are the same, so one mask serves every check.
public static partial class GameLogic
{
    private static WayShape FindShapeByMasks(in RowMasks masks, int x1, int y1, int x2, int y2,
        bool simple, bool complex, out int line)
    {
        line = NO_TURN;
        if (simple)
        {
            if (x1 == x2 && (masks.Row(x1) & Between(y1, y2)) == 0) return WayShape.Straight;
            if (y1 == y2 && (masks.Column(y1) & Between(x1, x2)) == 0) return WayShape.Straight;
            if ((line = RectXByMasks(masks, x1, y1, x2, y2)) != NO_TURN) return WayShape.ThroughColumn;
        }
        // The remaining shapes run along the two cells' columns.
        ulong column1 = masks.Column(y1), column2 = y1 == y2 ? column1 : masks.Column(y2);
        if (simple)
        {
            if ((line = RectYByMasks(masks, x1, y1, x2, y2, column1, column2)) != NO_TURN) return WayShape.ThroughRow;
            if ((line = MoreLineXByMasks(masks, x1, y1, x2, y2, 1)) != NO_TURN) return WayShape.ThroughColumn;
            if ((line = MoreLineXByMasks(masks, x1, y1, x2, y2, -1)) != NO_TURN) return WayShape.ThroughColumn;
        }
        if (complex)
        {
            if ((line = MoreLineYByMasks(masks, x1, y1, x2, y2, column1, column2, 1)) != NO_TURN) return WayShape.ThroughRow;
            if ((line = MoreLineYByMasks(masks, x1, y1, x2, y2, column1, column2, -1)) != NO_TURN) return WayShape.ThroughRow;
        }
        return WayShape.None;
    }

    // CheckRectX: the turn column c runs from L's column towards R's. It stops before L's first tile
    // past L; R's row must be empty between c and R, so c is at least R's last tile before R (where
    // the corner itself is taken); the corner on R's row is empty or R; the column is empty between
    // the rows. The nearest c to L of what remains wins.
    private static int RectXByMasks(in RowMasks masks, int x1, int y1, int x2, int y2)
    {
        (int lx, int ly, int rx, int ry) = y1 <= y2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        ulong rRow = masks.Row(rx);
        int hi = Math.Min(ry, Lowest(masks.Row(lx) & Above(ly)) - 1);
        int lo = Math.Max(ly, Highest(rRow & Below(ry)));
        if (lo > hi) return NO_TURN;
        ulong turns = Span(lo, hi) & (~rRow | Bit(ry)) & masks.ColumnsEmptyBetween(lx, rx);
        return turns == 0 ? NO_TURN : Lowest(turns);
    }

    // CheckRectY, the same with rows and columns exchanged; whether row r is empty between the two
    // columns is tested per remaining row, nearest to T first.
    private static int RectYByMasks(in RowMasks masks, int x1, int y1, int x2, int y2, ulong column1, ulong column2)
    {
        bool firstIsT = x1 <= x2;
        (int tx, int ty, int bx, int by) = firstIsT ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        (ulong tColumn, ulong bColumn) = firstIsT ? (column1, column2) : (column2, column1);
        int hi = Math.Min(bx, Lowest(tColumn & Above(tx)) - 1);
        int lo = Math.Max(tx, Highest(bColumn & Below(bx)));
        if (lo > hi) return NO_TURN;
        ulong between = Between(ty, by);
        for (ulong turns = Span(lo, hi) & (~bColumn | Bit(bx)); turns != 0; turns &= turns - 1)
        {
            int r = Lowest(turns);
            if ((masks.Row(r) & between) == 0) return r;
        }
        return NO_TURN;
    }

    // CheckMoreLineX: after the passing cell's row is checked, the walk beyond the start column ends
    // at the first column where either row holds a tile, and succeeds at the first column that is
    // empty between the rows; whichever comes first decides.
    private static int MoreLineXByMasks(in RowMasks masks, int x1, int y1, int x2, int y2, int type)
    {
        (int lx, int ly, int rx, int ry) = y1 <= y2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        int start = type > 0 ? ry : ly;
        ulong passingRow = masks.Row(type > 0 ? lx : rx);
        if (ly != ry && (passingRow & Bit(start)) != 0) return NO_TURN;
        if ((passingRow & Between(ly, ry)) != 0) return NO_TURN;
        ulong blocked = masks.Row(lx) | masks.Row(rx);
        ulong open = masks.ColumnsEmptyBetween(lx, rx);
        if (type > 0)
        {
            int turn = Lowest(open & Above(start));
            return turn < Lowest(blocked & Above(start)) ? turn : NO_TURN;
        }
        int leftTurn = Highest(open & Below(start));
        return leftTurn > Highest(blocked & Below(start)) ? leftTurn : NO_TURN;
    }

    // CheckMoreLineY, the same with rows and columns exchanged; the rows between the start row and the
    // first blocked one are tested in walking order.
    private static int MoreLineYByMasks(in RowMasks masks, int x1, int y1, int x2, int y2,
        ulong column1, ulong column2, int type)
    {
        bool firstIsT = x1 <= x2;
        (int tx, int ty, int bx, int by) = firstIsT ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        (ulong tColumn, ulong bColumn) = firstIsT ? (column1, column2) : (column2, column1);
        int start = type > 0 ? bx : tx;
        ulong passingColumn = type > 0 ? tColumn : bColumn;
        if (tx != bx && (passingColumn & Bit(start)) != 0) return NO_TURN;
        if ((passingColumn & Between(tx, bx)) != 0) return NO_TURN;
        ulong blocked = tColumn | bColumn;
        ulong between = Between(ty, by);
        if (type > 0)
        {
            for (int r = start + 1, end = Math.Min(Lowest(blocked & Above(start)), masks.Rows); r < end; r++)
            {
                if ((masks.Row(r) & between) == 0) return r;
            }
            return NO_TURN;
        }
        for (int r = start - 1, end = Highest(blocked & Below(start)); r > end; r--)
        {
            if ((masks.Row(r) & between) == 0) return r;
        }
        return NO_TURN;
    }
}
