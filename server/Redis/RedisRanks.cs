using System.Collections.Concurrent;
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using StackExchange.Redis;

namespace DinoPairs.Server.Redis;

/// <summary>
/// Each board's ranking as a Redis sorted set (player id → best score), so that a player's rank is one
/// O(log N) count: rank = 1 + the number of scores above theirs, which is what RANK() gives with shared
/// ranks. The database stays the record: a set is written after the database's commit with ZADD GT (a best
/// only rises, so writes may land in any order and twice), and rebuilt from the database when its "ready"
/// mark is missing (first start, a flushed or failed-over Redis, writes that could not reach it).
/// Day and week sets expire an hour after their period ends; a ready mark lasts a day at most.
/// </summary>
public sealed class RedisRanks(RedisLink redis, LeaderboardStore store, TimeProvider clock, ILogger<RedisRanks> log)
{
    const int RebuildBatch = 5000;
    static readonly TimeSpan Grace = TimeSpan.FromHours(1);
    static readonly TimeSpan RebuildLease = TimeSpan.FromMinutes(2);
    // A server that stops between the database's commit and its ZADD leaves that score out of the set:
    // the "ready" mark lasts a day at most, so such a gap is mended by the next rebuild.
    static readonly TimeSpan ReadyAtMost = TimeSpan.FromDays(1);

    // The rank if the board's set is ready, else -1.
    static readonly LuaScript CountAbove = LuaScript.Prepare(
        "if redis.call('EXISTS', @ready) == 1 then return redis.call('ZCOUNT', @board, '(' .. @score, '+inf') else return -1 end");

    // Boards whose set may lack a write (Redis failed after the database's commit): their mark is dropped
    // when Redis answers again, which rebuilds them.
    readonly ConcurrentDictionary<(int Game, RankPeriod Period), byte> stale = new();
    readonly ConcurrentDictionary<(int Game, RankPeriod Period), Task> rebuilding = new();
    long failures;

    public string BoardKey(int gameId, RankPeriod period) => $"{redis.Prefix}rank:{gameId}:{(int)period.Type}:{period.Start}";
    string ReadyKey(int gameId, RankPeriod period) => BoardKey(gameId, period) + ":ready";
    string LeaseKey(int gameId, RankPeriod period) => BoardKey(gameId, period) + ":rebuilding";

    /// <summary>After the database committed a score for these periods.</summary>
    public async Task RecordAsync(int gameId, string playerId, int score, IReadOnlyList<RankPeriod> periods)
    {
        await DropStaleMarksAsync();
        var now = clock.GetUtcNow();
        bool written = await redis.TryValueAsync(async db =>
        {
            var batch = db.CreateBatch();
            var sent = new List<Task>();
            foreach (var period in periods)
            {
                string key = BoardKey(gameId, period);
                sent.Add(batch.SortedSetAddAsync(key, playerId, score, SortedSetWhen.GreaterThan));
                if (period.RemainingAt(now) is { } remaining) sent.Add(batch.KeyExpireAsync(key, remaining + Grace));
            }
            batch.Execute();
            await Task.WhenAll(sent);
            return true;
        }) ?? false;
        if (!written) MarkStale(gameId, periods);
    }

    /// <summary>A write whose outcome is unknown (it failed, perhaps after the commit): rebuild its boards.</summary>
    public void MarkStale(int gameId, IReadOnlyList<RankPeriod> periods)
    {
        Interlocked.Increment(ref failures);
        foreach (var period in periods) stale[(gameId, period)] = 0;
    }

    /// <summary>The player's rank from the board's set, or null when the set is not ready (it is then rebuilt) or Redis is away.</summary>
    public async Task<long?> RankAsync(int gameId, RankPeriod period, int score)
    {
        await DropStaleMarksAsync();
        var counted = await redis.TryAsync(db => CountAbove.EvaluateAsync(db, new
        {
            ready = (RedisKey)ReadyKey(gameId, period),
            board = (RedisKey)BoardKey(gameId, period),
            score = score,
        }));
        if (counted is null) return null;
        long above = (long)counted;
        if (above >= 0) return above + 1;
        StartRebuild(gameId, period);
        return null;
    }

    /// <summary>Waits for the board's set to be ready (tests and the benchmark use it after filling a board).</summary>
    public async Task EnsureReadyAsync(int gameId, RankPeriod period, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            if (await RankAsync(gameId, period, int.MaxValue) is not null) return;
            if (rebuilding.TryGetValue((gameId, period), out var running)) await running.WaitAsync(cancellation);
            else await Task.Delay(50, cancellation);
        }
    }

    void StartRebuild(int gameId, RankPeriod period) =>
        rebuilding.GetOrAdd((gameId, period), board => Task.Run(async () =>
        {
            try { await RebuildAsync(board.Game, board.Period); }
            catch (Exception fault) when (RedisLink.IsRedisFault(fault) || fault is System.Data.Common.DbException)
            {
                log.LogWarning("rebuilding the ranks of game {Game} {Type} failed: {Message}", board.Game, board.Period.Type, fault.Message);
            }
            finally { rebuilding.TryRemove(board, out _); }
        }));

    async Task RebuildAsync(int gameId, RankPeriod period)
    {
        // One server rebuilds a board; the others count on the database until the mark appears.
        var db = redis.Database;
        string lease = LeaseKey(gameId, period);
        if (!await db.StringSetAsync(lease, Environment.ProcessId, RebuildLease, When.NotExists)) return;
        try
        {
            long failuresBefore = Interlocked.Read(ref failures);
            string key = BoardKey(gameId, period);
            var started = System.Diagnostics.Stopwatch.StartNew();
            long count = 0;
            // Writes that land meanwhile reach the set by their own ZADD GT; the order does not matter.
            await store.ForEachScoreAsync(gameId, period, RebuildBatch, async rows =>
            {
                var entries = rows.Select(row => new SortedSetEntry(row.PlayerId, row.Score)).ToArray();
                await db.SortedSetAddAsync(key, entries, SortedSetWhen.GreaterThan);
                count += entries.Length;
            }, CancellationToken.None);
            if (Interlocked.Read(ref failures) != failuresBefore) return; // a write may have missed the set: the next read tries again
            TimeSpan? expiry = period.RemainingAt(clock.GetUtcNow()) is { } remaining ? remaining + Grace : null;
            if (expiry is { } ttl) await db.KeyExpireAsync(key, ttl);
            await db.StringSetAsync(ReadyKey(gameId, period), 1, expiry is { } life && life < ReadyAtMost ? life : ReadyAtMost);
            log.LogInformation("ranks of game {Game} {Type} rebuilt in Redis: {Count} players in {Milliseconds} ms",
                gameId, period.Type, count, started.ElapsedMilliseconds);
        }
        finally
        {
            await db.KeyDeleteAsync(lease);
        }
    }

    async Task DropStaleMarksAsync()
    {
        if (stale.IsEmpty) return;
        foreach (var board in stale.Keys)
        {
            bool dropped = await redis.TryValueAsync(async db => await db.KeyDeleteAsync(ReadyKey(board.Game, board.Period)) || true) ?? false;
            if (!dropped) return;
            stale.TryRemove(board, out _);
        }
    }
}
