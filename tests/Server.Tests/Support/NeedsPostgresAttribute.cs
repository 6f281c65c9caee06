namespace DinoPairs.Server.Tests.Support;

/// <summary>Marks a test class that runs against a real PostgreSQL; its tests are skipped, saying why, when none is configured.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsPostgresAttribute : Attribute;
