using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using StackExchange.Redis;

namespace DinoPairs.Server.Redis;

/// <summary>
/// One shared copy of each top-list reply for all servers, kept for the cache's lifetime: the reply as
/// sent, and beside it the list's shape, which a writing server compares its write with.
/// </summary>
public sealed class RedisTopLists(RedisLink redis)
{
    public sealed record Copy(byte[] Reply, TopListShape Shape, TimeSpan Remaining);

    string ReplyKey(int gameId, RankPeriod period) => $"{redis.Prefix}top:{gameId}:{(int)period.Type}:{period.Start}";
    string ShapeKey(int gameId, RankPeriod period) => ReplyKey(gameId, period) + ":shape";

    // The reply, its remaining life in milliseconds and the shape, read at one moment.
    static readonly LuaScript Read = LuaScript.Prepare(
        "return { redis.call('GET', @reply), redis.call('PTTL', @reply), redis.call('GET', @shape) }");

    /// <summary>The shared copy and how long it still holds; null when there is none or Redis is away.</summary>
    public Task<Copy?> GetAsync(int gameId, RankPeriod period) =>
        redis.TryAsync<Copy?>(async db =>
        {
            var parts = (RedisResult[])(await Read.EvaluateAsync(db, new { reply = (RedisKey)ReplyKey(gameId, period), shape = (RedisKey)ShapeKey(gameId, period) }))!;
            if (parts[0].IsNull || (long)parts[1] <= 0 || TopListShape.Parse((string?)parts[2]) is not { } shape) return null;
            return new Copy((byte[])parts[0]!, shape, TimeSpan.FromMilliseconds((long)parts[1]));
        });

    public Task PutAsync(int gameId, RankPeriod period, byte[] reply, TopListShape shape, TimeSpan lifetime) =>
        redis.TryValueAsync(async db =>
        {
            var batch = db.CreateBatch();
            var sent = new[]
            {
                batch.StringSetAsync(ShapeKey(gameId, period), shape.ToString(), lifetime),
                batch.StringSetAsync(ReplyKey(gameId, period), reply, lifetime),
            };
            batch.Execute();
            await Task.WhenAll(sent);
            return true;
        });

    /// <summary>The shapes of the shared copies of these periods (null where there is none), in one round trip.</summary>
    public Task<TopListShape?[]?> ShapesAsync(int gameId, IReadOnlyList<RankPeriod> periods) =>
        redis.TryAsync(async db =>
        {
            RedisValue[] values = await db.StringGetAsync([.. periods.Select(period => (RedisKey)ShapeKey(gameId, period))]);
            return values.Select(value => TopListShape.Parse(value)).ToArray();
        });

    public Task DropAsync(int gameId, RankPeriod period) =>
        redis.TryValueAsync(db => db.KeyDeleteAsync([ReplyKey(gameId, period), ShapeKey(gameId, period)]));
}
