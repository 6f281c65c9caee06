namespace DinoPairs.Board;

/// <summary>
/// The frame shared by the moving strategies: each removed tile settles on its own, in its row
/// (alongRows) or its column, by the <see cref="LineRun"/> the rule gives for its index in the line.
/// </summary>
internal static class LineSettling
{
    /// <param name="runOf">For a removed tile's index p in its line and the line's interior
    /// length n, where its gap goes and the code of the moved positions.</param>
    public static int[,] Pair(int[,] matrix, Cell c1, Cell c2, bool alongRows, Func<int, int, LineRun> runOf)
    {
        var directions = new int[matrix.GetLength(0), matrix.GetLength(1)];
        int n = matrix.GetLength(alongRows ? 1 : 0) - 2;
        var first = (line: alongRows ? c1.x : c1.y, index: alongRows ? c1.y : c1.x);
        var second = (line: alongRows ? c2.x : c2.y, index: alongRows ? c2.y : c2.x);
        LineRun firstRun = runOf(first.index, n);
        LineRun secondRun = runOf(second.index, n);

        // Both positions empty first: a tile may then stand at the far end of the other's run
        // and the order gives the same result.
        matrix[c1.x, c1.y] = GameLogic.NOT_BARRIER;
        matrix[c2.x, c2.y] = GameLogic.NOT_BARRIER;

        // In one line and one part, the tile nearer its gap settles first, so that the other
        // tile's run does not shift it away from its position before it is settled.
        if (first.line == second.line && firstRun.Emptied == secondRun.Emptied
            && Math.Abs(secondRun.Emptied - second.index) < Math.Abs(firstRun.Emptied - first.index))
        {
            (first, second, firstRun, secondRun) = (second, first, secondRun, firstRun);
        }

        Settle(matrix, directions, alongRows, first.line, first.index, firstRun);
        Settle(matrix, directions, alongRows, second.line, second.index, secondRun);
        return directions;
    }

    private static void Settle(int[,] matrix, int[,] directions, bool alongRows, int line, int index,
        LineRun run)
    {
        int step = Math.Sign(run.Emptied - index);
        for (int q = index; q != run.Emptied; q += step)
        {
            At(matrix, alongRows, line, q) = At(matrix, alongRows, line, q + step);
            At(directions, alongRows, line, q) = run.Code;
        }
        At(matrix, alongRows, line, run.Emptied) = GameLogic.NOT_BARRIER;
    }

    private static ref int At(int[,] grid, bool alongRows, int line, int index) =>
        ref alongRows ? ref grid[line, index] : ref grid[index, line];
}
