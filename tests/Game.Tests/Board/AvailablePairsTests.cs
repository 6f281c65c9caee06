/*
 * Checks the move scan on small hand-made boards: whether any pair joins, and which pair the hint
 * names. A hint is two cells, or an empty list when nothing joins, and the yes-or-no check has to
 * agree with it. Among pairs that join, the order is row-major for the first cell and then for its
 * partner, with pairs that need a U beyond the rows held back to the end.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class AvailablePairsTests
{
    // A standard-size board of single tiles (kinds 1 to 26 used at most once each) plus the given pairs.
    private static int[,] Board(params (int x, int y, int kind)[] tiles)
    {
        // Positions that are not given stay 0, which means empty. In each tuple x is the row and y
        // the column.
        var matrix = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];
        foreach (var (x, y, kind) in tiles) matrix[x, y] = kind;
        return matrix;
    }

    [Fact]
    public void A_board_without_tiles_has_no_pair()
    {
        var matrix = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];

        Assert.False(GameLogic.CheckAvailablePairs(matrix));
        Assert.Empty(GameLogic.GetFirstAvailablePair(matrix));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 5)]
    [InlineData(5, 2)]
    public void A_grid_without_an_interior_has_no_pair(int rows, int cols)
    {
        // Every cell holds the same kind, so a scan that looked at the outer ring would report a
        // pair. The 0 by 0 grid must give the same answer without failing.
        var matrix = new int[rows, cols];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                matrix[r, c] = 7;

        Assert.False(GameLogic.CheckAvailablePairs(matrix));
        Assert.Empty(GameLogic.GetFirstAvailablePair(matrix));
    }

    [Fact]
    public void A_board_on_which_every_pair_is_blocked_has_no_pair()
    {
        var matrix = TestBoards.WithoutMoves(new Random(5));

        Assert.False(GameLogic.CheckAvailablePairs(matrix));
        Assert.Empty(GameLogic.GetFirstAvailablePair(matrix));
    }

    [Fact]
    public void The_last_pair_on_the_top_interior_row_always_joins()
    {
        // Kind 3 blocks the straight line between the two 7s, and the tiles at (8, 2) and (8, 10)
        // close the way through row 8. What remains is the way through the empty ring row 10.
        var matrix = Board((9, 2, 7), (9, 5, 3), (9, 10, 7), (8, 2, 4), (8, 10, 5));

        Assert.True(GameLogic.CheckAvailablePairs(matrix));
        Assert.Equal([(9, 2), (9, 10)], WayAssert.Points(GameLogic.GetFirstAvailablePair(matrix)));
    }

    [Fact]
    public void A_pair_needing_a_U_beyond_the_rows_is_shown_only_when_no_other_pair_joins()
    {
        // Kind 7 early in row-major order joins only below row 1; kind 9 later joins straight.
        var early = Board((1, 1, 7), (1, 2, 3), (1, 3, 7), (2, 1, 4), (2, 2, 5), (2, 3, 6));
        // The 7s still come first in row-major order, yet the hint has to move to the 9s, because
        // a pair that joins without the U is preferred.
        var both = (int[,])early.Clone();
        both[5, 5] = 9;
        both[5, 6] = 9;

        Assert.Equal([(1, 1), (1, 3)], WayAssert.Points(GameLogic.GetFirstAvailablePair(early)));
        Assert.True(GameLogic.CheckAvailablePairs(both));
        Assert.Equal([(5, 5), (5, 6)], WayAssert.Points(GameLogic.GetFirstAvailablePair(both)));
    }

    [Fact]
    public void The_hint_is_the_first_cell_in_row_major_order_with_its_first_partner()
    {
        // (2, 2) has two partners that join straight; (2, 9) comes first in row-major order.
        // The pair of kind 8 joins too, but its first cell comes later.
        var matrix = Board((2, 2, 7), (6, 2, 7), (2, 9, 7), (3, 4, 8), (3, 5, 8));

        // From (2, 2) the partner in row 2 is met before the one in row 6.
        Assert.Equal([(2, 2), (2, 9)], WayAssert.Points(GameLogic.GetFirstAvailablePair(matrix)));
    }

    [Fact]
    public void The_first_cell_of_the_hint_is_the_one_met_first_even_when_its_partner_lies_lower()
    {
        // (3, 2) has the smaller column, but row order decides, so (1, 5) leads.
        var matrix = Board((3, 2, 7), (1, 5, 7));

        Assert.Equal([(1, 5), (3, 2)], WayAssert.Points(GameLogic.GetFirstAvailablePair(matrix)));
    }

    [Fact]
    public void Values_that_are_no_tile_kind_are_scanned_in_the_same_order()
    {
        var random = new Random(77);
        for (int board = 0; board < 40; board++)
        {
            var matrix = TestBoards.PartlyEmptied(random);
            // Turns about a quarter of the tiles into 40 or -2, both outside the dealt kinds 1 to
            // 32. With just two such values, equal ones turn up often and can form pairs.
            foreach (var (r, c) in TestBoards.Interior(matrix))
                if (matrix[r, c] != 0 && random.Next(4) == 0) matrix[r, c] = random.Next(2) == 0 ? 40 : -2;

            var expected = LiteralRules.FirstAvailablePair(matrix);
            Assert.Equal(WayAssert.Points(expected), WayAssert.Points(GameLogic.GetFirstAvailablePair(matrix)));
            // The literal scan also settles the yes-or-no answer: a pair exists exactly when its
            // list is not empty.
            Assert.Equal(expected.Count > 0, GameLogic.CheckAvailablePairs(matrix));
        }
    }
}
