using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace DinoPairs.Board;

/// <summary>
/// The occupied positions of a grid as one bit mask per row: bit c of row x is set when (x, c) holds
/// a value other than 0. A whole run of a row is then tested in one AND, and the columns that are
/// empty over several rows in one OR of those rows. Lives in a caller-provided buffer.
/// </summary>
internal readonly ref struct RowMasks
{
    /// <summary>The largest grids the masks take: a row or column must fit in a word
    /// with room to shift.</summary>
    public const int MaxRows = 56;
    public const int MaxCols = 56;
    public const int MaxCells = 1024;

    private readonly ReadOnlySpan<ulong> rows;
    public readonly int Rows;
    public readonly int Cols;

    private RowMasks(ReadOnlySpan<ulong> rows, int cols)
    {
        this.rows = rows;
        Rows = rows.Length;
        Cols = cols;
    }

    public static bool Fits(in FlatGrid grid) =>
        grid.Rows <= MaxRows && grid.Cols <= MaxCols && grid.Cells.Length <= MaxCells;

    /// <summary>Builds the masks of a grid that <see cref="Fits"/>. False when some position holds a
    /// negative value: the rules tell "empty" (0) from "not blocking" (not above 0) there, which one
    /// mask cannot.</summary>
    /// <param name="buffer">at least grid.Rows words.</param>
    [SkipLocalsInit]
    public static bool TryBuild(in FlatGrid grid, Span<ulong> buffer, out RowMasks masks)
    {
        masks = default;
        // First one bit per position in row-major order, 8 positions a byte, with room to read a
        // whole word from any byte; then each row is cut out of it.
        Span<byte> bits = stackalloc byte[MaxCells / 8 + sizeof(ulong)];
        if (!TryPackOccupied(grid.Cells, bits)) return false;

        ulong rowMask = (1UL << grid.Cols) - 1;
        Span<ulong> rows = buffer[..grid.Rows];
        for (int x = 0, offset = 0; x < rows.Length; x++, offset += grid.Cols)
        {
            ulong word = Unsafe.ReadUnaligned<ulong>(ref bits[offset >> 3]);
            rows[x] = (word >> (offset & 7)) & rowMask;
        }
        masks = new RowMasks(rows, grid.Cols);
        return true;
    }

    // Eight positions per step: a vector compare gives a byte of "not 0" bits.
    private static bool TryPackOccupied(ReadOnlySpan<int> cells, Span<byte> bits)
    {
        ref int first = ref MemoryMarshal.GetReference(cells);
        int vectorEnd = Vector256.IsHardwareAccelerated ? cells.Length & ~7 : 0;
        var signs = Vector256<int>.Zero;
        int i = 0;
        for (; i < vectorEnd; i += 8)
        {
            var values = Vector256.LoadUnsafe(ref first, (nuint)i);
            signs |= values;
            bits[i >> 3] = (byte)~Vector256.Equals(values, Vector256<int>.Zero).ExtractMostSignificantBits();
        }
        if (signs.ExtractMostSignificantBits() != 0) return false;
        for (; i < cells.Length; i++)
        {
            int value = cells[i];
            if (value < 0) return false;
            if ((i & 7) == 0) bits[i >> 3] = 0;
            if (value != 0) bits[i >> 3] |= (byte)(1 << (i & 7));
        }
        return true;
    }

    /// <summary>The occupied columns of row x.</summary>
    public ulong Row(int x) => rows[x];

    /// <summary>The occupied rows of column y, bit r for row r.</summary>
    public ulong Column(int y)
    {
        ulong column = 0;
        for (int x = 0; x < rows.Length; x++) column |= ((rows[x] >> y) & 1) << x;
        return column;
    }

    /// <summary>The columns (within the grid) whose positions strictly between rows x1 and x2 are all empty.</summary>
    public ulong ColumnsEmptyBetween(int x1, int x2)
    {
        ulong occupied = 0;
        for (int x = Math.Min(x1, x2) + 1, last = Math.Max(x1, x2); x < last; x++) occupied |= rows[x];
        return ~occupied & ((1UL << Cols) - 1);
    }

    /// <summary>The bits strictly between positions a and b.</summary>
    public static ulong Between(int a, int b) => Above(Math.Min(a, b)) & Below(Math.Max(a, b));

    /// <summary>The bits above position p (p below 63).</summary>
    public static ulong Above(int p) => ~0UL << (p + 1);

    /// <summary>The bits below position p.</summary>
    public static ulong Below(int p) => (1UL << p) - 1;

    /// <summary>The bits from position lo to hi, both included (hi below 64).</summary>
    public static ulong Span(int lo, int hi) => (~0UL << lo) & (~0UL >> (63 - hi));

    public static ulong Bit(int p) => 1UL << p;

    /// <summary>The lowest set bit, 64 for none.</summary>
    public static int Lowest(ulong bits) => BitOperations.TrailingZeroCount(bits);

    /// <summary>The highest set bit, −1 for none.</summary>
    public static int Highest(ulong bits) => 63 - BitOperations.LeadingZeroCount(bits);
}
