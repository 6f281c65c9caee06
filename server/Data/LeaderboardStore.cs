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

    const string RowColumns = "r.place, p.name, p.photo, p.money, r.score, p.winning_rate, r.player_id";

    // The period's rows come in index order (score, then who reached it first), so the ranking stops
    // after the last row of the list instead of ranking the whole board, and only those rows are
    // joined to their profile. Which of several equal scores at the very end of the list make it is
    // left to that order; the rank of each listed row is exact either way.
    // The list's length is written into the statement (a number from the settings, never a request's):
    // with LIMIT as a parameter PostgreSQL costs its generic plan as if it read a tenth of the board and
    // so plans the statement again at every request, which took longer than running it.
    static string TopSql(int limit) => $"""
        SELECT {RowColumns}
        FROM (
            SELECT player_id, score, achieved_at, RANK() OVER (ORDER BY score DESC) AS place
            FROM (
                SELECT player_id, score, achieved_at
                FROM best_scores
                WHERE game_id = @game AND period = @period AND period_start = @start
                ORDER BY score DESC, achieved_at, player_id) ordered
            ORDER BY score DESC
            LIMIT {limit.ToString(System.Globalization.CultureInfo.InvariantCulture)}) r
        JOIN players p ON p.game_id = @game AND p.player_id = r.player_id
        ORDER BY r.place, r.achieved_at, r.player_id
        """;

    // Two lookups by key: the player's best in the period and their profile.
    const string EntrySql = """
        SELECT p.name, p.photo, p.money, b.score, p.winning_rate
        FROM best_scores b
        JOIN players p ON p.game_id = b.game_id AND p.player_id = b.player_id
        WHERE b.game_id = @game AND b.period = @period AND b.period_start = @start AND b.player_id = @player
        """;

    // RANK() is 1 + the number of better scores. Counted on the ranking index alone (an index-only
    // scan on PostgreSQL): its cost grows with the rank, not with the board, and stays in the low
    // milliseconds up to a few hundred thousand scores above the player.
    const string CountAboveSql = """
        SELECT COUNT(*) FROM best_scores
        WHERE game_id = @game AND period = @period AND period_start = @start AND score > @score
        """;

    // A whole board in key order, a page at a time (rebuilding a shared ranking from the record).
    const string BoardPageSql = """
        SELECT player_id, score FROM best_scores
        WHERE game_id = @game AND period = @period AND period_start = @start AND player_id > @after
        ORDER BY player_id
        LIMIT @limit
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
    static string UpsertScoresSql(int periods) => $"""
        INSERT INTO best_scores (game_id, period, period_start, player_id, score, achieved_at)
        VALUES {string.Join(", ", Enumerable.Range(0, periods).Select(i => $"(@game, @period{i}, @start{i}, @player, @score, @now)"))}
        ON CONFLICT (game_id, period, period_start, player_id) DO UPDATE SET
            score = excluded.score,
            achieved_at = excluded.achieved_at
        WHERE excluded.score > best_scores.score
        """;

    readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> topSqls = new();

    static readonly string[] UpsertScoresSqls = [.. Enumerable.Range(0, 4).Select(UpsertScoresSql)];

    const string NextGameSql = "SELECT MIN(game_id) FROM best_scores WHERE game_id > @after";

    const string DeleteExpiredSql = """
        DELETE FROM best_scores WHERE (game_id, period, period_start, player_id) IN (
            SELECT game_id, period, period_start, player_id FROM best_scores
            WHERE game_id = @game AND period = @period AND period_start < @start
            LIMIT @limit)
        """;

    public Task<TopList> TopAsync(int gameId, RankPeriod period, int limit, CancellationToken cancellation) =>
        database.QueryAsync(topSqls.GetOrAdd(limit, TopSql), command => WithPeriod(command, gameId, period), async reader =>
        {
            var rows = new List<TopPlayerDTO>(Math.Min(limit, 64));
            var players = new List<string>(rows.Capacity);
            while (await reader.ReadAsync(cancellation))
            {
                rows.Add(Row(reader));
                players.Add(reader.GetString(6));
            }
            return new TopList(rows, players, limit);
        }, cancellation);

    /// <summary>The player's row on the board without its rank; null when the player has no score there.</summary>
    public Task<BoardEntry?> EntryAsync(int gameId, RankPeriod period, string playerId, CancellationToken cancellation) =>
        database.QueryAsync(EntrySql, command => WithPeriod(command, gameId, period).With("@player", playerId),
            async reader => await reader.ReadAsync(cancellation)
                ? new BoardEntry(reader.GetString(0), reader.GetString(1), reader.GetDouble(2), checked((int)reader.GetInt64(3)), reader.GetDouble(4))
                : null, cancellation);

    /// <summary>How many players of the board have a better score.</summary>
    public Task<long> CountAboveAsync(int gameId, RankPeriod period, int score, CancellationToken cancellation) =>
        database.QueryAsync(CountAboveSql, command => WithPeriod(command, gameId, period).With("@score", score),
            async reader => await reader.ReadAsync(cancellation) ? reader.GetInt64(0) : 0, cancellation);

    /// <summary>Every (player, best score) of the board, handed over in pages of at most <paramref name="pageSize"/>.</summary>
    public async Task ForEachScoreAsync(int gameId, RankPeriod period, int pageSize, Func<List<(string PlayerId, int Score)>, Task> page,
        CancellationToken cancellation)
    {
        string after = "";
        while (true)
        {
            var rows = await database.QueryAsync(BoardPageSql, command => WithPeriod(command, gameId, period).With("@after", after).With("@limit", pageSize),
                async reader =>
                {
                    var read = new List<(string PlayerId, int Score)>(pageSize);
                    while (await reader.ReadAsync(cancellation)) read.Add((reader.GetString(0), checked((int)reader.GetInt64(1))));
                    return read;
                }, cancellation);
            if (rows.Count > 0) await page(rows);
            if (rows.Count < pageSize) return;
            after = rows[^1].PlayerId;
        }
    }

    /// <summary>
    /// Removes day and week rows whose period is over (nothing reads them any more), in transactions of at
    /// most <paramref name="batchSize"/> rows so that writers wait for one small batch at a time.
    /// </summary>
    public async Task<long> RemoveExpiredAsync(int batchSize, CancellationToken cancellation)
    {
        var now = clock.GetUtcNow();
        long removed = 0;
        int after = 0;
        while (await NextGameAsync(after, cancellation) is { } game)
        {
            foreach (var type in new[] { RankType.Today, RankType.ThisWeek, RankType.DailyDeal })
            {
                long start = RankPeriod.At(type, now).Start;
                int deleted;
                do
                {
                    deleted = 0;
                    await database.WriteAsync(async (connection, transaction) =>
                    {
                        await using var delete = Database.Command(connection, DeleteExpiredSql, transaction);
                        delete.With("@game", game).With("@period", (int)type).With("@start", start).With("@limit", batchSize);
                        deleted = await delete.ExecuteNonQueryAsync(cancellation);
                    }, cancellation);
                    removed += deleted;
                } while (deleted == batchSize);
            }
            after = game;
        }
        return removed;
    }

    // The games with rows, one index step each.
    Task<int?> NextGameAsync(int after, CancellationToken cancellation) =>
        database.QueryAsync(NextGameSql, command => command.With("@after", after),
            async reader => await reader.ReadAsync(cancellation) && !reader.IsDBNull(0) ? (int?)Convert.ToInt32(reader.GetValue(0)) : null, cancellation);

    /// <summary>The boards a submission made now counts for.</summary>
    public RankPeriod[] PeriodsNow(bool dailyDeal) => RankPeriod.ForSubmission(dailyDeal, clock.GetUtcNow());

    public RankPeriod PeriodNow(RankType type) => RankPeriod.At(type, clock.GetUtcNow());

    /// <summary>Stores the player's figures and score in one transaction, all of it or nothing, on the given boards.</summary>
    public async Task SubmitAsync(PlayerSubmission submission, string provider, string? tokenName, RankPeriod[] periods, CancellationToken cancellation)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        await database.WriteAsync(async (connection, transaction) =>
        {
            await using (var player = Database.Command(connection, UpsertPlayerSql, transaction))
            {
                player.With("@game", submission.GameId).With("@player", submission.PlayerId).With("@provider", provider)
                    .With("@name", submission.Name).With("@fallbackName", tokenName ?? DefaultName).With("@photo", submission.Photo)
                    .With("@money", submission.Money).With("@rate", submission.WinningRate).With("@now", now);
                await player.ExecuteNonQueryAsync(cancellation);
            }
            await using var scores = Database.Command(connection, UpsertScoresSqls[periods.Length], transaction);
            scores.With("@game", submission.GameId).With("@player", submission.PlayerId).With("@score", submission.Score).With("@now", now);
            for (int i = 0; i < periods.Length; i++) scores.With($"@period{i}", (int)periods[i].Type).With($"@start{i}", periods[i].Start);
            await scores.ExecuteNonQueryAsync(cancellation);
        }, cancellation);
    }

    static DbCommand WithPeriod(DbCommand command, int gameId, RankPeriod period) =>
        command.With("@game", gameId).With("@period", (int)period.Type).With("@start", period.Start);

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
