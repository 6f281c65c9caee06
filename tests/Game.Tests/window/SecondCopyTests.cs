using System.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Two copies of the real game on one data folder: the second says so and leaves; the first plays on.</summary>
public class SecondCopyTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [RealWindowFact]
    public void ASecondCopyOnTheSameDataFolderSaysSoExitsWithItsStatusAndTouchesNothing()
    {
        string dataFolder = Path.Combine(TestDataFolder.Path, "two-copies-" + Guid.NewGuid().ToString("N"));
        string preferences = Path.Combine(dataFolder, PreferenceStore.FileName);
        string log = Path.Combine(dataFolder, "dinopairs.log");
        // A profile from an earlier run, so there is a file whose bytes must stay as they are.
        new PreferenceStore(preferences).SetInt("2", 1234);
        using VirtualScreen screen = VirtualScreen.Start();

        using Process first = screen.StartGame(["--frames", "360", "--data-dir", dataFolder], out Task<string> firstErrors);
        WaitUntil(() => File.Exists(preferences) && File.Exists(log) && File.ReadAllText(log).Contains("window: open"), first, firstErrors);
        byte[] profile = File.ReadAllBytes(preferences);
        string[] filesBefore = Directory.GetFileSystemEntries(dataFolder).Order(StringComparer.Ordinal).ToArray();
        byte[] lockBefore = ReadShared(Path.Combine(dataFolder, DataFolderLock.FileName));

        using Process second = screen.StartGame(["--frames", "5", "--data-dir", dataFolder], out Task<string> secondErrors);
        int secondStatus = VirtualScreen.WaitForExit(second, timeout);

        Assert.True(secondStatus == Program.AlreadyRunningStatus, $"exit code {secondStatus}\n{secondErrors.Result}");
        Assert.Contains($"DinoPairs is already running with the data folder \"{dataFolder}\"", secondErrors.Result);
        Assert.False(first.HasExited, $"the first copy stopped\n{firstErrors.Result}");
        // The first copy saves its unfinished game when it quits; on a loaded machine it may have
        // got there while the second one started, and that save is its own. Read before the log,
        // which says so before the save.
        byte[] profileAfter = File.ReadAllBytes(preferences);
        string[] filesAfter = Directory.GetFileSystemEntries(dataFolder).Order(StringComparer.Ordinal).ToArray();
        if (!File.ReadAllText(log).Contains("window: 360 frames run, quitting"))
        {
            Assert.Equal(profile, profileAfter);
            Assert.Equal(filesBefore, filesAfter);
        }
        Assert.Equal(lockBefore, ReadShared(Path.Combine(dataFolder, DataFolderLock.FileName)));
        Assert.Single(File.ReadAllLines(log), line => line.Contains("DinoPairs starting"));

        int firstStatus = VirtualScreen.WaitForExit(first, timeout);
        Assert.True(firstStatus == 0, $"exit code {firstStatus}\n{firstErrors.Result}");
        Assert.Contains("window: 360 frames run, quitting", File.ReadAllText(log));
        // The first copy played on: its unfinished game was saved at quit.
        Assert.Equal(1, new PreferenceStore(preferences).GetInt("_SavedGame"));
        Assert.Empty(Directory.GetFiles(dataFolder, "*.tmp"));
    }

    static void WaitUntil(Func<bool> condition, Process game, Task<string> errors)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, $"the game ended early, exit code {(game.HasExited ? game.ExitCode : 0)}\n{(game.HasExited ? errors.Result : "")}");
            Assert.True(clock.Elapsed < timeout, "the game did not open its window in time");
            Thread.Sleep(100);
        }
    }

    /// <summary>The lock file's size and time: opening it to read its words would meet the holder's lock.</summary>
    static byte[] ReadShared(string path)
    {
        var info = new FileInfo(path);
        return BitConverter.GetBytes(info.Length).Concat(BitConverter.GetBytes(info.LastWriteTimeUtc.Ticks)).ToArray();
    }
}
