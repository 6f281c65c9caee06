using System.Data.Common;
using Npgsql;

namespace DinoPairs.Server.Data;

/// <summary>PostgreSQL through Npgsql, for a deployment that outgrows one machine.</summary>
public sealed class PostgresDatabase(string connectionString) : Database
{
    readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

    public override string Description
    {
        get
        {
            var parts = new NpgsqlConnectionStringBuilder(connectionString);
            return $"PostgreSQL database {parts.Database} on {parts.Host}:{parts.Port}";
        }
    }

    public override async ValueTask<DbConnection> OpenAsync(CancellationToken cancellation) =>
        await source.OpenConnectionAsync(cancellation);

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
