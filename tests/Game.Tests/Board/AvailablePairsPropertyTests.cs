/*
 * Puts 400 boards from a fixed seed through the move check and the hint. The yes-or-no answer is
 * held against a path search over all pairs of one kind, and the hint against the literal scan, so
 * both the result and the choice among several pairs are covered.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>The move scan on many boards against a brute-force scan and the literal scan order.</summary>
public class AvailablePairsPropertyTests
{
    [Fact]
    public void The_scan_agrees_with_a_brute_force_search_and_picks_the_literal_first_pair()
    {
        var random = new Random(4242);
        // Counts the boards by outcome, so the test can show that the random boards really reached
        // all three cases.
        int withPair = 0, withoutPair = 0, onlyByUBeyondRows = 0;
        for (int board = 0; board < 400; board++)
        {
            var matrix = board % 2 == 0 ? TestBoards.PartlyEmptied(random) : WithoutMovesAndHoles(random);

            bool anyJoins = TestBoards.SameKindPairs(matrix).Any(p => ReferencePathSearch.Connects(matrix, p.a.x, p.a.y, p.b.x, p.b.y));
            var hint = GameLogic.GetFirstAvailablePair(matrix);

            Assert.Equal(anyJoins, GameLogic.CheckAvailablePairs(matrix));
            Assert.Equal(WayAssert.Points(LiteralRules.FirstAvailablePair(matrix)), WayAssert.Points(hint));
            // An empty simple way for a hint that does join means the pair needs the U beyond the
            // rows.
            if (!anyJoins) withoutPair++;
            else if (GameLogic.GetSimpleWay(matrix, hint[0], hint[1]).Count == 0) onlyByUBeyondRows++;
            else withPair++;
        }

        Assert.True(withPair >= 50 && withoutPair >= 50 && onlyByUBeyondRows >= 20,
            $"with a pair {withPair}, without {withoutPair}, only by a U beyond the rows {onlyByUBeyondRows}");
    }

    // A board without moves with a few positions emptied, which opens some ways along the edges.
    private static int[,] WithoutMovesAndHoles(Random random)
    {
        var matrix = TestBoards.WithoutMoves(random);
        // Draws 0 to 5 holes, keeps them off the outer ring, and may hit one position twice.
        for (int hole = random.Next(6); hole > 0; hole--)
            matrix[random.Next(1, GameLogic.DEFAULT_ROW - 1), random.Next(1, GameLogic.DEFAULT_COL - 1)] = 0;
        return matrix;
    }
}
