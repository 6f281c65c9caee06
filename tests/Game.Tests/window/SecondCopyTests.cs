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
        using VirtualScreen screen = VirtualScreen.Start();

        Directory.CreateDirectory(dataFolder);
        // A profile of an earlier game, which the second copy must leave alone.
        var earlier = new PreferenceStore(preferences);
        earlier.SetInt("1", 4);
        earlier.SetText("Name", "Rex");

        using Process first = screen.StartGame(["--frames", "900", "--data-dir", dataFolder], out Task<string> firstErrors);
        // Once its board is dealt the first copy writes nothing until it quits.
        WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("----> Create new game"), first, firstErrors);
        byte[] profile = File.ReadAllBytes(preferences);
        string[] filesBefore = Directory.GetFileSystemEntries(dataFolder).Order(StringComparer.Ordinal).ToArray();
        byte[] lockBefore = ReadShared(Path.Combine(dataFolder, DataFolderLock.FileName));

        using Process second = screen.StartGame(["--frames", "5", "--data-dir", dataFolder], out Task<string> secondErrors);
        int secondStatus = VirtualScreen.WaitForExit(second, timeout);

        Assert.True(secondStatus == Program.AlreadyRunningStatus, $"exit code {secondStatus}\n{secondErrors.Result}");
        Assert.Contains($"DinoPairs is already running with the data folder \"{dataFolder}\"", secondErrors.Result);
        Assert.False(first.HasExited, $"the first copy stopped\n{firstErrors.Result}");
        // On a loaded machine the first copy may reach its 900 frames, and its own save at quit,
        // while the second one is still being refused: read the files first, then the log, which
        // says so before that save.
        byte[] profileAfter = File.ReadAllBytes(preferences);
        string[] filesAfter = Directory.GetFileSystemEntries(dataFolder).Order(StringComparer.Ordinal).ToArray();
        if (!File.ReadAllText(log).Contains("window: 900 frames run, quitting"))
        {
            Assert.True(profile.SequenceEqual(profileAfter), $"the profile changed:\n{System.Text.Encoding.UTF8.GetString(profile)}\n---\n{System.Text.Encoding.UTF8.GetString(profileAfter)}\n---\n{string.Join("\n", File.ReadAllLines(log).Where(l => l.Contains("[")).TakeLast(12))}");
            Assert.Equal(filesBefore, filesAfter);
        }
        Assert.Equal(lockBefore, ReadShared(Path.Combine(dataFolder, DataFolderLock.FileName)));
        Assert.Single(File.ReadAllLines(log), line => line.Contains("DinoPairs starting"));

        int firstStatus = VirtualScreen.WaitForExit(first, timeout);
        Assert.True(firstStatus == 0, $"exit code {firstStatus}\n{firstErrors.Result}");
        Assert.Contains("window: 900 frames run, quitting", File.ReadAllText(log));
        // The first copy played on: it quit mid-level and saved its game over the same profile.
        var after = new PreferenceStore(preferences);
        Assert.Equal("Rex", after.GetText("Name"));
        Assert.Equal(1, after.GetInt("_SavedGame"));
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
