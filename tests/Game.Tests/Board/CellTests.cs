/*
 * Checks the two things other code can rely on in a cell: an id that is unique within a grid, and
 * equality by position.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class CellTests
{
    /// <summary>
    /// The rows fit (x - 1) * columns + y: with 18 columns, (2, 1) gives 18 + 1 = 19 and (9, 16)
    /// gives 144 + 16 = 160.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 16, 16)]
    [InlineData(2, 1, 19)]
    [InlineData(9, 16, 160)]
    public void GetId_numbers_the_interior_row_by_row(int x, int y, int id) =>
        Assert.Equal(id, new Cell(x, y).GetId(GameLogic.DEFAULT_COL));

    [Fact]
    public void GetId_is_distinct_for_every_position_of_the_grid()
    {
        // Includes the outer ring, so 198 positions need 198 different ids.
        var ids = from x in Enumerable.Range(0, 11) from y in Enumerable.Range(0, 18) select new Cell(x, y).GetId(18);
        Assert.Equal(11 * 18, ids.Distinct().Count());
    }

    [Fact]
    public void Cells_naming_one_position_are_equal()
    {
        var cell = new Cell(3, 7);
        Assert.Equal(new Cell(3, 7), cell);
        Assert.True(cell == new Cell(3, 7));
        Assert.Equal(new Cell(3, 7).GetHashCode(), cell.GetHashCode());
        Assert.NotEqual(new Cell(7, 3), cell);
        Assert.True(cell != new Cell(3, 8));
        Assert.False(cell.Equals(null));
        Assert.Equal("(3, 7)", cell.ToString());
    }
}
