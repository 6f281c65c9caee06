using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DinoPairs.Board;

/// <summary>
/// Read access to a board grid as its row-major storage: (x, y) lies at x × Cols + y.
/// The searches read thousands of positions per scan, and a span index is cheaper than a
/// two-dimensional array access.
/// </summary>
internal readonly ref struct FlatGrid
{
    public readonly ReadOnlySpan<int> Cells;
    public readonly int Rows;
    public readonly int Cols;

    public FlatGrid(int[,] matrix)
    {
        Rows = matrix.GetLength(0);
        Cols = matrix.GetLength(1);
        Cells = MemoryMarshal.CreateReadOnlySpan(
            ref Unsafe.As<byte, int>(ref MemoryMarshal.GetArrayDataReference(matrix)), matrix.Length);
    }

    public int this[int x, int y]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Cells[x * Cols + y];
    }

    public bool Contains(int x, int y) => (uint)x < (uint)Rows && (uint)y < (uint)Cols;
}
