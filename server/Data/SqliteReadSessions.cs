/*
 * Keeps SQLite read connections open between queries so that their compiled statements can be
 * reused. SqliteDatabase.QueryAsync rents a session, runs one command on it and returns it, or
 * disposes it when the query failed. A rented session is out of the bag, so its holder alone must
 * return or dispose it.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace DinoPairs.Server.Data;

/// <summary>Open read connections with their prepared statements, lent to one query at a time.</summary>
public sealed class SqliteReadSessions(string connectionString) : IDisposable
{
    readonly ConcurrentBag<Session> idle = [];
    /// <summary>
    /// Limits the sessions kept idle, not those in use: 8 on four processors, 4 on one. Rent opens
    /// a new connection whenever the bag is empty.
    /// </summary>
    readonly int maxIdle = Math.Max(4, 2 * Environment.ProcessorCount);
    volatile bool disposed;

    public Session Rent()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (idle.TryTake(out var session)) return session;
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return new Session(connection);
    }

    public void Return(Session session)
    {
        if (disposed || idle.Count >= maxIdle) session.Dispose();
        else idle.Add(session);
    }

    public void Dispose()
    {
        // Set before the bag is drained, so a session returned later is closed instead of kept.
        disposed = true;
        while (idle.TryTake(out var session)) session.Dispose();
    }

    public sealed class Session(SqliteConnection connection) : IDisposable
    {
        /// <summary>
        /// Keyed by the exact SQL text and kept until the session is disposed, so values belong in
        /// parameters: text that varies would add an entry each time.
        /// </summary>
        readonly Dictionary<string, SqliteCommand> commands = [];

        /// <summary>The prepared command of this text, its parameters cleared for the caller to bind.</summary>
        public SqliteCommand Command(string sql)
        {
            if (!commands.TryGetValue(sql, out var command))
            {
                command = connection.CreateCommand();
                command.CommandText = sql;
                command.Prepare();
                commands[sql] = command;
            }
            command.Parameters.Clear();
            return command;
        }

        public void Dispose()
        {
            foreach (var command in commands.Values) command.Dispose();
            connection.Dispose();
        }
    }
}
