using DinoPairs.Server.Contracts;
using System.Text.Json;
using DinoPairs.Server.Ranking;
using DinoPairs.Server.Data;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Api;

/// <summary>The four routes the game calls, under /api/top. Every success answers 200.</summary>
public static class LeaderboardEndpoints
{
    public const string BasePath = "/api/top";

    public static void Map(WebApplication app)
    {
        app.MapGet(BasePath, TopAsync).RequireRateLimiting(RateLimits.Reads);
        app.MapGet(BasePath + "/current", CurrentAsync).RequireRateLimiting(RateLimits.Reads);
        app.MapPost(BasePath + "/add", (HttpContext context, Submissions submissions) => submissions.HandleAsync(context, nameRequired: true))
            .RequireRateLimiting(RateLimits.Writes);
        app.MapPost(BasePath, (HttpContext context, Submissions submissions) => submissions.HandleAsync(context, nameRequired: false))
            .RequireRateLimiting(RateLimits.Writes);
    }

    static async Task<IResult> TopAsync(HttpContext context, LeaderboardStore store, TopListCache cache, ServerSettings settings, TimeProvider clock)
    {
        if (!LeaderboardQuery.TryRead(context.Request.Query, out int gameId, out var rankType, out string error))
            return Problems.BadRequest(error);
        byte[] reply = await cache.GetAsync(gameId, RankPeriod.At(rankType, clock.GetUtcNow()), async () =>
        {
            var rows = await store.TopAsync(gameId, rankType, settings.TopCount, context.RequestAborted);
            return JsonSerializer.SerializeToUtf8Bytes(new TopPlayersReply { items = rows }, ServerJson.Default.TopPlayersReply);
        });
        return Results.Bytes(reply, "application/json; charset=utf-8");
    }

    static async Task<IResult> CurrentAsync(HttpContext context, LeaderboardStore store)
    {
        if (!LeaderboardQuery.TryRead(context.Request.Query, out int gameId, out var rankType, out string error))
            return Problems.BadRequest(error);
        var playerValues = context.Request.Query["PlayerId"];
        if (playerValues.Count != 1 || !PlayerId.IsValid(playerValues[0]))
            return Problems.BadRequest("PlayerId must be given once, as a positive whole number");
        var row = await store.PlayerAsync(gameId, rankType, playerValues[0]!, context.RequestAborted);
        return row is null
            ? Problems.NotFound("the player has no score on this board")
            : Results.Json(row, ServerJson.Default.TopPlayerDTO);
    }
}
