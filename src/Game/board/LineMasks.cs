using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace DinoPairs.Board;

/// <summary>
/// Rows and columns of a grid read as bit masks of their occupied positions: bit c of a row, bit r of
/// a column, is set when that position holds a value other than 0. A run along a line is then
/// tested in one AND, and the first tile past a position found in one bit scan. The bits past the
/// grid's edge are set as well, so that a scan stops there as at a tile. Only the lines asked for
/// are read. The masks tell 0 from the rest, which the rules do not do for negative values (they
/// block no run but are no empty corner), so every value read is watched for a sign.
/// </summary>
internal ref struct LineMasks
{
    /// <summary>The largest grids taken: a row or column must fit in a word with room to shift.</summary>
    private const int MAX_LINE = 56;

    private readonly ref int cells;
    private readonly int lastChunk;
    private int signs;
    public readonly int Rows;
    public readonly int Cols;

    public LineMasks(in FlatGrid grid)
    {
        cells = ref MemoryMarshal.GetReference(grid.Cells);
        Rows = grid.Rows;
        Cols = grid.Cols;
        lastChunk = Cols - Vector256<int>.Count;
    }

    /// <summary>Rows are read eight positions at a time, so they must be at least that long.</summary>
    public static bool Fits(in FlatGrid grid) => Vector256.IsHardwareAccelerated
        && grid.Rows <= MAX_LINE && grid.Cols >= Vector256<int>.Count && grid.Cols <= MAX_LINE;

    /// <summary>Some value read so far was negative: the masks may not answer as the rules do.</summary>
    public readonly bool SawNegative => signs < 0;

    /// <summary>The occupied columns of row x, read eight positions at a time; the last eight overlap
    /// the ones before them.</summary>
    public ulong Row(int x) => ~Below(Cols) | Occupied(x, 0, lastChunk);

    // The occupied bits of row x in the chunks of eight from column `from` to column `last`.
    private ulong Occupied(int x, int from, int last)
    {
        ulong row = 0;
        var negative = Vector256<int>.Zero;
        int offset = x * Cols;
        for (int chunk = from; ; chunk = Math.Min(chunk + Vector256<int>.Count, last))
        {
            var values = Vector256.LoadUnsafe(ref cells, (nuint)(offset + chunk));
            negative |= values;
            uint empty = Vector256.Equals(values, Vector256<int>.Zero).ExtractMostSignificantBits();
            row |= (ulong)(~empty & 0xFF) << chunk;
            if (chunk == last) break;
        }
        signs |= -(int)negative.ExtractMostSignificantBits();
        return row;
    }

    /// <summary>The occupied rows of columns y1 and y2, one position at a time (a column's positions
    /// lie a row apart), both in one walk down the rows.</summary>
    public (ulong column1, ulong column2) Columns(int y1, int y2)
    {
        ulong column1 = ~Below(Rows), column2 = column1;
        for (int x = 0, offset = 0; x < Rows; x++, offset += Cols)
        {
            int value1 = Unsafe.Add(ref cells, offset + y1), value2 = Unsafe.Add(ref cells, offset + y2);
            signs |= value1 | value2;
            column1 |= (value1 != 0 ? 1UL : 0UL) << x;
            column2 |= (value2 != 0 ? 1UL : 0UL) << x;
        }
        return (column1, column2);
    }

    /// <summary>Of the given rows (bit x for row x), those whose positions strictly between columns
    /// y1 and y2 are all empty. Only the chunks of eight holding those columns are read.</summary>
    public ulong RowsEmptyBetween(ulong rows, int y1, int y2)
    {
        int lo = Math.Min(y1, y2) + 1, hi = Math.Max(y1, y2) - 1;
        if (lo > hi) return rows;
        int from = Math.Min(lo, lastChunk), last = Math.Min(hi, lastChunk);
        ulong between = Span(lo, hi), open = rows;
        for (ulong left = rows; left != 0; left &= left - 1)
        {
            int x = Lowest(left);
            open &= ~(((Occupied(x, from, last) & between) != 0 ? 1UL : 0UL) << x);
        }
        return open;
    }

    /// <summary>Of the columns lo to hi, those whose positions strictly between rows x1 and x2 are
    /// all empty. Only the chunks of eight holding those columns are read.</summary>
    public ulong ColumnsEmptyBetween(int x1, int x2, int lo, int hi)
    {
        int from = Math.Min(lo, lastChunk), last = Math.Min(hi, lastChunk);
        ulong occupied = 0;
        for (int x = Math.Min(x1, x2) + 1, end = Math.Max(x1, x2); x < end; x++) occupied |= Occupied(x, from, last);
        return ~occupied & Span(lo, hi);
    }

    /// <summary>The occupied columns of the row starting at <paramref name="row"/>, read eight
    /// positions at a time up to the chunk at <paramref name="lastChunk"/>, which may overlap the one
    /// before it. The values read are ORed into <paramref name="values"/>, so a caller tells from
    /// its sign bits whether any was negative.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Occupied(ref int row, int lastChunk, ref Vector256<int> values)
    {
        ulong occupied = 0;
        for (int chunk = 0; chunk < lastChunk; chunk += Vector256<int>.Count)
            occupied |= OccupiedChunk(ref row, chunk, ref values);
        return occupied | OccupiedChunk(ref row, lastChunk, ref values);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong OccupiedChunk(ref int row, int chunk, ref Vector256<int> values)
    {
        var loaded = Vector256.LoadUnsafe(ref row, (nuint)chunk);
        values |= loaded;
        return (ulong)(~Vector256.Equals(loaded, Vector256<int>.Zero).ExtractMostSignificantBits() & 0xFF) << chunk;
    }

    /// <summary>The bits strictly between positions a and b.</summary>
    public static ulong Between(int a, int b) => Above(Math.Min(a, b)) & Below(Math.Max(a, b));

    /// <summary>The bits above position p.</summary>
    public static ulong Above(int p) => ~0UL << (p + 1);

    /// <summary>The bits below position p.</summary>
    public static ulong Below(int p) => (1UL << p) - 1;

    /// <summary>The bits from position lo to hi, both included.</summary>
    public static ulong Span(int lo, int hi) => (~0UL << lo) & (~0UL >> (63 - hi));

    public static ulong Bit(int p) => 1UL << p;

    /// <summary>The lowest set bit, 64 for none.</summary>
    public static int Lowest(ulong bits) => BitOperations.TrailingZeroCount(bits);

    /// <summary>The highest set bit, −1 for none.</summary>
    public static int Highest(ulong bits) => 63 - BitOperations.LeadingZeroCount(bits);
}
