namespace DinoPairs.Server.Data;

/// <summary>
/// One step of the schema, applied once, in version order. The SQL is valid for SQLite and PostgreSQL
/// alike; a step that only tunes PostgreSQL gives its statements there and none for SQLite.
/// </summary>
public sealed record Migration(int Version, string Description, IReadOnlyList<string> Statements, IReadOnlyList<string>? PostgresStatements = null)
{
    public IReadOnlyList<string> StatementsFor(Database database) =>
        database is PostgresDatabase && PostgresStatements is { } postgres ? postgres : Statements;
}
