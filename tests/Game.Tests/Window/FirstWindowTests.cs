using System.Text.RegularExpressions;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;

namespace DinoPairs.Game.Tests.Window;

/// <summary>The built game as a player starts it: a real window (under Xvfb here), a run of frames, the last one saved.</summary>
public class FirstWindowTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [RealWindowFact]
    public void Opens_the_window_draws_the_game_screen_and_saves_the_last_frame()
    {
        string folder = Path.Combine(TestDataFolder.Path, "window-" + Guid.NewGuid().ToString("N"));
        string dataFolder = Path.Combine(folder, "data");
        string screenshot = Path.Combine(folder, "shots", "last.png");

        GameProcess.Result run = GameProcess.RunInWindow(
            ["--frames", "200", "--screenshot", screenshot, "--data-dir", dataFolder], timeout);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");
        Assert.True(File.Exists(screenshot), $"no screenshot\n{run.Errors}");
        AssertLooksDrawn(screenshot);
        AssertShowsTheBoard(screenshot);
        string log = File.ReadAllText(Path.Combine(dataFolder, "dinopairs.log"));
        Assert.Contains("DinoPairs starting", log);
        Assert.Contains("font (Regular):", log);
        Assert.Contains("window: 200 frames run, quitting", log);
        AssertOnlyTheGamesOwnLines(run);
    }

    /// <summary>
    /// The console shows only the game's own warnings and errors (here: no sound device); what the
    /// game did, the boards among it, and the window and sound libraries' reports (ALSA's thirty
    /// lines without a sound card) go to the log file alone.
    /// </summary>
    static void AssertOnlyTheGamesOwnLines(GameProcess.Result run)
    {
        Assert.True(run.Output.Length == 0, $"standard output should be empty:\n{run.Output}");
        var warningOrError = new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(WARN|ERROR)\] ");
        string[] strangers = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !warningOrError.IsMatch(line)).ToArray();
        Assert.True(strangers.Length == 0, $"lines that are not the game's warnings or errors:\n{string.Join('\n', strangers)}");
    }

    [RealWindowFact]
    public void A_screenshot_that_cannot_be_saved_is_a_failure()
    {
        string folder = Path.Combine(TestDataFolder.Path, "blocked-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "a file where the screenshot's folder should be");

        GameProcess.Result run = GameProcess.RunInWindow(
            ["--frames", "2", "--screenshot", Path.Combine(notAFolder, "last.png"), "--data-dir", Path.Combine(folder, "data")], timeout);

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("screenshot: cannot create the folder", run.Errors);
    }

    /// <summary>The canvas exactly, opaque everywhere (glyph edges included), with the many colours of a drawn board.</summary>
    static void AssertLooksDrawn(string path)
    {
        Picture image = Load(path);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var distinct = new HashSet<int>();
        int translucent = 0;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                Color pixel = image.PixelAt(x, y);
                distinct.Add(pixel.R << 16 | pixel.G << 8 | pixel.B);
                if (pixel.A != 255) translucent++;
            }
        }
        Assert.True(distinct.Count > 500, $"only {distinct.Count} colours: the frame looks empty");
        Assert.Equal(0, translucent);
    }

    /// <summary>
    /// By the last frame the board has dropped into place: a field of cream tile faces across the
    /// middle of the screen, and the top bar with its green time bar has slid in.
    /// </summary>
    static void AssertShowsTheBoard(string path)
    {
        Picture image = Load(path);
        int faces = 0;
        for (int y = 110; y < 680; y++)
        {
            for (int x = 70; x < 1120; x++)
            {
                Color pixel = image.PixelAt(x, y);
                if (pixel.R > 235 && pixel.G > 222 && pixel.B > 195 && pixel.R - pixel.B < 50) faces++;
            }
        }
        Assert.True(faces > 150_000, $"only {faces} pixels of tile faces: the board is not on screen");
        Color timeBar = image.PixelAt(640, 42);
        Assert.True(timeBar.G > 150 && timeBar.G > timeBar.R + 40 && timeBar.G > timeBar.B + 40, $"no green time bar in the top bar: {timeBar}");
    }

    static Picture Load(string path) => PictureFile.Load(path) ?? throw new Xunit.Sdk.XunitException($"cannot read the screenshot {path}");

    static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) < 40,
            $"{what}: expected about {expected}, found {actual}");

    /// <summary>raylib crashes the process when it cannot reach an X server; the game must say so and end cleanly.</summary>
    [LinuxFact]
    public void Without_a_display_the_game_says_why_and_exits_with_1()
    {
        string dataFolder = Path.Combine(TestDataFolder.Path, "no-display-" + Guid.NewGuid().ToString("N"));

        GameProcess.Result run = GameProcess.RunWithoutWindow(["--frames", "5", "--data-dir", dataFolder], timeout,
            new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("window: cannot open: DISPLAY is not set", run.Errors);
    }

    [Fact]
    public void A_mistake_on_the_command_line_shows_the_usage_and_exits_with_2()
    {
        GameProcess.Result run = GameProcess.RunWithoutWindow(["--frames", "many"], timeout);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a whole number", run.Errors);
        Assert.Contains(ProgramOptions.Usage, run.Errors);
    }

    [Fact]
    public void Help_describes_the_options()
    {
        GameProcess.Result run = GameProcess.RunWithoutWindow(["--help"], timeout);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(ProgramOptions.Usage, run.Output);
        Assert.Contains("--data-dir DIR", run.Output);
    }
}
