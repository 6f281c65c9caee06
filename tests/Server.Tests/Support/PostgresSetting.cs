namespace DinoPairs.Server.Tests.Support;

/// <summary>The PostgreSQL server the tests may use: a connection string of a user allowed to create databases.</summary>
public static class PostgresSetting
{
    public const string EnvironmentVariable = "DINOPAIRS_TEST_POSTGRES";

    public static string? ConnectionString =>
        Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } text ? text : null;

    public const string SkipReason =
        "no PostgreSQL: set " + EnvironmentVariable + " to a connection string of a user who may create databases (.ci/run does)";
}
