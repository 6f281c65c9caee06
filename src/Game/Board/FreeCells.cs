using System.Numerics;
using System.Runtime.Intrinsics.X86;

namespace DinoPairs.Board;

/// <summary>
/// The free interior positions of a grid being dealt, in row-major order. <see cref="Take"/> gives
/// and removes the element at an index, the later ones moving down by one, exactly like a list's
/// RemoveAt. Held as one bit per grid offset (set while free) plus a count per 64-bit word: the
/// element at index i is the i-th set bit. The dealt indices are random, so the search has no
/// branches on them (bench/BoardSpeed.md).
/// </summary>
internal ref struct FreeCells
{
    private readonly Span<ulong> free;
    private readonly Span<int> freeInWord;

    /// <param name="words">at least <see cref="WordsFor"/> words.</param>
    /// <param name="counts">as many entries as words.</param>
    public FreeCells(Span<ulong> words, Span<int> counts, int rows, int cols)
    {
        int length = WordsFor(rows, cols);
        free = words[..length];
        freeInWord = counts[..length];
        free.Clear();
        for (int r = 1; r < rows - 1; r++)
        {
            for (int c = 1; c < cols - 1; c++)
            {
                int offset = r * cols + c;
                free[offset >> 6] |= 1UL << (offset & 63);
            }
        }
        for (int w = 0; w < length; w++) freeInWord[w] = BitOperations.PopCount(free[w]);
        Count = Math.Max(rows - 2, 0) * Math.Max(cols - 2, 0);
    }

    public static int WordsFor(int rows, int cols) => (rows * cols + 63) / 64;

    public int Count { get; private set; }

    /// <summary>The row-major grid offset of the free position at <paramref name="index"/>, taken out.
    /// An index outside [0, Count) is refused, as a list refuses it, before it could mark a wrong
    /// position.</summary>
    public int Take(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        // The word holding the index-th set bit: the number of leading words whose running total
        // of free positions is at most index, and that total.
        int word = 0, before = 0, total = 0;
        for (int w = 0; w < freeInWord.Length - 1; w++)
        {
            total += freeInWord[w];
            int past = (total - index - 1) >> 31; // all ones when index >= total
            word -= past;
            before = (before & ~past) | (total & past);
        }
        int bit = NthSetBit(free[word], index - before);
        free[word] &= ~(1UL << bit);
        freeInWord[word]--;
        Count--;
        return (word << 6) + bit;
    }

    /// <summary>The position of the set bit of the given rank in a word, 0 the lowest.</summary>
    internal static int NthSetBit(ulong word, int rank) => Bmi2.X64.IsSupported
        ? BitOperations.TrailingZeroCount(Bmi2.X64.ParallelBitDeposit(1UL << rank, word))
        : NthSetBitByHalves(word, rank);

    // For processors without a bit-deposit instruction: narrow down by halves, without branches.
    internal static int NthSetBitByHalves(ulong word, int rank)
    {
        int bit = 0;
        for (int width = 32; width > 0; width >>= 1)
        {
            int below = BitOperations.PopCount(word & ((1UL << width) - 1));
            int upper = (below - rank - 1) >> 31; // all ones when the bit lies in the upper half
            rank -= below & upper;
            word >>= width & upper;
            bit += width & upper;
        }
        return bit;
    }
}
