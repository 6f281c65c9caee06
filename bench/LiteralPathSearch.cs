/*
 * Tries up to eight path shapes between two equal tiles and returns the first that fits. Way asks
 * a check for each step, where -1 means no fit and, from step 3 on, any other value is the row or
 * column of the middle segment. RectX and RectY look between the tiles, MoreLineX and MoreLineY
 * beyond them, all resting on LineX and LineY.
 */
using DinoPairs.Board;

namespace DinoPairs.Bench;

/// <summary>
/// The baseline: a plain transcription of the path search rules, straight over the two-dimensional
/// array, the same as the tests check GameLogic against. Returns the way and the step that found it.
/// </summary>
public static class LiteralPathSearch
{
    public static (int step, List<Cell> way) Way(int[,] m, Cell a, Cell b, int firstStep = 1, int lastStep = 8)
    {
        if (m[a.x, a.y] == 0 || m[b.x, b.y] == 0 || (a.x == b.x && a.y == b.y) || m[a.x, a.y] != m[b.x, b.y])
            return (0, []);
        for (int step = firstStep; step <= lastStep; step++)
        {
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
            // A bend can fall on a tile itself, which then appears twice: (2,3) and (5,7) joined
            // by step 3 at column 3 give (2,3), (2,3), (5,3), (5,7).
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

    /// <summary>
    /// Tests only the cells strictly between the two columns, so neighbours pass and callers must
    /// check the end cells themselves.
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
            // A tile in the left tile's row ends the search, since every later column would have
            // to cross it.
            if (c > l.y && m[l.x, c] > 0) return -1;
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
            if ((m[r, bo.y] == 0 || r == bo.x) && LineX(m, t.y, bo.y, r) && LineY(m, r, bo.x, bo.y)) return r;
        }
        return -1;
    }

    /// <summary>
    /// Type 1 looks right of both tiles, -1 left. For (3,4) and (5,9) with type 1, row 3 must be
    /// empty from column 5 to 9, then columns 10, 11 and on are tried.
    /// </summary>
    private static int MoreLineX(int[,] m, Cell a, Cell b, int type)
    {
        Cell l = a.y <= b.y ? a : b, r = a.y <= b.y ? b : a;
        int s = type == 1 ? r.y : l.y;
        int row = type == 1 ? l.x : r.x;
        if (l.y != r.y && m[row, s] != 0) return -1;
        if (!LineX(m, l.y, r.y, row)) return -1;
        // No bound is tested: the board's outermost ring must be empty, so the crossing succeeds
        // there before the index leaves the array.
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
