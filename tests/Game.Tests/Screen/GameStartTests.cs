/*
 * Checks the start of the game screen by stepping the headless host to just before and just after
 * each moment that matters: the deal at one second and the opening of play half a second later.
 * The tests of saved games either play and restart on the same store, or write DGame values first
 * and then start the scene. The offer opens after the first second in place of a deal, and closing
 * it loads the stored board or, if that cannot be laid out, deals a new one.
 */
using System.Numerics;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Screen;

/// <summary>The start of the game screen: the first second, the first board, the saved game offered again.</summary>
public class GameStartTests : PlayTest
{
    [Fact]
    public void A_second_after_the_start_a_board_is_dealt_and_half_a_second_later_play_opens()
    {
        StartScene();
        Assert.Same(Art.Backgrounds.Day, Controller.Bg!.Picture);

        // StartScene has run one frame and this runs 62 more, so the check falls at frame 63, just
        // short of the 64 that make a second. The two frames after it lead to frame 65, past the
        // deal.
        RunSeconds(1f - 2 * Frame);
        Assert.Null(Map.matrix);
        Assert.Equal(GameUI.GS_CREATING, Stage);

        RunSeconds(2 * Frame);
        Assert.NotNull(Map.matrix);
        Assert.Same(Art.Backgrounds.DayBlurred, Controller.Bg.Picture);
        // The board is 11 by 18 with an empty ring around it, which leaves 9 × 16 = 144 tiles, or
        // 72 pairs.
        Assert.Equal(72, Controller.PairNumber);
        Assert.Equal(144, CountTiles(Grid));
        Assert.Equal(144, Map.cells.Count);
        Assert.Equal(GameUI.GS_CREATING, Stage);

        // The same bracket around the half second: 30 frames lead to frame 95, where play is still
        // closed, and two more to frame 97, where it is open.
        RunSeconds(0.5f - 2 * Frame);
        Assert.Equal(GameUI.GS_CREATING, Stage);
        RunSeconds(2 * Frame);
        Assert.Equal(GameUI.GS_PLAYING, Stage);
        Assert.Equal(600f, Controller.TimeLimit);
        Assert.False(Popups.HasActivePopup());
        Assert.Equal(("1", "0", "3", "3"), (Controller.LevelLabel!.Text, Controller.ScoreLabel!.Text,
            Controller.SearchCountLabel!.Text, Controller.ShuffleCountLabel!.Text));
    }

    [Fact]
    public void At_the_first_level_the_bars_slide_into_place()
    {
        StartScene();
        Vector3 topStart = Controller.TopBar!.LocalPosition, sideStart = Controller.SideBar!.LocalPosition;
        // Both limits lie beyond the resting places checked below, 306.5 for the top bar and 640
        // for the side bar, so the bars must have moved.
        Assert.True(topStart.Y > 360f + 40f && sideStart.X > 640f + 100f, "both bars wait off screen");

        Assert.True(RunUntilPlaying());
        RunSeconds(1f + Frame);

        Assert.Equal(new Vector3(0f, 306.5f, 0f), Controller.TopBar.LocalPosition);
        Assert.Equal(new Vector3(640f, 0f, 0f), Controller.SideBar.LocalPosition);
    }

    /// <summary>
    /// The rows sit on both sides of each change: night begins at 18:00 and its last minute is
    /// 5:59.
    /// </summary>
    [Theory]
    [InlineData(17, 59, false)]
    [InlineData(18, 0, true)]
    [InlineData(5, 59, true)]
    [InlineData(6, 0, false)]
    public void The_local_hour_picks_the_day_or_night_background(int hour, int minute, bool night)
    {
        StartScene(Options(now: new DateTime(2026, 6, 1, hour, minute, 0)));
        Assert.Same(night ? Art.Backgrounds.Night : Art.Backgrounds.Day, Controller.Bg!.Picture);

        RunSeconds(1f + Frame);

        Assert.Same(night ? Art.Backgrounds.NightBlurred : Art.Backgrounds.DayBlurred, Controller.Bg.Picture);
    }

    [Theory]
    [InlineData("Content/ButtonClose")]
    [InlineData("Mask")]
    public void A_game_left_mid_level_is_offered_at_the_next_start_and_either_way_of_closing_the_offer_loads_it(string closer)
    {
        StartPlaying();
        for (int i = 0; i < 5; i++)
        {
            PlayFirstPair();
            Assert.True(RunUntilPlaying());
        }
        RunSeconds(2f);
        // A copy, so that the expected board does not share the array the game plays on.
        int[,] board = (int[,])Grid.Clone();
        int pairs = Controller.PairNumber;
        string score = Controller.ScoreLabel!.Text;
        float timeLeft = Controller.TimeLeft;
        // Five pairs played from 72 leave 67.
        Assert.Equal(67, pairs);

        RestartGame();
        RunSeconds(1f + Frame);
        Assert.True(IsOpen(Popups.PopupInfo!), "the offer opens instead of a new deal");
        Assert.Equal(GameUI.SavedGameMessage, Popups.PopupInfo!.ContentTxt!.Text);
        Assert.Null(Map.matrix);

        Tap(Popups.PopupInfo.Owner.Find(closer)!);
        Assert.Equal(board, Grid);
        Assert.Equal(pairs, Controller.PairNumber);
        Assert.Equal(score, Controller.ScoreLabel!.Text);
        Assert.True(RunUntilPlaying());
        // Read as play opens again, so the clock must not have run while the offer was open;
        // frames of 1/64 s let the floats be compared exactly.
        Assert.Equal(timeLeft, Controller.TimeLeft);
        Assert.Equal(600f, Controller.TimeLimit);

        // Played on from there, the board goes on counting down from the same pairs.
        PlayFirstPair();
        Assert.Equal(pairs - 1, Controller.PairNumber);
    }

