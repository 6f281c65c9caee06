using System.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Storage;
using DinoPairs.Engine.Window;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Window;

/// <summary>The real game on a data folder whose disk is full: it runs, tells the player, and says at exit that the last save failed.</summary>
public class FullDataFolderTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [SmallDiskFact]
    public void On_a_full_disk_the_game_runs_tells_the_player_and_exits_non_zero_with_the_earlier_data_intact()
    {
        string folder = Path.Combine(TestDataFolder.Path, "full-" + Guid.NewGuid().ToString("N"));
        string dataFolder = Path.Combine(folder, "data");
        string screenshot = Path.Combine(folder, "last.png");
        using SmallDisk disk = SmallDisk.Mount(dataFolder, 512);
        string preferences = Path.Combine(dataFolder, PreferenceStore.FileName);
        // An earlier profile with a hint count no game writes: the first deal reads it, and the
        // repaired value is written back, which the full disk refuses.
        var earlier = new PreferenceStore(preferences);
        earlier.SetInt("1", 7);
        earlier.SetInt("2", 1234);
        earlier.SetInt("4", -2);
        byte[] profile = File.ReadAllBytes(preferences);
        disk.Fill();

        using VirtualScreen screen = VirtualScreen.Start();
        using Process game = screen.StartGame(["--frames", "150", "--screenshot", screenshot, "--data-dir", dataFolder], out Task<string> errors);
        int status = VirtualScreen.WaitForExit(game, timeout);

        string said = errors.Result;
        Assert.True(status == Program.NotSavedStatus, $"exit code {status}\n{said}");
        Assert.Contains("Told the player: " + SaveProblemNotice.MessageFor(new PreferenceStore(preferences)), said);
        Assert.Contains($"DinoPairs: your progress could not be saved in \"{dataFolder}\"", said);
        Assert.Contains("window: 150 frames run, quitting", said);
        Assert.Equal(profile, File.ReadAllBytes(preferences));
        Assert.Empty(Directory.GetFiles(dataFolder, "*.tmp"));
        AssertShowsAPopup(screenshot);
    }

    static void AssertShowsAPopup(string path)
    {
        Picture image = PictureFile.Load(path) ?? throw new Xunit.Sdk.XunitException($"cannot read the screenshot {path}");
        Color panel = image.PixelAt(400, 420);
        Assert.True(Math.Abs(panel.R - 246) + Math.Abs(panel.G - 235) + Math.Abs(panel.B - 212) < 40, $"no popup panel on screen: {panel}");
    }
}
