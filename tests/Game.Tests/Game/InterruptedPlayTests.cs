/*
 * Cuts a level short at its awkward moments and checks what the next board or the next game starts
 * from. The tests deal a new board or restart the game while a pair is in GS_PAIRING, or restart
 * after the clock has run out, then compare the controller's counts and labels, the grid and the
 * tile views with a clean state. They drive play through the helpers inherited from PlayTest and
 * share its Controller, Map, DPlayer and DGame.
 */
using DinoPairs.Board;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.Storage;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.Game;

/// <summary>A level cut short in the middle of something: a new board dealt, or the game quit, during a
/// pair's wait or after the clock ran out.</summary>
public class InterruptedPlayTests : PlayTest
{
    [Fact]
    public void A_new_board_dealt_during_a_pairs_wait_drops_that_pair_whole()
    {
        StartPlaying();
        RunSeconds(3f);
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
        TapCell(pair[0]);
        TapCell(pair[1]);
        Assert.Equal(GameUI.GS_PAIRING, Stage);

        // Deals the new board while the tapped pair is still waiting to be removed, so leftovers
        // of that pair could reach the new tiles, count or score.
        Controller.ResetLevelDelegate!();
        Assert.True(RunUntilPlaying());
        // One more second gives the dropped pair's remaining steps time to show up, if they were
        // still going to run.
        RunSeconds(1f);

        Assert.Equal((72, 144), (Controller.PairNumber, CountTiles(Grid)));
        Assert.Equal("0", Controller.ScoreLabel!.Text);
        Assert.All(Map.lines, line => Assert.False(line.Owner.ActiveSelf));
        // Skips the outermost rows and columns: an 11 by 18 board has 9 x 16 = 144 cells inside
        // its border, one for each tile counted above.
        for (int x = 1; x < Map.row - 1; x++)
        {
            for (int y = 1; y < Map.col - 1; y++)
            {
                Assert.True(ViewOf(x, y).ActiveSelf, $"the tile at ({x}, {y}) shows");
                Assert.False(ViewOf(x, y).GetComponent<CellUI>()!.Selected!.ActiveSelf, $"the tile at ({x}, {y}) is not marked");
            }
        }
        Assert.Null(Map.firstSelectedCell);

        // Proves the new board is playable: one pair takes the count from 72 to 71 and scores
        // within the 10 to 50 range of a single pair.
        PlayFirstPair();
        RunSeconds(1f);
        Assert.Equal(71, Controller.PairNumber);
        Assert.InRange(int.Parse(Controller.ScoreLabel!.Text), 10, 50);
    }

    [Fact]
    public void A_pair_timed_against_a_clock_set_again_scores_at_most_50()
    {
        StartPlaying();
        RunSeconds(3f);

        // The new level's clock is not set yet: it stands far above the last pair's time.
        Controller.ResetLevel();

        Assert.Equal(50, Controller.CalculateScore());
    }

    [Fact]
    public void A_quit_during_the_last_pairs_wait_saves_that_pair_unmade_and_unscored()
    {
        StartPlaying();
        PlayFirstPair();
        RunSeconds(1f);
        var board = new int[11, 18];
        board[3, 3] = board[3, 4] = 17;
        Map.CreateMap(DPlayer.Level, board);
        // CreateMap is handed a bare grid, and the count still stands at 71 after the first pair,
        // so it is set by hand to match the two tiles.
        Controller.PairNumber = 1;
        string scoreShown = Controller.ScoreLabel!.Text;
        TapCell(3, 3);
        TapCell(3, 4);
        Assert.Equal(GameUI.GS_PAIRING, Stage);

        RestartGame();
        // The save is read before play resumes: the pair under way counts as unmade, so one pair
        // and both of its tiles are stored.
        Assert.Equal((1, 2), (DGame.PairNumber, CountTiles(SavedBoardOf(DGame.Matrix))));
        RunSeconds(1f);
        Tap(Popups.PopupInfo!.Owner.Find("Content/ButtonClose")!);

        Assert.True(RunUntilPlaying());
        Assert.Equal(1, Controller.PairNumber);
        Assert.Equal((17, 17), (Grid[3, 3], Grid[3, 4]));
        Assert.True(ViewOf(3, 3).ActiveSelf && ViewOf(3, 4).ActiveSelf, "the pair shows again");
        Assert.Equal(scoreShown, Controller.ScoreLabel!.Text);
        Assert.False(IsOpen(Popups.PopupWin!));
    }

    static int[,] SavedBoardOf(int[] flat)
    {
        Assert.True(SavedBoard.TryRead(flat, out int[,] grid, out string problem), problem);
        return grid;
    }

    /// <summary>
    /// The three cases differ in how far the run-out has gone when the game is quit. The continue
    /// offer needs no step of its own, since it is already open once the clock reaches zero.
    /// </summary>
    [Theory]
    [InlineData("the continue offer")]
    [InlineData("the continue video")]
    [InlineData("the lose popup")]
    public void A_quit_after_the_clock_ran_out_starts_the_next_game_over_at_level_1(string openAtQuit)
    {
        // Level 30 has a 60-second limit, so the 60 seconds run below use up the clock.
        DPlayer.Level = 30;
        DPlayer.Score = 400;
        DPlayer.BestScore = 900;
        StartPlaying();
        PlayFirstPair();
        RunSeconds(60f);
        Assert.True(IsOpen(Popups.PopupVideo2!));
        if (openAtQuit == "the continue video")
        {
            Tap(Popups.PopupVideo2!.ButtonOK!.Owner);
            RunSeconds(2f);
            Assert.True(Popups.HasActivePopup(), "the video shows");
        }
        if (openAtQuit == "the lose popup")
        {
            // Leaving the offer unanswered for six seconds brings up the lose popup.
            RunSeconds(6f);
            Assert.True(IsOpen(Popups.PopupLoose!));
        }

        RestartGame();
        Assert.True(RunUntilPlaying());

        // The run is lost whichever popup was open: level and score start over, while the best of
        // 900 stays.
        Assert.Equal((1, 0, 900), (DPlayer.Level, DPlayer.Score, DPlayer.BestScore));
        Assert.Equal(0, DGame.SavedGame);
        Assert.Equal(("1", "0"), (Controller.LevelLabel!.Text, Controller.ScoreLabel!.Text));
        Assert.Equal((72, 600f), (Controller.PairNumber, Controller.TimeLeft));
    }
}
