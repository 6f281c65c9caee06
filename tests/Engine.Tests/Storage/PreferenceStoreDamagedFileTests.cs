/*
 * Checks what the preference store does when its file is broken, is not a file, is too large or is
 * locked. Each test prepares the path, constructs a store on it, and then looks at the values, the
 * copies named ".damaged-*" and the log lines. Content that cannot be used is set aside unchanged
 * and the store carries on with what it could read, while a locked file is not treated as damage.
 * Many tests open a second store on the same path to see what was really saved.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

public sealed class PreferenceStoreDamagedFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;
    readonly LogRecorder log;

    public PreferenceStoreDamagedFileTests()
    {
        path = folder.File(PreferenceStore.FileName);
        // Only log lines that mention this folder are collected, so lines from tests running
        // alongside stay out.
        log = new LogRecorder(folder.Path);
    }

    public void Dispose()
    {
        // Takes the recorder off the static log event, which would otherwise keep it alive and
        // calling after the test.
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Finds files only, so the test that puts a folder in the file's place lists all file system
    /// entries instead.
    /// </summary>
    string[] DamagedCopies() => Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".damaged-*");

    /// <summary>
    /// The cases include JSON that is cut off, valid JSON whose root is an array or a text instead
    /// of an object, and content that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"Music\": { \"int\": 1 ")]
    [InlineData("")]
    [InlineData("[ { \"int\": 1 } ]")]
    [InlineData("\"just text\"")]
    [InlineData("\u0000\u0001binary")]
    public void AFileThatCannotBeReadIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(path, content);

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("Music"));
        string damaged = Assert.Single(DamagedCopies());
        Assert.Equal(content, File.ReadAllText(damaged));
        Assert.False(File.Exists(path));
        Assert.Contains(log.Lines, line => line.Level != LogLevel.Info
            && line.Message.Contains(path) && line.Message.Contains(damaged));

        store.SetInt("Music", 0);
        // The default asked for is 1, so getting 0 shows that the value was saved and read back.
        Assert.Equal(0, new PreferenceStore(path).GetInt("Music", 1));
        Assert.Equal(content, File.ReadAllText(damaged));
    }

    [Fact]
    public void EntriesOfTheWrongShapeAreSkippedAndTheRestKept()
    {
        // Three good entries are followed by nine bad ones, such as 1.5 and 3000000000, which do
        // not fit an int (the largest is 2147483647), and "two", which names two kinds at once.
        // The comma after the last entry is not strict JSON, yet the file as a whole must still be
        // read.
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
        File.WriteAllText(path, content);

        var store = new PreferenceStore(path);

        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(12.5f, store.GetFloat("timer"));
        Assert.Equal("Vô Danh", store.GetText("name"));
        string[] bad = ["fraction", "quoted", "huge", "word", "number", "bare", "none", "two", "other"];
        foreach (string key in bad)
        {
            Assert.False(store.HasKey(key));
            // Each skipped entry gets a warning that names its key, so a lost setting can be
            // traced.
            Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"\"{key}\""));
        }

        // The next save drops the unread entries, so the file as it was is kept beside it.
        store.SetInt("level", 8);
        Assert.Equal(content, File.ReadAllText(Assert.Single(DamagedCopies())));
        var reopened = new PreferenceStore(path);
        Assert.Equal(8, reopened.GetInt("level"));
        Assert.Equal("Vô Danh", reopened.GetText("name"));
    }

    [Fact]
    public void KeysAndTextsThatAreNotValidTextAreSkippedAndTheFileIsKeptAsItWas()
    {
        byte[] content =
        [
            .. "{ \"Na"u8, 0xFF, .. "me\": { \"int\": 3 },\n"u8,
            .. "  \"Name\": { \"text\": \"Rex \\ud83e\" },\n"u8,
            .. "  \"Bad\": { \"text\": \"x"u8, 0xC3, .. "\" },\n"u8,
            .. "  \"1\": { \"int\": 7 }, \"1\": { \"int\": 8 } }"u8,
        ];
        File.WriteAllBytes(path, content);

        var store = new PreferenceStore(path);

        // The key "1" appears twice, with 7 and then 8; the first one counts.
        Assert.Equal(7, store.GetInt("1"));
        Assert.False(store.HasKey("Name"));
        Assert.False(store.HasKey("Bad"));
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(DamagedCopies())));
        store.SetInt("2", 5);
        var reopened = new PreferenceStore(path);
        Assert.Equal((7, 5), (reopened.GetInt("1"), reopened.GetInt("2")));
    }

    /// <summary>
    /// Named pipes are made with the mkfifo command, which Windows does not have.
    /// </summary>
    public static TheoryData<string> NotAFile => OperatingSystem.IsWindows() ? ["folder"] : ["folder", "named pipe"];

    [Theory]
    [MemberData(nameof(NotAFile))]
    public async Task AFolderOrNamedPipeInPlaceOfTheFileIsMovedAsideWithAnErrorAndNeverOpened(string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
        }
        else
        {
            MakeNamedPipe(path);
        }

        // A pipe opened for reading would wait for a writer for ever.
        PreferenceStore store = await Task.Run(() => new PreferenceStore(path)).WaitAsync(TimeSpan.FromSeconds(10));

        // The entry is moved as it is: a folder keeps its contents under the new name.
        string damaged = Assert.Single(Directory.GetFileSystemEntries(folder.Path, PreferenceStore.FileName + ".damaged-*"));
        if (kind == "folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(damaged, "inside.txt")));
        // This case must be logged as an error, while for unreadable text any level other than
        // Info will do.
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains(damaged));
        store.SetInt("Music", 0);
        Assert.Equal(0, new PreferenceStore(path).GetInt("Music", 1));
    }

    [Fact]
    public void AFileFarTooLargeIsMovedAsideUnread()
    {
        // Ten bytes over the limit is enough to have the file refused, and the unchanged length
        // below shows that it was moved whole.
        byte[] content = new byte[PreferenceFileReader.MaxBytes + 10];
        Array.Fill(content, (byte)'7');
        File.WriteAllBytes(path, content);

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("Music"));
        Assert.Equal(content.Length, new FileInfo(Assert.Single(DamagedCopies())).Length);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public async Task AFileLockedForAMomentIsWaitedForAndReadNotCalledDamaged()
    {
        new PreferenceStore(path).SetInt("level", 12);
        // FileShare.None makes other attempts to open the file fail until the lock is let go about
        // 300 ms later on another thread. The constructor below has to keep trying for longer than
        // that.
        var locker = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Task release = Task.Delay(300).ContinueWith(_ => locker.Dispose());

        var store = new PreferenceStore(path);

        // Makes sure the lock is gone before the temporary folder is deleted, and brings up any
        // exception from the release.
        await release;
        Assert.Equal(12, store.GetInt("level"));
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void AFileThatStaysLockedIsLeftAloneAndSavesAreRefusedWithTheReason()
    {
        new PreferenceStore(path).SetInt("level", 12);
        byte[] before = File.ReadAllBytes(path);
        PreferenceStore store;
        // The lock covers both the load and the first save, and is released before the file is
        // read again for comparison.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new PreferenceStore(path);
            // A save that is refused does not throw; the failure shows in SavesFailing and
            // SaveFailure.
            store.SetInt("level", 1);
        }

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(DamagedCopies());
        Assert.True(store.SavesFailing);
        Assert.Contains("locked", store.SaveFailure);
        // The lock is gone by now, yet saving is still refused. This store never read the file, so
        // writing its own values would wipe out entries it does not know of, here the level of 12.
        Assert.False(store.SaveNow());
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Waits for the command and checks its exit code, so that a pipe that could not be made fails
    /// here and not as a puzzling result in the store. Passing the path in an argument list avoids
    /// any quoting of spaces.
    /// </summary>
    static void MakeNamedPipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
