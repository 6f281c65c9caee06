namespace DinoPairs.Game.Tests.RandomPlay;

/// <summary>A rule of play that did not hold: <see cref="Rule"/> names the rule (the shrinker keeps a failure of the same rule).</summary>
public sealed class InvariantViolation(string rule, string detail) : Exception($"{rule}: {detail}")
{
    public string Rule { get; } = rule;
}
