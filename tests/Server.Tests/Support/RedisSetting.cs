namespace DinoPairs.Server.Tests.Support;

/// <summary>The Redis the tests may use (its address, "127.0.0.1:6379"), and the redis-server program for tests that start their own.</summary>
public static class RedisSetting
{
    public const string EnvironmentVariable = "DINOPAIRS_TEST_REDIS";

    public static string? Configuration =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } text ? text : null;

    public const string SkipReason =
        "no Redis: set " + EnvironmentVariable + " to the address of a Redis the tests may use (.ci/run starts one)";

    /// <summary>Keys of one test apart from every other's on the shared Redis.</summary>
    public static string NewPrefix() => "dinopairs-test-" + Guid.NewGuid().ToString("N") + ":";
}
