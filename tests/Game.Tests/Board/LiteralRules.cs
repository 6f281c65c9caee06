/*
 * Way tries eight shapes in a fixed order and returns the first that fits, so the order decides
 * the result when several shapes would join a pair. Steps 1 and 2 are straight lines, 3 and 4 bend
 * between the two cells, and 5 to 8 go round outside them. The shape helpers return the column or
 * row of the middle segment, which Way turns into corner points. SimpleWay and ComplexWay split
 * that order at step 6, and FirstAvailablePair scans with one and then the other. Deal stands
 * apart and leaves the border ring empty, which the outside shapes rely on.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>
/// A plain, unoptimised transcription of the deal, the path search and the move scan, straight over
/// the two-dimensional array, that the fast code in GameLogic is checked against on many boards.
/// <see cref="Way"/> also tells which step of the shape order found the way (0 for none).
/// </summary>
internal static class LiteralRules
{
    public static (int step, List<Cell> way) Way(int[,] m, Cell a, Cell b, int firstStep = 1, int lastStep = 8)
    {
        if (m[a.x, a.y] == 0 || m[b.x, b.y] == 0 || (a.x == b.x && a.y == b.y) || m[a.x, a.y] != m[b.x, b.y])
            return (0, []);
        for (int step = firstStep; step <= lastStep; step++)
        {
            // Failure is -1 because 0 is a real line: a U through the left border column has its
            // middle segment in column 0. For the straight shapes 0 merely means found.
            int line = step switch
            {
                1 => a.x == b.x && LineX(m, a.y, b.y, a.x) ? 0 : -1,
                2 => a.y == b.y && LineY(m, a.x, b.x, a.y) ? 0 : -1,
                3 => RectX(m, a, b),
                4 => RectY(m, a, b),
                5 => MoreLineX(m, a, b, 1),
                6 => MoreLineX(m, a, b, -1),
                7 => MoreLineY(m, a, b, 1),
                _ => MoreLineY(m, a, b, -1),
            };
            if (line == -1) continue;
            List<Cell> way = step switch
            {
                1 or 2 => [a, b],
                3 or 5 or 6 => [a, new Cell(a.x, line), new Cell(b.x, line), b],
                _ => [a, new Cell(line, a.y), new Cell(line, b.y), b],
            };
            return (step, way);
        }
        return (0, []);
    }

    /// <summary>The deal as the rules tell it: a list of free cells and RemoveAt.</summary>
    public static int[,] Deal(int row, int col, IRandomSource random)
    {
        var matrix = new int[row, col];
        var free = new List<Cell>();
        for (int r = 1; r < row - 1; r++)
            for (int c = 1; c < col - 1; c++)
                free.Add(new Cell(r, c));
        var tilesOfKind = new int[33];
        // An 11 by 18 grid has 9 * 16 / 2 = 72 pairs, well within the 32 * 4 = 128 that the limit
        // per kind allows.
        int pairs = (row - 2) * (col - 2) / 2, placed = 0;
        do
        {
            int kind = random.Next(1, 33);
            // A kind that already has 8 tiles costs a draw but places nothing, so the sequence of
            // draws depends on this refusal.
            if (tilesOfKind[kind] > 7) continue;
            tilesOfKind[kind] += 2;
            for (int twice = 0; twice < 2; twice++)
            {
                int index = random.Next(0, free.Count);
                matrix[free[index].x, free[index].y] = kind;
                // RemoveAt keeps the remaining cells in row order; another way of removing would
                // map the later index draws to other cells.
                free.RemoveAt(index);
            }
            placed++;
        } while (placed < pairs);
        return matrix;
    }

    public static List<Cell> SimpleWay(int[,] m, Cell a, Cell b) => Way(m, a, b, 1, 6).way;

    public static List<Cell> ComplexWay(int[,] m, Cell a, Cell b) => Way(m, a, b, 7, 8).way;

    public static List<Cell> FirstAvailablePair(int[,] m)
    {
        int rows = m.GetLength(0), cols = m.GetLength(1);
        if (rows - 1 < 2) return [];
        // The whole board is scanned with the simple shapes first, so a late pair that joins
        // simply beats an early one that needs steps 7 or 8.
        foreach (var test in new Func<int[,], Cell, Cell, List<Cell>>[] { SimpleWay, ComplexWay })
            for (int i = 1; i < rows - 1; i++)
                for (int j = 1; j < cols - 1; j++)
                    for (int k = 1; k < rows - 1; k++)
                        for (int l = 1; l < cols - 1; l++)
                        {
                            int v = m[i, j];
                            if (v != 0 && m[k, l] == v && (k > i || l > j)
                                && test(m, new Cell(i, j), new Cell(k, l)).Count > 0)
                                return [new Cell(i, j), new Cell(k, l)];
                        }
        return [];
    }

    /// <summary>
    /// Only positions strictly between the ends count: 2 and 5 check 3 and 4, and neighbours pass
    /// with nothing to check.
    /// </summary>
    private static bool LineX(int[,] m, int y1, int y2, int x)
    {
        for (int c = Math.Min(y1, y2) + 1; c < Math.Max(y1, y2); c++)
            if (m[x, c] > 0) return false;
        return true;
    }

    private static bool LineY(int[,] m, int x1, int x2, int y)
    {
        for (int r = Math.Min(x1, x2) + 1; r < Math.Max(x1, x2); r++)
            if (m[r, y] > 0) return false;
        return true;
    }

    private static int RectX(int[,] m, Cell a, Cell b)
    {
        Cell l = a.y <= b.y ? a : b, r = a.y <= b.y ? b : a;
        for (int c = l.y; c <= r.y; c++)
        {
            if (c > l.y && m[l.x, c] > 0) return -1;
            // At c == r.y the position is the right cell's own tile, so it need not be empty.
            // LineY skips its ends, which is why both corners are tested separately.
            if ((m[r.x, c] == 0 || c == r.y) && LineY(m, l.x, r.x, c) && LineX(m, c, r.y, r.x)) return c;
        }
        return -1;
    }

    private static int RectY(int[,] m, Cell a, Cell b)
    {
        Cell t = a.x <= b.x ? a : b, bo = a.x <= b.x ? b : a;
        for (int r = t.x; r <= bo.x; r++)
        {
            if (r > t.x && m[r, t.y] > 0) return -1;
            // RectX has already tried both L shapes, so within Way this finds just a Z whose
            // middle row lies strictly between the two cells.
            if ((m[r, bo.y] == 0 || r == bo.x) && LineX(m, t.y, bo.y, r) && LineY(m, r, bo.x, bo.y)) return r;
        }
        return -1;
    }

    private static int MoreLineX(int[,] m, Cell a, Cell b, int type)
    {
        Cell l = a.y <= b.y ? a : b, r = a.y <= b.y ? b : a;
        int s = type == 1 ? r.y : l.y;
        int row = type == 1 ? l.x : r.x;
        // The leg from the farther cell must pass the nearer cell's column, so that corner has to
        // be empty. With equal columns the position is the tile itself and is skipped.
        if (l.y != r.y && m[row, s] != 0) return -1;
        if (!LineX(m, l.y, r.y, row)) return -1;
        // The walk has no bound of its own: it relies on an empty border column, where LineY
        // succeeds at the latest.
        for (int c = s + type; ; c += type)
        {
            if (m[l.x, c] != 0 || m[r.x, c] != 0) return -1;
            if (LineY(m, l.x, r.x, c)) return c;
        }
    }

    private static int MoreLineY(int[,] m, Cell a, Cell b, int type)
    {
        Cell t = a.x <= b.x ? a : b, bo = a.x <= b.x ? b : a;
        int s = type == 1 ? bo.x : t.x;
        int col = type == 1 ? t.y : bo.y;
        if (t.x != bo.x && m[s, col] != 0) return -1;
        if (!LineY(m, t.x, bo.x, col)) return -1;
        for (int r = s + type; ; r += type)
        {
            if (m[r, t.y] != 0 || m[r, bo.y] != 0) return -1;
            if (LineX(m, t.y, bo.y, r)) return r;
        }
    }
}
