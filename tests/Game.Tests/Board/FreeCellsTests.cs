/*
 * Checks the set of free interior cells against a plain list. Taking by index has to return and
 * remove the same cell as RemoveAt on a row-major list, and this rests on finding the nth set bit
 * of a word, which is tested separately in both its versions.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class FreeCellsTests
{
    [Fact]
    public void Taking_by_index_gives_what_RemoveAt_on_the_row_major_list_gives()
    {
        var random = new Random(9);
        foreach (var (rows, cols) in new[] { (11, 18), (3, 3), (4, 40), (20, 30) })
        {
            // A cell is named by row * columns + column, counted over the whole grid with its
            // ring.
            var list = TestBoards.Interior(new int[rows, cols]).Select(p => p.r * cols + p.c).ToList();
            // The caller supplies both buffers, and WordsFor gives the length each needs.
            int words = FreeCells.WordsFor(rows, cols);
            var free = new FreeCells(new ulong[words], new int[words], rows, cols);

            while (list.Count > 0)
            {
                Assert.Equal(list.Count, free.Count);
                int index = random.Next(list.Count);
                Assert.Equal(list[index], free.Take(index));
                list.RemoveAt(index);
            }
        }
    }

    [Fact]
    public void Both_ways_of_finding_the_nth_set_bit_agree_with_counting()
    {
        var random = new Random(21);
        for (int round = 0; round < 5000; round++)
        {
            // NextInt64 is never negative and so leaves bit 63 clear; the shifted second number
            // can set it.
            ulong word = (ulong)random.NextInt64() ^ ((ulong)random.Next() << 40);
            // A zero word has no set bit, so no rank would be valid.
            if (word == 0) continue;
            var setBits = Enumerable.Range(0, 64).Where(b => (word >> b & 1) != 0).ToArray();
            int rank = random.Next(setBits.Length);

            Assert.Equal(setBits[rank], FreeCells.NthSetBit(word, rank));
            Assert.Equal(setBits[rank], FreeCells.NthSetBitByHalves(word, rank));
        }
        // Covers the highest and the lowest possible answer, which random words may miss.
        Assert.Equal(63, FreeCells.NthSetBitByHalves(ulong.MaxValue, 63));
        Assert.Equal(0, FreeCells.NthSetBitByHalves(1, 0));
    }

    [Theory]
    [InlineData(144, true)]
    [InlineData(-1, true)]
    [InlineData(143, false)]
    public void An_index_outside_the_list_is_refused(int index, bool refused)
    {
        // Four words hold 256 bits, enough for the 198 positions. The interior has 144 cells, so
        // 143 is the last valid index.
        var free = new FreeCells(new ulong[4], new int[4], 11, 18);
        bool threw = false;
        try
        {
            free.Take(index);
        }
        catch (ArgumentOutOfRangeException)
        {
            threw = true;
        }
        Assert.Equal(refused, threw);
    }
}
