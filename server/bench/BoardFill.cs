/*
 * Writes generated players and their scores straight into the database, by binary COPY on
 * PostgreSQL and by batched inserts otherwise. Both ways take ids from `Id` and scores from
 * `ScoreOf`, so `MidBoard` can work out who stands in the middle without a query, provided it is
 * given the same player count as `FillAsync`. Nothing here creates or empties the tables.
 * Statistics are refreshed last, once all rows are in.
 */
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using Npgsql;
using NpgsqlTypes;

namespace DinoPairs.Server.Bench;

/// <summary>
/// Fills a board with many players at once, row for row as the server writes them (a profile and a best
/// score for today, this week and all time), then lets the database settle as a long-running one would
/// (PostgreSQL: vacuumed and analysed). Scores are a permutation of 0 … N−1, so the middle of the board is known.
/// </summary>
public static class BoardFill
{
    /// <summary>
    /// A long, so that adding a large index cannot overflow int. Every id has ten digits.
    /// </summary>
    public const long FirstPlayerId = 1_000_000_000;

    /// <summary>
    /// Scores are all different only while `players` is not a multiple of the prime 7919; with
    /// exactly 7919 players each would score 0. With 1,000 players, index 1 scores 919 and index 2
    /// scores 838. The product needs long: index 999,999 gives 7,918,992,081.
    /// </summary>
    public static int ScoreOf(int index, int players) => (int)((long)index * 7919 % players);

    /// <summary>Players whose rank is about the middle of the board.</summary>
    public static string[] MidBoard(int players, int count)
    {
        // For 1,000 players and a count of 100, `low` is 450 and the scores 450 to 549 are taken.
        // With fewer players than `count` the window covers the whole board, so fewer ids come
        // back. They are in index order, not rank order.
        int low = players / 2 - count / 2;
        return [.. Enumerable.Range(0, players).Where(i => ScoreOf(i, players) is var s && s >= low && s < low + count).Select(Id)];
    }

    public static string Id(int index) => (FirstPlayerId + index).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static async Task FillAsync(Database database, int gameId, int players)
    {
        // The time and periods are read once and passed down, so a long fill that crosses midnight
        // still puts all rows in the same periods.
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var periods = RankPeriod.NormalAt(DateTimeOffset.UtcNow);
        await using var connection = await database.OpenAsync(CancellationToken.None);
        // The connection's type picks the path. `InsertAsync` does not use this connection; it
        // writes through `database`.
        if (connection is NpgsqlConnection postgres) await CopyAsync(postgres, gameId, players, periods, now);
        else await InsertAsync(database, gameId, players, periods, now);
    }

    static async Task CopyAsync(NpgsqlConnection connection, int gameId, int players, RankPeriod[] periods, long now)
    {
        // Binary COPY does not convert values: each row must write them in the listed column order
        // with the matching type. The block ends before the next command because the connection is
        // busy until the importer is disposed.
        await using (var copy = await connection.BeginBinaryImportAsync(
            "COPY players (game_id, player_id, provider, name, photo, money, winning_rate, created_at, updated_at) FROM STDIN (FORMAT BINARY)"))
        {
            for (int i = 0; i < players; i++)
            {
                await copy.StartRowAsync();
                await copy.WriteAsync(gameId, NpgsqlDbType.Integer);
                await copy.WriteAsync(Id(i), NpgsqlDbType.Text);
                await copy.WriteAsync("local", NpgsqlDbType.Text);
                await copy.WriteAsync($"Player {i}", NpgsqlDbType.Text);
                await copy.WriteAsync("", NpgsqlDbType.Text);
                await copy.WriteAsync(100.0, NpgsqlDbType.Double);
                await copy.WriteAsync(0.5, NpgsqlDbType.Double);
                await copy.WriteAsync(now, NpgsqlDbType.Bigint);
                await copy.WriteAsync(now, NpgsqlDbType.Bigint);
            }
            // Without this call, disposing the importer cancels the COPY and none of its rows are
            // kept.
            await copy.CompleteAsync();
        }
        await using (var copy = await connection.BeginBinaryImportAsync(
            "COPY best_scores (game_id, period, period_start, player_id, score, achieved_at) FROM STDIN (FORMAT BINARY)"))
        {
            // Every player gets one row per period, with the same score in each.
            foreach (var period in periods)
                for (int i = 0; i < players; i++)
                {
                    await copy.StartRowAsync();
                    await copy.WriteAsync(gameId, NpgsqlDbType.Integer);
                    await copy.WriteAsync((int)period.Type, NpgsqlDbType.Integer);
                    await copy.WriteAsync(period.Start, NpgsqlDbType.Bigint);
                    await copy.WriteAsync(Id(i), NpgsqlDbType.Text);
                    await copy.WriteAsync(ScoreOf(i, players), NpgsqlDbType.Integer);
                    await copy.WriteAsync(now, NpgsqlDbType.Bigint);
                }
            await copy.CompleteAsync();
        }
        // VACUUM cannot run inside a transaction, so it is a command of its own after both
        // imports.
        await using var vacuum = new NpgsqlCommand("VACUUM (ANALYZE) players, best_scores", connection);
        // In seconds; a large board can outlast the default command timeout.
        vacuum.CommandTimeout = 600;
        await vacuum.ExecuteNonQueryAsync();
    }

    static async Task InsertAsync(Database database, int gameId, int players, RankPeriod[] periods, long now)
    {
        // Players per `WriteAsync` call: 120,000 players go in as 50,000, 50,000 and 20,000.
        const int chunk = 50_000;
        for (int first = 0; first < players; first += chunk)
        {
            int last = Math.Min(players, first + chunk);
            // Awaited before the loop moves on, because the lambda captures `first`, which the
            // loop changes.
            await database.WriteAsync(async (connection, transaction) =>
            {
                // Neither INSERT names its columns, so the values must follow the tables' column
                // order; a column added to a table has to be added here too.
                await using var player = Database.Command(connection,
                    "INSERT INTO players VALUES (@game, @player, 'local', @name, '', 100.0, 0.5, @now, @now)", transaction);
                await using var score = Database.Command(connection,
                    "INSERT INTO best_scores VALUES (@game, @period, @start, @player, @score, @now)", transaction);
                for (int i = first; i < last; i++)
                {
                    // Both commands are reused for the whole batch, so the previous row's
                    // parameters are removed before the new ones are added.
                    player.Parameters.Clear();
                    player.With("@game", gameId).With("@player", Id(i)).With("@name", $"Player {i}").With("@now", now);
                    await player.ExecuteNonQueryAsync();
                    foreach (var period in periods)
                    {
                        score.Parameters.Clear();
                        score.With("@game", gameId).With("@period", (int)period.Type).With("@start", period.Start)
                            .With("@player", Id(i)).With("@score", ScoreOf(i, players)).With("@now", now);
                        await score.ExecuteNonQueryAsync();
                    }
                }
            }, CancellationToken.None);
        }
        await using var connection = await database.OpenAsync(CancellationToken.None);
        await using var analyze = Database.Command(connection, "ANALYZE");
        await analyze.ExecuteNonQueryAsync();
    }
}
