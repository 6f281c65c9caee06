namespace DinoPairs.Board;

/// <summary>
/// The free interior positions of a grid being dealt, as row-major offsets in row-major order.
/// <see cref="Take"/> removes the element at an index and moves the later ones down by one,
/// like a list's RemoveAt, but over a stack buffer of plain integers.
/// </summary>
internal ref struct FreeCells
{
    private readonly Span<int> offsets;

    public FreeCells(Span<int> buffer, int rows, int cols)
    {
        int count = 0;
        for (int r = 1; r < rows - 1; r++)
            for (int c = 1; c < cols - 1; c++)
                buffer[count++] = r * cols + c;
        offsets = buffer[..count];
        Count = count;
    }

    public int Count { get; private set; }

    public int Take(int index)
    {
        int offset = offsets[index];
        offsets[(index + 1)..Count].CopyTo(offsets[index..]);
        Count--;
        return offset;
    }
}
