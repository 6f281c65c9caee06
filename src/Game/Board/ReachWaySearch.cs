using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static DinoPairs.Board.LineMasks;

namespace DinoPairs.Board;

/// <summary>
/// The path search for a pair in different rows and columns over line masks, by the lines each cell
/// reaches. A way with a vertical middle segment turns at a column that both cells reach along their
/// own rows and that is empty between their rows; one with a horizontal middle segment at a row that
/// both reach along their columns, empty between their columns. Each cell reaches up to the first
/// tile on either side, one bit scan, so these turn lines come out as two masks, and every shape of
/// GameLogic.Way.cs is a range of one of them, its turn line the nearest bit of that range, found
/// without a walk per shape.
/// Every shape but the U beyond the rows turns inside the window of rows from T's (the lower) to
/// B's: the ones through a column need the cells' own rows and the rows between, the Z and L shapes
/// through a row turn at a row of the window, where the cells' column masks built from the window
/// alone (the rows past it set as blocks) give the true shared reach cut to the window. So only the
/// window is read, and the rows beyond it only when a cell's column is open along the whole window
/// towards them, which on a sparse board few are. The answer holds when no value read was negative
/// (the masks tell 0 from the rest, the rules do not for negative values); the caller then searches
/// position by position.
/// </summary>
internal static class ReachWaySearch
{
    private const int NO_TURN = GameLogic.NO_TURN;

    // Compiled once, fully, like the search that calls it (see GameLogic.Search).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static WayShape Find(in FlatGrid grid, int x1, int y1, int x2, int y2, bool simple, bool complex,
        out int line, out bool sawNegative)
    {
        (int tx, int ty, int bx, int by) = x1 < x2 ? (x1, y1, x2, y2) : (x2, y2, x1, y1);
        ref int cells = ref MemoryMarshal.GetReference(grid.Cells);
        int cols = grid.Cols, lastChunk = cols - Vector256<int>.Count;
        ref int rowAt = ref Unsafe.Add(ref cells, tx * cols);
        var values = Vector256<int>.Zero;
        ulong between = Between(y1, y2), outside = ~Span(tx, bx);
        ulong rowT = Occupied(ref rowAt, lastChunk, ref values);
        ulong rowB = Occupied(ref Unsafe.Add(ref rowAt, (bx - tx) * cols), lastChunk, ref values);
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
        ulong turnColumns = Shared(rowT, ty, rowB, by) & ~inner;
        ulong turnRows = Shared(columnT, tx, columnB, bx) & rowsOpenBetween;
        WayShape shape = Choose(x1, y1, x2, y2, turnColumns, turnRows, simple, out line);
        if (shape == WayShape.None && complex)
        {
            // A U above needs T's column open up to B's row, one below B's column down to T's row.
            if ((columnT & Span(tx + 1, bx)) == 0 && (line = BeyondRows(ref cells, grid.Rows, cols, bx, +1,
                ty, by, between, ref values)) != NO_TURN) shape = WayShape.ThroughRow;
            else if ((columnB & Span(tx, bx - 1)) == 0 && (line = BeyondRows(ref cells, grid.Rows, cols, tx, -1,
                ty, by, between, ref values)) != NO_TURN) shape = WayShape.ThroughRow;
        }
        sawNegative = values.ExtractMostSignificantBits() != 0;
        return shape;
    }

    // The nearest row past `start` in direction `step` where the U turns: the walk ends at the first
    // row holding a tile in either cell's column, or one empty between them.
    private static int BeyondRows(ref int cells, int rows, int cols, int start, int step, int y1, int y2,
        ulong between, ref Vector256<int> values)
    {
        ulong ends = Bit(y1) | Bit(y2);
        for (int x = start + step; (uint)x < (uint)rows; x += step)
        {
            ulong row = Occupied(ref Unsafe.Add(ref cells, x * cols), cols - Vector256<int>.Count, ref values);
            if ((row & ends) != 0) return NO_TURN;
            if ((row & between) == 0) return x;
        }
        return NO_TURN;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong IsEmpty(ulong bits) => bits == 0 ? 1UL : 0UL;

    // The shapes inside the window in the rules' order, each the nearest turn line of its range.
    private static WayShape Choose(int x1, int y1, int x2, int y2, ulong turnColumns, ulong turnRows,
        bool simple, out int line)
    {
        line = NO_TURN;
        // Most pairs have no turn line at all: one test for them.
        if (!simple || (turnColumns | turnRows) == 0) return WayShape.None;
        int low = Math.Min(x1, x2), high = Math.Max(x1, x2), left = Math.Min(y1, y2), right = Math.Max(y1, y2);
        if ((line = Nearest(turnColumns & Span(left, right))) != NO_TURN) return WayShape.ThroughColumn;
        if ((line = Nearest(turnRows & Span(low, high))) != NO_TURN) return WayShape.ThroughRow;
        if ((line = Nearest(turnColumns & Above(right))) != NO_TURN) return WayShape.ThroughColumn;
        if ((line = Highest(turnColumns & Below(left))) != NO_TURN) return WayShape.ThroughColumn;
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
