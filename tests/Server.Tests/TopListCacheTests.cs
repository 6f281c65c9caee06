/*
 * Checks how long a top list is kept and what makes the server rank it again. The HTTP tests start
 * a LoopbackLeaderboard with a chosen lifetime and use rows from WriteBehindTheServersBackAsync as
 * a probe: if such a row shows, the list was ranked afresh; if not, it was kept. A lifetime of
 * 600000 ms outlasts the test, so there only a write can bring a new list. One test calls
 * TopListCache directly with a hand-stepped clock and a ranking that counts its calls, and Shared
 * runs two servers on one Redis.
 */
using DinoPairs.Server.Api;
using DinoPairs.Server.Contracts;
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using DinoPairs.Server.Testing;
using DinoPairs.Server.Tests.Support;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace DinoPairs.Server.Tests;

/// <summary>
/// Top lists are kept for a fixed lifetime, ranked once per expiry however many ask; a write of this
/// server drops a list only when it can change it, and only after its commit, so the writer sees its own
/// write at once; a write that bypassed the server shows when the lifetime ends.
/// </summary>
public sealed class TopListCacheTests
{
    [Fact]
    public async Task A_write_that_bypassed_this_server_shows_when_the_lists_lifetime_ends_and_not_before()
    {
        const int lifetime = 1500;
        await using var server = await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?> { ["Leaderboard:TopListCacheMilliseconds"] = $"{lifetime}" });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);
        // Started before the read that fills the cache, so the measured time is never less than
        // the list's age and a slow machine cannot make the lifetime check fail.
        var kept = System.Diagnostics.Stopwatch.StartNew();
        Assert.Empty(await api.TopAsync(5, 2));

        await WriteBehindTheServersBackAsync(server, "77", "Other", 123);
        Assert.Empty(await api.TopAsync(5, 2));

        // Polls every 50 ms; if the row has not appeared after 10 seconds the loop ends and
        // Assert.Single below fails.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((await api.TopAsync(5, 2)).Length == 0 && DateTime.UtcNow < deadline) await Task.Delay(50);
        Assert.True(kept.ElapsedMilliseconds >= lifetime, $"shown after {kept.ElapsedMilliseconds} ms");
        Assert.Equal("Other", Assert.Single(await api.TopAsync(5, 2)).name);
    }

    [Fact]
    public async Task With_a_lifetime_of_zero_every_request_is_ranked_afresh()
    {
        await using var server = await LoopbackLeaderboard.StartAsync(new Dictionary<string, string?> { ["Leaderboard:TopListCacheMilliseconds"] = "0" });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);
        // With a kept list, this read would leave an empty one behind for the last assertion to
        // meet.
        Assert.Empty(await api.TopAsync(5, 2));

        await WriteBehindTheServersBackAsync(server, "77", "Other", 123);

        Assert.Equal("Other", Assert.Single(await api.TopAsync(5, 2)).name);
    }

    [Fact]
    public async Task A_write_that_cannot_change_the_list_keeps_it_and_one_that_can_shows_at_once()
    {
        // With TopCount 2, Ana and Binh fill the list, so a newcomer has a last row to beat.
        await using var server = await StartUnlimitedAsync(new() { ["Leaderboard:TopListCacheMilliseconds"] = "600000", ["Leaderboard:TopCount"] = "2" });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);
        var (ana, binh, chi) = (await api.SignInAsync("Ana"), await api.SignInAsync("Binh"), await api.SignInAsync("Chi"));
        await api.AddAndUpdateAsync(ana, 5, 500);
        await api.AddAndUpdateAsync(binh, 5, 400);
        Assert.Equal(["Ana 500", "Binh 400"], Names(await api.TopAsync(5, 2)));
        await WriteBehindTheServersBackAsync(server, "77", "Other", 450); // unseen while the list is kept

        await api.AddAndUpdateAsync(chi, 5, 400); // not above the last row: the list stays
        // Had Chi's write dropped the list, Other's 450 would show here in Binh's place.
        Assert.Equal(["Ana 500", "Binh 400"], Names(await api.TopAsync(5, 2)));

        await api.UpdateAsync(binh, 5, 10, money: 7); // a listed player's new figures: ranked again
        // The new ranking is the first to see Other's row, which pushes Binh out and makes 450 the
        // score to beat for Chi's 460.
        Assert.Equal(["Ana 500", "Other 450"], Names(await api.TopAsync(5, 2)));
        await api.AddAndUpdateAsync(chi, 5, 460); // above the last row
        Assert.Equal(["Ana 500", "Chi 460"], Names(await api.TopAsync(5, 2)));
    }

    [Fact]
    public async Task The_list_is_dropped_after_the_writes_commit_not_before()
    {
        await using var server = await StartUnlimitedAsync(new() { ["Leaderboard:TopListCacheMilliseconds"] = "600000" });
        using var http = server.CreateClient();
        var api = new LeaderboardApi(http);
        var ana = await api.SignInAsync("Ana");
        Assert.Empty(await api.TopAsync(5, 2));

        // Another writer holds the file's write lock, so the server's write waits before its commit...
        await using var holder = new SqliteConnection($"Data Source={Path.Combine(server.DataDir, "leaderboard.db")}");
        await holder.OpenAsync();
        // IMMEDIATE takes SQLite's write lock at once, where a plain BEGIN would wait for the
        // first write; reads are still served.
        await using (var begin = new SqliteCommand("BEGIN IMMEDIATE", holder)) await begin.ExecuteNonQueryAsync();
        var writing = api.UpdateAsync(ana, 5, 900); // one request: a second would drop the list on its own
        // Gives the request time to reach the lock. If the list were dropped before the commit,
        // the next read would rank an empty list and keep it for 600000 ms.
        await Task.Delay(300);
        Assert.Empty(await api.TopAsync(5, 2)); // ...and a list ranked meanwhile is kept
        // Frees the lock with nothing changed, so the waiting write can commit.
        await using (var rollback = new SqliteCommand("ROLLBACK", holder)) await rollback.ExecuteNonQueryAsync();
        await writing;

        // Fails if the empty list read during the wait is still being served.
        Assert.Equal(["Ana 900"], Names(await api.TopAsync(5, 2)));
    }

    [Fact]
    public async Task Requests_that_meet_an_expired_list_wait_for_one_ranking()
    {
        var clock = new SteppedTimestamps();
        var cache = new TopListCache(clock, TimeSpan.FromSeconds(1));
        var period = new RankPeriod(RankType.AllTime, 0);
        int rankings = 0;
        var release = new TaskCompletionSource();
        // Waits on release, so the first ranking stays open while other callers arrive; a caller
        // that started its own would raise the count above 1.
        async Task<TopList> Rank()
        {
            Interlocked.Increment(ref rankings);
            await release.Task;
            return new TopList([new TopPlayerDTO { rank = 1, name = "Ana", score = rankings }], ["1"], 20);
        }

        // Task.Run moves the 50 calls to pool threads, so they can meet the empty cache at the
        // same time.
        var waiting = Enumerable.Range(0, 50).Select(_ => Task.Run(() => cache.GetAsync(5, period, Rank))).ToArray();
        await Task.Delay(100);
        release.SetResult();
        var replies = await Task.WhenAll(waiting);
        Assert.Equal(1, rankings);
        // Checks for the same object, not an equal one: the callers share a single result.
        Assert.All(replies, reply => Assert.Same(replies[0], reply));

        // At 999 ms the list is inside its lifetime of one second and is served without ranking.
        clock.Step(TimeSpan.FromMilliseconds(999));
        await cache.GetAsync(5, period, Rank);
        Assert.Equal(1, rankings);
        // Brings the age to exactly 1000 ms, which already counts as expired.
        clock.Step(TimeSpan.FromMilliseconds(1));
        // The release is already set, so this ranking does not wait; 20 calls together move the
        // count from 1 to 2.
        await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => cache.GetAsync(5, period, Rank)));
        Assert.Equal(2, rankings);
    }

    /// <summary>
    /// A class of its own because the Redis requirement is read from the class, so the tests
    /// outside it still run without Redis.
    /// </summary>
    [NeedsRedis]
    public sealed class Shared
    {
        [BackendFact]
        public async Task Servers_on_one_redis_serve_one_copy()
        {
            string dataDir = Directory.CreateTempSubdirectory("dinopairs-server-shared-").FullName;
            // Both servers get these same settings; the common key prefix is what lets the second
            // find the first one's copy.
            var settings = new Dictionary<string, string?>
            {
                ["DataDir"] = dataDir, // one SQLite file for both
                ["Leaderboard:TopListCacheMilliseconds"] = "600000",
                ["Redis:Configuration"] = RedisSetting.Configuration,
                ["Redis:KeyPrefix"] = RedisSetting.NewPrefix(),
            };
            // The servers are disposed when the try block ends, before the folder with their
            // database file is deleted.
            try
            {
                await using var first = await LoopbackLeaderboard.StartAsync(settings);
                await using var second = await LoopbackLeaderboard.StartAsync(settings);
                using var firstHttp = first.CreateClient();
                using var secondHttp = second.CreateClient();
                Assert.Empty(await new LeaderboardApi(firstHttp).TopAsync(5, 2));

                // The row lands in the file both servers read, so a ranking by the second server
                // would return Other.
                await WriteBehindTheServersBackAsync(first, "77", "Other", 123);

                Assert.Empty(await new LeaderboardApi(secondHttp).TopAsync(5, 2)); // the first server's copy, not a ranking of its own
            }
            finally
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
    }

    static string[] Names(IEnumerable<TopPlayerDTO> rows) => rows.Select(r => $"{r.name} {r.score}").ToArray();

    /// <summary>
    /// Switches the rate limits off, so a quick run of requests is not refused; the settings are
    /// added to the caller's dictionary.
    /// </summary>
    static Task<LoopbackLeaderboard> StartUnlimitedAsync(Dictionary<string, string?> settings)
    {
        settings["RateLimits:ReadsPerMinute"] = "0";
        settings["RateLimits:WritesPerMinute"] = "0";
        settings["RateLimits:SignInsPerMinute"] = "0";
        return LoopbackLeaderboard.StartAsync(settings);
    }

    // As a second server on the same database would: straight into the tables.
    static async Task WriteBehindTheServersBackAsync(LoopbackLeaderboard server, string playerId, string name, int score)
    {
        var database = server.App.Services.GetRequiredService<Database>();
        // Uses the server's own Database but none of its routes. The player and the score go in
        // within one transaction.
        await database.WriteAsync(async (connection, transaction) =>
        {
            // The rows are for game 5, which the tests read. No columns are named, so the values
            // must follow the tables' column order.
            foreach (string sql in new[]
            {
                $"INSERT INTO players VALUES (5, '{playerId}', 'local', '{name}', '', 0, 0, 0, 0)",
                $"INSERT INTO best_scores VALUES (5, 2, 0, '{playerId}', {score}, 0)",
            })
            {
                await using var command = Database.Command(connection, sql, transaction);
                await command.ExecuteNonQueryAsync();
            }
        }, CancellationToken.None);
    }

    /// <summary>A monotonic clock the test steps by hand.</summary>
    sealed class SteppedTimestamps : TimeProvider
    {
        long now;
        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, so Step adds by.Ticks unscaled: 999 ms adds
        /// 9,990,000.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Interlocked.Read(ref now);
        public void Step(TimeSpan by) => Interlocked.Add(ref now, by.Ticks);
    }
}
