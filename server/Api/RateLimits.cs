using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using DinoPairs.Server.Hosting;
using DinoPairs.Server.Redis;
using StackExchange.Redis;

namespace DinoPairs.Server.Api;

/// <summary>
/// Per-address limits in fixed one-minute windows; a limit of 0 turns that limit off. With Redis the
/// windows are counted there, so every server shares one allowance per address; while Redis is away each
/// server counts on its own. The address is the connection's, or the forwarded one when the request came
/// through a configured proxy.
/// </summary>
public sealed class RateLimits : IDisposable
{
    public const string Reads = "reads";
    public const string Writes = "writes";
    public const string SignIns = "sign-ins";
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    // Counts the request in its window; the first count starts the key's life, a little longer than the window.
    static readonly LuaScript Count = LuaScript.Prepare("""
        local n = redis.call('INCR', @key)
        if n == 1 then redis.call('PEXPIRE', @key, @life) end
        return n
        """);

    readonly Dictionary<string, (int PerMinute, PartitionedRateLimiter<string> Local)> policies;
    readonly RedisLink? redis;

    public RateLimits(ServerSettings settings, RedisLink? redis)
    {
        this.redis = redis;
        policies = new()
        {
            [Reads] = (settings.ReadsPerMinute, LocalLimiter(settings.ReadsPerMinute)),
            [Writes] = (settings.WritesPerMinute, LocalLimiter(settings.WritesPerMinute)),
            [SignIns] = (settings.SignInsPerMinute, LocalLimiter(settings.SignInsPerMinute)),
        };
    }

    /// <summary>The endpoint filter of one policy: a 429 with Retry-After beyond the allowance.</summary>
    public static Func<EndpointFilterInvocationContext, EndpointFilterDelegate, ValueTask<object?>> Filter(string policy) =>
        async (invocation, next) =>
        {
            var limits = invocation.HttpContext.RequestServices.GetRequiredService<RateLimits>();
            TimeSpan? wait = await limits.RefusalAsync(policy, invocation.HttpContext);
            if (wait is null) return await next(invocation);
            invocation.HttpContext.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.Value.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return Results.Problem(statusCode: StatusCodes.Status429TooManyRequests, title: "Too many requests",
                detail: "this address sent too many requests; wait a minute");
        };

    /// <summary>Null when the request is within the allowance, else how long until the window ends.</summary>
    public async Task<TimeSpan?> RefusalAsync(string policy, HttpContext context)
    {
        var (perMinute, local) = policies[policy];
        if (perMinute == 0) return null;
        string address = AddressOf(context.Connection.RemoteIpAddress);
        if (redis is not null && await SharedCountAsync(policy, address) is { } counted)
            return counted.Count <= perMinute ? null : counted.UntilWindowEnds;
        using var lease = local.AttemptAcquire(address);
        if (lease.IsAcquired) return null;
        return lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan retry) ? retry : Window;
    }

    async Task<(long Count, TimeSpan UntilWindowEnds)?> SharedCountAsync(string policy, string address)
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        long window = now / (long)Window.TotalMilliseconds;
        var untilEnd = TimeSpan.FromMilliseconds((window + 1) * (long)Window.TotalMilliseconds - now);
        string key = $"{redis!.Prefix}limit:{policy}:{address}:{window}";
        var counted = await redis.TryAsync(db => Count.EvaluateAsync(db, new { key = (RedisKey)key, life = (long)(Window.TotalMilliseconds * 1.5) }));
        return counted is null ? null : ((long)counted, untilEnd);
    }

    static string AddressOf(IPAddress? address) =>
        address is null ? "unknown" : (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();

    static PartitionedRateLimiter<string> LocalLimiter(int perMinute) =>
        PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetFixedWindowLimiter(address, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, perMinute),
            Window = Window,
            QueueLimit = 0,
        }));

    public void Dispose()
    {
        foreach (var (_, local) in policies.Values) local.Dispose();
    }
}
