using System.Globalization;
using System.Text.RegularExpressions;
using DinoPairs.Board;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.Window;

/// <summary>A pair chosen in the real window with the arrow keys and Enter, the keys typed by xdotool.</summary>
public class WindowKeysTests
{
    const int Rows = 11, Cols = 18;
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);
    static readonly TimeSpan keyTimeout = TimeSpan.FromSeconds(6);

    [VirtualScreenFact]
    public void The_arrows_and_Enter_choose_both_tiles_of_a_pair_and_it_is_made()
    {
        string folder = Path.Combine(TestDataFolder.Path, "keys-" + Guid.NewGuid().ToString("N"));
        string logFile = Path.Combine(folder, "data", "dinopairs.log");
        using RunningGame game = GameProcess.StartInWindow(["--frames", "100000", "--data-dir", Path.Combine(folder, "data")]);
        WaitUntil(() => GameLog.Read(logFile).Contains("----> Create new game"), $"the first board\n{GameLog.Read(logFile)}");
        int[,] grid = GameLog.FirstBoard(GameLog.Read(logFile), Rows, Cols);
        List<Cell> pair = GameLogic.GetFirstAvailablePair(grid);
        Assert.Equal(2, pair.Count);

        // No pointer at all. The first Enter only shows the ring (one sent before play opens is
        // sent again); the tap that follows tells where the cursor stands, and Enter drops it again.
        Cell start = PressUntilTapped(game, logFile, null);
        PressUntilTapped(game, logFile, start);
        Cell from = start;
        foreach (Cell target in pair)
        {
            var keys = new List<string> { "key", "--delay", "60" };
            for (Cell cell = from; cell != target; cell = CursorSteps.Next(grid, cell, CursorMove.Right)!) keys.Add("Right");
            if (keys.Count > 3) game.Xdotool([.. keys]);
            from = PressUntilTapped(game, logFile, target);
        }
        // The pair was made: the board settled after it is logged.
        WaitUntil(() => GameLog.BoardsPrinted(GameLog.Read(logFile)) >= 2, $"the pair's settled board in the log\n{GameLog.Read(logFile)}");

        game.AskToStop();
        GameProcess.Result run = game.WaitForExit(timeout);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
    }

    static readonly Regex tap = new(@"\[INFO\] (\d+) - (\d+)\r?$", RegexOptions.Multiline);

    /// <summary>Enter until the log shows a tap on <paramref name="cell"/> (on any cell when null); the cell tapped.</summary>
    static Cell PressUntilTapped(RunningGame game, string logFile, Cell? cell)
    {
        int before = tap.Matches(GameLog.Read(logFile)).Count;
        for (int attempt = 0; attempt < 4; attempt++)
        {
            game.Xdotool("key", "Return");
            DateTime giveUp = DateTime.UtcNow + keyTimeout;
            while (DateTime.UtcNow < giveUp)
            {
                MatchCollection taps = tap.Matches(GameLog.Read(logFile));
                if (taps.Count > before)
                {
                    Match last = taps[before];
                    var tapped = new Cell(int.Parse(last.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(last.Groups[2].Value, CultureInfo.InvariantCulture));
                    Assert.True(cell == null || tapped == cell, $"Enter tapped {tapped.x} {tapped.y}, not {cell?.x} {cell?.y}");
                    return tapped;
                }
                Thread.Sleep(100);
            }
        }
        throw new TimeoutException($"Enter never tapped a tile\n{GameLog.Read(logFile)}");
    }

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
