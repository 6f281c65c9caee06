using System.Collections.Concurrent;
using DinoPairs.Server.Ranking;

namespace DinoPairs.Server.Api;

/// <summary>
/// The last top-list replies as sent, so that a popular board is ranked by the database once per
/// change rather than once per request. A write of this server to a game drops that game's lists at
/// once; the lifetime bounds how long a write of another server on the same database stays unseen.
/// </summary>
public sealed class TopListCache(TimeProvider clock, TimeSpan lifetime)
{
    const int MaxEntries = 4096;

    readonly ConcurrentDictionary<(int Game, RankPeriod Period), Entry> entries = new();
    readonly ConcurrentDictionary<int, long> versions = new();

    sealed record Entry(byte[] Reply, long Version, long StoredAt);

    public bool Enabled => lifetime > TimeSpan.Zero;

    /// <summary>The stored reply, or else a fresh one from <paramref name="load"/>, which is then kept.</summary>
    public async Task<byte[]> GetAsync(int gameId, RankPeriod period, Func<Task<byte[]>> load)
    {
        if (!Enabled) return await load();
        long version = versions.GetValueOrDefault(gameId);
        if (entries.TryGetValue((gameId, period), out var kept) && kept.Version == version && clock.GetElapsedTime(kept.StoredAt) < lifetime)
            return kept.Reply;
        // The version is read before the query: a write that lands meanwhile makes this entry stale at once.
        byte[] reply = await load();
        if (entries.Count >= MaxEntries) entries.Clear(); // old periods and games pile up otherwise
        entries[(gameId, period)] = new Entry(reply, version, clock.GetTimestamp());
        return reply;
    }

    public void Invalidate(int gameId) => versions.AddOrUpdate(gameId, 1, (_, version) => version + 1);
}
