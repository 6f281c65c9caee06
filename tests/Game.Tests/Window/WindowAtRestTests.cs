/*
 * Runs the built game in a real window and judges it by its exit code and the log in its data
 * folder. One test lets the game end by itself after 900 frames and reads how many were shown; the
 * other keeps it running, resizes it with xdotool and polls the log for the reaction. A GUID in
 * the folder name keeps each run's log apart.
 */
using System.Text.RegularExpressions;

namespace DinoPairs.Game.Tests.Window;

/// <summary>The real window when nothing moves, and when it is shrunk too far.</summary>
public class WindowAtRestTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [RealWindowFact]
    public void A_board_waiting_for_the_player_presents_only_the_frames_that_change_the_screen()
    {
        string dataFolder = Path.Combine(TestDataFolder.Path, "rest-" + Guid.NewGuid().ToString("N"));

        // The deal's first three seconds move all over the screen; the rest only the time bar,
        // whose edge passes a pixel a few times a second.
        GameProcess.Result run = GameProcess.RunInWindow(["--frames", "900", "--data-dir", dataFolder], timeout);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        string log = GameLog.Read(Path.Combine(dataFolder, "dinopairs.log"));
        Match frames = Regex.Match(log, @"window: 900 frames in .*; (\d+) shown, the others changed nothing on screen");
        Assert.True(frames.Success, log);
        int shown = int.Parse(frames.Groups[1].Value);
        // Zero would mean nothing was shown, 900 that every frame was presented; 400 leaves room
        // for the moving deal.
        Assert.InRange(shown, 1, 400);
    }

    [VirtualScreenFact]
    public void A_window_shrunk_below_its_smallest_size_is_put_back_to_it()
    {
        string dataFolder = Path.Combine(TestDataFolder.Path, "small-" + Guid.NewGuid().ToString("N"));
        string logFile = Path.Combine(dataFolder, "dinopairs.log");
        using RunningGame game = GameProcess.StartInWindow(["--frames", "100000", "--data-dir", dataFolder]);
        WaitUntil(() => GameLog.Read(logFile).Contains("window: first frame shown"), $"the first frame\n{GameLog.Read(logFile)}");

        // Sent only after the first frame is logged, since the search needs a window to find;
        // windowsize then acts on the match.
        game.Xdotool("search", "--name", "DinoPairs", "windowsize", "320", "200");
        WaitUntil(() => GameLog.Read(logFile).Contains("window: 320 x 200 is below the smallest size, made 640 x 360"),
            $"the window put back to 640 x 360\n{GameLog.Read(logFile)}");
        game.AskToStop();
        GameProcess.Result run = game.WaitForExit(timeout);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
    }

    /// <summary>
    /// Tests the condition before the deadline, about every 100 ms; each call gets the full timeout
    /// anew.
    /// </summary>
    static void WaitUntil(Func<bool> condition, string what)
    {
        DateTime giveUp = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp) throw new TimeoutException($"waited {timeout.TotalSeconds} s for {what}");
            Thread.Sleep(100);
        }
    }
}
