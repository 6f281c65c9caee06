using Npgsql;

namespace DinoPairs.Server.Tests.Support;

/// <summary>A database of its own on the configured PostgreSQL, made for one fixture or test and dropped at its end.</summary>
public sealed class PostgresDatabaseForTests
{
    string? name;

    /// <summary>The new database's connection string; null when no PostgreSQL is configured.</summary>
    public async Task<string?> CreateAsync()
    {
        if (PostgresSetting.ConnectionString is not { } admin) return null;
        name = "dinopairs_test_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            // A name of our own making: identifiers cannot be parameters.
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            await create.ExecuteNonQueryAsync();
        }
        return new NpgsqlConnectionStringBuilder(admin) { Database = name }.ConnectionString;
    }

    public async Task DropAsync()
    {
        if (name is null || PostgresSetting.ConnectionString is not { } admin) return;
        await using var connection = new NpgsqlConnection(admin);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", connection);
        await drop.ExecuteNonQueryAsync();
    }
}
