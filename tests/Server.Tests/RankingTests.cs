/*
 * Signs players in, sends scores at chosen moments of the server's clock and compares the boards
 * that come back. The tests are written once in a generic base class and run against several back
 * ends through small derived classes. The tests of one derived class share one server, and with it
 * one clock and one database. A fresh game id keeps their boards apart, and tests that move the
 * clock by days set it back to ServerFixture.Start as their last step. Where a board cannot show
 * what is stored, the tests count rows in the database instead.
 */
using DinoPairs.Server.Tests.Support;

namespace DinoPairs.Server.Tests;

/// <summary>What the boards show: order, shared ranks, the three rank periods, the length of a top list.</summary>
public abstract class RankingTests<TServer>(TServer server) where TServer : ServerFixture
{
    /// <summary>
    /// These numbers go out as the rank type of a request and are also compared with the period
    /// column in RowsPerPeriodAsync, so they must match what the server stores.
    /// </summary>
    const int Today = 0, ThisWeek = 1, AllTime = 2, DailyDeal = 3;
    /// <summary>
    /// xUnit builds this class anew for each test, but the server and its client come from the
    /// shared fixture.
    /// </summary>
    readonly LeaderboardApi api = server.Api;

    [BackendFact]
    public async Task Top_list_is_ordered_by_score_and_equal_scores_share_a_rank()
    {
        // A new id means an empty board, so the test can compare the whole list although the
        // database may hold rows of other tests.
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Bình");
        var chi = await api.SignInAsync("Chi");
        var dung = await api.SignInAsync("Dũng");
        await api.AddAndUpdateAsync(ana, game, 300, money: 12.5, winningRate: 0.25, photo: "https://example.org/ana.png");
        await api.AddAndUpdateAsync(binh, game, 500);
        // Chi reaches 500 a minute after Bình, and of two equal scores the earlier one is expected
        // first.
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        await api.AddAndUpdateAsync(chi, game, 500);
        await api.AddAndUpdateAsync(dung, game, 100);

        var top = await api.TopAsync(game, AllTime);

        // A rank is one more than the number of players with a higher score. Two players share
        // rank 1, so Ana, with two above her, has rank 3 and not 2.
        Assert.Equal(["Bình 1 500", "Chi 1 500", "Ana 3 300", "Dũng 4 100"], top.Select(r => $"{r.name} {r.rank} {r.score}"));
        var anaRow = top[2];
        Assert.Equal(("https://example.org/ana.png", 12.5, 0.25), (anaRow.photo, anaRow.money, anaRow.winningRate));
    }

    /// <summary>
    /// Covers an empty board, two below the limit and one above it. With 55 players the scores run
    /// from 1000 to 1054; the list must hold 1054 down to 1005, and the five lowest are cut off.
    /// </summary>
    [BackendTheory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(25, 25)]
    [InlineData(55, 50)] // the server's top count
    public async Task Top_list_holds_every_player_up_to_the_top_count(int players, int expected)
    {
        int game = server.NewGameId();
        for (int i = 0; i < players; i++)
            await api.AddAndUpdateAsync(await api.SignInAsync($"P{i}"), game, 1000 + i);

        var top = await api.TopAsync(game, AllTime);

        Assert.Equal(expected, top.Length);
        // No two scores are equal here, so the ranks run without gaps. With no players both
        // expected ranges are empty.
        Assert.Equal(Enumerable.Range(1, expected), top.Select(r => r.rank));
        // Scores were sent in rising order, so the list is the reverse: 1002, 1001, 1000 for three
        // players.
        Assert.Equal(Enumerable.Range(0, expected).Select(i => 1000 + players - 1 - i), top.Select(r => r.score));
    }

    /// <summary>
    /// Ana scores 900 on Monday and 300 on Wednesday. The day board must show her 300 while the
    /// longer periods keep 900, so a best score has to be kept for each period and cannot be
    /// derived from the all-time one.
    /// </summary>
    [BackendFact]
    public async Task Rank_types_select_today_this_week_and_all_time()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Binh");
        var chi = await api.SignInAsync("Chi");
        server.Clock.Now = ServerFixture.Start; // Monday
        await api.AddAndUpdateAsync(ana, game, 900);
        server.Clock.Now = ServerFixture.Start.AddDays(2); // Wednesday of the same week
        await api.AddAndUpdateAsync(binh, game, 500);
        await api.UpdateAsync(ana, game, 300);

