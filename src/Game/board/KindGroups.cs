namespace DinoPairs.Board;

/// <summary>
/// The interior tiles of a grid grouped by kind, each group in row-major order, so that a scan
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

    /// <summary>Groups the tiles of kinds 1 to <paramref name="maxKind"/>. False when some
    /// position holds another value, which no group could hold.</summary>
    /// <param name="start">maxKind + 2 entries; kind k's tiles are slots start[k] to start[k + 1] − 1.</param>
    /// <param name="cursor">maxKind + 1 entries of scratch.</param>
    /// <param name="rowOf">one entry per interior position: the row of each slot.</param>
    /// <param name="colOf">one entry per interior position: the column of each slot.</param>
    public static bool TryBuild(in FlatGrid grid, int maxKind, Span<int> start, Span<int> cursor,
        Span<int> rowOf, Span<int> colOf, out KindGroups groups)
    {
        groups = default;
        start.Clear();
        for (int r = 1; r < grid.Rows - 1; r++)
        {
            for (int c = 1; c < grid.Cols - 1; c++)
            {
                int kind = grid[r, c];
                if ((uint)kind > (uint)maxKind) return false;
                start[kind + 1]++;
            }
        }

        // Empty positions (kind 0) get no slots.
        start[1] = 0;
        for (int kind = 1; kind <= maxKind; kind++)
        {
            start[kind + 1] += start[kind];
            cursor[kind] = start[kind];
        }

        for (int r = 1; r < grid.Rows - 1; r++)
        {
            for (int c = 1; c < grid.Cols - 1; c++)
            {
                int kind = grid[r, c];
                if (kind == 0) continue;
                int slot = cursor[kind]++;
                rowOf[slot] = r;
                colOf[slot] = c;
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
