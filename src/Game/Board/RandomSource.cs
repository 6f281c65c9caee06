namespace DinoPairs.Board;

/// <summary>An <see cref="IRandomSource"/> over a <see cref="System.Random"/>; a seeded one gives
/// repeatable deals.</summary>
public sealed class RandomSource(Random random) : IRandomSource
{
    // System.Random is not thread-safe, so every thread gets an unseeded generator of its own
    // (cheaper per draw than the locked-down Random.Shared).
    [ThreadStatic]
    private static RandomSource? forThisThread;

    /// <summary>The unseeded platform generator that the game deals with, one per thread.</summary>
    public static RandomSource ForThisThread => forThisThread ??= new RandomSource(new Random());

    public int Next(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
