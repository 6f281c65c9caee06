using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DinoPairs.Server.Bench;

/// <summary>
/// A route of the benchmark's servers only, answered before any of the server's own middleware: the same
/// HTTPS connection, client and scheduling as a real request, with no database, Redis or endpoint work.
/// Its latency in the same run is the noise floor the other rows are read against.
/// </summary>
public sealed class FloorRoute : IStartupFilter
{
    public const string Path = "/bench/floor";
    static readonly byte[] Reply = "{}"u8.ToArray();

    public static void AddTo(WebApplicationBuilder builder) => builder.Services.AddSingleton<IStartupFilter, FloorRoute>();

    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        app.Use((context, nextMiddleware) =>
        {
            if (context.Request.Path != Path) return nextMiddleware(context);
            context.Response.ContentType = "application/json";
            context.Response.ContentLength = Reply.Length;
            return context.Response.Body.WriteAsync(Reply).AsTask();
        });
        next(app);
    };
}
