namespace DinoPairs.Server.Tests.Support;

/// <summary>The embedded default: a fresh SQLite file in the server's own temporary data folder.</summary>
public sealed class SqliteServer : ServerFixture
{
    protected override Task<Dictionary<string, string?>?> DatabaseSettingsAsync() =>
        Task.FromResult<Dictionary<string, string?>?>(new Dictionary<string, string?>());
}
