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
        log = new LogRecorder(LogLevel.Error, folder.Path);
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_write_that_fails_before_the_rename_leaves_the_old_file_and_no_temporary_file()
    {
        var store = new PreferenceStore(path);
        store.SetInt("level", 4);
        byte[] before = File.ReadAllBytes(path);
        store.BeforeReplace = temporary =>
        {
            Assert.True(File.Exists(temporary));
            throw new IOException("disk pulled out");
        };

        store.SetInt("level", 5);

        Assert.Equal(5, store.GetInt("level"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Contains(log.Lines, line => line.Contains("disk pulled out"));
        Assert.Equal(4, new PreferenceStore(path).GetInt("level"));
    }

    [Fact]
    public void A_temporary_file_that_cannot_be_created_is_logged_and_the_old_file_kept()
    {
        var store = new PreferenceStore(path);
        store.SetText("name", "Rex");
        // A folder where the temporary file should go makes creating it fail, even for root.
        Directory.CreateDirectory(path + ".tmp");

        store.SetText("name", "Trex");

        Assert.Equal("Rex", new PreferenceStore(path).GetText("name"));
        Assert.Contains(log.Lines, line => line.Contains(path));
    }
}
