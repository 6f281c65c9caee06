/*
 * Holds a table of the stored properties of four records and checks each row against the code and
 * the store. The first test takes the property and its private key constant by reflection, reads
 * it while absent, writes a sample and reads that again after reopening. The second compares the
 * table with the writable properties, so neither can change alone. Stored files depend on these
 * keys and kinds: with a different key, a value already saved would no longer be found.
 */
using System.Reflection;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

/// <summary>
/// The properties are static and go through the current store, so these tests must not overlap with
/// others that swap it.
/// </summary>
[Collection(PreferencesCollection.Name)]
public sealed class StoredKeyTableTests : FreshPreferences
{
    /// <summary>record, property, key constant, key, value type, value read when absent, whether that read stores it.</summary>
    public static TheoryData<Type, string, string, string, Type, object?, bool> Keys => new()
    {
        { typeof(DGame), "SavedGame", "_SavedGame", "_SavedGame", typeof(int), 0, false },
        { typeof(DGame), "PairNumber", "_PairNumber", "_PairNumber", typeof(int), 0, false },
        { typeof(DGame), "CurrentGameScore", "_CurrentGameScore", "_CurrentGameScore", typeof(int), 0, false },
        { typeof(DGame), "LastGameScore", "_LastGameScore", "_LastGameScore", typeof(int), 0, false },
        { typeof(DGame), "TotalTime", "_TotalTime", "_TotalTime", typeof(float), 0f, false },
        { typeof(DGame), "Timer", "_Timer", "_Timer", typeof(float), 0f, false },
        { typeof(DGame), "Matrix", "_Matrix", "_Matrix", typeof(int[]), Array.Empty<int>(), false },
        { typeof(DPlayer), "Level", "_Level", "1", typeof(int), 1, false },
        { typeof(DPlayer), "BestScore", "_BestScore", "2", typeof(int), 0, false },
        { typeof(DPlayer), "Score", "_Score", "3", typeof(int), 0, false },
        { typeof(DPlayer), "SearchCount", "_SearchCount", "4", typeof(int), 3, false },
        { typeof(DPlayer), "ShuffleCount", "_ShuffleCount", "5", typeof(int), 3, false },
        { typeof(DPlayer), "TotalCount", "totalCount", "totalCount", typeof(int), 0, false },
        { typeof(DPlayer), "WinCount", "winCount", "winCount", typeof(int), 0, false },
        { typeof(DPlayer), "DailyCount", "dailyCount", "dailyCount", typeof(int), 0, false },
        { typeof(DPlayer), "FbId", "fbId", "FbId", typeof(string), null, false },
        { typeof(DPlayer), "LastPlayed", "lastPlayed", "LastPlayed", typeof(DateTime), DateTime.Today, true },
        { typeof(DPlayer), "Name", "name", "Name", typeof(string), "Vô Danh", true },
        { typeof(DPlayer), "Money", "money", "Money", typeof(float), 100000f, true },
        { typeof(DPlayer), "Avatar", "avatar", "Avatar", typeof(int), 0, false },
        { typeof(DPlayer), "AccessToken", "accessToken", "AccessToken", typeof(string), null, false },
        { typeof(Configuration), "Rated", "rated", "rated", typeof(int), 0, false },
        { typeof(Configuration), "GameStage", "gameStage", "GameStage", typeof(int), -1, true },
        { typeof(Configuration), "Bet", "bet", "Bet", typeof(int), 10000, true },
        { typeof(Configuration), "Music", "music", "Music", typeof(int), 1, false },
        { typeof(Configuration), "Sound", "sound", "Sound", typeof(int), 1, false },
        { typeof(Configuration), "Vibrate", "vibrate", "Vibrate", typeof(int), 1, false },
        { typeof(Settings), "Music", "music", "Music", typeof(int), 1, false },
        { typeof(Settings), "Sound", "sound", "Sound", typeof(int), 1, false },
    };

    /// <summary>
    /// The steps depend on their order: the absent value and whether reading stores it can be seen
    /// only before the sample is written.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_property_uses_its_key_type_and_absent_value(
        Type record, string property, string constant, string key, Type type, object? absent, bool readStores)
    {
        PropertyInfo info = record.GetProperty(property, BindingFlags.Public | BindingFlags.Static)!;
        // Settings is a view over Configuration's switches: its keys are Configuration's.
        Type keyOwner = record == typeof(Settings) ? typeof(Configuration) : record;
        // The constant is looked up by its name, so renaming it in a record means changing the
        // table as well.
        FieldInfo keyField = keyOwner.GetField(constant, BindingFlags.NonPublic | BindingFlags.Static)!;
        Assert.Equal(type, info.PropertyType);
        // IsLiteral is true only for a const, which is also what GetRawConstantValue needs below.
        Assert.True(keyField.IsPrivate && keyField.IsLiteral);
        // A write and read back would still succeed under a changed key, because getter and setter
        // would change together. Comparing the text itself reveals it.
        Assert.Equal(key, keyField.GetRawConstantValue());

        // This read is also the trigger for the next check: Name, for instance, stores its default
        // when first read, while Level stores nothing.
        Assert.Equal(absent, info.GetValue(null));
        Assert.Equal(readStores, Store.HasKey(key));

        // A written value lands under that key, in the kind the type asks for, and survives a restart.
        object sample = SampleOf(type);
        info.SetValue(null, sample);
        // Plain kinds are compared by value. For a date or an int array only the presence of text
        // is checked here, as their exact form is tested elsewhere.
        Assert.Equal(type == typeof(int) || type == typeof(float) || type == typeof(string) ? sample : "text", RawValue(type, key));
        Reopen();
        Assert.Equal(sample, info.GetValue(null));
    }

    [Fact]
    public void The_table_covers_every_stored_property()
    {
        // Names alone would not do, since Music and Sound occur in both Configuration and
        // Settings. The record type makes the pairs distinct.
        var listed = Keys.Select(row => ((Type)row[0], (string)row[1])).ToHashSet();
        // Only properties with a setter count, which leaves out figures that are merely computed.
        var declared = new[] { typeof(DGame), typeof(DPlayer), typeof(Configuration), typeof(Settings) }
            .SelectMany(record => record.GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Where(p => p.CanWrite)
                .Select(p => (record, p.Name)));

        // Sets are compared in both directions: a new property without a row fails, and so does a
        // row whose property is gone.
        Assert.Equal(declared.ToHashSet(), listed);
    }

    /// <summary>
    /// The samples differ from the absent values in the table, so a setter that stored nothing
    /// would be noticed. They also lie within the records' valid ranges, or a getter might correct
    /// them: 7 is a valid level and 2.5 a valid amount of money. The date carries milliseconds to
    /// show that they are kept.
    /// </summary>
    static object SampleOf(Type type) =>
        type == typeof(int) ? 7
        : type == typeof(float) ? 2.5f
        : type == typeof(string) ? "10001234567"
        : type == typeof(int[]) ? new[] { 0, 5, -1 }
        : new DateTime(2023, 12, 31, 14, 5, 6, 789);

    /// <summary>What the store holds under the key: the value for plain kinds, "text" for values kept as text.</summary>
    static object? RawValue(Type type, string key) =>
        type == typeof(int) ? Store.GetInt(key, int.MinValue)
        : type == typeof(float) ? Store.GetFloat(key, float.NaN)
        : type == typeof(string) ? Store.GetText(key)
        : Store.GetText(key) is null ? null : "text";
}
