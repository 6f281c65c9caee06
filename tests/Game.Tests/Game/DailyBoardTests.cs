using System.Text.Json.Nodes;
using DinoPairs.Board;
using DinoPairs.Game.Tests.Online;
using DinoPairs.Game.Tests.Online.Leaderboard;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Game;

/// <summary>The daily board as a player meets it: opened from the side bar, played apart from the run, counted once a UTC day.</summary>
public sealed class DailyBoardTests : PlayTest
{
    // 22:00 UTC on 1 June 2026: already 2 June in Tokyo, still 1 June in New York.
    static readonly DateTimeOffset Tokyo = new(2026, 6, 2, 7, 0, 0, TimeSpan.FromHours(9));
    static readonly DateTimeOffset NewYork = new(2026, 6, 1, 18, 0, 0, TimeSpan.FromHours(-4));
    /// <summary>
    /// The UTC date of both moments above, and the key under which the deal and the counted attempt
    /// are looked up.
    /// </summary>
    static readonly DateOnly June1 = new(2026, 6, 1);

    /// <summary>
    /// Read anew from Popups at each use, so a test that restarts the game doesn't hold on to an
    /// earlier popup.
    /// </summary>
    PopupDaily Daily => Popups.PopupDaily!;

    /// <summary>
    /// The fixed seed makes the run's own deal repeatable. Without a token function the token is
    /// null, which means nobody is signed in.
    /// </summary>
    static GameSceneOptions At(DateTimeOffset moment, Func<string?>? token = null) => new()
    {
        Random = new RandomSource(new Random(99)),
        LocalClock = new ZoneClock(moment),
        AccessToken = token ?? (static () => null),
    };

    [Fact]
    public void Two_machines_on_one_UTC_date_deal_the_same_daily_board_and_the_next_date_another()
    {
        StartPlaying(At(Tokyo));
        var tokyo = StartDaily();

        // The restart comes in the middle of play, so the game offers the saved run first; that
        // offer has to be taken before the side bar can be used.
        RestartGame(At(NewYork));
        ContinueSavedGame();
        var newYork = StartDaily();

        Assert.Equal(tokyo.Grid, newYork.Grid);
        Assert.Equal((tokyo.Rule, tokyo.Clock), (newYork.Rule, newYork.Clock));
        Assert.Equal(DailyDeal.For(June1).Grid, tokyo.Grid);
        // The time limit follows from the level of the deal, not from the level the run is on.
        Assert.Equal(TimedModeGameUI.TimeLimitOf(DailyDeal.For(June1).Level), tokyo.Clock);

        // 07:00 in Tokyo plus two hours is 09:00 there and 00:00 UTC on 2 June. Tokyo's own date
        // stays the same, so only the change of the UTC date can bring the new board.
        RestartGame(At(Tokyo.AddHours(2)));
        ContinueSavedGame();
        Assert.NotEqual(tokyo.Grid, StartDaily().Grid);
    }

    [Fact]
    public void The_daily_board_leaves_the_run_as_it_was_and_only_the_first_attempt_of_the_date_counts()
    {
        // Distinct values, set before the game starts, so that any change the daily board made to
        // them would show at the end.
        DPlayer.Level = 4;
        DPlayer.Score = 700;
        DPlayer.BestScore = 900;
        var board = new DayBoardStandIn();
        StartPlaying(At(NewYork));
        Game.Popups.Network.Http = new HttpClient(board);
        PlayFirstPair();
        // OpenDaily would wait these 1.1 seconds itself if the side bar were not yet at rest. That
        // would take time off the run's clock after the reading below and break the two-frame
        // tolerance.
        RunSeconds(1.1f);
        // A copy, because Grid is the live board and changes with play.
        int[,] run = (int[,])Grid.Clone();
        (int pairs, float clock, string score) = (Controller.PairNumber, Controller.TimeLeft, Controller.ScoreLabel!.Text);

        StartDaily();
        Assert.Equal((DailyBoard.Caption, "0"), (Controller.LevelLabel!.Text, Controller.ScoreLabel.Text));
        // The date is used up as soon as the board starts, before any pair is played.
        Assert.True(DDaily.PlayedOn(June1));
        Assert.Equal(1, DStatistics.DailyPlayed);
        PlayFirstPair();
        PlayFirstPair();
        RunSeconds(0.6f);
        int points = ShownScore();
        Assert.InRange(points, 20, 100);

        LeaveDaily();
        Assert.Contains("counted.", Daily.StatusTxt!.Text);
        // The text "not counted." would also satisfy the check above, so this one is needed to
        // tell the two results apart.
        Assert.DoesNotContain("not counted", Daily.StatusTxt.Text);
        Assert.Equal(points, DDaily.CountedScore);
        BackToRun();

        Assert.Equal(run, Grid);
        Assert.Equal((pairs, score, "4"), (Controller.PairNumber, Controller.ScoreLabel.Text, Controller.LevelLabel.Text));
        // The run's clock stood still through the daily board (the tap that opened the popup may take a frame).
        Assert.InRange(Controller.TimeLeft, clock - 2 * Frame, clock);
        Assert.Equal((4, 700, 900), (DPlayer.Level, DPlayer.Score, DPlayer.BestScore));

        // Again the same date: the same board, played, counted nowhere.
        OpenDaily();
        Assert.Equal("AGAIN", Daily.PlayCaption!.Text);
        StartFromPopup();
        Assert.Equal(DailyDeal.For(June1).Grid, Grid);
        PlayFirstPair();
        LeaveDaily();
        Assert.Contains("not counted", Daily.StatusTxt.Text);
        // The second attempt changes neither the score kept from the first nor the number of daily
        // boards played.
        Assert.Equal((points, 1), (DDaily.CountedScore, DStatistics.DailyPlayed));
        BackToRun();
        Assert.Equal(run, Grid);
        // Nobody signed in: nothing was sent, and the popup said how to join.
        Assert.Empty(board.Posts);
        OpenDaily();
        Assert.True(Frames.RunUntil(Host, () => Daily.RankTxt!.Text == DailyBoard.SignInToJoin));
    }

