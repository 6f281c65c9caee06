using System.Runtime.CompilerServices;
using static DinoPairs.Board.LineMasks;

namespace DinoPairs.Board;

/// <summary>
/// Whether any way of at most three segments joins two cells, whatever its shape. Most pairs that
/// reach the search join by none, and the shape walks find that out only after many branches that go
/// a different way from pair to pair. A way with a vertical middle segment turns at a column both
/// cells reach along their rows and that is empty between their rows; one with a horizontal middle
/// segment turns at a row both reach along their columns, empty between their columns. Straight runs
/// and L shapes are such ways too; only neighbours join by neither. So the two cells' reaches, a few
/// bit operations on the masks of their lines, settle most pairs.
/// </summary>
internal static class WayExistence
{
    /// <summary>False when no way joins the two tiles; true when one does, and also whenever a
    /// negative value was read, as the masks do not answer for those as the rules do. Hands out the
    /// two cells' lines for the shape walks that follow.</summary>
    public static bool MayExist(ref LineMasks masks, int x1, int y1, int x2, int y2,
        out CellLines first, out CellLines second)
    {
        ulong row1 = masks.Row(x1), row2 = x1 == x2 ? row1 : masks.Row(x2);
        ulong column1 = masks.Column(y1), column2 = y1 == y2 ? column1 : masks.Column(y2);
        first = new CellLines(x1, y1, row1, column1);
        second = new CellLines(x2, y2, row2, column2);
        if (Math.Abs(x1 - x2) + Math.Abs(y1 - y2) == 1) return true;
        ulong turnColumns = Shared(row1, y1, row2, y2), turnRows = Shared(column1, x1, column2, x2);
        if (masks.SawNegative) return true;
        if ((turnColumns | turnRows) == 0) return false;
        // In one row (or column), both reaching a common position means the run between them is open.
        if ((turnColumns != 0 && x1 == x2) || (turnRows != 0 && y1 == y2)) return true;
        if (turnColumns != 0
            && (masks.ColumnsEmptyBetween(x1, x2, Lowest(turnColumns), Highest(turnColumns)) & turnColumns) != 0)
            return true;
        ulong between = Between(y1, y2);
        for (ulong rows = turnRows; rows != 0; rows &= rows - 1)
        {
            if ((masks.Row(Lowest(rows)) & between) == 0) return true;
        }
        return masks.SawNegative;
    }

    // The positions of a line that both cells reach along their own lines (masks line1 and line2,
    // the cells at p1 and p2), each up to the first occupied position on either side. Each reach
    // holds its own cell, so both ends lie within the word; ends that cross give none.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Shared(ulong line1, int p1, ulong line2, int p2)
    {
        int lo = Math.Max(Highest(line1 & Below(p1)), Highest(line2 & Below(p2))) + 1;
        int hi = Math.Min(Lowest(line1 & Above(p1)), Lowest(line2 & Above(p2))) - 1;
        return Span(lo, hi);
    }
}
