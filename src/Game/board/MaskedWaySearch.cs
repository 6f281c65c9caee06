using static DinoPairs.Board.LineMasks;

namespace DinoPairs.Board;

/// <summary>
/// The path search for one pair over line masks: the shapes of GameLogic.Way.cs in the same order
/// with the same turn lines, each walk along a row or column done by bit operations. A cell reaches
/// along its row or column up to the first tile, found in one bit scan, so each shape's possible turn
/// lines form one range; only the lines between the two cells are then tested. The answer holds when
/// no value read was negative (<see cref="SawNegative"/>); the caller then searches position by position.
/// </summary>
internal ref struct MaskedWaySearch
{
    private const int NO_TURN = GameLogic.NO_TURN;

    private LineMasks masks;
    private readonly CellLines first;
    private readonly CellLines second;

    /// <summary>The search over masks already read, with the two cells' lines from them.</summary>
    public MaskedWaySearch(in LineMasks masks, in CellLines first, in CellLines second)
    {
        this.masks = masks;
        this.first = first;
        this.second = second;
    }

    public readonly bool SawNegative => masks.SawNegative;

    public WayShape Find(bool simple, bool complex, out int line)
    {
        line = NO_TURN;
        if (simple)
        {
            if (first.X == second.X && (first.Row & Between(first.Y, second.Y)) == 0) return WayShape.Straight;
            if (first.Y == second.Y && (first.Column & Between(first.X, second.X)) == 0) return WayShape.Straight;
            if ((line = RectX()) != NO_TURN) return WayShape.ThroughColumn;
            if ((line = RectY()) != NO_TURN) return WayShape.ThroughRow;
            if ((line = MoreLineX(1)) != NO_TURN) return WayShape.ThroughColumn;
            if ((line = MoreLineX(-1)) != NO_TURN) return WayShape.ThroughColumn;
        }
        if (complex)
        {
            if ((line = MoreLineY(1)) != NO_TURN) return WayShape.ThroughRow;
            if ((line = MoreLineY(-1)) != NO_TURN) return WayShape.ThroughRow;
        }
        return WayShape.None;
    }

    // L the cell with the smaller column, R the other (cell1 is L on a tie); T the cell with the
    // smaller row, B the other (cell1 is T on a tie).
    private readonly (CellLines l, CellLines r) ByColumn() => first.Y <= second.Y ? (first, second) : (second, first);

    private readonly (CellLines t, CellLines b) ByRow() => first.X <= second.X ? (first, second) : (second, first);

    // Turn column c from L's column to R's: L's row must be empty from L up to c, R's row from c up
    // to R (which also makes the corner on R's row empty), and column c between the rows.
    private int RectX()
    {
        var (l, r) = ByColumn();
        int lo = Math.Max(l.Y, r.LeftEnd), hi = Math.Min(r.Y, l.RightEnd);
        if (lo > hi) return NO_TURN;
        int turn = FirstOpenColumn(lo, hi);
        return turn < 64 ? turn : NO_TURN;
    }

    // Turn row r from T's row to B's, the same with rows and columns exchanged; each row in reach is
    // tested between the two columns, nearest to T first.
    private int RectY()
    {
        var (t, b) = ByRow();
        int lo = Math.Max(t.X, b.DownEnd), hi = Math.Min(b.X, t.UpEnd);
        return FirstRowEmptyBetween(lo, hi, 1, t.Y, b.Y);
    }

    // U beyond the columns: the passing cell's row must be empty up to and including the other cell's
    // column; then both rows reach out together, and the first column in reach that is empty between
    // the rows is the turn.
    private int MoreLineX(int type)
    {
        var (l, r) = ByColumn();
        if (type > 0)
        {
            if (l.Y != r.Y && l.RightEnd < r.Y) return NO_TURN;
            int reach = Math.Min(l.RightEnd, r.RightEnd);
            if (reach <= r.Y) return NO_TURN;
            int turn = FirstOpenColumn(r.Y + 1, reach);
            return turn < 64 ? turn : NO_TURN;
        }
        if (l.Y != r.Y && r.LeftEnd > l.Y) return NO_TURN;
        int leftReach = Math.Max(l.LeftEnd, r.LeftEnd);
        if (leftReach >= l.Y) return NO_TURN;
        return LastOpenColumn(leftReach, l.Y - 1);
    }

    // U beyond the rows, the same with rows and columns exchanged.
    private int MoreLineY(int type)
    {
        var (t, b) = ByRow();
        if (type > 0)
        {
            if (t.X != b.X && t.UpEnd < b.X) return NO_TURN;
            return FirstRowEmptyBetween(b.X + 1, Math.Min(t.UpEnd, b.UpEnd), 1, t.Y, b.Y);
        }
        if (t.X != b.X && b.DownEnd > t.X) return NO_TURN;
        return FirstRowEmptyBetween(t.X - 1, Math.Max(t.DownEnd, b.DownEnd), -1, t.Y, b.Y);
    }

    // The first row from `from` towards `to` (both included, walking by step) whose positions
    // strictly between columns y1 and y2 are empty.
    private int FirstRowEmptyBetween(int from, int to, int step, int y1, int y2)
    {
        ulong between = Between(y1, y2);
        for (int x = from; step > 0 ? x <= to : x >= to; x += step)
        {
            ulong row = x == first.X ? first.Row : x == second.X ? second.Row : masks.Row(x);
            if ((row & between) == 0) return x;
        }
        return NO_TURN;
    }

    // The columns from lo to hi that are empty between the two cells' rows.
    private int FirstOpenColumn(int lo, int hi) => Lowest(masks.ColumnsEmptyBetween(first.X, second.X, lo, hi));

    private int LastOpenColumn(int lo, int hi) => Highest(masks.ColumnsEmptyBetween(first.X, second.X, lo, hi));
}