    [Fact]
    public void A_quit_during_the_daily_board_keeps_the_runs_game_for_the_next_start()
    {
        DPlayer.Level = 6;
        StartPlaying(At(NewYork));
        PlayFirstPair();
        int[,] run = (int[,])Grid.Clone();
        StartDaily();
        PlayFirstPair();

        RestartGame(At(NewYork));
        ContinueSavedGame();

        Assert.Equal(run, Grid);
        // A full board has 144 tiles, 72 pairs, and the run lost one. The daily board would show
        // 71 after its one pair as well, so it is the grid and the level that prove which game
        // came back.
        Assert.Equal(("6", 71), (Controller.LevelLabel!.Text, Controller.PairNumber));
        Assert.Null(Controller.SideBoard);
    }

    [Fact]
    public void A_signed_in_players_counted_score_goes_to_the_day_board_and_the_popup_shows_its_top_and_rank()
    {
        // The id becomes PlayerId in the requests; together with the token given below it makes
        // the player signed in.
        DPlayer.FbId = "1234567890";
        var board = new DayBoardStandIn
        {
            TopJson = """{"items": [{"rank": 1, "name": "Linh", "photo": "", "money": 0, "score": 4350, "winningRate": 0}]}""",
        };
        StartPlaying(At(NewYork, static () => "token-1"));
        Game.Popups.Network.Http = new HttpClient(board);

        OpenDaily();
        Assert.True(Frames.RunUntil(Host, () => Daily.RankTxt!.Text == DailyBoard.NotRanked));
        // The label groups thousands with a dot: 4350 is shown as 4.350.
        Assert.Equal(("1", "Linh", "4.350"), (Daily.TopRows[0].Rank!.Text, Daily.TopRows[0].Name!.Text, Daily.TopRows[0].Score!.Text));
        // The reply holds one entry, so the second row must be hidden.
        Assert.False(Daily.TopRows[1].Owner.ActiveSelf);
        Assert.Equal(["/api/top?GameId=5&RankType=3", "/api/top/current?GameId=5&RankType=3&PlayerId=1234567890"],
            board.Sent.Select(request => request.PathAndQuery));

        board.PlayerJson = """{"rank": 2, "name": "Me", "photo": "", "money": 0, "score": 50, "winningRate": 0}""";
        StartFromPopup();
        PlayFirstPair();
        RunSeconds(0.6f);
        int points = ShownScore();
        LeaveDaily();

        // Sent, then the day board loaded again for the result.
        Assert.True(Frames.RunUntil(Host, () => board.Sent.SkipWhile(request => request.Method != "POST").Count(request => request.Method == "GET") == 2));
        Assert.True(Frames.RunUntil(Host, () => Daily.RankTxt!.Text == "Your rank today: 2 with 50"));
        SentRequest post = Assert.Single(board.Posts);
        Assert.Equal("/api/top", post.PathAndQuery);
        JsonObject body = JsonNode.Parse(post.Body)!.AsObject();
        // The body carries the same rank type 3 and game id 5 as the queries above.
        Assert.Equal((3, points, "1234567890", 5, "token-1"),
            ((int)body["rank_type"]!, (int)body["score"]!, (string)body["player_id"]!, (int)body["game_id"]!, (string)body["token"]!));

        // The same date's next attempt sends nothing.
        BackToRun();
        OpenDaily();
        StartFromPopup();
        LeaveDaily();
        // Leaves time for a second post to turn up; checked at once, the count could still be one
        // merely because it was too early.
        Frames.RunFor(Host, 0.3);
        Assert.Single(board.Posts);
    }

