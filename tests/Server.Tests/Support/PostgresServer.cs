using Npgsql;

namespace DinoPairs.Server.Tests.Support;

/// <summary>A fresh database on the configured PostgreSQL, dropped at the end; nothing at all when none is configured.</summary>
public sealed class PostgresServer : ServerFixture
{
    string? databaseName;

    protected override async Task<Dictionary<string, string?>?> DatabaseSettingsAsync()
    {
        if (PostgresSetting.ConnectionString is not { } admin) return null;
        databaseName = "dinopairs_test_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            // A name of our own making: identifiers cannot be parameters.
            await using var create = new NpgsqlCommand($"CREATE DATABASE {databaseName}", connection);
            await create.ExecuteNonQueryAsync();
        }
        var own = new NpgsqlConnectionStringBuilder(admin) { Database = databaseName };
        return new Dictionary<string, string?> { ["Database:Postgres"] = own.ConnectionString };
    }

    protected override async Task DropDatabaseAsync()
    {
        if (databaseName is null || PostgresSetting.ConnectionString is not { } admin) return;
        await using var connection = new NpgsqlConnection(admin);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {databaseName} WITH (FORCE)", connection);
        await drop.ExecuteNonQueryAsync();
    }
}