        Assert.Equal(["Binh 500", "Ana 300"], Names(await api.TopAsync(game, Today)));
        Assert.Equal(["Ana 900", "Binh 500"], Names(await api.TopAsync(game, ThisWeek)));
        Assert.Equal(["Ana 900", "Binh 500"], Names(await api.TopAsync(game, AllTime)));

        // Start lies at 10:00 UTC, so seven days on less ten hours is exactly midnight, the first
        // instant of both a new day and a new week.
        server.Clock.Now = ServerFixture.Start.AddDays(7).AddHours(-10); // the next Monday, 00:00 UTC
        await api.AddAndUpdateAsync(chi, game, 100);

        // The test calls no clean-up before reading, so these boards must leave out older scores
        // by their period.
        Assert.Equal(["Chi 100"], Names(await api.TopAsync(game, Today)));
        Assert.Equal(["Chi 100"], Names(await api.TopAsync(game, ThisWeek)));
        Assert.Equal(["Ana 900", "Binh 500", "Chi 100"], Names(await api.TopAsync(game, AllTime)));
        server.Clock.Now = ServerFixture.Start;
    }

    /// <summary>
    /// Ana's ordinary 500 and her deal score of 300 must not mix, and Binh, who played only the
    /// deal, must not appear on the other three boards.
    /// </summary>
    [BackendFact]
    public async Task A_daily_deal_score_goes_to_its_own_board_of_the_UTC_day_and_nowhere_else()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Binh");
        await api.AddAndUpdateAsync(ana, game, 500);
        await api.DailyDealAsync(ana, game, 300);
        await api.DailyDealAsync(binh, game, 700);
        await api.DailyDealAsync(binh, game, 100); // a lower one keeps the best, as on every board

        Assert.Equal(["Binh 700", "Ana 300"], Names(await api.TopAsync(game, DailyDeal)));
        foreach (int rankType in new[] { Today, ThisWeek, AllTime })
            Assert.Equal(["Ana 500"], Names(await api.TopAsync(game, rankType)));
        // The lookup of one player must read the same board as the list: Ana's 300 stands below
        // Binh's 700, hence rank 2.
        var (status, row) = await api.CurrentAsync(game, DailyDeal, ana.Id);
        Assert.Equal((System.Net.HttpStatusCode.OK, 2, 300), (status, row!.rank, row.score));

        server.Clock.Now = ServerFixture.Start.Date.AddDays(1); // the next UTC day: a new deal, an empty board
        // Read before the clean-up below, so the board must be empty even if yesterday's rows are
        // still stored.
        Assert.Empty(await api.TopAsync(game, DailyDeal));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await api.CurrentAsync(game, DailyDeal, binh.Id)).Status);
        await server.Service<Data.LeaderboardStore>().RemoveExpiredAsync(batchSize: 100, CancellationToken.None);
        // A period without rows has no key in the dictionary, so a missing key means that the
        // deal's rows were deleted and not merely hidden.
        Assert.False((await RowsPerPeriodAsync(game)).ContainsKey(DailyDeal));
        server.Clock.Now = ServerFixture.Start;
    }

    /// <summary>
    /// Places two scores one second apart on either side of the week's boundary, so an error of a
    /// single second in the period's start would show.
    /// </summary>
    [BackendFact]
    public async Task A_week_starts_on_Monday_at_midnight_UTC()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Binh");
        var sunday = new DateTimeOffset(2026, 3, 8, 23, 59, 59, TimeSpan.Zero);
        server.Clock.Now = sunday;
        await api.AddAndUpdateAsync(ana, game, 500);
        server.Clock.Now = sunday.AddSeconds(1); // Monday 00:00
        await api.AddAndUpdateAsync(binh, game, 300);

        // Monday opens a new day and a new week at once: both boards drop Ana's 500 although it is
        // higher and only a second old.
        Assert.Equal(["Binh 300"], Names(await api.TopAsync(game, ThisWeek)));
        Assert.Equal(["Binh 300"], Names(await api.TopAsync(game, Today)));
        Assert.Equal(["Ana 500", "Binh 300"], Names(await api.TopAsync(game, AllTime)));
        server.Clock.Now = sunday; // the week before still holds Sunday's score alone
        // The clock at the time of reading chooses the board; Binh's 300 is stored under the
        // following week and stays hidden.
        Assert.Equal(["Ana 500"], Names(await api.TopAsync(game, ThisWeek)));
        server.Clock.Now = ServerFixture.Start;
    }

    /// <summary>
    /// Zero must not be taken for a missing score: both players get a row and share rank 1, the
    /// earlier one first.
    /// </summary>
    [BackendFact]
    public async Task A_score_of_zero_is_a_score()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Binh");
        await api.AddAndUpdateAsync(ana, game, 0);
        server.Clock.Advance(TimeSpan.FromSeconds(1));
        await api.AddAndUpdateAsync(binh, game, 0);

        Assert.Equal(["Ana 1 0", "Binh 1 0"], (await api.TopAsync(game, AllTime)).Select(r => $"{r.name} {r.rank} {r.score}"));
        // Binh is second in the list but shares the first rank, and the lookup must return the
        // rank, not the position.
        Assert.Equal(1, (await api.CurrentAsync(game, Today, binh.Id)).Row!.rank);
        server.Clock.Now = ServerFixture.Start;
    }

    /// <summary>
    /// Checks the stored rows rather than the boards, because a board leaves out past periods
    /// whether or not their rows still exist.
    /// </summary>
    [BackendFact]
    public async Task Day_and_week_rows_are_removed_once_their_period_is_over_in_small_batches()
    {
        int game = server.NewGameId();
        var players = new List<TestPlayer>();
        for (int i = 0; i < 5; i++) players.Add(await api.SignInAsync($"P{i}"));
        foreach (var (player, i) in players.Select((p, i) => (p, i))) await api.AddAndUpdateAsync(player, game, 100 + i); // Monday
        server.Clock.Now = ServerFixture.Start.AddDays(2); // Wednesday: Monday's day is over, the week is not
        await api.UpdateAsync(players[0], game, 900);
        var store = server.Service<Data.LeaderboardStore>();

        // Monday's five day rows need three batches of at most 2 (2, 2 and 1), so a single call
        // must go on until no expired row is left.
        await store.RemoveExpiredAsync(batchSize: 2, CancellationToken.None);
        // The one day row is player 0's from Wednesday. That player's 900 replaced the 100 in the
        // week and all-time rows, so those still count one per player.
        Assert.Equal(new Dictionary<int, long> { [Today] = 1, [ThisWeek] = 5, [AllTime] = 5 }, await RowsPerPeriodAsync(game));

        server.Clock.Now = ServerFixture.Start.AddDays(7); // the next Monday
        // Six rows of this game have expired by now: Wednesday's day row and the five week rows.
        await store.RemoveExpiredAsync(batchSize: 2, CancellationToken.None);
        Assert.Equal(new Dictionary<int, long> { [AllTime] = 5 }, await RowsPerPeriodAsync(game));
        Assert.Equal(900, (await api.TopAsync(game, AllTime))[0].score);
        server.Clock.Now = ServerFixture.Start;
    }

    /// <summary>
    /// Counts one game's rows straight from the table, by period. GROUP BY yields no group for a
    /// period without rows, so callers must expect a missing key and not a zero.
    /// </summary>
    async Task<Dictionary<int, long>> RowsPerPeriodAsync(int game)
    {
        await using var connection = await server.Service<Data.Database>().OpenAsync(CancellationToken.None);
        await using var command = Data.Database.Command(connection, "SELECT period, COUNT(*) FROM best_scores WHERE game_id = @game GROUP BY period");
        Data.CommandParameters.With(command, "@game", game);
        // The columns are read as plain values and converted, so the integer type a back end
        // returns for them does not matter.
        var rows = new Dictionary<int, long>();
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync()) rows[Convert.ToInt32(reader.GetValue(0))] = Convert.ToInt64(reader.GetValue(1));
        return rows;
    }

    /// <summary>
    /// A repeated score must add no row and must not renew its time: Ana reached 700 five seconds
    /// before Binh and stays ahead of him after sending it again.
    /// </summary>
    [BackendFact]
    public async Task The_same_score_sent_twice_leaves_one_row_and_keeps_its_place()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Binh");
        // Counted after both sign-ins, so the difference covers only what the scores add: eight
        // rows for two players.
        long before = await server.CountRowsAsync();
        await api.AddAndUpdateAsync(ana, game, 700); // the sign-in sends this score twice
        server.Clock.Advance(TimeSpan.FromSeconds(5));
        await api.AddAndUpdateAsync(binh, game, 700);
        server.Clock.Advance(TimeSpan.FromSeconds(5));
        await api.UpdateAsync(ana, game, 700);

        foreach (int rankType in new[] { Today, ThisWeek, AllTime })
            Assert.Equal(["Ana 700", "Binh 700"], Names(await api.TopAsync(game, rankType)));
        // Per player: one profile row and one best score for each of the three periods.
        Assert.Equal(before + 2 * (1 + 3), await server.CountRowsAsync());
    }

    /// <summary>
    /// Only the score keeps its highest value. After 800 and then 200 it stays 800, while money
    /// goes from 10 to 40 and the winning rate from 0.5 to 0.75.
    /// </summary>
    [BackendFact]
    public async Task A_lower_score_keeps_the_best_but_updates_money_and_winning_rate()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        await api.AddAndUpdateAsync(ana, game, 800, money: 10, winningRate: 0.5, photo: "https://example.org/a.png");
        await api.UpdateAsync(ana, game, 200, money: 40, winningRate: 0.75);

        var row = Assert.Single(await api.TopAsync(game, AllTime));
        // The update leaves name and photo empty: the stored ones stay.
        Assert.Equal(("Ana", "https://example.org/a.png", 800, 40.0, 0.75), (row.name, row.photo, row.score, row.money, row.winningRate));
    }

    /// <summary>
    /// Sends 24 scores from 10 to 240 at once. If reading the old best and writing the new one were
    /// separate, unguarded steps, a lower score could overwrite the 240.
    /// </summary>
    [BackendFact]
    public async Task Concurrent_updates_of_one_player_keep_the_highest()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        await Task.WhenAll(Enumerable.Range(1, 24).Select(score => api.AddAndUpdateAsync(ana, game, score * 10)));

        var row = Assert.Single(await api.TopAsync(game, AllTime));
        Assert.Equal(240, row.score);
    }

    [BackendFact]
    public async Task Current_player_has_its_rank_on_the_board_asked_for()
    {
        int game = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        var binh = await api.SignInAsync("Binh");
        await api.AddAndUpdateAsync(ana, game, 100);
        await api.AddAndUpdateAsync(binh, game, 400);

        var (status, row) = await api.CurrentAsync(game, AllTime, ana.Id);
        Assert.Equal(System.Net.HttpStatusCode.OK, status);
        Assert.Equal(("Ana", 2, 100), (row!.name, row.rank, row.score));

        // A day later Ana has no score on the new day's board, and that is answered with 404, not
        // with a row lacking a rank.
        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await api.CurrentAsync(game, Today, ana.Id)).Status);
        // An id without any score gets the same answer, even on the all-time board.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await api.CurrentAsync(game, AllTime, "123456789")).Status);
        server.Clock.Now = ServerFixture.Start;
    }

    [BackendFact]
    public async Task Each_game_id_has_its_own_board()
    {
        int first = server.NewGameId(), second = server.NewGameId();
        var ana = await api.SignInAsync("Ana");
        await api.AddAndUpdateAsync(ana, first, 100);

        Assert.Single(await api.TopAsync(first, AllTime));
        Assert.Empty(await api.TopAsync(second, AllTime));
    }

    /// <summary>
    /// Leaves out the rank to keep the expected lists short. Order is still checked, because
    /// Assert.Equal compares the arrays item by item.
    /// </summary>
    static string[] Names(IEnumerable<Contracts.TopPlayerDTO> rows) => rows.Select(r => $"{r.name} {r.score}").ToArray();
}

/// <summary>
/// xUnit runs the inherited tests once for each derived class and never for the abstract base.
/// IClassFixture creates one server for the class and hands it to every test instance.
/// </summary>
public sealed class SqliteRankingTests(SqliteServer server) : RankingTests<SqliteServer>(server), IClassFixture<SqliteServer>;

/// <summary>
/// Repeats the same tests on PostgreSQL, so SQL that behaves differently from SQLite shows up here.
/// </summary>
[NeedsPostgres]
public sealed class PostgresRankingTests(PostgresServer server) : RankingTests<PostgresServer>(server), IClassFixture<PostgresServer>;

/// <summary>
/// Repeats them with Redis beside PostgreSQL; the expected boards are the same.
/// </summary>
[NeedsPostgres, NeedsRedis]
public sealed class PostgresRedisRankingTests(PostgresRedisServer server) : RankingTests<PostgresRedisServer>(server), IClassFixture<PostgresRedisServer>;
