/*
 * Checks the level clock and everything read from it: the points and badge of a pair, the time
 * bar, the count-up of the score label and the end when time runs out. TimeLeft counts down, so
 * the time a pair took is the clock at the previous pair minus the clock at its second tap, which
 * PlayFirstPairTimed hands back. Frames of 1/64 second, or 1/4 second in ClockRunOutTests, are
 * exact in binary, which lets many clock values be compared without a tolerance.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Game;

/// <summary>The level's clock, the score by the speed of each pair with its badges, and the count-up.</summary>
public class TimedModeTests : PlayTest
{
    [Fact]
    public void A_pair_scores_by_the_clock_time_since_the_previous_one_and_shows_its_badge()
    {
        StartPlaying();
        // (seconds since the previous pair, points, badge shown afterwards: index into Bonus or none)
        (float Elapsed, int Points, int? Badge)[] pairs =
        [
            (0.890625f, 50, 3),
            (1.0f, 40, 2),
            (3.984375f, 20, 0),
            (4.0f, 10, 0),  // no badge of its own: the one before stays
        ];
        // The first pair of a level has no predecessor, so its time is measured from the clock's
        // starting value.
        float lastPaired = Controller.TimeLeft;
        int total = 0;
        foreach ((float elapsed, int points, int? badge) in pairs)
        {
            // The second tap's frame counts too.
            while (lastPaired - Controller.TimeLeft < elapsed - 2 * Frame) Host.RunFrame();
            // Each tap takes a frame. For an elapsed time of 1.0 the wait above stops at 62/64
            // second and the two taps bring it to exactly 64/64, the first value that no longer
            // scores 50.
            PlayFirstPairTimed(out float tappedAt);
            Assert.Equal(elapsed, lastPaired - tappedAt);
            lastPaired = tappedAt;
            total += points;

            // Checks all four badges, so an earlier badge left on beside the new one fails too.
            for (int i = 0; i < 4; i++) Assert.Equal(i == badge, Controller.Bonus[i].ActiveSelf);
            Assert.True(RunUntilPlaying());
            // Gives the label the half second it needs to count up to the new total.
            RunSeconds(0.5f);
            Assert.Equal(total.ToString(), Controller.ScoreLabel!.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_level_or_a_loaded_game_hides_the_last_pairs_badge(bool loaded)
    {
        StartPlaying();
        PlayFirstPairTimed(out _);
        Assert.True(Controller.Bonus[3].ActiveSelf);

        if (loaded)
        {
            // Saves and loads within the same scene, so the badge objects are the ones just shown
            // and have to be hidden by the load itself.
            Controller.SaveGame();
            Controller.LoadSavedGame();
        }
        else Controller.ResetLevel();

        Assert.All(Controller.Bonus, badge => Assert.False(badge.ActiveSelf));
    }

    [Fact]
    public void The_score_counts_up_over_half_a_second_after_a_pair()
    {
        DPlayer.Score = 1000;
        StartPlaying();
        PlayFirstPairTimed(out _);
        Assert.True(RunUntilPlaying());
        // The label still shows the old score when play reopens; the 50 points are added to it
        // gradually from here.
        Assert.Equal("1.000", Controller.ScoreLabel!.Text);

        // The count-up lasts 32 frames, so 15 of them cover 15/32 of the 50 points.
        Host.RunFrames(15);
        // 15/64 s of 50 points: 11.7, shown whole.
        Assert.Equal("1.012", Controller.ScoreLabel.Text);
        RunSeconds(0.5f);
        Assert.Equal("1.050", Controller.ScoreLabel.Text);
    }

    [Fact]
    public void A_badge_rises_from_below_its_place_over_two_seconds()
    {
        StartPlaying();
        PlayFirstPairTimed(out _);
        SceneObject badge = Controller.Bonus[3];
        Assert.Equal(-50f, badge.LocalPosition.Y);

        RunSeconds(1f);
        // Halfway through, the badge is about midway between -50 and 100, which is 25.
        Assert.InRange(badge.LocalPosition.Y, 20f, 30f);
        // Just past the two seconds the badge rests at its final height and stays visible.
        RunSeconds(1.1f);
        Assert.Equal(100f, badge.LocalPosition.Y);
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void The_clock_stands_while_a_popup_is_open_and_while_a_pair_is_shown()
    {
        StartPlaying();
        Assert.Equal(600f, Controller.TimeLeft);
        RunSeconds(1f);
        Assert.Equal(599f, Controller.TimeLeft);

        // Back opens the quit popup, and the clock is read only after the frame that handles it.
        Host.PressBack();
        Host.RunFrame();
        float opened = Controller.TimeLeft;
        RunSeconds(2f);
        Assert.Equal(opened, Controller.TimeLeft);
        Tap(Popups.PopupQuitGame!.Owner.Find("Content/ButtonClose")!);
        Assert.True(RunUntilPlaying());
        float before = Controller.TimeLeft;

        PlayFirstPairTimed(out float tappedAt);
        // The clock still runs during the frames of the two taps and stops with the second one.
        Assert.Equal(before - 2 * Frame, tappedAt);
        Assert.True(Host.RunUntil(() => Stage == GameUI.GS_PLAYING, 64));
        Assert.Equal(tappedAt, Controller.TimeLeft);
        // The bar shows the share of the level's limit that is left, here out of level 1's 600
        // seconds.
        Assert.Equal(Controller.TimeLeft / 600f, Controller.TimerSlider!.FillAmount);
    }

    [Fact]
    public void A_loaded_game_times_its_first_pair_from_the_load()
    {
        StartPlaying();
        // Puts the clock well away from its start, so timing the pair from the full limit would
        // give about 30 seconds and the lowest score instead of the top badge.
        RunSeconds(30f);
        RestartGame();
        RunSeconds(1f);
        Tap(Popups.PopupInfo!.Owner.Find("Content/ButtonClose")!);
        Assert.True(RunUntilPlaying());

        PlayFirstPairTimed(out _);

        Assert.True(Controller.Bonus[3].ActiveSelf, "a quick first pair after the load scores the most");
    }

    /// <summary>
    /// The limit changes every nine levels, and the rows take the first and last level of each
    /// band: 1-9, 10-18, 19-27 and 28-36.
    /// </summary>
    [Theory]
    [InlineData(1, 600f)]
    [InlineData(9, 600f)]
    [InlineData(10, 300f)]
    [InlineData(18, 300f)]
    [InlineData(19, 120f)]
    [InlineData(27, 120f)]
    [InlineData(28, 60f)]
    [InlineData(36, 60f)]
    public void The_time_limit_shrinks_with_the_level(int level, float seconds) =>
        Assert.Equal(seconds, TimedModeGameUI.TimeLimitOf(level));

    /// <summary>The first joinable pair; <paramref name="tappedAt"/> is the clock at the second tap, where it stands during the sequence.</summary>
    void PlayFirstPairTimed(out float tappedAt)
    {
        List<DinoPairs.Board.Cell> pair = DinoPairs.Board.GameLogic.GetFirstAvailablePair(Grid);
        TapCell(pair[0]);
        TapCell(pair[1]);
        Assert.Equal(GameUI.GS_PAIRING, Stage);
        tappedAt = Controller.TimeLeft;
        // Waits for the sequence to end in whichever stage follows, since a last pair leads to the
        // level's end and not back to play.
        Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64));
    }
}

/// <summary>A level played out to its end on the clock, in quarter-second frames.</summary>
public class ClockRunOutTests : PlayTest
{
    /// <summary>
    /// Quarter-second frames get through a 60-second level in 240 steps and still reach 0.5 and 0
    /// exactly.
    /// </summary>
    public ClockRunOutTests() : base(0.25f)
    {
    }

    [Fact]
    public void The_clock_running_out_with_pairs_left_ends_the_level_once_and_opens_the_continue_offer()
    {
        DPlayer.Level = 30;
        DPlayer.Score = 400;
        using var ends = new LogRecorder(LogLevel.Info, "----> End Game");
        StartPlaying();
        Assert.Equal(60f, Controller.TimeLeft);

        RunSeconds(30f);
        Assert.Equal(0.5f, Controller.TimerSlider!.FillAmount);
        RunSeconds(30f);

        Assert.Single(ends.Lines);
        Assert.Equal(GameUI.GS_ENDGAME, Stage);
        Assert.Equal(0f, Controller.TimeLeft);
        Assert.True(IsOpen(Popups.PopupVideo2!), "the continue offer opens");
        // Running out of time leaves level, score and counters as they were; the run is not reset
        // while the continue offer is open.
        Assert.Equal((30, 400, 3, 3), (DPlayer.Level, DPlayer.Score, DPlayer.SearchCount, DPlayer.ShuffleCount));
        Assert.Equal(72, Controller.PairNumber);
        // Runs on past the end to show that the clock stays at zero and the end is not triggered
        // again.
        RunSeconds(2f);
        Assert.Equal(0f, Controller.TimeLeft);
        Assert.Single(ends.Lines);
    }
}
