namespace DinoPairs.Board;

/// <summary>
/// The interior positions of a grid grouped by value, each group in row-major order, so that a scan
/// visits only the tiles of one kind and meets them in the order a full row-major pass would.
/// Lives in caller-provided buffers; building it allocates nothing.
/// </summary>
internal readonly ref struct KindGroups
{
    private readonly ReadOnlySpan<int> start;
    private readonly ReadOnlySpan<int> rowOf;
    private readonly ReadOnlySpan<int> colOf;

    private KindGroups(ReadOnlySpan<int> start, ReadOnlySpan<int> rowOf, ReadOnlySpan<int> colOf)
    {
        this.start = start;
        this.rowOf = rowOf;
        this.colOf = colOf;
    }

    /// <summary>Groups the interior by the values 0 to <paramref name="maxKind"/>. False when some
    /// position holds another value, which no group could hold.</summary>
    /// <param name="start">maxKind + 2 entries; value v's positions are the slots
    /// start[v] to start[v + 1] − 1.</param>
    /// <param name="cursor">maxKind + 1 entries of scratch.</param>
    /// <param name="rowOf">one entry per interior position: the row of each slot.</param>
    /// <param name="colOf">one entry per interior position: the column of each slot.</param>
    public static bool TryBuild(in FlatGrid grid, int maxKind, Span<int> start, Span<int> cursor,
        Span<int> rowOf, Span<int> colOf, out KindGroups groups)
    {
        groups = default;
        ReadOnlySpan<int> cells = grid.Cells;
        int rows = grid.Rows, cols = grid.Cols;

        start.Clear();
        for (int r = 1; r < rows - 1; r++)
        {
            foreach (int kind in cells.Slice(r * cols + 1, cols - 2))
            {
                if ((uint)kind > (uint)maxKind) return false;
                start[kind + 1]++;
            }
        }
        for (int kind = 0; kind <= maxKind; kind++)
        {
            start[kind + 1] += start[kind];
            cursor[kind] = start[kind];
        }

        // Empty positions get slots too (group 0, never visited): one branch less per position.
        for (int r = 1; r < rows - 1; r++)
        {
            ReadOnlySpan<int> row = cells.Slice(r * cols + 1, cols - 2);
            for (int c = 0; c < row.Length; c++)
            {
                int slot = cursor[row[c]]++;
                rowOf[slot] = r;
                colOf[slot] = c + 1;
            }
        }

        groups = new KindGroups(start, rowOf, colOf);
        return true;
    }

    public int Start(int kind) => start[kind];

    public int End(int kind) => start[kind + 1];

    public int Row(int slot) => rowOf[slot];

    public int Col(int slot) => colOf[slot];
}
