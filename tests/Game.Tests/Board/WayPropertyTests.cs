using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>The path search on many random boards against the reference search and the literal rules.</summary>
public class WayPropertyTests
{
    [Fact]
    public void GetWay_finds_a_real_way_exactly_when_one_exists_and_in_the_literal_order()
    {
        var random = new Random(20240611);
        var steps = new int[9];
        for (int board = 0; board < 300; board++)
        {
            var matrix = TestBoards.PartlyEmptied(random);
            foreach (var (a, b) in TestBoards.SameKindPairs(matrix))
            {
                var way = GameLogic.GetWay(matrix, a, b);
                var (step, literal) = LiteralRules.Way(matrix, a, b);
                steps[step]++;

                Assert.Equal(WayAssert.Points(literal), WayAssert.Points(way));
                Assert.Equal(ReferencePathSearch.Connects(matrix, a.x, a.y, b.x, b.y), way.Count > 0);
                if (way.Count > 0) WayAssert.IsRealPath(matrix, a, b, way);
                Assert.Equal(WayAssert.Points(way).Reverse(), WayAssert.Points(GameLogic.GetWay(matrix, b, a)));

                var simple = GameLogic.GetSimpleWay(matrix, a, b);
                var complex = GameLogic.GetComplexWay(matrix, a, b);
                Assert.Equal(WayAssert.Points(LiteralRules.SimpleWay(matrix, a, b)), WayAssert.Points(simple));
                Assert.Equal(WayAssert.Points(LiteralRules.ComplexWay(matrix, a, b)), WayAssert.Points(complex));
                Assert.Equal(WayAssert.Points(way), WayAssert.Points(simple.Count > 0 ? simple : complex));
            }
        }

        // Every shape, and pairs without a way, must have been met often enough to mean something.
        Assert.All(steps, count => Assert.True(count >= 100, $"shape counts {string.Join(", ", steps)}"));
    }

    // The fast search reads rows as masks of "not 0", which the rules do not do for negative values
    // (they block no run yet are no empty corner), and takes rows of 8 to 56 positions only; such
    // grids must still give the literal answer.
    [Theory]
    [InlineData(11, 18, true)]
    [InlineData(6, 7, false)]
    [InlineData(7, 60, false)]
    [InlineData(60, 9, true)]
    public void GetWay_gives_the_literal_answer_on_negative_values_and_odd_sizes(int rows, int cols, bool negatives)
    {
        var random = new Random(rows * 100 + cols);
        for (int board = 0; board < 40; board++)
        {
            var matrix = new int[rows, cols];
            double share = random.NextDouble();
            foreach (var (r, c) in TestBoards.Interior(matrix))
            {
                if (random.NextDouble() >= share) continue;
                matrix[r, c] = negatives && random.Next(6) == 0 ? -1 - random.Next(3) : 1 + random.Next(4);
            }
            foreach (var (a, b) in TestBoards.SameKindPairs(matrix))
            {
                Assert.Equal(WayAssert.Points(LiteralRules.Way(matrix, a, b).way), WayAssert.Points(GameLogic.GetWay(matrix, a, b)));
                Assert.Equal(WayAssert.Points(LiteralRules.SimpleWay(matrix, a, b)), WayAssert.Points(GameLogic.GetSimpleWay(matrix, a, b)));
                Assert.Equal(WayAssert.Points(LiteralRules.ComplexWay(matrix, a, b)), WayAssert.Points(GameLogic.GetComplexWay(matrix, a, b)));
            }
        }
    }
}
