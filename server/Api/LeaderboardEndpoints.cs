/*
 * Maps two reads and two score submissions, each behind a rate-limit filter, and handles the reads
 * itself. Both reads pass their query through LeaderboardQuery first, so a malformed one is
 * refused before the cache or the standings are asked. The ranking comes from TopListCache as
 * ready bytes, with a callback to the store, while a single player's row is serialised for each
 * request.
 */
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Data;
using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Api;

/// <summary>The four routes the game calls, under /api/top. Every success answers 200.</summary>
public static class LeaderboardEndpoints
{
    public const string BasePath = "/api/top";

    public static void Map(WebApplication app)
    {
        app.MapGet(BasePath, TopAsync).AddEndpointFilter(RateLimits.Filter(RateLimits.Reads));
        app.MapGet(BasePath + "/current", CurrentAsync).AddEndpointFilter(RateLimits.Filter(RateLimits.Reads));
        // The two POST routes share a handler and a rate limit and differ only in whether a name
        // is required.
        app.MapPost(BasePath + "/add", (HttpContext context, Submissions submissions) => submissions.HandleAsync(context, nameRequired: true))
            .AddEndpointFilter(RateLimits.Filter(RateLimits.Writes));
        app.MapPost(BasePath, (HttpContext context, Submissions submissions) => submissions.HandleAsync(context, nameRequired: false))
            .AddEndpointFilter(RateLimits.Filter(RateLimits.Writes));
    }

    static async Task<IResult> TopAsync(HttpContext context, LeaderboardStore store, TopListCache cache, ServerSettings settings)
    {
        if (!LeaderboardQuery.TryRead(context.Request.Query, out int gameId, out var rankType, out string error))
            return Problems.BadRequest(error);
        // Taken once and given to both the cache and the callback, so a period ending in between
        // cannot pair one period's entry with another's ranking.
        var period = store.PeriodNow(rankType);
        // Others may be waiting for this ranking: it does not stop when the first asker leaves.
        byte[] reply = await cache.GetAsync(gameId, period, () => store.TopAsync(gameId, period, settings.TopCount, CancellationToken.None));
        return Results.Bytes(reply, "application/json; charset=utf-8");
    }

    static async Task<IResult> CurrentAsync(HttpContext context, PlayerStandings standings)
    {
        if (!LeaderboardQuery.TryRead(context.Request.Query, out int gameId, out var rankType, out string error))
            return Problems.BadRequest(error);
        var playerValues = context.Request.Query["PlayerId"];
        // The count is tested first because indexing an absent key's empty values would throw; a
        // repeated key is refused, not resolved to one of its values.
        if (playerValues.Count != 1 || !PlayerId.IsValid(playerValues[0]))
            return Problems.BadRequest("PlayerId must be given once, as a positive whole number");
        var row = await standings.FindAsync(gameId, rankType, playerValues[0]!, context.RequestAborted);
        return row is null
            ? Problems.NotFound("the player has no score on this board")
            : Results.Json(row, ServerJson.Default.TopPlayerDTO);
    }
}
