using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class GetWayTests
{
    private static readonly int[,] Small = TestBoards.Parse(
        "......",
        ".AAB..",
        ".A....",
        "......");

    public static TheoryData<int, int, int, int> NotCandidates => new()
    {
        { 1, 1, 1, 1 }, // the same position
        { 1, 1, 2, 2 }, // second empty
        { 2, 2, 1, 1 }, // first empty
        { 1, 2, 1, 3 }, // two kinds
        { 0, 0, 3, 5 }, // both on the empty ring
        { 1, 1, 4, 1 }, // off the grid
        { -1, 2, 1, 1 },
        { 1, 1, 1, 6 },
    };

    [Theory]
    [MemberData(nameof(NotCandidates))]
    public void A_pair_that_is_no_candidate_has_no_way(int x1, int y1, int x2, int y2)
    {
        Cell a = new(x1, y1), b = new(x2, y2);
        Assert.Empty(GameLogic.GetWay(Small, a, b));
        Assert.Empty(GameLogic.GetSimpleWay(Small, a, b));
        Assert.Empty(GameLogic.GetComplexWay(Small, a, b));
    }

    [Fact]
    public void Neighbours_join_straight_with_the_argument_cells_themselves()
    {
        Cell a = new(1, 1), b = new(1, 2);

        var way = GameLogic.GetWay(Small, a, b);

        Assert.Equal(2, way.Count);
        Assert.Same(a, way[0]);
        Assert.Same(b, way[1]);
    }

    public static TheoryData<string[], (int, int), (int, int), (int x, int y)[]> Ways => new()
    {
        // An L turning at the first cell: its first corner is the first cell itself.
        {
            [
                "........",
                ".BCDEFG.",
                ".HAIJKL.",
                ".M.NOPQ.",
                ".R...AS.",
                ".TUVWXY.",
                "........",
            ],
            (2, 2), (4, 5), [(2, 2), (2, 2), (4, 2), (4, 5)]
        },
        // Of the two L shapes, the one turning in the left cell's column comes first.
        {
            ["......", ".A....", "......", "...A..", "......"],
            (3, 3), (1, 1), [(3, 3), (3, 1), (1, 1), (1, 1)]
        },
        // On the top interior row with a blocked run: through the border row above.
        {
            ["......", ".BCDE.", ".AFGA.", "......"],
            (2, 1), (2, 4), [(2, 1), (3, 1), (3, 4), (2, 4)]
        },
        // In column 1 with a blocked run and no U to the right: through the border column.
        {
            [".....", ".AB..", ".CD..", ".AE..", "....."],
            (1, 1), (3, 1), [(1, 1), (1, 0), (3, 0), (3, 1)]
        },
        // A U to the right wins over a shorter U to the left.
        {
            [".....", ".A...", ".CD..", ".A...", "....."],
            (1, 1), (3, 1), [(1, 1), (1, 3), (3, 3), (3, 1)]
        },
        // A U above wins over a U below.
        {
            [".....", ".ABA.", "....."],
            (1, 1), (1, 3), [(1, 1), (2, 1), (2, 3), (1, 3)]
        },
        // A U below when the row above is blocked.
        {
            ["......", ".ABA..", ".CDEF.", "......"],
            (1, 1), (1, 3), [(1, 1), (0, 1), (0, 3), (1, 3)]
        },
        // A Z whose middle segment is horizontal, inside the rows' span.
        {
            [".......", ".ABCDE.", ".......", ".HIJKA.", "......."],
            (1, 1), (3, 5), [(1, 1), (2, 1), (2, 5), (3, 5)]
        },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_first_shape_in_order_gives_the_way_and_the_reverse_pair_the_reverse_way(
        string[] rows, (int x, int y) first, (int x, int y) second, (int x, int y)[] expected)
    {
        var matrix = TestBoards.Parse(rows);
        Cell a = new(first.x, first.y), b = new(second.x, second.y);

        var way = GameLogic.GetWay(matrix, a, b);

        Assert.Equal(expected, WayAssert.Points(way));
        Assert.Equal(expected.Reverse(), WayAssert.Points(GameLogic.GetWay(matrix, b, a)));
    }

    [Fact]
    public void A_way_needing_a_U_beyond_the_rows_is_only_found_by_the_complex_search()
    {
        var matrix = TestBoards.Parse("......", ".AFGA.", ".BCDE.", "......");
        Cell a = new(1, 1), b = new(1, 4);

        Assert.Empty(GameLogic.GetSimpleWay(matrix, a, b));
        Assert.Equal([(1, 1), (0, 1), (0, 4), (1, 4)], WayAssert.Points(GameLogic.GetComplexWay(matrix, a, b)));
        Assert.Equal([(1, 1), (0, 1), (0, 4), (1, 4)], WayAssert.Points(GameLogic.GetWay(matrix, a, b)));
    }

    [Fact]
    public void A_grid_whose_ring_holds_tiles_stops_the_U_search_at_its_edge()
    {
        // Every U runs into the occupied right and left edges; the walk must not leave the grid.
        var matrix = TestBoards.Parse("....", ".A..", "BBBB", ".A..", "....");

        Assert.Empty(GameLogic.GetWay(matrix, new Cell(1, 1), new Cell(3, 1)));
    }
}
