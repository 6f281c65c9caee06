using DinoPairs.Server.Hosting;
using StackExchange.Redis;

namespace DinoPairs.Server.Redis;

/// <summary>
/// The connection to the shared Redis. Redis only speeds things up and shares them between servers: the
/// database stays the record. So every call may fail (Redis gone, slow or flushed); the callers then fall
/// back to what one server can do alone. The first failure and the recovery are logged once each.
/// </summary>
public sealed class RedisLink : IAsyncDisposable
{
    readonly ConnectionMultiplexer connection;
    readonly ILogger<RedisLink> log;
    int down;

    RedisLink(ConnectionMultiplexer connection, string prefix, ILogger<RedisLink> log)
    {
        this.connection = connection;
        this.log = log;
        Prefix = prefix;
    }

    /// <summary>Written before every key, so that several deployments (or test runs) can share one Redis.</summary>
    public string Prefix { get; }

    public IDatabase Database => connection.GetDatabase();

    public static RedisLink Connect(ServerSettings settings, ILogger<RedisLink> log)
    {
        var options = ConfigurationOptions.Parse(settings.RedisConfiguration!);
        // Start without Redis if it is not there yet, reconnect in the background, and fail a call at once
        // while disconnected instead of queueing it: the database answers meanwhile.
        options.AbortOnConnectFail = false;
        options.BacklogPolicy = BacklogPolicy.FailFast;
        options.ReconnectRetryPolicy ??= new ExponentialRetry(500, 5000);
        if (!settings.RedisConfiguration!.Contains("syncTimeout", StringComparison.OrdinalIgnoreCase)) options.SyncTimeout = 1000;
        if (!settings.RedisConfiguration.Contains("asyncTimeout", StringComparison.OrdinalIgnoreCase)) options.AsyncTimeout = 1000;
        if (!settings.RedisConfiguration.Contains("connectTimeout", StringComparison.OrdinalIgnoreCase)) options.ConnectTimeout = 2000;
        var connection = ConnectionMultiplexer.Connect(options);
        var link = new RedisLink(connection, settings.RedisKeyPrefix, log);
        if (!connection.IsConnected) link.Failed("UnableToConnect", "not connected at start");
        else log.LogInformation("shared ranks, limits and top lists in Redis at {Endpoints}", string.Join(", ", options.EndPoints));
        return link;
    }

    /// <summary>Runs one call; on a Redis failure gives null (the caller falls back) and notes the outage.</summary>
    public async Task<T?> TryAsync<T>(Func<IDatabase, Task<T>> call) where T : class?
    {
        try
        {
            T result = await call(Database);
            Succeeded();
            return result;
        }
        catch (Exception fault) when (IsRedisFault(fault))
        {
            Failed(fault.GetType().Name, fault.Message);
            return null;
        }
    }

    /// <summary>The value form of <see cref="TryAsync{T}"/>.</summary>
    public async Task<T?> TryValueAsync<T>(Func<IDatabase, Task<T>> call) where T : struct
    {
        try
        {
            T result = await call(Database);
            Succeeded();
            return result;
        }
        catch (Exception fault) when (IsRedisFault(fault))
        {
            Failed(fault.GetType().Name, fault.Message);
            return null;
        }
    }

    public static bool IsRedisFault(Exception fault) => fault is RedisException or TimeoutException or ObjectDisposedException;

    void Failed(string kind, string message)
    {
        if (Interlocked.Exchange(ref down, 1) == 0)
            log.LogWarning("Redis is not answering ({Kind}: {Message}): ranks, limits and top lists come from this server and its database until it returns",
                kind, message);
    }

    void Succeeded()
    {
        if (Interlocked.Exchange(ref down, 0) == 1) log.LogInformation("Redis answers again: shared ranks, limits and top lists resume");
    }

    public async ValueTask DisposeAsync() => await connection.DisposeAsync();
}
