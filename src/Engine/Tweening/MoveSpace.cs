namespace DinoPairs.Engine.Tweening;

/// <summary>The coordinates a movement works in.</summary>
public enum MoveSpace
{
    /// <summary>World position.</summary>
    World,

    /// <summary>Position relative to the parent.</summary>
    Parent,
}
