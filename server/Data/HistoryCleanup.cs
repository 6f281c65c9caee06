using DinoPairs.Server.Hosting;

namespace DinoPairs.Server.Data;

/// <summary>
/// Keeps the history bounded: every few minutes (Leaderboard:HistoryCleanupMinutes, 0 turns it off) the
/// day and week rows of periods that are over are removed, a small batch per transaction. Several servers
/// on one database may all run it; a row is removed once either way.
/// </summary>
public sealed class HistoryCleanup(LeaderboardStore store, ServerSettings settings, ILogger<HistoryCleanup> log) : BackgroundService
{
    public const int BatchSize = 1000;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        if (settings.HistoryCleanupMinutes == 0) return;
        using var timer = new PeriodicTimer(TimeSpan.FromMinutes(settings.HistoryCleanupMinutes));
        do
        {
            try
            {
                long removed = await store.RemoveExpiredAsync(BatchSize, stopping);
                if (removed > 0) log.LogInformation("removed {Count} day and week rows of periods that are over", removed);
            }
            catch (Exception fault) when (fault is System.Data.Common.DbException or TimeoutException)
            {
                log.LogWarning("removing old day and week rows failed, trying again later: {Message}", fault.Message);
            }
        } while (await timer.WaitForNextTickAsync(stopping));
    }
}
