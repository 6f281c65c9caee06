using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace DinoPairs.Server.Data;

/// <summary>The embedded default: one SQLite file in write-ahead-log mode, so readers never wait for a writer.</summary>
public sealed class SqliteDatabase : Database
{
    readonly string connectionString;
    readonly string path;
    readonly SemaphoreSlim writers = new(1, 1);
    readonly SqliteReadSessions readers;

    public SqliteDatabase(string path)
    {
        this.path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Hosting.DataFolder.OwnerOnlyDatabase(path);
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
        readers = new SqliteReadSessions(connectionString);
    }

    public override string Description => $"SQLite file {path}";

    // Rows stored in their primary key's tree: a lookup by key is one search, not two.
    public override string TableOptions => " WITHOUT ROWID";

    /// <summary>Reads on a connection kept open with its statements prepared: compiling the ranking query costs more than running it.</summary>
    public override async Task<T> QueryAsync<T>(string sql, Action<DbCommand> bind, Func<DbDataReader, Task<T>> read, CancellationToken cancellation)
    {
        var session = readers.Rent();
        try
        {
            var command = session.Command(sql);
            bind(command);
            T result;
            await using (var reader = await command.ExecuteReaderAsync(cancellation)) result = await read(reader);
            readers.Return(session);
            return result;
        }
        catch
        {
            session.Dispose(); // a session that failed is not trusted again
            throw;
        }
    }

    public override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellation);
        return connection;
    }

    /// <summary>
    /// One writer at a time, queued here: SQLite allows one anyway, and a writer that finds the file
    /// locked backs off for a long sleep, so waiting in line is much quicker than colliding.
    /// </summary>
    public override async Task WriteAsync(Func<DbConnection, DbTransaction, Task> work, CancellationToken cancellation)
    {
        await writers.WaitAsync(cancellation);
        try
        {
            await using var connection = (SqliteConnection)await OpenAsync(cancellation);
            // In WAL mode NORMAL keeps the file consistent on a crash and spares an fsync per write.
            using (var pragma = Command(connection, "PRAGMA synchronous=NORMAL;")) pragma.ExecuteNonQuery();
            // IMMEDIATE takes the write lock at once (another process may share the file).
            await using var transaction = connection.BeginTransaction(deferred: false);
            await work(connection, transaction);
            await transaction.CommitAsync(cancellation);
        }
        finally
        {
            writers.Release();
        }
    }

    public override ValueTask DisposeAsync()
    {
        // Pooled connections keep the file open; close ours only, other databases in the process keep theirs.
        readers.Dispose();
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        writers.Dispose();
        return ValueTask.CompletedTask;
    }
}
