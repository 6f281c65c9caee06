/*
 * These tests pin the settling rules where they are easiest to get wrong: a tile already at the
 * gap end, two tiles in one line, and tiles at or across the split. Boards come from Numbered, so
 * a tile that ends up in the wrong place shows by its value. Pair changes the grid it is given and
 * returns the direction codes, so expected values are read from a separate copy.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class StrategyEdgeTests
{
    // A full standard board whose every tile can be told apart (the rules do not look at kinds).
    private static int[,] Numbered()
    {
        var matrix = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];
        // The value tells where the tile started: (4, 16) holds 416. Columns stay below 100, so no
        // two tiles share a value.
        foreach (var (r, c) in TestBoards.Interior(matrix)) matrix[r, c] = 100 * r + c;
        return matrix;
    }

    private static bool AlongRows(GameStrategy rule) =>
        rule is GameStrategy.Left or GameStrategy.Right or GameStrategy.LeftAndRight or GameStrategy.XCenter;

    /// <summary>
    /// The cases name the gap end of each part. The 16 interior columns split into 1 to 8 and 9 to
    /// 16, the 9 interior rows into 1 to 4 and 5 to 9; the centre rules leave their gaps at the
    /// outer ends instead.
    /// </summary>
    [Theory]
    [InlineData(GameStrategy.Left, 4, 16)]
    [InlineData(GameStrategy.Right, 4, 1)]
    [InlineData(GameStrategy.Bottom, 9, 6)]
    [InlineData(GameStrategy.Top, 1, 6)]
    [InlineData(GameStrategy.LeftAndRight, 4, 8)]
    [InlineData(GameStrategy.LeftAndRight, 4, 9)]
    [InlineData(GameStrategy.TopAndBottom, 4, 6)]
    [InlineData(GameStrategy.TopAndBottom, 5, 6)]
    [InlineData(GameStrategy.XCenter, 4, 1)]
    [InlineData(GameStrategy.XCenter, 4, 16)]
    [InlineData(GameStrategy.YCenter, 1, 6)]
    [InlineData(GameStrategy.YCenter, 9, 6)]
    public void A_tile_already_where_its_gap_goes_only_empties_its_position(GameStrategy rule, int x, int y)
    {
        var matrix = Numbered();
        var before = (int[,])matrix.Clone();
        // The other tile lies in another line of the rule.
        Cell other = AlongRows(rule) ? new Cell(x == 2 ? 3 : 2, 5) : new Cell(5, y == 2 ? 3 : 2);

        var directions = StrategyFactory.GetStrategy((int)rule).Pair(matrix, new Cell(x, y), other);

        // The whole line is checked, ring included: 18 positions along a row or 11 along a column.
        for (int q = 0; q < (AlongRows(rule) ? 18 : 11); q++)
        {
            var (r, c) = AlongRows(rule) ? (x, q) : (q, y);
            Assert.Equal((r, c) == (x, y) ? 0 : before[r, c], matrix[r, c]);
            Assert.Equal(0, directions[r, c]);
        }
    }

    [Fact]
    public void Bottom_with_both_tiles_in_one_column_settles_the_upper_first()
    {
        var matrix = Numbered();
        var before = (int[,])matrix.Clone();

        // Rows count upwards and tiles fall towards row 1. Settling row 3 first would drop the
        // tile of row 6 to row 5, and clearing row 6 would then remove the tile from row 7.
        new BottomStrategy().Pair(matrix, new Cell(3, 4), new Cell(6, 4));

        Assert.Equal(new[] { before[1, 4], before[2, 4], before[4, 4], before[5, 4], before[7, 4], before[8, 4], before[9, 4], 0, 0 },
            Enumerable.Range(1, 9).Select(r => matrix[r, 4]));
    }

    [Fact]
    public void Top_with_both_tiles_in_one_column_settles_the_lower_first()
    {
        var matrix = Numbered();
        var before = (int[,])matrix.Clone();

        // The mirror case: tiles rise towards row 9, so row 3 has to settle before row 6, although
        // the arguments come the other way round.
        new TopStrategy().Pair(matrix, new Cell(6, 4), new Cell(3, 4));

        Assert.Equal(new[] { 0, 0, before[1, 4], before[2, 4], before[4, 4], before[5, 4], before[7, 4], before[8, 4], before[9, 4] },
            Enumerable.Range(1, 9).Select(r => matrix[r, 4]));
    }

    [Fact]
    public void LeftAndRight_with_a_tile_at_the_split_gives_one_result_in_either_order()
    {
        var first = Numbered();
        var second = Numbered();
        var before = Numbered();

        // Both columns lie in the left part. If column 3 settled first, the tile from column 8
        // would slide to 7 and survive the clearing of 8.
        var firstDirections = new LeftAndRightStrategy().Pair(first, new Cell(2, 3), new Cell(2, 8));
        new LeftAndRightStrategy().Pair(second, new Cell(2, 8), new Cell(2, 3));

        Assert.Equal(first, second);
        Assert.Equal(new[] { before[2, 1], before[2, 2], before[2, 4], before[2, 5], before[2, 6], before[2, 7], 0, 0 },
            Enumerable.Range(1, 8).Select(c => first[2, c]));
        // The tiles from columns 4 to 7 each moved one step left, so columns 3 to 6 carry the
        // code.
        Assert.Equal(new[] { 0, 0, 3, 3, 3, 3 }, Enumerable.Range(1, 6).Select(c => firstDirections[2, c]));
    }

    [Theory]
    [InlineData(GameStrategy.LeftAndRight)]
    [InlineData(GameStrategy.XCenter)]
    public void Tiles_in_the_two_parts_of_one_row_settle_as_if_alone(GameStrategy rule)
    {
        var together = Numbered();
        var alone = Numbered();
        var strategy = StrategyFactory.GetStrategy((int)rule);

        var directions = strategy.Pair(together, new Cell(5, 12), new Cell(5, 4));
        // Both calls work on the same board, so row 5 collects both removals, while the partner
        // tiles in row 8 stay out of the compared row. The codes come from two results and are
        // joined at column 8.
        var leftDirections = strategy.Pair(alone, new Cell(5, 4), new Cell(8, 1));
        var rightDirections = strategy.Pair(alone, new Cell(5, 12), new Cell(8, 16));

        for (int c = 0; c < 18; c++)
        {
            Assert.Equal(alone[5, c], together[5, c]);
            Assert.Equal(c <= 8 ? leftDirections[5, c] : rightDirections[5, c], directions[5, c]);
        }
    }
}
