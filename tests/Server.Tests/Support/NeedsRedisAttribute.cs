namespace DinoPairs.Server.Tests.Support;

/// <summary>Marks a test class that needs a real Redis; its tests are skipped, saying why, when none is configured.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NeedsRedisAttribute : Attribute;
