namespace DinoPairs.Server.Tests.Support;

/// <summary>A fresh PostgreSQL database with ranks, limits and top lists shared through the configured Redis, under keys of its own.</summary>
public sealed class PostgresRedisServer : ServerFixture
{
    readonly PostgresDatabaseForTests database = new();

    protected override async Task<Dictionary<string, string?>?> DatabaseSettingsAsync()
    {
        if (RedisSetting.Configuration is not { } redis || await database.CreateAsync() is not { } connection) return null;
        return new Dictionary<string, string?>
        {
            ["Database:Postgres"] = connection,
            ["Redis:Configuration"] = redis,
            ["Redis:KeyPrefix"] = RedisSetting.NewPrefix(),
        };
    }

    protected override Task DropDatabaseAsync() => database.DropAsync();
}
