namespace DinoPairs.Engine.Tweening;

/// <summary>How a movement runs: its duration, ease, delay, clock and completion.</summary>
internal readonly record struct MovementTiming(float Duration, Ease Ease, float Delay, bool Unscaled, Action? Completed);