    [Fact]
    public void Quitting_during_the_first_second_stores_no_game()
    {
        StartScene();
        // Half a second is before the deal, so there is no board to store when the host quits.
        RunSeconds(0.5f);

        RestartGame();
        RunSeconds(1f + Frame);

        Assert.Equal(0, DGame.SavedGame);
        Assert.False(Popups.HasActivePopup());
        Assert.NotNull(Map.matrix);
    }

    [Fact]
    public void Quitting_in_the_half_second_before_play_stores_the_levels_own_clock()
    {
        StartScene();
        // 1.25 s lies between the deal at 1 s and the opening of play at 1.5 s, so a board exists
        // but its clock has not started.
        RunSeconds(1f + 0.25f);
        Assert.Equal(GameUI.GS_CREATING, Stage);

        RestartGame();

        // Read after the new scene's first frame, before its offer opens and can change what was
        // stored.
        Assert.Equal(1, DGame.SavedGame);
        Assert.Equal((600f, 600f), (DGame.TotalTime, DGame.Timer));
    }

    /// <summary>
    /// Each case is an action because it must write to the test's own store once that is open. The
    /// flat array has 11 × 18 = 198 elements and a cell sits at row × 18 + column, so 2 * 18 + 3 is
    /// row 2, column 3. The two border cases also put a 5 inside the ring, which makes the count of
    /// that kind even and leaves the position as the one thing wrong.
    /// </summary>
    public static TheoryData<string, Action> UnreadableBoards => new()
    {
        { "nothing stored", () => { } },
        { "not Base64", () => PreferenceStore.Current.SetText("_Matrix", "this is not a saved board!") },
        { "10 elements", () => DGame.Matrix = new int[10] },
        { "a kind 99", () => DGame.Matrix = WithValue(new int[198], 2 * 18 + 3, 99) },
        { "a tile in the ring", () => DGame.Matrix = WithValue(WithValue(new int[198], 0, 5), 2 * 18 + 3, 5) },
        { "an odd kind", () => DGame.Matrix = WithValue(new int[198], 2 * 18 + 3, 7) },
        { "kind 32 three times", () => DGame.Matrix = WithValue(WithValue(WithValue(new int[198], 2 * 18 + 3, 32), 2 * 18 + 4, 32), 5 * 18 + 9, 32) },
        { "a tile in the right border column", () => DGame.Matrix = WithValue(WithValue(new int[198], 3 * 18 + 17, 5), 2 * 18 + 3, 5) },
    };

    [Theory]
    [MemberData(nameof(UnreadableBoards))]
    public void A_saved_board_that_cannot_be_laid_out_deals_a_new_game_at_the_stored_level_with_a_warning(string what, Action store)
    {
        // The stored level, pair count and score all differ from those of a fresh first game, so
        // the checks below tell what is kept (level 4) from what is dropped (10 pairs, 500
        // points).
        DPlayer.Level = 4;
        DGame.SavedGame = 1;
        DGame.PairNumber = 10;
        DGame.CurrentGameScore = 500;
        // Must run before StartScene, as the scene reads the store when it starts.
        store();
        using var warnings = new LogRecorder(LogLevel.Warning, "The saved game cannot be continued");

        StartScene();
        RunSeconds(1f + Frame);
        Tap(Popups.PopupInfo!.Owner.Find("Content/ButtonClose")!);

        Assert.True(warnings.Lines.Count == 1, what);
        Assert.Equal(144, CountTiles(Grid));
        Assert.Equal(72, Controller.PairNumber);
        Assert.Equal("4", Controller.LevelLabel!.Text);
        Assert.Equal("0", Controller.ScoreLabel!.Text);
        Assert.True(RunUntilPlaying());
        Assert.Equal(600f, Controller.TimeLeft);
    }

    [Fact]
    public void A_saved_pair_count_that_disagrees_with_its_board_goes_by_the_board()
    {
        // Saved during a pair's half second: the board lost the pair, the count did not.
        int[,] board = GameLogic.CreateMatrix(11, 18, new RandomSource(new Random(5)));
        // The board now holds 71 pairs while the stored count says 72.
        RemoveOnePair(board);
        DGame.SavedGame = 1;
        DGame.PairNumber = 72;
        DGame.Matrix = SavedBoard.Flatten(board);
        DGame.TotalTime = 600f;
        DGame.Timer = 300f;
        using var warnings = new LogRecorder(LogLevel.Warning, "going by the board");

        StartScene();
        RunSeconds(1f + Frame);
        Tap(Popups.PopupInfo!.Owner.Find("Content/ButtonClose")!);

        Assert.Single(warnings.Lines);
        Assert.Equal(71, Controller.PairNumber);
    }

    /// <summary>
    /// Expects a full board with a tile at row 1, column 1. That cell is cleared before the search,
    /// so the scan over the inner rows 1 to 9 and columns 1 to 16 finds another tile of its kind
    /// and not the same one again.
    /// </summary>
    static void RemoveOnePair(int[,] board)
    {
        int kind = board[1, 1];
        board[1, 1] = 0;
        for (int x = 1; x < 10; x++)
            for (int y = 1; y < 17; y++)
                if (board[x, y] == kind)
                {
                    board[x, y] = 0;
                    return;
                }
    }

    /// <summary>
    /// Changes the array it is given and returns it, so calls can be nested to set several cells.
    /// </summary>
    static int[] WithValue(int[] flat, int index, int value)
    {
        flat[index] = value;
        return flat;
    }
}
