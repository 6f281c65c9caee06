using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace DinoPairs.Board;

/// <summary>
/// Lines of a grid as bit masks of their occupied positions: bit c of a row, bit r of a column, is
/// set when that position holds a value other than 0. A run along a line is then tested in one AND,
/// and the first tile past a position found in one bit scan. Rows are read from the grid eight
/// positions at a time; the searches set the bits past the grid's edge themselves, so that a scan
/// stops there as at a tile. The masks tell 0 from the rest, which the rules do not do for negative
/// values (they block no run but are no empty corner), so every value read is watched for a sign.
/// </summary>
internal static class LineMasks
{
    /// <summary>The largest grids taken: a row or column must fit in a word with room to shift.</summary>
    private const int MAX_LINE = 56;

    /// <summary>Rows are read eight positions at a time, so they must be at least that long.</summary>
    public static bool Fits(in FlatGrid grid) => Vector256.IsHardwareAccelerated
        && grid.Rows <= MAX_LINE && grid.Cols >= Vector256<int>.Count && grid.Cols <= MAX_LINE;

    /// <summary>The occupied columns of the row starting at <paramref name="row"/>, the bits past its
    /// last column set too, read eight positions at a time up to the chunk at
    /// <paramref name="lastChunk"/>, which may overlap the one before it. The values read are ORed
    /// into <paramref name="values"/>, so a caller tells from its sign bits whether any was negative.
    /// Rows of up to 24 positions, the board's among them, take three loads and no loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Occupied(ref int row, int lastChunk, ref Vector256<int> values)
    {
        const int chunkLength = 8;
        ulong empty = EmptyChunk(ref row, 0, ref values) | EmptyChunk(ref row, lastChunk, ref values);
        if (lastChunk <= 2 * chunkLength) return ~(empty | EmptyChunk(ref row, Math.Min(chunkLength, lastChunk), ref values));
        for (int chunk = chunkLength; chunk < lastChunk; chunk += chunkLength) empty |= EmptyChunk(ref row, chunk, ref values);
        return ~empty;
    }

    // The empty positions of the eight from `chunk` on, as bits from bit `chunk` on.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong EmptyChunk(ref int row, int chunk, ref Vector256<int> values)
    {
        var loaded = Vector256.LoadUnsafe(ref row, (nuint)chunk);
        values |= loaded;
        return (ulong)Vector256.Equals(loaded, Vector256<int>.Zero).ExtractMostSignificantBits() << chunk;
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
