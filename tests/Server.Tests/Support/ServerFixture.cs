using System.Data.Common;
using DinoPairs.Server.Data;
using DinoPairs.Server.Ranking;
using Microsoft.Extensions.Logging;
using DinoPairs.Server.Testing;

namespace DinoPairs.Server.Tests.Support;

/// <summary>
/// One leaderboard server on loopback for a test class, with a fresh database, a hand-moved clock
/// (Monday 2 March 2026, 10:00 UTC at the start), a fake Graph API and rate limits off.
/// Tests of one class run one after another; each takes its own game id to keep its rows apart.
/// </summary>
public abstract class ServerFixture : IAsyncLifetime
{
    public static readonly DateTimeOffset Start = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    int nextGameId = 100;
    LoopbackLeaderboard? server;
    FakeGraph? graph;
    HttpClient? http;

    public SettableClock Clock { get; } = new(Start);
    public CapturedLog Log { get; } = new();
    public LoopbackLeaderboard Server => server ?? throw new InvalidOperationException("the server did not start");
    public FakeGraph Graph => graph ?? throw new InvalidOperationException("the fake Graph API did not start");
    public LeaderboardApi Api => new(http ?? throw new InvalidOperationException("the server did not start"));

    /// <summary>The database settings of this fixture; null when its database is not available here.</summary>
    protected abstract Task<Dictionary<string, string?>?> DatabaseSettingsAsync();

    protected virtual Task DropDatabaseAsync() => Task.CompletedTask;

    public int NewGameId() => Interlocked.Increment(ref nextGameId);

    public async Task InitializeAsync()
    {
        var settings = await DatabaseSettingsAsync();
        if (settings is null) return;
        graph = await FakeGraph.StartAsync();
        settings["Facebook:AppId"] = FakeGraph.AppId;
        settings["Facebook:AppSecret"] = FakeGraph.AppSecret;
        settings["Facebook:GraphBaseAddress"] = graph.Address.AbsoluteUri;
        settings["RateLimits:ReadsPerMinute"] = "0";
        settings["RateLimits:WritesPerMinute"] = "0";
        settings["RateLimits:SignInsPerMinute"] = "0";
        server = await LoopbackLeaderboard.StartAsync(settings, Clock, builder => builder.Logging.AddProvider(Log));
        http = server.CreateClient();
    }

    /// <summary>Rows in every leaderboard table: what a refused request must leave unchanged.</summary>
    public T Service<T>() where T : notnull => Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions.GetRequiredService<T>(Server.App.Services);

    /// <summary>RANK() of every player on a board, as the database ranks it.</summary>
    public async Task<Dictionary<string, long>> DatabaseRanksAsync(int gameId, RankPeriod period)
    {
        await using DbConnection connection = await Service<Database>().OpenAsync(CancellationToken.None);
        await using var command = Database.Command(connection, """
            SELECT player_id, RANK() OVER (ORDER BY score DESC) FROM best_scores
            WHERE game_id = @game AND period = @period AND period_start = @start
            """);
        command.With("@game", gameId).With("@period", (int)period.Type).With("@start", period.Start);
        var ranks = new Dictionary<string, long>();
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync()) ranks[reader.GetString(0)] = reader.GetInt64(1);
        return ranks;
    }

    public async Task<long> CountRowsAsync()
    {
        var database = Server.App.Services.GetService(typeof(Database)) as Database ?? throw new InvalidOperationException("no database");
        await using DbConnection connection = await database.OpenAsync(CancellationToken.None);
        await using var command = Database.Command(connection, "SELECT (SELECT COUNT(*) FROM players) + (SELECT COUNT(*) FROM best_scores)");
        return Convert.ToInt64(await command.ExecuteScalarAsync());
    }

    public async Task DisposeAsync()
    {
        http?.Dispose();
        if (server is not null) await server.DisposeAsync();
        if (graph is not null) await graph.DisposeAsync();
        await DropDatabaseAsync();
    }
}
