using System.Data;
using System.Data.Common;

namespace DinoPairs.Server.Data;

/// <summary>Where the leaderboard lives: opens pooled connections of one database engine.</summary>
public abstract class Database : IAsyncDisposable
{
    /// <summary>Engine and place, for the log; never the password.</summary>
    public abstract string Description { get; }

    public abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancellation);

    /// <summary>Starts a write transaction that holds its write lock from the first statement.</summary>
    public virtual ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellation) =>
        connection.BeginTransactionAsync(IsolationLevel.ReadCommitted, cancellation);

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;

    public static DbCommand Command(DbConnection connection, string sql, DbTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }
}
