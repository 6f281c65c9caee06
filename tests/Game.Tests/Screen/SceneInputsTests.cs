/*
 * Checks that the scene uses the clock it was built with for as long as it runs, and that set-up
 * refuses to go on without a random source. Each test changes its inputs before the step that
 * reads them.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;
using DinoPairs.Screen;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Screen;

/// <summary>What the game screen takes from its build: the random source and the local clock.</summary>
public sealed class SceneInputsTests : PlayTest
{
    [Fact]
    public void A_fresh_profile_dates_from_the_scenes_clock_while_the_game_runs_and_from_the_shared_one_after()
    {
        // A date other than today's, so the two clocks cannot be mistaken for each other.
        var played = new DateTime(2025, 3, 4, 21, 30, 0);
        StartScene(Options(now: played));

        Assert.Equal(played.Date, DPlayer.LastPlayed);

        Host.Quit();
        PreferenceStore.Current.SetText("LastPlayed", "unreadable");  // read again from today
        Assert.Equal(DateTime.Today, DPlayer.LastPlayed);
    }

    [Fact]
    public void A_board_or_controller_built_without_a_random_source_fails_at_set_up_and_no_game_starts()
    {
        GameScene built = GameScene.Build(Host.Scene, Art, Sounds, Options());
        // Cleared between Build and the first frame, where set-up runs; StartScene would have run
        // that frame already.
        built.Map.RandomSource = null;
        built.Game.RandomSource = null;
        using var errors = new LogRecorder(LogLevel.Error, "without a random source");

        Host.RunSeconds(2f);

        // One error from the board and one from the controller.
        Assert.Equal(2, errors.Lines.Count);
        Assert.Null(GameUI.Inst);
        Assert.Null(built.Map.matrix);
    }
}
