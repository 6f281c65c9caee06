namespace DinoPairs.Board;

/// <summary>Creates the settling rule for a <see cref="GameStrategy"/> value or for a level.</summary>
public static class StrategyFactory
{
    /// <summary>A new strategy of the rule numbered <paramref name="strategy"/>; any value that is
    /// no moving rule (2 to 9) gives the simple one.</summary>
    public static IGameStrategy GetStrategy(int strategy) => (GameStrategy)strategy switch
    {
        GameStrategy.Bottom => new BottomStrategy(),
        GameStrategy.Top => new TopStrategy(),
        GameStrategy.Left => new LeftStrategy(),
        GameStrategy.Right => new RightStrategy(),
        GameStrategy.LeftAndRight => new LeftAndRightStrategy(),
        GameStrategy.TopAndBottom => new TopAndBottomStrategy(),
        GameStrategy.XCenter => new XCenterStrategy(),
        GameStrategy.YCenter => new YCenterStrategy(),
        _ => new SimpleStrategy(),
    };

    /// <summary>The rule of a level: the nine rules follow each other with the level number,
    /// level 1 simple, level 9 (and every multiple of 9) the last.</summary>
    public static IGameStrategy ForLevel(int level)
    {
        int rule = level % 9;
        return GetStrategy(rule == 0 ? 9 : rule);
    }
}
