namespace DinoPairs.Engine.Drawing;

/// <summary>
/// For each pixel along one axis of a resized picture, which source pixels it is made of and how
/// much of each: their covered share when shrinking (every source pixel counts once), a linear
/// blend of the two nearest when enlarging.
/// </summary>
internal sealed class FilterTaps
{
    FilterTaps(int count, int stride)
    {
        First = new int[count];
        Counts = new int[count];
        Weights = new float[count * stride];
        Stride = stride;
    }

    public int[] First { get; }
    public int[] Counts { get; }

    /// <summary>Output pixel o's weights start at o × <see cref="Stride"/>.</summary>
    public float[] Weights { get; }

    public int Stride { get; }

    public static FilterTaps For(int source, int target)
    {
        float scale = source / (float)target;
        return scale > 1f ? Area(source, target, scale) : Linear(source, target, scale);
    }

    static FilterTaps Area(int source, int target, float scale)
    {
        var taps = new FilterTaps(target, (int)MathF.Ceiling(scale) + 1);
        for (int o = 0; o < target; o++)
        {
            float low = o * scale, high = Math.Min((o + 1) * scale, source);
            int first = (int)low, last = Math.Min((int)MathF.Ceiling(high), source) - 1;
            taps.First[o] = first;
            taps.Counts[o] = last - first + 1;
            for (int i = first; i <= last; i++)
                taps.Weights[o * taps.Stride + i - first] = (Math.Min(high, i + 1) - Math.Max(low, i)) / scale;
        }
        return taps;
    }

    static FilterTaps Linear(int source, int target, float scale)
    {
        var taps = new FilterTaps(target, 2);
        for (int o = 0; o < target; o++)
        {
            float centre = Math.Clamp((o + 0.5f) * scale - 0.5f, 0f, source - 1);
            int first = Math.Min((int)centre, Math.Max(source - 2, 0));
            float share = centre - first;
            taps.First[o] = first;
            taps.Counts[o] = source > 1 ? 2 : 1;
            taps.Weights[o * 2] = source > 1 ? 1f - share : 1f;
            taps.Weights[o * 2 + 1] = source > 1 ? share : 0f;
        }
        return taps;
    }
}
