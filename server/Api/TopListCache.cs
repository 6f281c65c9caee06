using System.Collections.Concurrent;
using System.Text.Json;
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using DinoPairs.Server.Redis;

namespace DinoPairs.Server.Api;

/// <summary>
/// Top-list replies as sent, each kept for a short fixed lifetime, so that a popular board is ranked by
/// the database about once per lifetime however many ask. When a kept list runs out, one request ranks it
/// again and those arriving meanwhile wait for that answer. A write of this server drops a kept list only
/// when it can change it (the player is listed, the list has room, or the score beats its last row), so a
/// stream of ordinary writes leaves the lists warm, and the writer still sees its own write at once.
/// With Redis, one shared copy serves every server for the same lifetime; a write of another server shows
/// when the copy this server holds runs out.
/// </summary>
public sealed class TopListCache(TimeProvider clock, TimeSpan lifetime, RedisTopLists? shared = null)
{
    const int MaxEntries = 4096;

    readonly ConcurrentDictionary<(int Game, RankPeriod Period), Lazy<Task<Entry>>> slots = new();
    readonly Lock gate = new();

    sealed record Entry(byte[] Reply, TopListShape Shape, long ExpiresAt);

    public bool Enabled => lifetime > TimeSpan.Zero;

    /// <summary>The kept reply, or else a fresh one from <paramref name="load"/>, which is then kept.</summary>
    public async Task<byte[]> GetAsync(int gameId, RankPeriod period, Func<Task<TopList>> load)
    {
        if (!Enabled) return Serialize(await load());
        var key = (gameId, period);
        Lazy<Task<Entry>> slot;
        lock (gate)
        {
            if (!slots.TryGetValue(key, out slot!) || IsSpent(slot))
            {
                if (slots.Count >= MaxEntries) slots.Clear(); // old periods and games pile up otherwise
                slot = new Lazy<Task<Entry>>(() => LoadAsync(gameId, period, load));
                slots[key] = slot;
            }
        }
        return (await slot.Value).Reply;
    }

    /// <summary>After this server committed a write of the player to these periods of the game.</summary>
    public async Task AfterWriteAsync(int gameId, string playerId, int score, IReadOnlyList<RankPeriod> periods)
    {
        if (!Enabled) return;
        var sharedShapes = shared is null ? null : await shared.ShapesAsync(gameId, periods);
        for (int i = 0; i < periods.Count; i++)
        {
            var key = (gameId, periods[i]);
            bool localChanged = slots.TryGetValue(key, out var slot) && ChangedBy(slot, playerId, score);
            bool sharedChanged = sharedShapes?[i] is { } shape && shape.ChangedBy(playerId, score);
            if (localChanged && slot is not null) slots.TryRemove(new KeyValuePair<(int, RankPeriod), Lazy<Task<Entry>>>(key, slot));
            if (shared is not null && (localChanged || sharedChanged || sharedShapes is null)) await shared.DropAsync(gameId, periods[i]);
        }
    }

    // A list still being ranked may have been read before the write's commit: drop it too.
    static bool ChangedBy(Lazy<Task<Entry>> slot, string playerId, int score) =>
        !slot.IsValueCreated || !slot.Value.IsCompletedSuccessfully || slot.Value.Result.Shape.ChangedBy(playerId, score);

    bool IsSpent(Lazy<Task<Entry>> slot) =>
        slot.IsValueCreated && (slot.Value.IsFaulted || slot.Value.IsCanceled
            || slot.Value.IsCompletedSuccessfully && clock.GetTimestamp() >= slot.Value.Result.ExpiresAt);

    async Task<Entry> LoadAsync(int gameId, RankPeriod period, Func<Task<TopList>> load)
    {
        long now = clock.GetTimestamp();
        if (shared is not null && await shared.GetAsync(gameId, period) is { } copy)
            return new Entry(copy.Reply, copy.Shape, now + Ticks(copy.Remaining));
        var list = await load();
        byte[] reply = Serialize(list);
        if (shared is not null) await shared.PutAsync(gameId, period, reply, list.Shape, lifetime);
        return new Entry(reply, list.Shape, now + Ticks(lifetime));
    }

    long Ticks(TimeSpan span) => (long)(span.TotalSeconds * clock.TimestampFrequency);

    static byte[] Serialize(TopList list) =>
        JsonSerializer.SerializeToUtf8Bytes(new TopPlayersReply { items = list.Rows }, ServerJson.Default.TopPlayersReply);
}
