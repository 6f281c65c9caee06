using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace DinoPairs.Server.Data;

/// <summary>The embedded default: one SQLite file in write-ahead-log mode, so readers never wait for a writer.</summary>
public sealed class SqliteDatabase : Database
{
    readonly string connectionString;
    readonly string path;

    public SqliteDatabase(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 15, // also how long a writer waits for the write lock
        }.ToString();
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var wal = Command(connection, "PRAGMA journal_mode=WAL;");
        wal.ExecuteNonQuery();
    }

    public override string Description => $"SQLite file {path}";

    public override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellation);
        // In WAL mode NORMAL keeps the file consistent on a crash and spares an fsync per write.
        using var pragma = Command(connection, "PRAGMA synchronous=NORMAL;");
        await pragma.ExecuteNonQueryAsync(cancellation);
        return connection;
    }

    // IMMEDIATE takes the write lock at once: a deferred transaction that reads first could fail to upgrade.
    public override ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellation) =>
        ValueTask.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

    public override ValueTask DisposeAsync()
    {
        // Pooled connections keep the file open; close ours only, other databases in the process keep theirs.
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
