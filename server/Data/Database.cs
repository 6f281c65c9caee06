using System.Data;
using System.Data.Common;

namespace DinoPairs.Server.Data;

/// <summary>Where the leaderboard lives: opens pooled connections of one database engine.</summary>
public abstract class Database : IAsyncDisposable
{
    /// <summary>Engine and place, for the log; never the password.</summary>
    public abstract string Description { get; }

    /// <summary>Written after each CREATE TABLE of the schema: what this engine needs to store a table well.</summary>
    public virtual string TableOptions => "";

    public abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancellation);

    /// <summary>Runs one read query; an engine may keep the statement prepared from one call to the next.</summary>
    public virtual async Task<T> QueryAsync<T>(string sql, Action<DbCommand> bind, Func<DbDataReader, Task<T>> read, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = Command(connection, sql);
        bind(command);
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        return await read(reader);
    }

    /// <summary>Runs the work in one transaction on its own connection and commits it; a failure rolls all of it back.</summary>
    public virtual async Task WriteAsync(Func<DbConnection, DbTransaction, Task> work, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var transaction = await connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, cancellation);
        await work(connection, transaction);
        await transaction.CommitAsync(cancellation);
    }

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;

    public static DbCommand Command(DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }
}
