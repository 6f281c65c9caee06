using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

/// <summary>The nine settling rules, one row each: the table of every test that runs once per rule.</summary>
public static class AllRules
{
    public static TheoryData<GameStrategy> Each => new(Enum.GetValues<GameStrategy>());
}
