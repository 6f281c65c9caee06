/*
 * Compares the rank the server gives over HTTP with RANK() run by the test's own SQL, after
 * random, concurrent and interrupted writes. Two tests use the class fixture's server, each under
 * a fresh game id; the two that flush or stop Redis start a PrivateRedis and an OwnServer, so the
 * shared Redis keeps its data. The usual path is to sign players in, write scores, wait in
 * ReadyAsync for the sorted set and compare in AssertRanksAsync. While Redis is down,
 * AssertRankAsync compares one player at a time without that wait.
 */
using DinoPairs.Server.Ranking;
using DinoPairs.Server.Redis;
using DinoPairs.Server.Tests.Support;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;

namespace DinoPairs.Server.Tests;

/// <summary>
/// Ranks from the Redis sorted sets are the database's RANK() (ties included) after any writes, and stay
/// so through a flushed Redis and a Redis that goes away and comes back.
/// </summary>
[NeedsPostgres, NeedsRedis]
public sealed class SharedRankTests(PostgresRedisServer server) : IClassFixture<PostgresRedisServer>
{
    /// <summary>
    /// The board number for the query string; it must name the same board as Always, because the
    /// HTTP answer is compared with the database's ranks for that period.
    /// </summary>
    const int AllTime = 2;
    static readonly RankPeriod Always = new(RankType.AllTime, 0);

    [BackendFact]
    public async Task Ranks_come_from_redis_and_equal_the_databases_after_random_writes()
    {
        int game = server.NewGameId();
        var players = await SignInAsync(server.Api, 40);
        // A fixed seed repeats the same draws on each run. A player may never be drawn and so have
        // no row, which is why the checks filter by database.ContainsKey.
        var random = new Random(17);
        for (int i = 0; i < 200; i++) await server.Api.UpdateAsync(players[random.Next(players.Count)], game, random.Next(0, 25)); // many ties
        await AssertRanksAsync(server, game, players);

        // The rank is Redis's: a member only Redis knows, above everybody, moves every player down one.
        await server.Service<RedisLink>().Database.SortedSetAddAsync(server.Service<RedisRanks>().BoardKey(game, Always), "1", 1_000_000);
        // The added member has no row in the database, so a player ranked 3 there must now be
        // served as 4; an answer taken from the database would still say 3.
        var database = await server.DatabaseRanksAsync(game, Always);
        foreach (var player in players.Where(p => database.ContainsKey(p.Id)))
            Assert.Equal(database[player.Id] + 1, (await server.Api.CurrentAsync(game, AllTime, player.Id)).Row!.rank);
    }

    [BackendFact]
    public async Task Concurrent_writes_leave_the_same_ranks_as_the_database()
    {
        int game = server.NewGameId();
        var players = await SignInAsync(server.Api, 30);
        // One score and a wait first, so that the concurrent writes meet a set that is already
        // ready.
        await server.Api.UpdateAsync(players[0], game, 1);
        await ReadyAsync(server, game);
        var random = new Random(5);
        // Drawn into an array before the parallel part, because a seeded Random must not be used
        // from several threads at once.
        var writes = Enumerable.Range(0, 240).Select(_ => (Player: players[random.Next(players.Count)], Score: random.Next(0, 40))).ToArray();
        await Parallel.ForEachAsync(writes, new ParallelOptions { MaxDegreeOfParallelism = 12 },
            async (write, _) => await server.Api.UpdateAsync(write.Player, game, write.Score));
        await AssertRanksAsync(server, game, players);
    }

    [PrivateRedisFact]
    public async Task A_flushed_redis_is_rebuilt_with_the_same_ranks()
    {
        using var redis = new PrivateRedis();
        redis.Start();
        await using var own = await OwnServer.StartAsync(redis);
        var players = await SignInAsync(own.Api, 25);
        // Scores 0 to 6 make ties: players 6, 13 and 20 share rank 1 with 6 points, and the three
        // with 5 points follow at rank 4.
        foreach (var (player, i) in players.Select((p, i) => (p, i))) await own.Api.UpdateAsync(player, 5, i % 7);
        await AssertRanksAsync(own.Fixture, 5, players);

        // The client refuses a flush unless allowAdmin is set.
        using (var admin = await ConnectionMultiplexer.ConnectAsync(redis.Configuration + ",allowAdmin=true"))
            await admin.GetServer(admin.GetEndPoints()[0]).FlushAllDatabasesAsync();
        // Nine of the 25 players write after the flush, scoring 10 to 13, above all earlier
        // scores.
        foreach (var (player, i) in players.Select((p, i) => (p, i)).Where(x => x.i % 3 == 0)) await own.Api.UpdateAsync(player, 5, 10 + i % 4);

        await AssertRanksAsync(own.Fixture, 5, players); // the first read finds no set, counts on the database and starts the rebuild
        // A set holding just the players written since the flush would have 9 members; the rebuild
        // must bring back all 25.
        Assert.Equal(players.Count, await own.Fixture.Service<RedisLink>().Database.SortedSetLengthAsync(own.Fixture.Service<RedisRanks>().BoardKey(5, Always)));
    }

