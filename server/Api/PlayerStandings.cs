using DinoPairs.Server.Contracts;
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using DinoPairs.Server.Redis;

namespace DinoPairs.Server.Api;

/// <summary>
/// One player's row with its rank: the row from the database by key, the rank from the shared Redis
/// ranking when there is one and it is ready, else counted on the database's ranking index.
/// </summary>
public sealed class PlayerStandings(LeaderboardStore store, RedisRanks? ranks)
{
    public async Task<TopPlayerDTO?> FindAsync(int gameId, RankType type, string playerId, CancellationToken cancellation)
    {
        var period = store.PeriodNow(type);
        if (await store.EntryAsync(gameId, period, playerId, cancellation) is not { } entry) return null;
        long rank = (ranks is null ? null : await ranks.RankAsync(gameId, period, entry.Score))
            ?? 1 + await store.CountAboveAsync(gameId, period, entry.Score, cancellation);
        return new TopPlayerDTO
        {
            rank = checked((int)rank),
            name = entry.Name,
            photo = entry.Photo,
            money = entry.Money,
            score = entry.Score,
            winningRate = entry.WinningRate,
        };
    }
}
