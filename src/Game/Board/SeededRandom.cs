namespace DinoPairs.Board;

/// <summary>
/// A random source whose draws follow from its seed alone, the same on every machine and in every
/// version of the runtime (the platform generator promises neither): SplitMix64, with bounded draws
/// by rejection so every value of a range is equally likely.
/// </summary>
public sealed class SeededRandom(ulong seed) : IRandomSource
{
    ulong state = seed;

    public int Next(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong range = (ulong)((long)maxExclusive - minInclusive);
        // The largest multiple of the range that fits: draws at or above it would favour small values.
        ulong limit = ulong.MaxValue - ulong.MaxValue % range;
        ulong draw;
        do draw = NextBits(); while (draw >= limit);
        return (int)((long)minInclusive + (long)(draw % range));
    }

    ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
