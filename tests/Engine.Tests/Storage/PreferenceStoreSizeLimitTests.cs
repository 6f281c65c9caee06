/*
 * Finds the exact size at which PreferenceStore stops saving and tests both sides of it. The test
 * measures the file with an empty text under the key, then builds a text that fills the rest up to
 * PreferenceFileReader.MaxBytes. One more byte must be refused, in memory and on disk alike, and
 * the exact fit must then be saved.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

/// <summary>The store never writes a file larger than its own next start would read.</summary>
public sealed class PreferenceStoreSizeLimitTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;
    // Unique to this test, so parallel tests' lines stay out of its log.
    readonly string key = $"Board {Guid.NewGuid():N}";

    public PreferenceStoreSizeLimitTests() => path = folder.File(PreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_one_byte_past_the_read_limit_is_refused_with_a_warning_and_the_old_value_kept(bool keyExisted)
    {
        var store = new PreferenceStore(path);
        store.SetInt("Level", 7);
        if (keyExisted) store.SetText(key, "old");
        store.SetText(key, "");
        long emptyFile = new FileInfo(path).Length;
        // Each 'a' takes one byte in the file and needs no escaping, so the length of the text is
        // the number of bytes added.
        string fitting = new('a', (int)(PreferenceFileReader.MaxBytes - emptyFile));
        // The empty text was only there for measuring; the key goes back to its starting state,
        // absent or "old".
        if (!keyExisted) store.DeleteKey(key);
        else store.SetText(key, "old");
        using var log = new LogRecorder(LogLevel.Warning, key);

        store.SetText(key, fitting + "a");

        Assert.Single(log.Lines);
        Assert.Equal(keyExisted ? "old" : null, store.GetText(key));
        var reopened = new PreferenceStore(path);
        Assert.Equal(keyExisted ? "old" : null, reopened.GetText(key));
        Assert.Equal(7, reopened.GetInt("Level"));

        store.SetText(key, fitting);
        Assert.Equal(PreferenceFileReader.MaxBytes, new FileInfo(path).Length);
        Assert.Equal(fitting, new PreferenceStore(path).GetText(key));
        // Still the one warning from the refusal: the fitting write adds none.
        Assert.Single(log.Lines);
    }
}
