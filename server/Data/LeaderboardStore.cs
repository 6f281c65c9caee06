using System.Data.Common;
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Ranking;

namespace DinoPairs.Server.Data;

/// <summary>
/// Reads and writes the leaderboard. Ranks come from the database (RANK over the period's best
/// scores: equal scores share a rank); ties are listed by who reached the score first.
/// </summary>
public sealed class LeaderboardStore(Database database, TimeProvider clock)
{
    const string DefaultName = "Player";

    const string RankedPeriod = """
        SELECT player_id, score, achieved_at, RANK() OVER (ORDER BY score DESC) AS place
        FROM best_scores
        WHERE game_id = @game AND period = @period AND period_start = @start
        """;

    const string RowColumns = "r.place, p.name, p.photo, p.money, r.score, p.winning_rate";

    // The period's rows come in index order (score, then who reached it first), so the ranking stops
    // after the last row of the list instead of ranking the whole board, and only those rows are
    // joined to their profile. Which of several equal scores at the very end of the list make it is
    // left to that order; the rank of each listed row is exact either way.
    static readonly string TopSql = $"""
        SELECT {RowColumns}
        FROM (
            SELECT player_id, score, achieved_at, RANK() OVER (ORDER BY score DESC) AS place
            FROM (
                SELECT player_id, score, achieved_at
                FROM best_scores
                WHERE game_id = @game AND period = @period AND period_start = @start
                ORDER BY score DESC, achieved_at, player_id) ordered
            ORDER BY score DESC
            LIMIT @limit) r
        JOIN players p ON p.game_id = @game AND p.player_id = r.player_id
        ORDER BY r.place, r.achieved_at, r.player_id
        """;

    static readonly string OneSql = $"""
        SELECT {RowColumns}
        FROM ({RankedPeriod}) r
        JOIN players p ON p.game_id = @game AND p.player_id = r.player_id
        WHERE r.player_id = @player
        """;

    // A name or photo left out keeps the stored one; a new player without a name gets the fallback.
    const string UpsertPlayerSql = """
        INSERT INTO players (game_id, player_id, provider, name, photo, money, winning_rate, created_at, updated_at)
        VALUES (@game, @player, @provider, COALESCE(@name, @fallbackName), COALESCE(@photo, ''), @money, @rate, @now, @now)
        ON CONFLICT (game_id, player_id) DO UPDATE SET
            provider = excluded.provider,
            name = COALESCE(@name, players.name),
            photo = COALESCE(@photo, players.photo),
            money = excluded.money,
            winning_rate = excluded.winning_rate,
            updated_at = excluded.updated_at
        """;

    // One row per period; a score only replaces a lower one, so sending the same score again changes nothing.
    const string UpsertScoresSql = """
        INSERT INTO best_scores (game_id, period, period_start, player_id, score, achieved_at)
        VALUES (@game, @today, @todayStart, @player, @score, @now),
               (@game, @week, @weekStart, @player, @score, @now),
               (@game, @allTime, @allTimeStart, @player, @score, @now)
        ON CONFLICT (game_id, period, period_start, player_id) DO UPDATE SET
            score = excluded.score,
            achieved_at = excluded.achieved_at
        WHERE excluded.score > best_scores.score
        """;

    public Task<IReadOnlyList<TopPlayerDTO>> TopAsync(int gameId, RankType type, int limit, CancellationToken cancellation) =>
        database.QueryAsync(TopSql, command => WithPeriod(command, gameId, type).With("@limit", limit), async reader =>
        {
            var rows = new List<TopPlayerDTO>(Math.Min(limit, 64));
            while (await reader.ReadAsync(cancellation)) rows.Add(Row(reader));
            return (IReadOnlyList<TopPlayerDTO>)rows;
        }, cancellation);

    public Task<TopPlayerDTO?> PlayerAsync(int gameId, RankType type, string playerId, CancellationToken cancellation) =>
        database.QueryAsync(OneSql, command => WithPeriod(command, gameId, type).With("@player", playerId),
            async reader => await reader.ReadAsync(cancellation) ? Row(reader) : null, cancellation);

    /// <summary>Stores the player's figures and score in one transaction: all of it or nothing.</summary>
    public async Task SubmitAsync(PlayerSubmission submission, string provider, string? tokenName, CancellationToken cancellation)
    {
        var moment = clock.GetUtcNow();
        long now = moment.ToUnixTimeMilliseconds();
        var today = RankPeriod.At(RankType.Today, moment);
        var week = RankPeriod.At(RankType.ThisWeek, moment);
        var allTime = RankPeriod.At(RankType.AllTime, moment);
        await database.WriteAsync(async (connection, transaction) =>
        {
            await using (var player = Database.Command(connection, UpsertPlayerSql, transaction))
            {
                player.With("@game", submission.GameId).With("@player", submission.PlayerId).With("@provider", provider)
                    .With("@name", submission.Name).With("@fallbackName", tokenName ?? DefaultName).With("@photo", submission.Photo)
                    .With("@money", submission.Money).With("@rate", submission.WinningRate).With("@now", now);
                await player.ExecuteNonQueryAsync(cancellation);
            }
            await using var scores = Database.Command(connection, UpsertScoresSql, transaction);
            scores.With("@game", submission.GameId).With("@player", submission.PlayerId).With("@score", submission.Score).With("@now", now)
                .With("@today", (int)today.Type).With("@todayStart", today.Start)
                .With("@week", (int)week.Type).With("@weekStart", week.Start)
                .With("@allTime", (int)allTime.Type).With("@allTimeStart", allTime.Start);
            await scores.ExecuteNonQueryAsync(cancellation);
        }, cancellation);
    }

    DbCommand WithPeriod(DbCommand command, int gameId, RankType type)
    {
        var period = RankPeriod.At(type, clock.GetUtcNow());
        return command.With("@game", gameId).With("@period", (int)period.Type).With("@start", period.Start);
    }

    static TopPlayerDTO Row(DbDataReader reader) => new()
    {
        rank = checked((int)reader.GetInt64(0)),
        name = reader.GetString(1),
        photo = reader.GetString(2),
        money = reader.GetDouble(3),
        score = checked((int)reader.GetInt64(4)),
        winningRate = reader.GetDouble(5),
    };
}
