/*
 * Plays levels to their end and checks what follows: the win popup, the saved counters and scores,
 * the next deal, and the request that reports a new best. One test clears a full board tap by tap;
 * the others usually swap in a board with a single pair through ClearAOnePairBoard, which ends the
 * level at once. Clearing raises DPlayer.Level and the scores straight away, but the next board is
 * dealt only when the level is reset or the win popup and its advertisement are closed. Tests set
 * DPlayer before StartPlaying so that the scene starts from those values.
 */
using DinoPairs.Engine.Time;
using DinoPairs.Board;
using DinoPairs.Config;
using DinoPairs.Engine.Diagnostics;
using System.Text.Json.Nodes;
using DinoPairs.Game.Push;
using DinoPairs.Game.Tests.Online;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Game;

/// <summary>Levels from the first pair to the win popup and the next deal, and the level's end by the game controller's rules.</summary>
public class LevelFlowTests : PlayTest
{
    [Fact]
    public void A_whole_level_cleared_by_taps_wins_tops_up_and_closing_the_win_popup_deals_the_next_level()
    {
        // One counter lies below the top-up limit of three and one above it, so the end must
        // change the first to 1 and leave the second at 5.
        DPlayer.SearchCount = 0;
        DPlayer.ShuffleCount = 5;
        // Records the line logged at a level's end; finding it just once shows that the end did
        // not run twice.
        using var ends = new LogRecorder(LogLevel.Info, "----> End Game");
        StartPlaying();

        int pairs = 0;
        while (Stage != GameUI.GS_ENDGAME)
        {
            // Taps count only while play is open, so each round waits for the previous pair's
            // sequence to finish. The message tells how far the level got if it never does.
            Assert.True(RunUntilPlaying(), $"play did not open again after {pairs} pairs");
            PlayFirstPair();
            pairs++;
        }

        Assert.Equal(72, pairs);
        Assert.Single(ends.Lines);
        Assert.Equal(0, Controller.PairNumber);
        Assert.Equal(0, CountTiles(Grid));
        Assert.True(IsOpen(Popups.PopupWin!), "the win popup opens");
        Assert.Equal(2, DPlayer.Level);
        // A pair is worth 10 to 50 points, so 72 of them give between 720 and 3600.
        Assert.InRange(DPlayer.Score, 72 * 10, 72 * 50);
        Assert.Equal(DPlayer.Score, DPlayer.BestScore);
        Assert.Equal((1, 5), (DPlayer.SearchCount, DPlayer.ShuffleCount));

        RunSeconds(0.6f);
        Tap(Popups.PopupWin!.Owner.Find("Content/ButtonClose")!);
        // The interstitial that closing asks for: the stand-in's card, closable after two seconds.
        RunSeconds(2.1f);
        Tap(Game.Popups.AdCard!.CloseButton!.Owner);

        Assert.True(RunUntilPlaying());
        Assert.Equal(144, CountTiles(Grid));
        Assert.Equal(72, Controller.PairNumber);
        Assert.Equal(("2", "1", "5"), (Controller.LevelLabel!.Text, Controller.SearchCountLabel!.Text, Controller.ShuffleCountLabel!.Text));
        Assert.Equal(ScoreText.Format(DPlayer.Score), Controller.ScoreLabel!.Text);
        // The frame that closed the card already counted.
        Assert.Equal(600f - Frame, Controller.TimeLeft);
        // The new level also brings its own way of moving tiles: level 2 uses Bottom, where level
        // 1 uses Simple.
        Assert.Equal(GameStrategy.Bottom, Map.gameStrategy!.GetStrategyType());
    }

    [Fact]
    public void Clearing_the_last_level_starts_again_at_level_1()
    {
        DPlayer.Level = 36;
        StartPlaying();
        Assert.Equal(GameStrategy.YCenter, Map.gameStrategy!.GetStrategyType());
        Assert.Equal(60f, Controller.TimeLimit);

        ClearAOnePairBoard();
        // Clearing alone leaves the level at 37, one past the last. The step back to 1 happens in
        // ResetLevel, so code that reads the level between the two can meet 37.
        Assert.Equal(37, DPlayer.Level);
        Controller.ResetLevel();

        Assert.Equal(1, DPlayer.Level);
        Assert.Equal("1", Controller.LevelLabel!.Text);
        Assert.Equal(GameStrategy.Simple, Map.gameStrategy!.GetStrategyType());
    }

