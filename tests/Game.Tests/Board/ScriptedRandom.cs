using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>Answers kind draws from a script and every index draw with 0, and records each draw's range.</summary>
internal sealed class ScriptedRandom(params int[] kinds) : IRandomSource
{
    private int nextKind;

    public List<(int min, int max)> Draws { get; } = [];

    public int Next(int minInclusive, int maxExclusive)
    {
        Draws.Add((minInclusive, maxExclusive));
        return minInclusive == 1 ? kinds[nextKind++ % kinds.Length] : 0;
    }
}
