/*
 * Gives ServerFixture the settings for PostgreSQL and Redis together, and cleans up both once the
 * fixture has disposed its server.
 */
using StackExchange.Redis;

namespace DinoPairs.Server.Tests.Support;

/// <summary>A fresh PostgreSQL database with ranks, limits and top lists shared through the configured Redis, under keys of its own (removed at the end).</summary>
public sealed class PostgresRedisServer : ServerFixture
{
    readonly PostgresDatabaseForTests database = new();
    readonly string prefix = RedisSetting.NewPrefix();

    protected override async Task<Dictionary<string, string?>?> DatabaseSettingsAsync()
    {
        // Redis is checked first, so no database is created when Redis is missing. A null result
        // makes the fixture start no server.
        if (RedisSetting.Configuration is not { } redis || await database.CreateAsync() is not { } connection) return null;
        return new Dictionary<string, string?>
        {
            ["Database:Postgres"] = connection,
            ["Redis:Configuration"] = redis,
            ["Redis:KeyPrefix"] = prefix,
        };
    }

    protected override async Task DropDatabaseAsync()
    {
        await database.DropAsync();
        if (RedisSetting.Configuration is not { } configuration) return;
        await using var redis = await ConnectionMultiplexer.ConnectAsync(configuration);
        var keys = new List<RedisKey>();
        // The prefix holds a new GUID for each fixture, so the pattern leaves other tests' keys on
        // the shared Redis alone.
        await foreach (var key in redis.GetServer(redis.GetEndPoints()[0]).KeysAsync(pattern: prefix + "*")) keys.Add(key);
        if (keys.Count > 0) await redis.GetDatabase().KeyDeleteAsync([.. keys]);
    }
}
