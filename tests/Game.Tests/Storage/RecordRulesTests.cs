/*
 * Checks rules that hold between record properties and the store: switches shared by two records,
 * the lower bound of Money, the winning rate and the removal of an id. Each case starts on the
 * empty store from the base class.
 */
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

[Collection(PreferencesCollection.Name)]
public sealed class RecordRulesTests : FreshPreferences
{
    [Fact]
    public void Configuration_and_settings_share_the_music_and_sound_switches()
    {
        Configuration.Music = 0;
        Assert.Equal(0, Settings.Music);
        Settings.Music = 1;
        Assert.Equal(1, Configuration.Music);

        Settings.Sound = 0;
        Assert.Equal(0, Configuration.Sound);
        // A value other than 0 and 1 passes through unchanged.
        Configuration.Sound = 2;
        Assert.Equal(2, Settings.Sound);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(250.5f, 250.5f)]
    public void Money_is_never_stored_below_zero(float written, float stored)
    {
        DPlayer.Money = written;

        // With NaN as the fallback, a missing entry cannot pass for a stored zero.
        Assert.Equal(stored, Store.GetFloat("Money", float.NaN));
        Assert.Equal(stored, DPlayer.Money);
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 5, 0f)]
    [InlineData(4, 3, 0.75f)]
    [InlineData(3, 1, 1f / 3f)]
    public void Winning_rate_is_wins_per_game_and_zero_before_any_game(int total, int wins, float rate)
    {
        // The case of 0 games and 5 wins needs a check for zero in the getter, as a float division
        // would give infinity.
        DPlayer.TotalCount = total;
        DPlayer.WinCount = wins;

        Assert.Equal(rate, DPlayer.WinningRate);
    }

    [Fact]
    public void Clearing_the_Facebook_id_reads_as_no_id_again()
    {
        DPlayer.FbId = "10001234567";
        DPlayer.FbId = null;

        Assert.Null(DPlayer.FbId);
        // Setting null removes the entry instead of storing an empty text.
        Assert.False(Store.HasKey("FbId"));
    }
}
