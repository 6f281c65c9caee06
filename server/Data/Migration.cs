namespace DinoPairs.Server.Data;

/// <summary>One step of the schema, applied once, in version order. The SQL is valid for SQLite and PostgreSQL alike.</summary>
public sealed record Migration(int Version, string Description, IReadOnlyList<string> Statements);
