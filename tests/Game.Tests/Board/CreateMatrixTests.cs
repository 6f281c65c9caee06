/*
 * Checks how a board is dealt: tiles in pairs inside an empty ring, at most eight of a kind, and a
 * fixed order of random draws. Seeded tests compare the deal with a literal version, while
 * scripted ones feed chosen numbers and read back the ranges that were asked for. The order of
 * draws is therefore part of the contract, and changing it alters the board that a seed gives.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class CreateMatrixTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_standard_deal_fills_the_interior_with_pairs_and_leaves_the_ring_empty(int seed)
    {
        var matrix = TestBoards.Dealt(seed);

        Assert.Equal((11, 18), (matrix.GetLength(0), matrix.GetLength(1)));
        // 11 * 18 = 198 positions less the 9 * 16 = 144 interior ones leave 54.
        Assert.Equal(54, TestBoards.Ring(matrix).Count());
        Assert.All(TestBoards.Ring(matrix), p => Assert.Equal(0, matrix[p.r, p.c]));
        var kinds = TestBoards.Interior(matrix).Select(p => matrix[p.r, p.c]).ToArray();
        Assert.Equal(144, kinds.Length);
        Assert.All(kinds, k => Assert.InRange(k, 1, 32));
        Assert.All(kinds.GroupBy(k => k), g => Assert.Contains(g.Count(), new[] { 2, 4, 6, 8 }));
    }

    [Fact]
    public void The_default_source_deals_a_different_sound_board_each_time()
    {
        var first = GameLogic.CreateMatrix(11, 18);
        var second = GameLogic.CreateMatrix(11, 18);

        Assert.All(TestBoards.Interior(first), p => Assert.InRange(first[p.r, p.c], 1, 32));
        // Neither deal is seeded, so equal boards are possible in theory but far too unlikely to
        // matter.
        Assert.NotEqual(Flat(first), Flat(second));
    }

    [Theory]
    [InlineData(11, 18)]
    [InlineData(5, 5)]
    [InlineData(13, 21)]
    [InlineData(3, 4)]
    public void A_seeded_deal_places_every_tile_where_the_list_of_free_cells_would(int row, int col)
    {
        for (int seed = 0; seed < 50; seed++)
        {
            // Each side gets its own source with the same seed. They agree only if both draw the
            // same ranges in the same order.
            var expected = LiteralRules.Deal(row, col, new RandomSource(new Random(seed)));
            Assert.Equal(expected, GameLogic.CreateMatrix(row, col, new RandomSource(new Random(seed))));
        }
    }

    [Fact]
    public void An_odd_interior_keeps_exactly_one_position_empty()
    {
        // The 3 by 3 interior has nine cells: four pairs and one left over.
        var matrix = GameLogic.CreateMatrix(5, 5, new RandomSource(new Random(7)));

        var kinds = TestBoards.Interior(matrix).Select(p => matrix[p.r, p.c]).ToArray();
        Assert.Single(kinds, k => k == 0);
        Assert.All(kinds.Where(k => k != 0).GroupBy(k => k), g => Assert.True(g.Count() % 2 == 0));
        Assert.All(TestBoards.Ring(matrix), p => Assert.Equal(0, matrix[p.r, p.c]));
    }

    [Fact]
    public void Index_draws_of_zero_fill_the_interior_row_major_and_draws_come_kind_index_index()
    {
        var random = new ScriptedRandom(Enumerable.Range(1, 32).ToArray());

        var matrix = GameLogic.CreateMatrix(11, 18, random);

        var interior = TestBoards.Interior(matrix).Select(p => matrix[p.r, p.c]).ToArray();
        // Each kind covers two neighbouring cells. After 32 pairs the script begins again, so cell
        // 64 gives 64 / 2 % 32 + 1 = 1.
        Assert.Equal(Enumerable.Range(0, 144).Select(i => i / 2 % 32 + 1), interior);
        Assert.Equal((1, 1), (matrix[1, 1], matrix[1, 2]));
        Assert.Equal((2, 2), (matrix[1, 3], matrix[1, 4]));
        // Each pair draws a kind from 1 to 32, the upper bound being exclusive, then an index
        // among the free cells and another among one fewer. The first pair asks for 144 and 143,
        // the last for 2 and 1.
        var expected = Enumerable.Range(0, 72).SelectMany(p => new[] { (1, 33), (0, 144 - 2 * p), (0, 143 - 2 * p) });
        Assert.Equal(expected, random.Draws);
    }

    [Fact]
    public void A_kind_already_lying_eight_times_is_drawn_again_without_an_index_draw()
    {
        // Kind 5 four times (8 tiles), then 5 again is refused, then 9 and five more kinds are placed.
        var random = new ScriptedRandom(5, 5, 5, 5, 5, 9, 10, 11, 12, 13, 14);

        var matrix = GameLogic.CreateMatrix(4, 12, random);

        Assert.Equal(new[] { 5, 5, 5, 5, 5, 5, 5, 5, 9, 9 }, Enumerable.Range(1, 10).Select(c => matrix[1, c]));
        // Four pairs at three draws each use up draws 0 to 11. Draw 12 is the refused fifth 5 and
        // draw 13 the 9 that replaces it, followed by indexes over the 12 and 11 cells still free.
        Assert.Equal((1, 33), random.Draws[12]);
        Assert.Equal(new[] { (1, 33), (1, 33), (0, 12), (0, 11) }, random.Draws.Skip(12).Take(4));
        Assert.Equal((10, 10), (matrix[2, 1], matrix[2, 2]));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 6)]
    [InlineData(0, 0)]
    [InlineData(-1, 4)]
    public void A_size_without_a_pair_gives_an_empty_grid_without_drawing(int row, int col)
    {
        // One interior cell, no interior row, no grid at all and a negative size: none has room
        // for two tiles, so the draw list must stay empty.
        var random = new ScriptedRandom(1);

        var matrix = GameLogic.CreateMatrix(row, col, random);

        // A negative length counts as zero.
        Assert.Equal((Math.Max(row, 0), Math.Max(col, 0)), (matrix.GetLength(0), matrix.GetLength(1)));
        Assert.All(Flat(matrix), v => Assert.Equal(0, v));
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void More_pairs_than_the_kinds_can_give_deal_every_kind_eight_times_and_finish()
    {
        // The interior has 18 * 18 = 324 cells, but 32 kinds of eight tiles fill only 256. The
        // deal has to stop there and leave 68 empty, since drawing on for a kind with room would
        // never end.
        var matrix = GameLogic.CreateMatrix(20, 20, new RandomSource(new Random(3)));

        var kinds = TestBoards.Interior(matrix).Select(p => matrix[p.r, p.c]).Where(k => k != 0).ToArray();
        Assert.Equal(256, kinds.Length);
        Assert.All(kinds.GroupBy(k => k), g => Assert.Equal(8, g.Count()));
    }

    private static int[] Flat(int[,] matrix) => matrix.Cast<int>().ToArray();
}
