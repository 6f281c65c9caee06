/*
 * Checks what a PreferenceStore does when its file is unreadable, partly readable, not a file, too
 * large or locked. Each test puts something at FilePath, opens a store on it, and looks at the
 * values, the folder and the log lines gathered by the StoreFileTest fixture. Content that is not
 * fully taken in must survive in a ".damaged-" sibling, while a locked file must stay where it is.
 * Opening a second store on the same path shows what really reached the disk.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

public sealed class PreferenceStoreDamagedFileTests : StoreFileTest
{
    /// <summary>
    /// Lists files only, so a moved folder does not show up here; the folder and pipe test asks for
    /// all file system entries instead.
    /// </summary>
    string[] DamagedCopies() => Directory.GetFiles(FolderPath, PreferenceStore.FileName + ".damaged-*");

    /// <summary>
    /// The cases are JSON cut short, an empty file, two valid JSON values whose root is not an
    /// object, and control characters.
    /// </summary>
    [Theory]
    [InlineData("{ \"Music\": { \"int\": 1 ")]
    [InlineData("")]
    [InlineData("[ { \"int\": 1 } ]")]
    [InlineData("\"just text\"")]
    [InlineData("\u0000\u0001binary")]
    public void A_file_that_cannot_be_read_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("Music"));
        string damaged = Assert.Single(DamagedCopies());
        Assert.Equal(content, File.ReadAllText(damaged));
        // The bad file is moved, not copied, so its old name is free for the next save.
        Assert.False(File.Exists(FilePath));
        Assert.Contains(Log.Lines, line => line.Level != LogLevel.Info
            && line.Message.Contains(FilePath) && line.Message.Contains(damaged));

        // Zero is saved and read back with a default of 1, so getting 0 proves the entry was found
        // in the file.
        store.SetInt("Music", 0);
        Assert.Equal(0, new PreferenceStore(FilePath).GetInt("Music", 1));
        Assert.Equal(content, File.ReadAllText(damaged));
    }

    /// <summary>
    /// One bad entry must not cost the good ones. "huge" is over the int maximum of 2147483647,
    /// "two" names two types at once, and the comma after the last entry must be accepted or
    /// nothing would load.
    /// </summary>
    [Fact]
    public void Entries_of_the_wrong_shape_are_skipped_and_the_rest_kept()
    {
        const string content = """
            {
              "level": { "int": 7 },
              "timer": { "float": 12.5 },
              "name": { "text": "Vô Danh" },
              "fraction": { "int": 1.5 },
              "quoted": { "int": "3" },
              "huge": { "int": 3000000000 },
              "word": { "float": "abc" },
              "number": { "text": 5 },
              "bare": 5,
              "none": {},
              "two": { "int": 1, "text": "x" },
              "other": { "blob": 1 },
            }
            """;
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);

        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(12.5f, store.GetFloat("timer"));
        Assert.Equal("Vô Danh", store.GetText("name"));
        string[] bad = ["fraction", "quoted", "huge", "word", "number", "bare", "none", "two", "other"];
        foreach (string key in bad)
        {
            Assert.False(store.HasKey(key));
            // The key is matched with its quotes, so each skipped entry needs a warning that names
            // it.
            Assert.Contains(Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{key}\""));
        }

        // The next save drops the unread entries, so the file as it was is kept beside it.
        store.SetInt("level", 8);
        Assert.Equal(content, File.ReadAllText(Assert.Single(DamagedCopies())));
        var reopened = new PreferenceStore(FilePath);
        Assert.Equal(8, reopened.GetInt("level"));
        Assert.Equal("Vô Danh", reopened.GetText("name"));
    }

    [Fact]
    public void Keys_and_texts_that_are_not_valid_text_are_skipped_and_the_file_is_kept_as_it_was()
    {
        byte[] content =
        [
            .. "{ \"Na"u8, 0xFF, .. "me\": { \"int\": 3 },\n"u8,
            .. "  \"Name\": { \"text\": \"Rex \\ud83e\" },\n"u8,
            .. "  \"Bad\": { \"text\": \"x"u8, 0xC3, .. "\" },\n"u8,
            .. "  \"1\": { \"int\": 7 }, \"1\": { \"int\": 8 } }"u8,
        ];
        File.WriteAllBytes(FilePath, content);

        var store = new PreferenceStore(FilePath);

        // Of two entries with the same key the first wins: 7, not 8.
        Assert.Equal(7, store.GetInt("1"));
        Assert.False(store.HasKey("Name"));
        Assert.False(store.HasKey("Bad"));
        // Compared as bytes, since decoding to text would replace the invalid ones and hide a
        // change.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(DamagedCopies())));
        store.SetInt("2", 5);
        var reopened = new PreferenceStore(FilePath);
        Assert.Equal((7, 5), (reopened.GetInt("1"), reopened.GetInt("2")));
    }

    /// <summary>
    /// The pipe case needs the mkfifo command, so Windows runs only the folder case.
    /// </summary>
    public static TheoryData<string> NotAFile => OperatingSystem.IsWindows() ? ["folder"] : ["folder", "named pipe"];

    /// <summary>
    /// The store is opened on a pool thread with a ten-second limit, so a constructor that blocks
    /// on the pipe fails the test instead of hanging the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotAFile))]
    public async Task A_folder_or_named_pipe_in_place_of_the_file_is_moved_aside_with_an_error_and_never_opened(string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(FilePath);
            File.WriteAllText(Path.Combine(FilePath, "inside.txt"), "kept");
        }
        else
        {
            MakeNamedPipe(FilePath);
        }

        // A pipe opened for reading would wait for a writer for ever.
        PreferenceStore store = await Task.Run(() => new PreferenceStore(FilePath)).WaitAsync(TimeSpan.FromSeconds(10));

        string damaged = Assert.Single(Directory.GetFileSystemEntries(FolderPath, PreferenceStore.FileName + ".damaged-*"));
        // The folder must be moved with its contents, not emptied or replaced.
        if (kind == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(damaged, "inside.txt")));
        Assert.Contains(Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(damaged));
        store.SetInt("Music", 0);
        Assert.Equal(0, new PreferenceStore(FilePath).GetInt("Music", 1));
    }

    [Fact]
    public void A_file_far_too_large_is_moved_aside_unread()
    {
        // Ten bytes over the limit; the moved file is checked by its length.
        byte[] content = new byte[PreferenceFileReader.MaxBytes + 10];
        Array.Fill(content, (byte)'7');
        File.WriteAllBytes(FilePath, content);

        var store = new PreferenceStore(FilePath);

        Assert.False(store.HasKey("Music"));
        Assert.Equal(content.Length, new FileInfo(Assert.Single(DamagedCopies())).Length);
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// The lock goes after 300 ms on another thread while the constructor is still running here, so
    /// the store has to keep trying for longer than that. Giving up at once would lose level 12.
    /// </summary>
    [Fact]
    public async Task A_file_locked_for_a_moment_is_waited_for_and_read_not_called_damaged()
    {
        new PreferenceStore(FilePath).SetInt("level", 12);
        var locker = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Task release = Task.Delay(300).ContinueWith(_ => locker.Dispose());

        var store = new PreferenceStore(FilePath);

        await release;
        Assert.Equal(12, store.GetInt("level"));
        Assert.Empty(DamagedCopies());
    }

    /// <summary>
    /// This lock outlasts the constructor, so the store never learns what the file holds. Saving
    /// its own level 1 would then wipe out the 12 it could not read.
    /// </summary>
    [Fact]
    public void A_file_that_stays_locked_is_left_alone_and_saves_are_refused_with_the_reason()
    {
        new PreferenceStore(FilePath).SetInt("level", 12);
        byte[] before = File.ReadAllBytes(FilePath);
        PreferenceStore store;
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new PreferenceStore(FilePath);
            store.SetInt("level", 1);
        }

        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Empty(DamagedCopies());
        Assert.True(store.SavesFailing);
        Assert.Contains("locked", store.SaveFailure);
        // The lock is gone by now, yet the save is still refused: this store has not read the
        // file, so it must not replace it.
        Assert.False(store.SaveNow());
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    static void MakeNamedPipe(string FilePath)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath]);
        mkfifo.WaitForExit();
        // Without this check a failed mkfifo would leave nothing at the path and the test would go
        // on without a pipe.
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
