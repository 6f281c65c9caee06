/*
 * Makes saves of a PreferenceStore fail on demand and checks what is kept, reported and retried.
 * The failure comes through BeforeReplace, a hook the store calls with the path of its temporary
 * file before that file takes the place of the real one. A setter saves at once, so each SetInt or
 * SetText below is one attempt, and setting the hook back to null lets writing succeed again.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

public sealed class PreferenceStoreWriteFailureTests : StoreFileTest
{
    static void FailWrites(string temporary) => throw new IOException("disk pulled out");

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_old_file_and_no_temporary_file()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("level", 4);
        byte[] before = File.ReadAllBytes(FilePath);
        // The hook first shows that the temporary file is already written. Finding "disk pulled
        // out" in the log later proves that this check passed, because FailWrites runs after it.
        store.BeforeReplace = temporary =>
        {
            Assert.True(File.Exists(temporary));
            FailWrites(temporary);
        };

        store.SetInt("level", 5);

        // Memory keeps the new value though the save failed, while the file still holds 4.
        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(FolderPath).Select(Path.GetFileName));
        Assert.Contains(Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("disk pulled out"));
        Assert.Equal(4, new PreferenceStore(FilePath).GetInt("level"));
    }

    /// <summary>
    /// Three failed saves in a row make one event and one error line. A save that succeeds ends the
    /// streak, so the next failure counts as new.
    /// </summary>
    [Fact]
    public void A_failing_streak_is_logged_and_raised_once_and_the_next_change_saves_everything()
    {
        var store = new PreferenceStore(FilePath);
        int raised = 0;
        store.SaveFailed += _ => raised++;
        store.BeforeReplace = FailWrites;

        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetText("c", "three");

        Assert.Equal(1, raised);
        Assert.Single(Log.Lines, line => line.Level == LogLevel.Error);
        Assert.True(store.SavesFailing);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal("disk pulled out", store.SaveFailure);
        Assert.False(File.Exists(FilePath));

        store.BeforeReplace = null;
        // Only "d" changes here, but the save must also carry "a", "b" and "c", which had reached
        // memory only.
        store.SetInt("d", 4);

        Assert.False(store.SavesFailing);
        Assert.False(store.HasUnsavedChanges);
        Assert.Null(store.SaveFailure);
        var reopened = new PreferenceStore(FilePath);
        Assert.Equal((1, 2, "three", 4), (reopened.GetInt("a"), reopened.GetInt("b"), reopened.GetText("c"), reopened.GetInt("d")));

        // A new streak is reported again.
        store.BeforeReplace = FailWrites;
        store.SetInt("e", 5);
        Assert.Equal(2, raised);
        Assert.Equal(2, Log.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void Save_now_writes_what_a_failed_save_left_and_says_whether_it_could()
    {
        var store = new PreferenceStore(FilePath);
        // With nothing to save the answer is true, and no empty file is created.
        Assert.True(store.SaveNow());
        Assert.False(File.Exists(FilePath));

        store.BeforeReplace = FailWrites;
        store.SetInt("level", 9);
        // SetInt has already failed once; this is a second attempt at the same change, and it
        // fails too.
        Assert.False(store.SaveNow());

        store.BeforeReplace = null;
        Assert.True(store.SaveNow());
        Assert.Equal(9, new PreferenceStore(FilePath).GetInt("level"));
    }

    /// <summary>
    /// The exception thrown by the listener must not come out of SetInt, and the failure must still
    /// be logged with the file's path.
    /// </summary>
    [Fact]
    public void A_failing_listener_does_not_turn_the_failed_save_into_a_crash()
    {
        var store = new PreferenceStore(FilePath) { BeforeReplace = FailWrites };
        store.SaveFailed += _ => throw new InvalidOperationException("listener broke");

        store.SetInt("level", 2);

        Assert.Equal(2, store.GetInt("level"));
        Assert.Contains(Log.Lines, line => line.Message.Contains(FilePath));
    }

    [Fact]
    public void Temporary_files_have_their_own_names_and_leftovers_go_at_the_next_open()
    {
        var store = new PreferenceStore(FilePath);
        var seen = new HashSet<string>();
        // Add returns false for a name seen before, so a reused temporary name fails.
        store.BeforeReplace = temporary => Assert.True(seen.Add(Path.GetFileName(temporary)));
        for (int i = 0; i < 5; i++) store.SetInt("n", i);
        // Proves that the hook ran for all five saves; had it not been called, the check inside it
        // would have shown nothing.
        Assert.Equal(5, seen.Count);

        // Both forms of leftover name must go. The damaged copy shares their start and notes.tmp
        // shares their ending, so the cleanup has to match both parts.
        string[] leftovers = [FilePath + ".tmp", FilePath + ".4242-0123456789abcdef.tmp"];
        foreach (string leftover in leftovers) File.WriteAllText(leftover, "half a write");
        string damaged = FilePath + ".damaged-20240101-000000";
        string unrelated = FileNamed("notes.tmp");
        File.WriteAllText(damaged, "kept");
        File.WriteAllText(unrelated, "not ours");

        Assert.Equal(4, new PreferenceStore(FilePath).GetInt("n"));

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover)));
        Assert.True(File.Exists(damaged));
        Assert.True(File.Exists(unrelated));
    }
}
