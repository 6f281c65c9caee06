/*
 * Short lines written as strings are settled by the real rules and compared with a written result,
 * which makes these the quickest place to read what a rule does. A line is laid along a row or a
 * column depending on the rule, and the At and CellAt helpers hide that choice from the test body.
 * Tiles translates characters to grid values on the way in and back on the way out.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class StrategyExampleTests
{
    /// <summary>
    /// A tile's value is its index plus one, so P is 1 and Y is 9. IndexOf gives -1 for '0', which
    /// becomes the empty value 0.
    /// </summary>
    private const string Tiles = "PQSTUVWXY";

    /// <summary>One line of tiles, settled with the other tile of the pair in the next line when only
    /// one is given; then the line after, and the positions of the line that hold a moved tile.</summary>
    public static TheoryData<GameStrategy, string, int[], string, int, int[]> Examples => new()
    {
        { GameStrategy.Left, "0PQSTUV0", [2], "0PSTUV00", IGameStrategy.LEFT, [2, 3, 4, 5] },
        { GameStrategy.Left, "0PQSTUV0", [2, 5], "0PSTV000", IGameStrategy.LEFT, [2, 3, 4] },
        { GameStrategy.Right, "0PQSTUV0", [2], "00PSTUV0", IGameStrategy.RIGHT, [2] },
        { GameStrategy.Right, "0PQSTUV0", [2, 5], "000PSTV0", IGameStrategy.RIGHT, [3, 4, 5] },
        { GameStrategy.LeftAndRight, "0PQSTUVWX0", [2], "0PST0UVWX0", IGameStrategy.LEFT, [2, 3] },
        { GameStrategy.LeftAndRight, "0PQSTUVWX0", [7], "0PQST0UVX0", IGameStrategy.RIGHT, [6, 7] },
        { GameStrategy.LeftAndRight, "0PQSTUVWX0", [2, 3], "0PT00UVWX0", IGameStrategy.LEFT, [2] },
        { GameStrategy.XCenter, "0PQSTUVWX0", [2], "00PSTUVWX0", IGameStrategy.RIGHT, [2] },
        { GameStrategy.XCenter, "0PQSTUVWX0", [7], "0PQSTUVX00", IGameStrategy.LEFT, [7] },
        { GameStrategy.XCenter, "0PQSTUVWX0", [2, 4], "000PSUVWX0", IGameStrategy.RIGHT, [3, 4] },
        { GameStrategy.TopAndBottom, "0PQSTUVWXY0", [2], "0PST0UVWXY0", IGameStrategy.DOWN, [2, 3] },
        { GameStrategy.TopAndBottom, "0PQSTUVWXY0", [7], "0PQST0UVXY0", IGameStrategy.UP, [6, 7] },
        { GameStrategy.YCenter, "0PQSTUVWXY0", [2], "00PSTUVWXY0", IGameStrategy.UP, [2] },
        { GameStrategy.YCenter, "0PQSTUVWXY0", [7], "0PQSTUVXY00", IGameStrategy.DOWN, [7, 8] },
    };

    /// <summary>
    /// With Left, "0PQSTUV0" and [2, 5] removed, S and T slide one place and V slides two, giving
    /// "0PSTV000" with the code at 2, 3 and 4. The distance does not show in the code.
    /// </summary>
    [Theory]
    [MemberData(nameof(Examples))]
    public void A_line_settles_as_in_the_worked_example(
        GameStrategy rule, string line, int[] removed, string after, int code, int[] moved)
    {
        bool alongRows = rule is GameStrategy.Left or GameStrategy.Right or GameStrategy.LeftAndRight or GameStrategy.XCenter;
        // Both argument orders: the rule, not the caller, decides which tile settles first.
        foreach (bool swapped in new[] { false, true })
        {
            var matrix = alongRows ? new int[4, line.Length] : new int[line.Length, 4];
            for (int q = 0; q < line.Length; q++) At(matrix, alongRows, 1, q) = Tiles.IndexOf(line[q]) + 1;
            At(matrix, alongRows, 2, 1) = 9;
            Cell c1 = CellAt(alongRows, 1, removed[0]);
            Cell c2 = removed.Length > 1 ? CellAt(alongRows, 1, removed[1]) : CellAt(alongRows, 2, 1);
            if (swapped) (c1, c2) = (c2, c1);

            var directions = StrategyFactory.GetStrategy((int)rule).Pair(matrix, c1, c2);

            string result = string.Concat(Enumerable.Range(0, line.Length)
                .Select(q => At(matrix, alongRows, 1, q) is var v && v == 0 ? '0' : Tiles[v - 1]));
            Assert.Equal(after, result);
            for (int q = 0; q < line.Length; q++)
            {
                // Codes are compared where a tile ended up; a code left on an empty position is
                // ignored.
                if (At(matrix, alongRows, 1, q) != 0)
                    Assert.Equal(moved.Contains(q) ? code : 0, At(directions, alongRows, 1, q));
            }
        }
    }

    private static Cell CellAt(bool alongRows, int line, int index) => alongRows ? new Cell(line, index) : new Cell(index, line);

    /// <summary>
    /// Returning a reference lets the same call read and assign, whichever axis the line follows.
    /// </summary>
    private static ref int At(int[,] grid, bool alongRows, int line, int index) =>
        ref alongRows ? ref grid[line, index] : ref grid[index, line];
}
