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
        log = new LogRecorder(LogLevel.Warning, folder.Path);
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string[] DamagedCopies() => Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".damaged-*");

    [Theory]
    [InlineData("{ \"Music\": { \"int\": 1 ")]
    [InlineData("")]
    [InlineData("[ { \"int\": 1 } ]")]
    [InlineData("\"just text\"")]
    [InlineData("\u0000\u0001binary")]
    public void A_file_that_cannot_be_read_is_moved_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(path, content);

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("Music"));
        string damaged = Assert.Single(DamagedCopies());
        Assert.Equal(content, File.ReadAllText(damaged));
        Assert.False(File.Exists(path));
        Assert.Contains(log.Lines, line => line.Contains(path) && line.Contains(damaged));

        store.SetInt("Music", 0);
        Assert.Equal(0, new PreferenceStore(path).GetInt("Music", 1));
        Assert.Equal(content, File.ReadAllText(damaged));
    }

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
        File.WriteAllText(path, content);

        var store = new PreferenceStore(path);

        Assert.Equal(7, store.GetInt("level"));
        Assert.Equal(12.5f, store.GetFloat("timer"));
        Assert.Equal("Vô Danh", store.GetText("name"));
        string[] bad = ["fraction", "quoted", "huge", "word", "number", "bare", "none", "two", "other"];
        foreach (string key in bad)
        {
            Assert.False(store.HasKey(key));
            Assert.Contains(log.Lines, line => line.Contains($"\"{key}\""));
        }

        // The next save drops the unread entries, so the file as it was is kept beside it.
        store.SetInt("level", 8);
        Assert.Equal(content, File.ReadAllText(Assert.Single(DamagedCopies())));
        var reopened = new PreferenceStore(path);
        Assert.Equal(8, reopened.GetInt("level"));
        Assert.Equal("Vô Danh", reopened.GetText("name"));
    }
}
