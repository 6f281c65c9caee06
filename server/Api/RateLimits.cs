/*
 * Registers three named rate-limit policies whose limits come from the settings; endpoints opt in
 * by name. Each policy counts requests separately for each remote address, and a refused request
 * gets a 429 problem reply with a Retry-After header when the limiter reports a wait.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using DinoPairs.Server.Hosting;
using Microsoft.AspNetCore.RateLimiting;

namespace DinoPairs.Server.Api;

/// <summary>Per-address limits in fixed one-minute windows; a limit of 0 turns that limit off.</summary>
public static class RateLimits
{
    public const string Reads = "reads";
    public const string Writes = "writes";
    public const string SignIns = "sign-ins";

    public static void Add(IServiceCollection services, ServerSettings settings) =>
        services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = async (rejected, cancellation) =>
            {
                // Rounded up to whole seconds so the client is not told to return too early: 12.3
                // becomes 13.
                if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan wait))
                    rejected.HttpContext.Response.Headers.RetryAfter = ((int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                await Results.Problem(statusCode: StatusCodes.Status429TooManyRequests, title: "Too many requests",
                    detail: "this address sent too many requests; wait a minute").ExecuteAsync(rejected.HttpContext);
            };
            AddPolicy(options, Reads, settings.ReadsPerMinute);
            AddPolicy(options, Writes, settings.WritesPerMinute);
            AddPolicy(options, SignIns, settings.SignInsPerMinute);
        });

    static void AddPolicy(RateLimiterOptions options, string name, int perMinute) =>
        options.AddPolicy(name, context =>
        {
            // Requests without a remote address share the one "unknown" partition and so one
            // allowance.
            string address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
            // With no queue, a request over the limit is refused at once: at perMinute 60, the
            // 61st in a window gets the 429.
            return perMinute == 0
                ? RateLimitPartition.GetNoLimiter(address)
                : RateLimitPartition.GetFixedWindowLimiter(address, _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = perMinute,
                    Window = TimeSpan.FromMinutes(1),
                    QueueLimit = 0,
                });
        });
}
