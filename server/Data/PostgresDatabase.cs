using System.Data.Common;
using Npgsql;

namespace DinoPairs.Server.Data;

/// <summary>PostgreSQL through Npgsql, for a deployment that outgrows one machine.</summary>
public sealed class PostgresDatabase(string connectionString) : Database
{
    readonly NpgsqlDataSource source = Build(connectionString);

    // The server sends a handful of fixed statements: let the connections keep them prepared,
    // unless the connection string says otherwise.
    static NpgsqlDataSource Build(string connectionString)
    {
        var builder = new NpgsqlDataSourceBuilder(connectionString);
        if (builder.ConnectionStringBuilder.MaxAutoPrepare == 0) builder.ConnectionStringBuilder.MaxAutoPrepare = 16;
        return builder.Build();
    }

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
