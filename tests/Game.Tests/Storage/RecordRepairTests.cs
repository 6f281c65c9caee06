/*
 * Puts invalid numbers into the store directly, past the record setters, and checks that the
 * DPlayer getters return a valid value, write it back and log one warning. The base class supplies
 * an empty store for each case.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

/// <summary>Values no version of the game writes (a hand edit, a damaged disk) read as the nearest valid one.</summary>
[Collection(PreferencesCollection.Name)]
public sealed class RecordRepairTests : FreshPreferences
{
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(12.5f, 12.5f)]
    public void Money_that_is_not_a_number_or_below_zero_reads_zero_and_is_stored_so(float stored, float read)
    {
        Store.SetFloat("Money", stored);
        using var log = new LogRecorder(LogLevel.Warning, "\"Money\"");

        Assert.Equal(read, DPlayer.Money);

        Reopen();
        // The fallback of -1 tells a stored zero from a missing entry.
        Assert.Equal(read, Store.GetFloat("Money", -1f));
        // NaN differs from itself, so it counts as repaired and expects one line, while 12.5 is
        // unchanged and expects none.
        Assert.Equal(stored == read ? 0 : 1, log.Lines.Count);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Money_set_to_a_value_that_is_not_finite_stores_zero(float written)
    {
        // Here the setter does the correcting, so the stored value is zero before any getter runs.
        DPlayer.Money = written;

        Assert.Equal(0f, Store.GetFloat("Money", -1f));
    }

    [Theory]
    [InlineData("1", 0, 1)]
    [InlineData("1", int.MinValue, 1)]
    [InlineData("4", -1, 0)]
    [InlineData("5", -30, 0)]
    [InlineData("1", 37, 37)]
    [InlineData("4", 0, 0)]
    public void A_level_below_one_and_negative_counts_read_as_the_nearest_valid_value(string key, int stored, int read)
    {
        Store.SetInt(key, stored);
        using var log = new LogRecorder(LogLevel.Warning, $"\"{key}\"");

        int value = key switch
        {
            "1" => DPlayer.Level,
            "4" => DPlayer.SearchCount,
            _ => DPlayer.ShuffleCount,
        };

        Assert.Equal(read, value);
        // The getter must have written its result back: a level stored as 0 is now 1 in the store,
        // and -99 would mean that the key is missing.
        Assert.Equal(read, Store.GetInt(key, -99));
        Assert.Equal(stored == read ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void A_fresh_profile_still_stores_nothing_for_level_and_counts()
    {
        // The defaults 1, 3 and 3 come from the getters alone, so reading them must not count as a
        // repair and store them.
        Assert.Equal((1, 3, 3), (DPlayer.Level, DPlayer.SearchCount, DPlayer.ShuffleCount));
        Assert.False(Store.HasKey("1") || Store.HasKey("4") || Store.HasKey("5"));
    }
}
