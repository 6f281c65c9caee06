/*
 * Tests what a preference store does when its file cannot be written. The tests hook
 * BeforeReplace, which the store calls with the temporary file's path once that file exists and
 * before it replaces the real one; a hook that throws stands for a failing disk, and null lets
 * writes succeed again. Changed values stay in memory meanwhile, so the live store, the file as a
 * new store reads it, and the recorded log lines are checked separately.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

public sealed class PreferenceStoreWriteFailureTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;
    readonly LogRecorder log;

    public PreferenceStoreWriteFailureTests()
    {
        path = folder.File(PreferenceStore.FileName);
        log = new LogRecorder(folder.Path);
    }

    public void Dispose()
    {
        // The recorder was given the folder, so it is disposed before the folder is deleted.
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Matches the hook's signature, so it can be assigned directly. The tests look for this
    /// message in the log and in SaveFailure.
    /// </summary>
    static void FailWrites(string temporary) => throw new IOException("disk pulled out");

    [Fact]
    public void AWriteThatFailsBeforeTheRenameLeavesTheOldFileAndNoTemporaryFile()
    {
        var store = new PreferenceStore(path);
        store.SetInt("level", 4);
        byte[] before = File.ReadAllBytes(path);
        store.BeforeReplace = temporary =>
        {
            // Runs inside SetInt. If the store swallows this assertion's exception, the test still
            // fails, since "disk pulled out" then never reaches the log.
            Assert.True(File.Exists(temporary));
            FailWrites(temporary);
        };

        store.SetInt("level", 5);

        // A failed save does not roll memory back: the live store says 5 while the file still says
        // 4.
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(before, File.ReadAllBytes(path));
        // Lists the whole folder, so a leftover temporary file is noticed whatever its name.
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("disk pulled out"));
        Assert.Equal(4, new PreferenceStore(path).GetInt("level"));
    }

    [Fact]
    public void AFailingStreakIsLoggedAndRaisedOnceAndTheNextChangeSavesEverything()
    {
        var store = new PreferenceStore(path);
        int raised = 0;
        store.SaveFailed += _ => raised++;
        store.BeforeReplace = FailWrites;

        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetText("c", "three");

        // Three failed saves in a row are one streak, hence one event and one error line; only a
        // successful save ends it.
        Assert.Equal(1, raised);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.True(store.SavesFailing);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal("disk pulled out", store.SaveFailure);
        Assert.False(File.Exists(path));

        store.BeforeReplace = null;
        // Sets only "d", yet the save must carry "a", "b" and "c" too, because they are still
        // unsaved.
        store.SetInt("d", 4);

        Assert.False(store.SavesFailing);
        Assert.False(store.HasUnsavedChanges);
        Assert.Null(store.SaveFailure);
        var reopened = new PreferenceStore(path);
        Assert.Equal((1, 2, "three", 4), (reopened.GetInt("a"), reopened.GetInt("b"), reopened.GetText("c"), reopened.GetInt("d")));

        // A new streak is reported again.
        store.BeforeReplace = FailWrites;
        store.SetInt("e", 5);
        Assert.Equal(2, raised);
        Assert.Equal(2, log.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void SaveNowWritesWhatAFailedSaveLeftAndSaysWhetherItCould()
    {
        var store = new PreferenceStore(path);
        // With nothing to write, SaveNow counts as successful and creates no file.
        Assert.True(store.SaveNow());
        Assert.False(File.Exists(path));

        store.BeforeReplace = FailWrites;
        store.SetInt("level", 9);
        Assert.False(store.SaveNow());

        store.BeforeReplace = null;
        Assert.True(store.SaveNow());
        Assert.Equal(9, new PreferenceStore(path).GetInt("level"));
    }

    [Fact]
    public void AFailingListenerDoesNotTurnTheFailedSaveIntoACrash()
    {
        var store = new PreferenceStore(path) { BeforeReplace = FailWrites };
        // Two exceptions are in play, the hook's and the listener's, and neither may come out of
        // SetInt.
        store.SaveFailed += _ => throw new InvalidOperationException("listener broke");

        store.SetInt("level", 2);

        Assert.Equal(2, store.GetInt("level"));
        Assert.Contains(log.Lines, line => line.Message.Contains(path));
    }

    [Fact]
    public void TemporaryFilesHaveTheirOwnNamesAndLeftoversGoAtTheNextOpen()
    {
        var store = new PreferenceStore(path);
        var seen = new HashSet<string>();
        store.BeforeReplace = temporary => Assert.True(seen.Add(Path.GetFileName(temporary)));
        for (int i = 0; i < 5; i++) store.SetInt("n", i);
        // Backs up the assertion in the hook, whose exception the store may swallow: a repeated
        // name would leave fewer than five in the set.
        Assert.Equal(5, seen.Count);

        string[] leftovers = [path + ".tmp", path + ".4242-0123456789abcdef.tmp"];
        foreach (string leftover in leftovers) File.WriteAllText(leftover, "half a write");
        string damaged = path + ".damaged-20240101-000000";
        string unrelated = folder.File("notes.tmp");
        File.WriteAllText(damaged, "kept");
        File.WriteAllText(unrelated, "not ours");

        // Opening the store does the cleaning. It must remove only temporary files that start with
        // the preference file's name, and the 4 from the loop's last save shows that no leftover
        // was loaded in its place.
        Assert.Equal(4, new PreferenceStore(path).GetInt("n"));

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover)));
        Assert.True(File.Exists(damaged));
        Assert.True(File.Exists(unrelated));
    }
}
