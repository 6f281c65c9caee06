using DinoPairs.Server.Data;
using DinoPairs.Server.Redis;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DinoPairs.Server.Bench;

/// <summary>
/// Routes of the benchmark's servers only, answered before any of the server's own middleware: the noise
/// floors the other rows are read against in the same run.
/// - <see cref="Path"/>: the same HTTPS connection, client and scheduling as a real request, and no work.
/// - <see cref="HopsPath"/>: also the round trips a `current` makes, with no work in them: "SELECT 1" on a
///   pooled connection of the server's database, then a PING to its Redis (when it has one). A machine whose
///   cores are all taken wakes the database and Redis late; that shows here as much as in a real request.
/// </summary>
public sealed class FloorRoute : IStartupFilter
{
    public const string Path = "/bench/floor";
    public const string HopsPath = "/bench/floor/hops";
    static readonly byte[] Reply = "{}"u8.ToArray();

    public static void AddTo(WebApplicationBuilder builder) => builder.Services.AddSingleton<IStartupFilter, FloorRoute>();

    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        app.Use(async (context, nextMiddleware) =>
        {
            if (context.Request.Path == HopsPath)
            {
                var database = context.RequestServices.GetRequiredService<Database>();
                await database.QueryAsync("SELECT 1", _ => { }, async reader => await reader.ReadAsync(), context.RequestAborted);
                if (context.RequestServices.GetService<RedisLink>() is { } redis) await redis.Database.PingAsync();
            }
            else if (context.Request.Path != Path)
            {
                await nextMiddleware(context);
                return;
            }
            context.Response.ContentType = "application/json";
            context.Response.ContentLength = Reply.Length;
            await context.Response.Body.WriteAsync(Reply);
        });
        next(app);
    };
}
