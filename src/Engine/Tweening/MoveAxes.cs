namespace DinoPairs.Engine.Tweening;

/// <summary>The coordinates a movement changes; the others stay as they are.</summary>
[Flags]
public enum MoveAxes
{
    X = 1,
    Y = 2,

    /// <summary>Depth.</summary>
    Z = 4,

    XY = X | Y,
    All = X | Y | Z,
}
