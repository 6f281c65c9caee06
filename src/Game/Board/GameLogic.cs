using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DinoPairs.Board;

/// <summary>
/// The board rules as static functions over the board grid: its constants and the deal here;
/// the path search in GameLogic.Way.cs and the move scan in GameLogic.Pairs.cs.
/// A grid is indexed [row, column], row 0 at the bottom; its outer ring always stays empty.
/// </summary>
public static partial class GameLogic
{
    public const int DEFAULT_ROW = 11;
    public const int DEFAULT_COL = 18;
    public const int NOT_BARRIER = 0;

    private const int NUM_TILE_KINDS = 32;
    private const int MAX_TILES_PER_KIND = 8;

    // Every kind can lie on the board at most 4 times as a pair; more pairs could never be dealt.
    private const int MAX_PAIRS = NUM_TILE_KINDS * MAX_TILES_PER_KIND / 2;

    // Interiors up to this size are worked on in stack buffers; the standard one has 144 positions.
    private const int STACK_CELLS = 512;
    private const int STACK_WORDS = STACK_CELLS / 64;

    /// <summary>Deals a new row × col grid with the unseeded platform generator.</summary>
    public static int[,] CreateMatrix(int row, int col) =>
        CreateMatrix(row, col, RandomSource.ForThisThread);

    /// <summary>
    /// Deals a new row × col grid: the ring empty and ((row − 2) × (col − 2)) / 2 pairs of tiles in
    /// the interior, every kind at most 8 times. Draws from <paramref name="random"/>, per attempt: a
    /// kind from [1, 33), discarded when that kind already lies 8 times; for an accepted kind two
    /// indices into the shrinking row-major list of free positions, each taken out of the list.
    /// </summary>
    /// <remarks>Sizes without a pair give an empty grid, and the pairs are capped at what the kinds
    /// can give, so no size makes the deal fail or never finish.</remarks>
    [SkipLocalsInit]
    public static int[,] CreateMatrix(int row, int col, IRandomSource random)
    {
        int rows = Math.Max(row, 0);
        int cols = Math.Max(col, 0);
        var matrix = new int[rows, cols];
        int interior = Math.Max(rows - 2, 0) * Math.Max(cols - 2, 0);
        int pairs = Math.Min(interior / 2, MAX_PAIRS);
        if (pairs == 0) return matrix;

        Span<int> cells = MemoryMarshal.CreateSpan(
            ref Unsafe.As<byte, int>(ref MemoryMarshal.GetArrayDataReference(matrix)), matrix.Length);
        int words = FreeCells.WordsFor(rows, cols);
        bool small = words <= STACK_WORDS;
        var free = new FreeCells(small ? stackalloc ulong[STACK_WORDS] : new ulong[words],
            small ? stackalloc int[STACK_WORDS] : new int[words], rows, cols);
        Span<int> tilesOfKind = stackalloc int[NUM_TILE_KINDS + 1];
        tilesOfKind.Clear();

        for (int placed = 0; placed < pairs;)
        {
            int kind = random.Next(1, NUM_TILE_KINDS + 1);
            if (tilesOfKind[kind] >= MAX_TILES_PER_KIND) continue;
            tilesOfKind[kind] += 2;
            cells[free.Take(random.Next(0, free.Count))] = kind;
            cells[free.Take(random.Next(0, free.Count))] = kind;
            placed++;
        }
        return matrix;
    }
}
