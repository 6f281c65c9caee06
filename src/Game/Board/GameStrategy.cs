namespace DinoPairs.Board;

/// <summary>The nine settling rules; the level number picks one (see <see
/// cref="StrategyFactory.ForLevel"/>).</summary>
public enum GameStrategy
{
    Simple = 1,
    Bottom = 2,
    Top = 3,
    Left = 4,
    Right = 5,
    LeftAndRight = 6,
    TopAndBottom = 7,
    XCenter = 8,
    YCenter = 9,
}
