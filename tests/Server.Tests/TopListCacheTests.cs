using DinoPairs.Server.Data;
using DinoPairs.Server.Testing;
using DinoPairs.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace DinoPairs.Server.Tests;

/// <summary>
/// Top lists are kept until this server writes to the game (every ranking test reads right after its
/// writes) or until their lifetime ends, which is when a write of another server sharing the database shows.
/// </summary>
public sealed class TopListCacheTests
{
    [Fact]
    public async Task A_write_that_bypassed_this_server_shows_once_the_lists_lifetime_ends()
    {
        await using var server = await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?> { ["Leaderboard:TopListCacheMilliseconds"] = "200" });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);
        Assert.Empty(await api.TopAsync(5, 2));

        await WriteBehindTheServersBackAsync(server);

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((await api.TopAsync(5, 2)).Length == 0 && DateTime.UtcNow < deadline) await Task.Delay(50);
        Assert.Equal("Other", Assert.Single(await api.TopAsync(5, 2)).name);
    }

    [Fact]
    public async Task With_a_lifetime_of_zero_every_request_is_ranked_afresh()
    {
        await using var server = await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?> { ["Leaderboard:TopListCacheMilliseconds"] = "0" });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);
        Assert.Empty(await api.TopAsync(5, 2));

        await WriteBehindTheServersBackAsync(server);

        Assert.Equal("Other", Assert.Single(await api.TopAsync(5, 2)).name);
    }

    // As a second server on the same database would: straight into the tables.
    static async Task WriteBehindTheServersBackAsync(LoopbackLeaderboard server)
    {
        var database = server.App.Services.GetRequiredService<Database>();
        await database.WriteAsync(async (connection, transaction) =>
        {
            foreach (string sql in new[]
            {
                "INSERT INTO players VALUES (5, '77', 'local', 'Other', '', 0, 0, 0, 0)",
                "INSERT INTO best_scores VALUES (5, 2, 0, '77', 123, 0)",
            })
            {
                await using var command = Database.Command(connection, sql, transaction);
                await command.ExecuteNonQueryAsync();
            }
        }, CancellationToken.None);
    }
}
