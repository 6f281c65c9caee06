namespace DinoPairs.Server.Tests.Support;

/// <summary>A fact that starts a Redis of its own next to a real PostgreSQL; skipped, saying why, when either is missing.</summary>
public sealed class PrivateRedisFactAttribute : FactAttribute
{
    public PrivateRedisFactAttribute()
    {
        if (PostgresSetting.ConnectionString is null) Skip = PostgresSetting.SkipReason;
        else if (PrivateRedis.Program is null) Skip = PrivateRedis.SkipReason;
    }
}
