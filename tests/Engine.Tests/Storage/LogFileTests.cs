/*
 * Runs LogFile against real files in a temporary folder, a fresh one for each test because xUnit
 * builds the class anew. Two tests write enough to force older files out, one by starting many
 * runs and one by writing many lines, then look at what is left on disk. The third makes every
 * open fail and reads the result of TryWrite, where null means written.
 */
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Tests.Storage;

/// <summary>The log's file stays bounded and a log that cannot be written never reaches the caller.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// GetFiles promises no order, so the names are sorted ordinally: '1' comes before 'l', which
    /// puts dinopairs.1.log ahead of dinopairs.log.
    /// </summary>
    string[] LogFiles() => Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void Each_run_starts_a_new_file_and_only_the_last_runs_are_kept()
    {
        for (int run = 1; run <= LogFile.KeptFiles + 3; run++)
        {
            var file = new LogFile(folder.File("dinopairs.log"));
            Assert.Null(file.TryWrite($"run {run}", out _));
            file.Close();
        }

        // These names fit KeptFiles of 5: eight runs are made, the plain name holds run 8, and .4
        // holds run 8 - 4 = 4.
        Assert.Equal(["dinopairs.1.log", "dinopairs.2.log", "dinopairs.3.log", "dinopairs.4.log", "dinopairs.log"], LogFiles());
        Assert.Equal($"run {LogFile.KeptFiles + 3}", File.ReadAllText(folder.File("dinopairs.log")).Trim());
        Assert.Equal($"run {LogFile.KeptFiles + 2}", File.ReadAllText(folder.File("dinopairs.1.log")).Trim());
        Assert.Equal("run 4", File.ReadAllText(folder.File("dinopairs.4.log")).Trim());
    }

    [Fact]
    public void A_run_that_writes_much_moves_on_to_a_new_file_and_the_total_stays_bounded()
    {
        var file = new LogFile(folder.File("dinopairs.log"));
        string line = new('x', 1000);
        // Writes about eight full files' worth, more than the kept files can hold, so old ones
        // must be dropped.
        for (int i = 0; i < 8 * LogFile.MaxBytes / 1000; i++) Assert.Null(file.TryWrite(line, out _));
        file.Close();

        Assert.Equal(LogFile.KeptFiles, LogFiles().Length);
        Assert.All(LogFiles(), name => Assert.True(new FileInfo(folder.File(name)).Length <= LogFile.MaxBytes));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_never_throws()
    {
        // A folder where the log should be makes every open fail, even for root.
        Directory.CreateDirectory(folder.File("dinopairs.log"));
        var file = new LogFile(folder.File("dinopairs.log"));

        Assert.NotNull(file.TryWrite("first", out bool first));
        Assert.True(first);
        // Dropped while waiting to try again: a failure, not said again.
        Assert.NotNull(file.TryWrite("second", out bool again));
        Assert.False(again);
        file.Close();
    }
}
