namespace DinoPairs.Server.Tests.Support;

/// <summary>A clock the test moves by hand, so rank periods and token expiry are exact.</summary>
public sealed class SettableClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan by) => Now += by;
}
