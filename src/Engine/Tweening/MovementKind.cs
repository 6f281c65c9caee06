namespace DinoPairs.Engine.Tweening;

/// <summary>What a movement changes. An object runs at most one movement of each kind at a time.</summary>
internal enum MovementKind
{
    Position,
    Scale,
    Fade,
}
