namespace DinoPairs.Board;

/// <summary>A uniform integer source; dealing draws from it so that a deal can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>An integer drawn uniformly from [minInclusive, maxExclusive).</summary>
    int Next(int minInclusive, int maxExclusive);
}
