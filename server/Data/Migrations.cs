namespace DinoPairs.Server.Data;

/// <summary>
/// The schema history. Append new versions at the end; never change one that has shipped.
/// Type names are chosen so that both engines read them the same way (SQLite maps BIGINT to
/// INTEGER and DOUBLE PRECISION to REAL); "{TableOptions}" becomes the engine's table options.
/// </summary>
public static class Migrations
{
    public static readonly IReadOnlyList<Migration> All =
    [
        new(1, "players and their best score per rank period",
        [
            """
            CREATE TABLE players (
                game_id INTEGER NOT NULL,
                player_id TEXT NOT NULL,
                provider TEXT NOT NULL,
                name TEXT NOT NULL,
                photo TEXT NOT NULL,
                money DOUBLE PRECISION NOT NULL,
                winning_rate DOUBLE PRECISION NOT NULL,
                created_at BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (game_id, player_id)){TableOptions}
            """,
            // One row per player and period: the best score in it and when it was first reached.
            """
            CREATE TABLE best_scores (
                game_id INTEGER NOT NULL,
                period INTEGER NOT NULL,
                period_start BIGINT NOT NULL,
                player_id TEXT NOT NULL,
                score INTEGER NOT NULL,
                achieved_at BIGINT NOT NULL,
                PRIMARY KEY (game_id, period, period_start, player_id)){TableOptions}
            """,
            // Holds every column the ranking reads, in the order it ranks.
            "CREATE INDEX best_scores_ranking ON best_scores (game_id, period, period_start, score DESC, achieved_at, player_id)",
        ]),
        // Under a steady stream of score updates (see the README's notes on PostgreSQL):
        // - players: every submission rewrites money and winning rate, no indexed column, so with room
        //   left on each page (fill factor 80) the update stays on its page and touches no index (HOT);
        // - best_scores: a new best moves its row in the ranking index, which no fill factor avoids; room
        //   in the index's pages (80) spares most page splits, and vacuum after every 10,000 changed or
        //   inserted rows, whatever the table's size, keeps the visibility map current, so the counts and
        //   top lists stay index-only scans instead of visiting the table.
        new(2, "PostgreSQL storage tuned for a stream of score updates", [],
        [
            "ALTER TABLE players SET (fillfactor = 80, autovacuum_vacuum_scale_factor = 0, autovacuum_vacuum_threshold = 10000)",
            """
            ALTER TABLE best_scores SET (fillfactor = 90,
                autovacuum_vacuum_scale_factor = 0, autovacuum_vacuum_threshold = 10000,
                autovacuum_vacuum_insert_scale_factor = 0, autovacuum_vacuum_insert_threshold = 10000,
                autovacuum_analyze_scale_factor = 0.02)
            """,
            "DROP INDEX best_scores_ranking",
            "CREATE INDEX best_scores_ranking ON best_scores (game_id, period, period_start, score DESC, achieved_at, player_id) WITH (fillfactor = 80)",
        ]),
    ];

    public static int Latest => All[^1].Version;
}
