namespace DinoPairs.Board;

/// <summary>Writes runs of consecutive indices, ends included, up or down, into a span: the line
/// orders of the strategies.</summary>
internal ref struct LineWalk(Span<int> order)
{
    readonly Span<int> order = order;

    public int Count { get; private set; }

    public void Run(int from, int to)
    {
        int step = to >= from ? 1 : -1;
        for (int i = from; Count < order.Length; i += step)
        {
            order[Count++] = i;
            if (i == to) break;
        }
    }
}
