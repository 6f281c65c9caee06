using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static DinoPairs.Board.LineMasks;

namespace DinoPairs.Board;

/// <summary>
/// The path search for one pair over line masks, by the lines each cell reaches. A way with a
/// vertical middle segment turns at a column that both cells reach along their own rows and that is
/// empty between their rows; one with a horizontal middle segment at a row that both reach along
/// their columns, empty between their columns. Each cell reaches up to the first tile on either side,
/// one bit scan, so these turn lines come out as two masks. Every shape of GameLogic.Way.cs is then a
/// range of one mask (the Z and L shapes between the cells, the U shapes beyond them), and its turn
/// line the nearest bit of that range; a pair no way joins has two empty masks. This replaces walks
/// whose many branches go a different way from pair to pair. The answer holds when no value read was
/// negative (the masks tell 0 from the rest, the rules do not for negative values); the caller then
/// searches position by position.
/// </summary>
internal static class ReachWaySearch
{
    private const int NO_TURN = GameLogic.NO_TURN;

    public static WayShape Find(in FlatGrid grid, int x1, int y1, int x2, int y2, bool simple, bool complex,
        out int line, out bool sawNegative)
    {
        var masks = new LineMasks(grid);
        ulong row1 = masks.Row(x1), row2 = x1 == x2 ? row1 : masks.Row(x2);
        (ulong column1, ulong column2) = masks.Columns(y1, y2);
        ulong turnColumns = Shared(row1, y1, row2, y2), turnRows = Shared(column1, x1, column2, x2);
        if (turnColumns != 0)
            turnColumns &= masks.ColumnsEmptyBetween(x1, x2, Lowest(turnColumns), Highest(turnColumns));
        if (turnRows != 0) turnRows = masks.RowsEmptyBetween(turnRows, y1, y2);
        sawNegative = masks.SawNegative;
        return Choose(x1, y1, x2, y2, turnColumns, turnRows, simple, complex, out line);
    }

    /// <summary>The shapes through a column and the Z and L shapes through a row, for a pair in
    /// different rows and columns, from the rows between theirs only. Every such shape turns inside
    /// that window: the ones through a column need the cells' own rows and the rows between, the ones
    /// through a row turn at a row of the window, where the cells' column masks built from the window
    /// alone (the lines past it set as blocks) give the true shared reach cut to the window. So on a
    /// sparse board most pairs are settled from a few rows instead of both columns over the whole
    /// board. <paramref name="beyondOpen"/> tells whether a U beyond the rows is still possible: one
    /// above needs T's column open up to B's row, one below B's column down to T's row.</summary>
    public static WayShape FindInWindow(in FlatGrid grid, int x1, int y1, int x2, int y2, bool simple,
        out int line, out bool beyondOpen, out bool sawNegative)
    {
        (int tx, int ty, int bx, int by) = x1 < x2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        int cols = grid.Cols, lastChunk = cols - Vector256<int>.Count;
        ref int rowAt = ref Unsafe.Add(ref MemoryMarshal.GetReference(grid.Cells), tx * cols);
        var values = Vector256<int>.Zero;
        ulong pastEdge = ~Below(cols), between = Between(y1, y2), outside = ~Span(tx, bx);
        ulong rowT = pastEdge | Occupied(ref rowAt, lastChunk, ref values);
        ulong rowB = pastEdge | Occupied(ref Unsafe.Add(ref rowAt, (bx - tx) * cols), lastChunk, ref values);
        ulong columnT = outside | Bit(tx) | ((rowB >> ty) & 1) << bx;
        ulong columnB = outside | Bit(bx) | ((rowT >> by) & 1) << tx;
        ulong rowsOpenBetween = (IsEmpty(rowT & between) << tx) | (IsEmpty(rowB & between) << bx), inner = 0;
        for (int x = tx + 1; x < bx; x++)
        {
            rowAt = ref Unsafe.Add(ref rowAt, cols);
            ulong row = Occupied(ref rowAt, lastChunk, ref values);
            inner |= row;
            columnT |= ((row >> ty) & 1) << x;
            columnB |= ((row >> by) & 1) << x;
            rowsOpenBetween |= IsEmpty(row & between) << x;
        }
        sawNegative = values.ExtractMostSignificantBits() != 0;
        beyondOpen = (columnT & Span(tx + 1, bx)) == 0 || (columnB & Span(tx, bx - 1)) == 0;
        ulong turnColumns = Shared(rowT, ty, rowB, by) & ~inner;
        ulong turnRows = Shared(columnT, tx, columnB, bx) & rowsOpenBetween;
        return Choose(x1, y1, x2, y2, turnColumns, turnRows, simple, complex: false, out line);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong IsEmpty(ulong bits) => bits == 0 ? 1UL : 0UL;

    // The shapes in the rules' order, each the nearest turn line of its range. In one row (or
    // column) the cells share a reached position exactly when the run between them is open, and
    // neighbours, which reach none, always join straight.
    private static WayShape Choose(int x1, int y1, int x2, int y2, ulong turnColumns, ulong turnRows,
        bool simple, bool complex, out int line)
    {
        line = NO_TURN;
        int low = Math.Min(x1, x2), high = Math.Max(x1, x2), left = Math.Min(y1, y2), right = Math.Max(y1, y2);
        if (simple)
        {
            bool neighbours = (high - low) + (right - left) == 1;
            if (x1 == x2 && (neighbours || turnColumns != 0)) return WayShape.Straight;
            if (y1 == y2 && (neighbours || turnRows != 0)) return WayShape.Straight;
            if ((line = Nearest(turnColumns & Span(left, right))) != NO_TURN) return WayShape.ThroughColumn;
            if ((line = Nearest(turnRows & Span(low, high))) != NO_TURN) return WayShape.ThroughRow;
            if ((line = Nearest(turnColumns & Above(right))) != NO_TURN) return WayShape.ThroughColumn;
            if ((line = Highest(turnColumns & Below(left))) != NO_TURN) return WayShape.ThroughColumn;
        }
        if (complex)
        {
            if ((line = Nearest(turnRows & Above(high))) != NO_TURN) return WayShape.ThroughRow;
            if ((line = Highest(turnRows & Below(low))) != NO_TURN) return WayShape.ThroughRow;
        }
        return WayShape.None;
    }

    // The lowest set bit, NO_TURN for none.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Nearest(ulong bits) => bits == 0 ? NO_TURN : Lowest(bits);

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
