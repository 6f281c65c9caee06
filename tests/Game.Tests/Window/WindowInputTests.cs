using System.Globalization;
using System.Numerics;
using DinoPairs.PopupLayouts;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Clicks and keys sent to the real window from outside, as quick as a touchpad tap: none may be lost.</summary>
public class WindowInputTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [VirtualScreenFact]
    public void Every_click_on_a_button_and_every_key_is_taken_once()
    {
        string dataFolder = Path.Combine(TestDataFolder.Path, "input-" + Guid.NewGuid().ToString("N"));
        string logFile = Path.Combine(dataFolder, "dinopairs.log");
        using RunningGame game = GameProcess.StartInWindow(["--frames", "100000", "--data-dir", dataFolder]);
        WaitUntil(() => ReadLog(logFile).Contains("----> Create new game"), $"the first board\n{ReadLog(logFile)}");
        // The side bar slides in over the first level's first second and a half.
        Thread.Sleep(3000);

        // The window fills the virtual screen, so screen pixels are canvas pixels. The settings
        // button opens its popup, whose mask then takes the next click, and so on: each is a press on the UI.
        Vector2 button = GameBars.SideBarRest + GameBars.SettingsButtonOnBar;
        string x = (640f + button.X).ToString(CultureInfo.InvariantCulture);
        string y = (360f - button.Y).ToString(CultureInfo.InvariantCulture);
        game.Xdotool("mousemove", x, y);
        for (int i = 0; i < 5; i++)
        {
            game.Xdotool("key", "Escape");
            Thread.Sleep(40);
        }
        for (int i = 0; i < 20; i++)
        {
            game.Xdotool("click", "1");
            Thread.Sleep(40);
        }
        // Held presses, which both raylib and the raw events see: each still counts once.
        for (int i = 0; i < 3; i++)
        {
            game.Xdotool("mousedown", "1");
            Thread.Sleep(150);
            game.Xdotool("mouseup", "1");
            Thread.Sleep(40);
        }
        // Frames enough for the last events to be read, even on a busy machine, before the game is asked to stop.
        Thread.Sleep(2000);
        game.AskToStop();
        GameProcess.Result run = game.WaitForExit(timeout);

        string log = ReadLog(logFile);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("window: asked to stop", log);
        Assert.True(log.Contains("window: input taken: 23 presses (23 on the UI), 5 keys"), log);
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

    /// <summary>The log as far as written, read beside the game that writes it.</summary>
    static string ReadLog(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
