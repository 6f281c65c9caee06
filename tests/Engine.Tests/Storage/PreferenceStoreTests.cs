/*
 * Tests a preference store by writing through one instance and reading through a second one opened
 * on the same path, so that the file's content is checked and not just the first instance's
 * memory. xUnit builds a new object of this class for each test, so every test has its own folder
 * and starts with no file. Most tests never call SaveNow: they rely on a set or a deletion having
 * reached the file by the time it returns.
 */
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    public PreferenceStoreTests() => path = folder.File(PreferenceStore.FileName);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Values that a decimal text easily loses: fractions with no exact binary form, negative zero,
    /// the smallest subnormal, both extremes, 16777217f (2^24 + 1, which a float already rounds to
    /// 16777216), and the three values a JSON number cannot express.
    /// </summary>
    static readonly float[] awkwardFloats =
    [
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1e-38f, 100000f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Fact]
    public void Only_the_owner_may_read_the_stored_file()
    {
        // Windows has no Unix file modes and File.GetUnixFileMode throws there, so the test ends
        // early without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var store = new PreferenceStore(path);
        store.SetText("AccessToken", "secret");
        Assert.True(store.SaveNow());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void Every_kind_reads_back_identically_after_reopening()
    {
        var store = new PreferenceStore(path);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        // Differs from "max" only in case. Both must survive, and "MIN" must not be found below,
        // so keys are compared with their case.
        store.SetInt("Max", 7);
        for (int i = 0; i < awkwardFloats.Length; i++) store.SetFloat("f" + i, awkwardFloats[i]);
        store.SetText("name", "Vô Danh");
        store.SetText("empty", "");
        store.SetText("tricky", "a \"quoted\"\nline\\ with 🦖 and <tags>");

        var reopened = new PreferenceStore(path);

        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(7, reopened.GetInt("Max"));
        Assert.False(reopened.HasKey("MIN"));
        // Compares bit patterns, because float equality takes -0f for 0f. The default of 42f is
        // none of the stored values, so a lost key fails as well.
        for (int i = 0; i < awkwardFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(awkwardFloats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 42f)));
        Assert.Equal("Vô Danh", reopened.GetText("name"));
        Assert.Equal("", reopened.GetText("empty"));
        Assert.Equal("a \"quoted\"\nline\\ with 🦖 and <tags>", reopened.GetText("tricky"));
    }

    [Fact]
    public void Absent_keys_give_the_default_and_no_file_is_written_until_a_set()
    {
        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("x"));
        Assert.Equal(5, store.GetInt("x", 5));
        Assert.Equal(0f, store.GetFloat("x"));
        Assert.Null(store.GetText("x"));
        Assert.Equal("d", store.GetText("x", "d"));
        // Opening and reading must leave the disk alone; none of the calls above changed a value.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Setting_another_kind_replaces_the_value()
    {
        var store = new PreferenceStore(path);
        store.SetInt("k", 3);
        store.SetText("k", "three");

        // A key holds one kind at a time, so asking for the int gives the default of -1, neither
        // the old 3 nor an error.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetText("k"));

        store.SetFloat("k", 3.5f);
        var reopened = new PreferenceStore(path);
        Assert.Null(reopened.GetText("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.Equal(3.5f, reopened.GetFloat("k"));
    }

    [Fact]
    public void Null_text_and_deletion_remove_keys_from_the_file()
    {
        var store = new PreferenceStore(path);
        store.SetText("id", "123");
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        // Setting null works as a deletion, unlike the empty text, which counts as a value and is
        // kept.
        store.SetText("id", null);
        store.DeleteKey("a");

        var reopened = new PreferenceStore(path);
        Assert.False(reopened.HasKey("id"));
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));

        reopened.DeleteAll();
        Assert.False(new PreferenceStore(path).HasKey("b"));
    }

    [Fact]
    public void The_file_is_readable_JSON_in_key_order_with_the_kind_of_each_value()
    {
        var store = new PreferenceStore(path);
        store.SetText("Name", "Vô Danh");
        store.SetFloat("_Timer", 12.5f);
        store.SetInt("Music", 1);
        store.SetFloat("odd", float.NaN);

        // Keys come in ordinal order whatever order they were set in: 'M' (77), 'N' (78), '_'
        // (95), 'o' (111). NaN is written as a string because JSON has no number for it. The blank
        // line before the closing quotes makes the expected text end with a line break.
        string expected = """
            {
              "Music": {
                "int": 1
              },
              "Name": {
                "text": "Vô Danh"
              },
              "_Timer": {
                "float": 12.5
              },
              "odd": {
                "float": "NaN"
              }
            }

            """.ReplaceLineEndings("\n");
        Assert.Equal(expected, File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Loading_and_saving_unchanged_keeps_everything_byte_for_byte()
    {
        var store = new PreferenceStore(path);
        store.SetInt("_SavedGame", 1);
        store.SetFloat("_Timer", 47.25f);
        store.SetFloat("Money", 100000f);
        store.SetText("_Matrix", "AQAAAA==");
        store.SetText("FbId", "10001234567");
        byte[] before = File.ReadAllBytes(path);

        var reopened = new PreferenceStore(path);
        // Sets the value the key already has: whether or not this causes a write, the bytes must
        // come out the same.
        reopened.SetInt("_SavedGame", reopened.GetInt("_SavedGame"));

        // Raw bytes cover key order, number format, escaping and line endings at once.
        Assert.Equal(before, File.ReadAllBytes(path));
        var third = new PreferenceStore(path);
        Assert.Equal(1, third.GetInt("_SavedGame"));
        Assert.Equal(47.25f, third.GetFloat("_Timer"));
        Assert.Equal(100000f, third.GetFloat("Money"));
        Assert.Equal("AQAAAA==", third.GetText("_Matrix"));
        Assert.Equal("10001234567", third.GetText("FbId"));
    }
}
