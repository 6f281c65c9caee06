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
    ];

    public static int Latest => All[^1].Version;
}