    [PrivateRedisFact]
    public async Task Without_redis_the_database_answers_it_is_logged_once_and_redis_takes_over_again_when_back()
    {
        using var redis = new PrivateRedis();
        redis.Start();
        await using var own = await OwnServer.StartAsync(redis);
        var players = await SignInAsync(own.Api, 12);
        foreach (var (player, i) in players.Select((p, i) => (p, i))) await own.Api.UpdateAsync(player, 5, i % 4);
        await AssertRanksAsync(own.Fixture, 5, players);

        redis.Stop();
        foreach (var (player, i) in players.Select((p, i) => (p, i)).Where(x => x.i % 2 == 0)) await own.Api.UpdateAsync(player, 5, 20 + i % 3);
        // No wait for readiness here: with Redis stopped there is no set to become ready.
        foreach (var player in players) await AssertRankAsync(own.Fixture, 5, player);
        Assert.NotEmpty(await own.Api.TopAsync(5, AllTime));
        // Six writes, twelve rank reads and a top list ran without Redis, yet they may add up to
        // one warning.
        Assert.Equal(1, own.Log.Count(LogLevel.Warning, "Redis is not answering"));

        redis.Start(); // empty, as after a fail-over
        // These ranks include the six scores written during the outage, which only the database
        // can supply.
        await AssertRanksAsync(own.Fixture, 5, players);
        Assert.Equal(1, own.Log.Count(LogLevel.Information, "Redis answers again"));
        Assert.Equal(1, own.Log.Count(LogLevel.Warning, "Redis is not answering"));
    }

    static async Task<List<TestPlayer>> SignInAsync(LeaderboardApi api, int count)
    {
        var players = new List<TestPlayer>();
        for (int i = 0; i < count; i++) players.Add(await api.SignInAsync($"P{i}"));
        return players;
    }

    /// <summary>
    /// The token is cancelled after 30 seconds, so a rebuild that never completes fails the test
    /// instead of hanging it.
    /// </summary>
    static async Task ReadyAsync(ServerFixture fixture, int game)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await fixture.Service<RedisRanks>().EnsureReadyAsync(game, Always, patience.Token);
    }

    // Every player that has a score: its rank equals RANK() (once the set is ready, so from Redis).
    static async Task AssertRanksAsync(ServerFixture fixture, int game, IReadOnlyList<TestPlayer> players)
    {
        await ReadyAsync(fixture, game);
        var database = await fixture.DatabaseRanksAsync(game, Always);
        // With no rows the loop below would check nobody and pass.
        Assert.NotEmpty(database);
        foreach (var player in players.Where(p => database.ContainsKey(p.Id)))
            Assert.Equal(database[player.Id], (await fixture.Api.CurrentAsync(game, AllTime, player.Id)).Row!.rank);
    }

    /// <summary>
    /// The player must already have a score: the dictionary lookup throws for an id without a row.
    /// </summary>
    static async Task AssertRankAsync(ServerFixture fixture, int game, TestPlayer player)
    {
        var database = await fixture.DatabaseRanksAsync(game, Always);
        var (status, row) = await fixture.Api.CurrentAsync(game, AllTime, player.Id);
        Assert.Equal(System.Net.HttpStatusCode.OK, status);
        Assert.Equal(database[player.Id], row!.rank);
    }

    /// <summary>A server on a fresh PostgreSQL database and a private Redis of the test's own.</summary>
    sealed class OwnServer(OwnFixture fixture) : IAsyncDisposable
    {
        public ServerFixture Fixture => fixture;
        public LeaderboardApi Api => fixture.Api;
        public CapturedLog Log => fixture.Log;

        public static async Task<OwnServer> StartAsync(PrivateRedis redis)
        {
            var fixture = new OwnFixture(redis.Configuration);
            // Called by hand, since xUnit runs IAsyncLifetime only on objects it creates itself;
            // DisposeAsync below passes the clean-up on for the same reason.
            await fixture.InitializeAsync();
            return new OwnServer(fixture);
        }

        public async ValueTask DisposeAsync() => await fixture.DisposeAsync();
    }

    sealed class OwnFixture(string redis) : ServerFixture
    {
        readonly PostgresDatabaseForTests database = new();

        /// <summary>
        /// A constant key prefix is enough, as this Redis serves a single test.
        /// </summary>
        protected override async Task<Dictionary<string, string?>?> DatabaseSettingsAsync() =>
            await database.CreateAsync() is { } connection
                ? new() { ["Database:Postgres"] = connection, ["Redis:Configuration"] = redis, ["Redis:KeyPrefix"] = "own:" }
                : null;

        protected override Task DropDatabaseAsync() => database.DropAsync();
    }
}
