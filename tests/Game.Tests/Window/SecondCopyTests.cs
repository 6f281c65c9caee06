using System.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Two copies of the real game on one data folder: the second says so and leaves; the first plays on.</summary>
public class SecondCopyTests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(90);

    [RealWindowFact]
    public void A_second_copy_on_the_same_data_folder_says_so_exits_with_its_status_and_touches_nothing()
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

        using Process first = screen.StartGame(["--frames", "100000", "--data-dir", dataFolder], out Task<string> firstErrors);
        try
        {
            // Once its board is dealt the first copy writes nothing until it quits.
            WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("----> Create new game"), first, firstErrors);
            byte[] profile = File.ReadAllBytes(preferences);
            string[] filesBefore = Directory.GetFileSystemEntries(dataFolder).Order(StringComparer.Ordinal).ToArray();
            byte[] lockBefore = ReadShared(Path.Combine(dataFolder, DataFolderLock.FileName));

            using Process second = screen.StartGame(["--frames", "5", "--data-dir", dataFolder], out Task<string> secondErrors);
            int secondStatus = VirtualScreen.WaitForExit(second, timeout);

            Assert.True(secondStatus == Program.AlreadyRunningStatus, $"exit code {secondStatus}\n{secondErrors.Result}");
            Assert.Contains($"DinoPairs is already running with the data folder \"{dataFolder}\"", secondErrors.Result);
            // The first copy's messages are complete only once it ended: read them only then.
            if (first.HasExited) Assert.Fail($"the first copy stopped\n{firstErrors.Result}");
            Assert.True(profile.SequenceEqual(File.ReadAllBytes(preferences)), $"the profile changed:\n{System.Text.Encoding.UTF8.GetString(profile)}\n---\n{File.ReadAllText(preferences)}\n---\n{string.Join("\n", File.ReadAllLines(log).Where(l => l.Contains("[")).TakeLast(12))}");
            Assert.Equal(filesBefore, Directory.GetFileSystemEntries(dataFolder).Order(StringComparer.Ordinal).ToArray());
            Assert.Equal(lockBefore, ReadShared(Path.Combine(dataFolder, DataFolderLock.FileName)));
            Assert.Single(File.ReadAllLines(log), line => line.Contains("DinoPairs starting"));

            // Asked to stop as a closed window would be: the first copy saves its game on the way out.
            Signals.Terminate(first.Id);
            int firstStatus = VirtualScreen.WaitForExit(first, timeout);
            Assert.True(firstStatus == 0, $"exit code {firstStatus}\n{firstErrors.Result}");
            Assert.Contains("window: asked to stop", File.ReadAllText(log));
            // The first copy played on: it quit mid-level and saved its game over the same profile.
            var after = new PreferenceStore(preferences);
            Assert.Equal("Rex", after.GetText("Name"));
            Assert.Equal(1, after.GetInt("_SavedGame"));
            Assert.Empty(Directory.GetFiles(dataFolder, "*.tmp"));
        }
        finally
        {
            // A failed check must not leave the first copy playing on for its hundred thousand frames.
            if (!first.HasExited) first.Kill(entireProcessTree: true);
        }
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
