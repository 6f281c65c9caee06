/*
 * Runs the built game as a separate process and judges it from outside, by its exit code, its
 * output, its log and the frame it saves. Two tests open a real window; the others end before one
 * opens. Exit code 0 means a clean run, 1 a failure while running and 2 a mistake on the command
 * line. Runs that are given a data folder get a new one with a unique name, so no test reads files
 * left by another.
 */
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Window;

namespace DinoPairs.Game.Tests.Window;

/// <summary>The built game as a player starts it: a real window (under Xvfb here), a run of frames, the last one saved.</summary>
public class FirstWindowTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [RealWindowFact]
    public void OpensTheWindowDrawsTheFirstScreenAndSavesTheLastFrame()
    {
        string folder = Path.Combine(TestDataFolder.Path, "window-" + Guid.NewGuid().ToString("N"));
        string dataFolder = Path.Combine(folder, "data");
        // Nothing here creates the shots folder, so the game has to make it before it can save the
        // picture.
        string screenshot = Path.Combine(folder, "shots", "last.png");

        GameProcess.Result run = GameProcess.RunInWindow(
            ["--frames", "120", "--screenshot", screenshot, "--data-dir", dataFolder], timeout);

        // Checked before the files, so that a failed run reports the game's own errors and not
        // just a missing picture.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");
        Assert.True(File.Exists(screenshot), $"no screenshot\n{run.Errors}");
        AssertLooksDrawn(screenshot);
        AssertShowsTheGreetingPopup(screenshot);
        string log = File.ReadAllText(Path.Combine(dataFolder, "dinopairs.log"));
        Assert.Contains("DinoPairs starting", log);
        Assert.Contains("font (Regular):", log);
        Assert.Contains("window: 120 frames run, quitting", log);
    }

    [RealWindowFact]
    public void AScreenshotThatCannotBeSavedIsAFailure()
    {
        string folder = Path.Combine(TestDataFolder.Path, "blocked-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A path that runs through an ordinary file can't be created as a folder, which makes the
        // save fail without relying on access rights.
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
                // Packs red, green and blue into one number, so 246, 235, 212 becomes 0xF6EBD4;
                // alpha is left out and counted separately.
                distinct.Add(pixel.R << 16 | pixel.G << 8 | pixel.B);
                if (pixel.A != 255) translucent++;
            }
        }
        Assert.True(distinct.Count > 500, $"only {distinct.Count} colours: the frame looks empty");
        Assert.Equal(0, translucent);
    }

    /// <summary>
    /// By the last frame the greeting has dropped into place: the cream panel in the middle, its
    /// green OK button, a line of dark text across the body, and the mask dimming the board around it.
    /// </summary>
    static void AssertShowsTheGreetingPopup(string path)
    {
        Picture image = Load(path);
        AssertNear(new Color(246, 235, 212), image.PixelAt(400, 420), "panel");
        AssertNear(new Color(116, 197, 82), image.PixelAt(560, 475), "OK button");
        // The strip is 560 by 30, or 16,800 pixels, so the text must darken about 9% of it. The
        // bare panel adds nothing, as its channels sum to 693, far above the limit of 300.
        int ink = 0;
        for (int x = 360; x < 920; x++)
        {
            for (int y = 300; y < 330; y++)
            {
                Color pixel = image.PixelAt(x, y);
                if (pixel.R + pixel.G + pixel.B < 300) ink++;
            }
        }
        Assert.True(ink > 1500, $"only {ink} dark pixels where the message should be");
        // A point outside the panel, where the mask must bring the channels down to an average
        // below 110.
        Color dimmed = image.PixelAt(100, 650);
        Assert.True(dimmed.R + dimmed.G + dimmed.B < 330, $"the board beside the popup is not dimmed: {dimmed}");
    }

    static Picture Load(string path) => PictureFile.Load(path) ?? throw new Xunit.Sdk.XunitException($"cannot read the screenshot {path}");

    /// <summary>
    /// Compares the sum of the three channel differences, not each alone: 10 off in every channel
    /// gives 30 and passes, 14 off gives 42 and fails. Alpha is ignored.
    /// </summary>
    static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) < 40,
            $"{what}: expected about {expected}, found {actual}");

    /// <summary>raylib crashes the process when it cannot reach an X server; the game must say so and end cleanly.</summary>
    [LinuxFact]
    public void WithoutADisplayTheGameSaysWhyAndExitsWith1()
    {
        string dataFolder = Path.Combine(TestDataFolder.Path, "no-display-" + Guid.NewGuid().ToString("N"));

        // The null removes DISPLAY from the game's environment only, so the test gives the same
        // result on a desktop that has a display.
        GameProcess.Result run = GameProcess.RunWithoutWindow(["--frames", "5", "--data-dir", dataFolder], timeout,
            new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("window: cannot open: DISPLAY is not set", run.Errors);
    }

    [Fact]
    public void AMistakeOnTheCommandLineShowsTheUsageAndExitsWith2()
    {
        // The value is not a number, so the run must end while the options are read, with the
        // reason and the usage on the error stream.
        GameProcess.Result run = GameProcess.RunWithoutWindow(["--frames", "many"], timeout);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames needs a whole number", run.Errors);
        Assert.Contains(ProgramOptions.Usage, run.Errors);
    }

    [Fact]
    public void HelpDescribesTheOptions()
    {
        GameProcess.Result run = GameProcess.RunWithoutWindow(["--help"], timeout);

        // Help that was asked for is a success and goes to standard output, unlike the same usage
        // text after a mistake.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains(ProgramOptions.Usage, run.Output);
        Assert.Contains("--data-dir DIR", run.Output);
    }
}
