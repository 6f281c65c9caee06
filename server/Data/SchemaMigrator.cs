/*
 * Compares the highest version recorded in schema_version with the Migrations list and applies
 * what is missing, in list order. MigrateAsync reads that version once on its own connection, then
 * hands each missing migration to Database.WriteAsync, which opens another connection and commits.
 * A failure therefore keeps the versions already committed, and the next run resumes after them.
 */
using System.Data.Common;

namespace DinoPairs.Server.Data;

/// <summary>Brings the schema up to the latest version at start; each version in its own transaction.</summary>
public sealed class SchemaMigrator(Database database, TimeProvider clock, ILogger<SchemaMigrator> log)
{
    public async Task MigrateAsync(CancellationToken cancellation)
    {
        await using var connection = await database.OpenAsync(cancellation);
        // Must come before CurrentVersion, which reads this table even on a new database.
        await Execute(connection, null, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)", cancellation);
        int current = await CurrentVersion(connection, cancellation);
        if (current > Migrations.Latest)
            throw new InvalidOperationException($"the database has schema version {current}, newer than this server knows ({Migrations.Latest}); start a newer server");
        // With current at 1 only version 2 runs; at the latest version nothing does.
        foreach (var migration in Migrations.All.Where(m => m.Version > current))
        {
            await database.WriteAsync(async (writer, transaction) =>
            {
                foreach (string statement in migration.StatementsFor(database))
                    await Execute(writer, transaction, statement.Replace("{TableOptions}", database.TableOptions), cancellation);
                // Shares the transaction with the statements, so a version is recorded only if
                // they all succeeded. On SQLite version 2 has no statements but is still recorded.
                await using var record = Database.Command(writer, "INSERT INTO schema_version (version, applied_at) VALUES (@version, @at)", transaction);
                record.With("@version", migration.Version).With("@at", clock.GetUtcNow().ToUnixTimeMilliseconds());
                await record.ExecuteNonQueryAsync(cancellation);
            }, cancellation);
            log.LogInformation("schema version {Version} applied: {Description}", migration.Version, migration.Description);
        }
    }

    public static async Task<int> CurrentVersion(DbConnection connection, CancellationToken cancellation)
    {
        // MAX over an empty table is NULL, so a new database counts as version 0.
        await using var command = Database.Command(connection, "SELECT COALESCE(MAX(version), 0) FROM schema_version");
        return Convert.ToInt32(await command.ExecuteScalarAsync(cancellation));
    }

    static async Task Execute(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancellation)
    {
        await using var command = Database.Command(connection, sql, transaction);
        await command.ExecuteNonQueryAsync(cancellation);
    }
}