    [Fact]
    public void A_new_game_from_the_settings_during_the_daily_board_deals_the_runs_level_and_its_end_is_the_runs()
    {
        DPlayer.Level = 3;
        StartPlaying(At(NewYork));
        StartDaily();

        Tap(Game.SettingsButton.Owner);
        RunSeconds(0.6f);
        Tap(Popups.PopupSettings!.ButtonNewGame!.Owner);
        Assert.True(Host.RunUntil(() => Controller.SideBoard == null, 64));
        Assert.Equal("3", Controller.LevelLabel!.Text);
        Assert.Equal(3, DPlayer.Level);
        // The level label alone would not show that the tiles were dealt anew.
        Assert.NotEqual(DailyDeal.For(June1).Grid, Grid);
    }

    [Fact]
    public void Without_a_leaderboard_the_daily_board_still_plays_and_says_so()
    {
        StartPlaying(At(NewYork));
        Game.Popups.Network.Http = new HttpClient(new StandInFailure());
        OpenDaily();
        Assert.True(Frames.RunUntil(Host, () => Daily.RankTxt!.Text == DailyBoard.Unreachable));
        StartFromPopup();
        // The failed request must not keep the board from starting.
        Assert.Same(Game.Daily, Controller.SideBoard);
    }

    /// <summary>
    /// Fails each request before it reaches the network, in the way a refused connection does.
    /// </summary>
    sealed class StandInFailure : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException("connection refused");
    }

    (int[,] Grid, GameStrategy Rule, float Clock) StartDaily()
    {
        OpenDaily();
        StartFromPopup();
        // Taken before any pair is played, and copied, so that the deal can be compared after more
        // play or a restart.
        return ((int[,])Grid.Clone(), Map.gameStrategy!.GetStrategyType(), Controller.TimeLimit);
    }

    /// <summary>At a start after a quit in the middle of a game: the offer to continue it, taken.</summary>
    void ContinueSavedGame()
    {
        Assert.True(Host.RunUntil(() => IsOpen(Popups.PopupInfo!), 64 * 3), "the saved game is offered");
        RunSeconds(0.6f);
        // In this popup the button named ButtonClose is the one that continues the saved game.
        Tap(Popups.PopupInfo!.Owner.Find("Content/ButtonClose")!);
        Assert.True(RunUntilPlaying());
    }

    /// <summary>
    /// Used both to start and to leave a daily board. It returns only when the rank text has moved
    /// on from Loading, which an error message satisfies as well as a rank.
    /// </summary>
    void OpenDaily()
    {
        // The side bar slides in at the scene's first level.
        if (Controller.SideBar!.LocalPosition != new System.Numerics.Vector3(GameBars.SideBarRest, 0f)) RunSeconds(1.1f);
        Tap(Game.DailyButton.Owner);
        Assert.True(IsOpen(Daily), "the daily popup opens");
        RunSeconds(0.6f);
        // The day board's replies come in real time; the clock stands still while the popup is open.
        Assert.True(Frames.RunUntil(Host, () => Daily.RankTxt!.Text != DailyBoard.Loading), "the day board answered");
    }

    /// <summary>
    /// Needs the popup open. The play button serves BackToRun too, so the wait asks for a side
    /// board in play and not just for a closed popup.
    /// </summary>
    void StartFromPopup()
    {
        Tap(Daily.ButtonPlay!.Owner);
        Assert.True(Host.RunUntil(() => Controller.SideBoard != null && Stage == GameUI.GS_PLAYING && !Popups.HasActivePopup(), 64 * 5),
            "the daily board opens for play");
    }

    void LeaveDaily()
    {
        OpenDaily();
        Tap(Daily.ButtonLeave!.Owner);
        // The popup is already open from OpenDaily, so IsOpen alone would hold at once; the end
        // stage and the caption OK mark the result.
        Assert.True(Host.RunUntil(() => Stage == GameUI.GS_ENDGAME && IsOpen(Daily) && Daily.PlayCaption!.Text == "OK", 64 * 5),
            "the result shows");
        RunSeconds(0.6f);
    }

    /// <summary>
    /// Needs the result from LeaveDaily on show, where the play button reads OK and leads back to
    /// the run.
    /// </summary>
    void BackToRun()
    {
        Tap(Daily.ButtonPlay!.Owner);
        Assert.True(RunUntilPlaying(), "the run opens again");
        Assert.Null(Controller.SideBoard);
    }

    /// <summary>
    /// int.Parse takes no group separators by default, so the dots go first: "4.350" becomes 4350.
    /// </summary>
    int ShownScore() => int.Parse(Controller.ScoreLabel!.Text.Replace(".", ""), System.Globalization.CultureInfo.InvariantCulture);
}
