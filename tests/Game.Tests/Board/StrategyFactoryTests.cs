/*
 * These tests fix how a rule number or a level leads to a strategy object. GetStrategy maps 1 to 9
 * to the classes and falls back to the simple rule, and ForLevel runs through the same nine in
 * number order. The last test covers what the simple rule itself does to a board.
 */
using DinoPairs.Board;

namespace DinoPairs.Game.Tests.Board;

public class StrategyFactoryTests
{
    [Theory]
    [InlineData(2, typeof(BottomStrategy))]
    [InlineData(3, typeof(TopStrategy))]
    [InlineData(4, typeof(LeftStrategy))]
    [InlineData(5, typeof(RightStrategy))]
    [InlineData(6, typeof(LeftAndRightStrategy))]
    [InlineData(7, typeof(TopAndBottomStrategy))]
    [InlineData(8, typeof(XCenterStrategy))]
    [InlineData(9, typeof(YCenterStrategy))]
    [InlineData(1, typeof(SimpleStrategy))]
    public void Each_rule_number_gives_its_class_which_names_its_rule(int rule, Type type)
    {
        var strategy = StrategyFactory.GetStrategy(rule);

        Assert.IsType(type, strategy);
        Assert.Equal((GameStrategy)rule, strategy.GetStrategyType());
        // Two calls with one number must give separate objects.
        Assert.NotSame(strategy, StrategyFactory.GetStrategy(rule));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void Any_other_number_gives_the_simple_rule(int rule) =>
        Assert.IsType<SimpleStrategy>(StrategyFactory.GetStrategy(rule));

    [Fact]
    public void The_rules_follow_each_other_with_the_level_four_times_over_36_levels()
    {
        GameStrategy[] cycle =
        [
            GameStrategy.Simple, GameStrategy.Bottom, GameStrategy.Top, GameStrategy.Left, GameStrategy.Right,
            GameStrategy.LeftAndRight, GameStrategy.TopAndBottom, GameStrategy.XCenter, GameStrategy.YCenter,
        ];

        // Level 1 gives index 0, level 9 index 8, and level 10 starts again at 0.
        for (int level = 1; level <= 36; level++)
            Assert.Equal(cycle[(level - 1) % 9], StrategyFactory.ForLevel(level).GetStrategyType());
        // Multiples of nine get their own check because a plain level % 9 would give 0, which
        // GetStrategy answers with the simple rule.
        Assert.All(new[] { 9, 18, 27, 36 }, level => Assert.IsType<YCenterStrategy>(StrategyFactory.ForLevel(level)));
        Assert.IsType<SimpleStrategy>(StrategyFactory.ForLevel(10));
    }

    [Fact]
    public void The_simple_rule_only_empties_the_two_positions()
    {
        var matrix = TestBoards.Dealt(11);
        var before = (int[,])matrix.Clone();

        // Both cells share row 4, so a rule that closed up rows would show at once.
        var directions = new SimpleStrategy().Pair(matrix, new Cell(4, 3), new Cell(4, 9));

        foreach (var (r, c) in TestBoards.Interior(matrix))
            Assert.Equal((r, c) is (4, 3) or (4, 9) ? 0 : before[r, c], matrix[r, c]);
        Assert.Equal((11, 18), (directions.GetLength(0), directions.GetLength(1)));
        Assert.All(directions.Cast<int>(), code => Assert.Equal(0, code));
    }
}
