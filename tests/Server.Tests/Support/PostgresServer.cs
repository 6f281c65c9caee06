namespace DinoPairs.Server.Tests.Support;

/// <summary>A fresh database on the configured PostgreSQL, dropped at the end; nothing at all when none is configured.</summary>
public sealed class PostgresServer : ServerFixture
{
    readonly PostgresDatabaseForTests database = new();

    protected override async Task<Dictionary<string, string?>?> DatabaseSettingsAsync() =>
        await database.CreateAsync() is { } connection ? new Dictionary<string, string?> { ["Database:Postgres"] = connection } : null;

    protected override Task DropDatabaseAsync() => database.DropAsync();
}
