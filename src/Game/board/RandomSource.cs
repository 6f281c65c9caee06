namespace DinoPairs.Board;

/// <summary>An <see cref="IRandomSource"/> over a <see cref="System.Random"/>.
/// <see cref="Shared"/> is the unseeded platform generator the game deals with;
/// a seeded <see cref="System.Random"/> gives repeatable deals.</summary>
public sealed class RandomSource(Random random) : IRandomSource
{
    public static readonly RandomSource Shared = new(Random.Shared);

    public int Next(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
