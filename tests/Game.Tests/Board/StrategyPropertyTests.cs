/*
 * Two randomised theories run over the rules. The first compares Pair with the outcome Settle
 * builds from the packing orders in Model; the second checks that LineOrder visits cells in an
 * order that fits the direction codes. RandomGrid and RandomPair supply the input, and RandomPair
 * may fill a hole in the grid, so it has to run before anything is computed from that grid. Pair
 * then changes the grid in place, so Settle must be called before it.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>
/// Every rule on many random grids against a model of it: in each part of an affected line the
/// removed tiles are taken out, the rest close up against the part's packing end in their order, and
/// the gaps collect at its other end; a tile that changed position carries the part's code.
/// </summary>
public class StrategyPropertyTests
{
    // For a line of interior length n: each part as its indices from the packing end to the gap end.
    private static (bool alongRows, Func<int, (int[] order, int code)[]> parts) Model(GameStrategy rule) => rule switch
    {
        GameStrategy.Left => (true, n => [(Up(1, n), IGameStrategy.LEFT)]),
        GameStrategy.Right => (true, n => [(Down(n, 1), IGameStrategy.RIGHT)]),
        GameStrategy.Bottom => (false, n => [(Up(1, n), IGameStrategy.DOWN)]),
        GameStrategy.Top => (false, n => [(Down(n, 1), IGameStrategy.UP)]),
        GameStrategy.LeftAndRight => (true, n => [(Up(1, n / 2), IGameStrategy.LEFT), (Down(n, n / 2 + 1), IGameStrategy.RIGHT)]),
        GameStrategy.TopAndBottom => (false, n => [(Up(1, n / 2), IGameStrategy.DOWN), (Down(n, n / 2 + 1), IGameStrategy.UP)]),
        GameStrategy.XCenter => (true, n => [(Down(n / 2, 1), IGameStrategy.RIGHT), (Up(n / 2 + 1, n), IGameStrategy.LEFT)]),
        GameStrategy.YCenter => (false, n => [(Down(n / 2, 1), IGameStrategy.UP), (Up(n / 2 + 1, n), IGameStrategy.DOWN)]),
        _ => (true, _ => []),
    };

    /// <summary>
    /// Both ends are included. With one interior position n / 2 is 0, so Up(1, 0) is an empty part;
    /// the clamp keeps the count from going negative, which Enumerable.Range rejects.
    /// </summary>
    private static int[] Up(int from, int to) => Enumerable.Range(from, Math.Max(to - from + 1, 0)).ToArray();

    /// <summary>
    /// Takes the higher index first: Down(4, 1) gives 4, 3, 2, 1, the order for a part that packs
    /// against its high end.
    /// </summary>
    private static int[] Down(int from, int to) => Up(to, from).Reverse().ToArray();

    [Theory]
    [MemberData(nameof(AllRules.Each), MemberType = typeof(AllRules))]
    public void A_rule_changes_only_the_removed_tiles_lines_as_its_model_says(GameStrategy rule)
    {
        // The seed is fixed, so a failure repeats on the next run, and it differs per rule, so the
        // rules see different grids.
        var random = new Random(1000 + (int)rule);
        var strategy = StrategyFactory.GetStrategy((int)rule);
        var (alongRows, parts) = Model(rule);
        for (int round = 0; round < 500; round++)
        {
            var matrix = RandomGrid(random);
            var (c1, c2) = RandomPair(random, matrix);
            // Works on its own copy and must come before Pair, which overwrites the tiles it
            // reads.
            var (expected, expectedCodes) = Settle(matrix, c1, c2, alongRows, parts);

            var directions = strategy.Pair(matrix, c1, c2);

            Assert.Equal((matrix.GetLength(0), matrix.GetLength(1)), (directions.GetLength(0), directions.GetLength(1)));
            Assert.Equal(expected, matrix);
            Assert.All(TestBoards.Ring(matrix), p => Assert.Equal(0, matrix[p.r, p.c]));
            // Outside the affected lines even empty positions must carry code 0. For the simple
            // rule InLines is false everywhere and its model has no parts, so every code is
            // expected to be 0.
            for (int r = 0; r < matrix.GetLength(0); r++)
            {
                for (int c = 0; c < matrix.GetLength(1); c++)
                {
                    // A code where a line ended empty means nothing.
                    if (matrix[r, c] != 0 || !InLines(r, c, c1, c2, alongRows, rule))
                        Assert.True(expectedCodes[r, c] == directions[r, c], $"code at ({r}, {c}) after {rule} of {c1}, {c2}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllRules.Each), MemberType = typeof(AllRules))]
    public void A_rules_line_order_walks_every_moved_cell_before_the_neighbour_it_came_from(GameStrategy rule)
    {
        var random = new Random(2000 + (int)rule);
        var strategy = StrategyFactory.GetStrategy((int)rule);
        for (int round = 0; round < 300; round++)
        {
            var matrix = RandomGrid(random);
            var (c1, c2) = RandomPair(random, matrix);
            int rows = matrix.GetLength(0), cols = matrix.GetLength(1);
            var directions = strategy.Pair(matrix, c1, c2);

            // Room to spare: the longest side RandomGrid makes is 21.
            var order = new int[64];
            // LineOrder fills the start of the array and returns how many entries count; the rest
            // is cut off below.
            int count = strategy.LineOrder(rows, cols, order, out bool alongColumn);
            var walk = order[..count];
            if (rule == GameStrategy.Simple)
            {
                Assert.Empty(walk);
                continue;
            }
            Assert.Equal(rule is GameStrategy.Bottom or GameStrategy.Top or GameStrategy.TopAndBottom or GameStrategy.YCenter, alongColumn);
            // When both tiles share a line it is checked twice, which changes nothing.
            foreach (int line in new[] { alongColumn ? c1.y : c1.x, alongColumn ? c2.y : c2.x })
            {
                for (int i = 1; i < (alongColumn ? rows : cols) - 1; i++)
                {
                    (int x, int y) = alongColumn ? (i, line) : (line, i);
                    int direction = directions[x, y];
                    // Code 0 means the tile stayed, and a code on an empty position has no
                    // meaning.
                    if (direction == 0 || matrix[x, y] == 0) continue;
                    // The source is the neighbour one step against the movement, also for a tile
                    // that slid two places. Rows count upwards, so a tile that moved UP came from
                    // x - 1; LEFT at column 4 points to column 5.
                    int source = direction switch
                    {
                        IGameStrategy.UP => x - 1,
                        IGameStrategy.DOWN => x + 1,
                        IGameStrategy.LEFT => y + 1,
                        _ => y - 1,
                    };
                    // A moved cell must appear in the walk. Its source may be missing from it, but
                    // if present it has to come later.
                    int at = Array.IndexOf(walk, i), sourceAt = Array.IndexOf(walk, source);
                    Assert.True(at >= 0 && (sourceAt < 0 || at < sourceAt), $"{rule}: ({x}, {y}) re-skinned after the cell it slid from");
                }
            }
        }
    }

    private static bool InLines(int r, int c, Cell c1, Cell c2, bool alongRows, GameStrategy rule) =>
        rule != GameStrategy.Simple && (alongRows ? r == c1.x || r == c2.x : c == c1.y || c == c2.y);

    private static (int[,] matrix, int[,] codes) Settle(int[,] source, Cell c1, Cell c2, bool alongRows,
        Func<int, (int[] order, int code)[]> partsOf)
    {
        var matrix = (int[,])source.Clone();
        var codes = new int[matrix.GetLength(0), matrix.GetLength(1)];
        // For the simple rule these two clearings are the whole effect, since its model yields no
        // parts.
        matrix[c1.x, c1.y] = 0;
        matrix[c2.x, c2.y] = 0;
        // The ring takes one position at each end, so a row of 18 has 16 interior positions.
        int n = matrix.GetLength(alongRows ? 1 : 0) - 2;
        var lines = new[] { alongRows ? c1.x : c1.y, alongRows ? c2.x : c2.y }.Distinct();
        foreach (int line in lines)
        {
            foreach (var (order, code) in partsOf(n))
            {
                // The part's tiles in order from the packing end, each with where it stood.
                var kept = order.Where(q => !IsRemoved(line, q)).Select(q => (value: At(source, line, q), from: q)).ToArray();
                // Holes that were already in the line are kept like tiles and slide along. Packing
                // 5, 0, 7, 8 to the left with the 5 removed gives 0, 7, 8, 0: position 1 receives
                // the old hole from position 2 and a code with it, which is why codes on empty
                // positions are not compared.
                for (int slot = 0; slot < order.Length; slot++)
                {
                    int q = order[slot];
                    // Slots past the kept entries become gaps; their source is set to the position
                    // itself, so they get code 0.
                    var (value, from) = slot < kept.Length ? kept[slot] : (0, q);
                    Ref(matrix, line, q) = value;
                    Ref(codes, line, q) = from == q ? 0 : code;
                }
            }
        }
        return (matrix, codes);

        bool IsRemoved(int line, int q) => (alongRows ? (line, q) : (q, line)) is var p && (p == (c1.x, c1.y) || p == (c2.x, c2.y));
        int At(int[,] grid, int line, int q) => alongRows ? grid[line, q] : grid[q, line];
        ref int Ref(int[,] grid, int line, int q) => ref alongRows ? ref grid[line, q] : ref grid[q, line];
    }

    // Grids of many sizes, the standard one half the time, with tiles and holes.
    private static int[,] RandomGrid(Random random)
    {
        bool standard = random.Next(2) == 0;
        // The upper bounds are exclusive: 3 to 13 rows and 4 to 21 columns. The smallest interior
        // is 1 by 2, just enough for RandomPair to find two different cells.
        var matrix = new int[standard ? 11 : random.Next(3, 14), standard ? 18 : random.Next(4, 22)];
        // About a quarter of the interior is left empty; the other positions get kinds 1 to 32.
        foreach (var (r, c) in TestBoards.Interior(matrix))
            matrix[r, c] = random.Next(4) == 0 ? 0 : random.Next(1, 33);
        return matrix;
    }

    // Two distinct interior positions holding tiles, often in one row or one column.
    private static (Cell, Cell) RandomPair(Random random, int[,] matrix)
    {
        int rows = matrix.GetLength(0) - 2, cols = matrix.GetLength(1) - 2;
        Cell c1, c2;
        do
        {
            c1 = new Cell(random.Next(1, rows + 1), random.Next(1, cols + 1));
            // Two of the three cases force a shared row or column, where the order of settling
            // matters. In a one-row interior the shared-column case lands on the first cell again
            // and is redrawn.
            c2 = random.Next(3) switch
            {
                0 => new Cell(c1.x, random.Next(1, cols + 1)),
                1 => new Cell(random.Next(1, rows + 1), c1.y),
                _ => new Cell(random.Next(1, rows + 1), random.Next(1, cols + 1)),
            };
        } while (c1 == c2);
        // A chosen hole is turned into a tile here, so both cells of the pair hold one when the
        // rule runs.
        if (matrix[c1.x, c1.y] == 0) matrix[c1.x, c1.y] = 1;
        if (matrix[c2.x, c2.y] == 0) matrix[c2.x, c2.y] = 2;
        return (c1, c2);
    }
}