    [Theory]
    // Hints and shuffles before the level's end, each topped up by one while below three.
    [InlineData(0, 2, 1, 3)]
    [InlineData(3, 5, 3, 5)]
    [InlineData(2, 3, 3, 3)]
    public void A_cleared_level_tops_hints_and_shuffles_up_to_three_and_no_further(int hints, int shuffles, int hintsAfter, int shufflesAfter)
    {
        DPlayer.SearchCount = hints;
        DPlayer.ShuffleCount = shuffles;
        StartPlaying();

        ClearAOnePairBoard();

        Assert.Equal((hintsAfter, shufflesAfter), (DPlayer.SearchCount, DPlayer.ShuffleCount));
    }

    [Fact]
    public void A_run_score_that_only_equals_the_best_leaves_the_best_as_it_is()
    {
        // 100 plus the 50 of the coming pair lands exactly on the best of 150.
        DPlayer.Score = 100;
        DPlayer.BestScore = 150;
        StartPlaying();

        ClearAOnePairBoard();

        // The first pair of a level within a second of the clock's start scores 50.
        Assert.Equal((150, 150), (DPlayer.Score, DPlayer.BestScore));
    }

    // The one pair scores 50: the level's points, then the run score and the best the popup shows.
    [Theory]
    [InlineData(100, 120, "150", "150", true)]     // past the best: a new best
    [InlineData(100, 150, "150", "150", false)]    // only equal to it
    [InlineData(1000, 5000, "1.050", "5.000", false)]
    public void The_win_popup_shows_the_levels_points_the_run_score_and_the_best_marking_a_new_best(
        int scoreBefore, int bestBefore, string score, string best, bool newBest)
    {
        DPlayer.Score = scoreBefore;
        DPlayer.BestScore = bestBefore;
        StartPlaying();

        ClearAOnePairBoard();
        RunSeconds(0.6f);

        PopupWin win = Popups.PopupWin!;
        Assert.Equal(("50", score, best), (win.LevelPointsTxt!.Text, win.RunScoreTxt!.Text, win.BestScoreTxt!.Text));
        // Reads the texts from the draw list as well as from the labels, so a label that is filled
        // in but not drawn fails the test.
        string?[] drawn = Host.BuildDrawList().Ui.ToArray().Select(c => c.Text).ToArray();
        Assert.Contains("50", drawn);
        Assert.Contains(score, drawn);
        // The mark must be missing as well as present: 100 + 50 passes a best of 120 but only
        // equals one of 150.
        Assert.Equal(newBest, drawn.Contains(ResultPopupViews.NewBest));
    }

    [Fact]
    public void Resetting_the_level_keeps_level_and_run_score_resetting_the_game_starts_over_keeping_best_and_counters()
    {
        DPlayer.Level = 5;
        DPlayer.Score = 700;
        DPlayer.BestScore = 900;
        DPlayer.SearchCount = 1;
        StartPlaying();

        // Goes through the delegates, the same entry points by which other parts of the game ask
        // for a reset.
        Controller.ResetLevelDelegate!();
        Assert.Equal((5, 700), (DPlayer.Level, DPlayer.Score));
        Assert.Equal("700", Controller.ScoreLabel!.Text);

        Controller.ResetGameDelegate!();
        // Compared with the level reset above, this one also clears level and run score; the best
        // and the hint count survive both.
        Assert.Equal((1, 0, 900, 1), (DPlayer.Level, DPlayer.Score, DPlayer.BestScore, DPlayer.SearchCount));
        Assert.Equal(("1", "0"), (Controller.LevelLabel!.Text, Controller.ScoreLabel!.Text));
        Assert.True(RunUntilPlaying());
        Assert.Equal(600f, Controller.TimeLeft);
    }

    /// <summary>
    /// The run score goes 50, then 80. From a best of 0 both are new bests and both are sent; from
    /// 60 the first falls short, so only 80 goes out.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 50, 80 })]
    [InlineData(60, new[] { 80 })]
    public void A_signed_in_player_sends_each_new_best_once_with_the_token_and_the_best_is_the_run_score(int bestBefore, int[] sent)
    {
        DPlayer.FbId = "1234567890";
        DPlayer.AccessToken = "token of Ana";
        DPlayer.BestScore = bestBefore;
        using var endpoint = new StandInEndpoint(200);
        var recorder = new RecordingHandler(new SocketsHttpHandler());
        StartPlaying();
        // Network belongs to the scene, so it can be redirected only after StartPlaying. It must
        // be done before the first win, or that win's score would miss the recorder.
        Game.Popups.Network.Http = new HttpClient(recorder);
        Game.Popups.Network.ServerAddress = endpoint.Address;

        // Level 1 at once: 50 points; level 2 after two seconds: 30.
        ClearAOnePairBoard();
        CloseTheWinPopupAndItsAdvertisement();
        Assert.True(RunUntilPlaying());
        // Two seconds on the clock before the pair lower its worth from 50 to 30, which makes the
        // second total 50 + 30 = 80.
        RunSeconds(2f);
        ClearAOnePairBoard();

        Assert.Equal((3, 80, 80), (DPlayer.Level, DPlayer.Score, DPlayer.BestScore));
        Assert.True(Frames.RunUntil(Host, () => recorder.Sent.Count >= sent.Length));
        // Runs on a little after the expected number has arrived, so that a surplus request would
        // be recorded and break the comparison below.
        Frames.RunFor(Host, 0.2);
        List<SentRequest> updates = recorder.Sent.ToList();
        // Sorting the received scores makes the comparison independent of arrival order; the
        // expected arrays are therefore written in ascending order.
        Assert.All(updates, update => Assert.Equal(("POST", "/api/top"), (update.Method, update.PathAndQuery)));
        // Sent without waiting for each other, they may arrive in either order.
        Assert.Equal(sent, updates.Select(update => JsonNode.Parse(update.Body)!["score"]!.GetValue<int>()).Order());
        Assert.All(updates, update =>
        {
            JsonNode body = JsonNode.Parse(update.Body)!;
            Assert.Equal(("1234567890", "token of Ana"), (body["player_id"]!.GetValue<string>(), body["token"]!.GetValue<string>()));
        });
    }

    [Fact]
    public void At_setup_the_game_registers_for_push_notifications_with_the_settings_identifier()
    {
        var push = new LoggedPushNotifications();
        var settings = new GameSettings();
        // Set before the scene starts, because registration happens during set-up and reads the
        // identifier from these settings.
        settings.Push.AppId = "0f8fad5b-d9cb-469f-a165-70867728950e";
        using var opened = new LogRecorder(LogLevel.Info, "==> ");

        StartScene(new GameSceneOptions { Random = new RandomSource(new Random(1)), LocalClock = new FixedLocalClock(Noon), PushNotifications = push, Settings = settings });
        // Plays the part of a player opening a notification; the game's handler should log its
        // payload unchanged after the arrow prefix.
        push.Open("{\"title\":\"Come back!\"}");

        Assert.Equal(settings.Push.AppId, push.ApplicationId);
        Assert.Equal(PushInFocusDisplay.Notification, push.InFocusDisplay);
        Assert.Equal(["==> {\"title\":\"Come back!\"}"], opened.Lines.Select(line => line.Message));
    }

    /// <summary>
    /// Expects the level to be won already. It returns once the advertisement is closed, before the
    /// next level is open for play, so callers go on with RunUntilPlaying.
    /// </summary>
    void CloseTheWinPopupAndItsAdvertisement()
    {
        RunSeconds(0.6f);
        Tap(Popups.PopupWin!.Owner.Find("Content/ButtonClose")!);
        RunSeconds(2.1f);
        Tap(Game.Popups.AdCard!.CloseButton!.Owner);
    }

    /// <summary>A board with one pair left, made at once: the level ends with it.</summary>
    void ClearAOnePairBoard()
    {
        // Cells left at 0 are empty. The two 17s lie side by side and so can be joined directly.
        var board = new int[11, 18];
        board[3, 3] = board[3, 4] = 17;
        Map.CreateMap(DPlayer.Level, board);
        // Must follow the new grid: the level ends when this count reaches zero, and the old count
        // would keep it going after the last tiles are gone.
        Controller.PairNumber = 1;
        TapCell(3, 3);
        TapCell(3, 4);
        // The limit of 64 frames turns a level that never ends into a failed test instead of an
        // endless loop.
        Assert.True(Host.RunUntil(() => Stage == GameUI.GS_ENDGAME, 64));
    }
}
