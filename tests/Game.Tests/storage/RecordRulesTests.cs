/*
 * Checks rules the stored records keep whichever class writes them: shared switches, money clamped
 * at zero, a rate that survives zero games, and an id that can be cleared.
 */
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

[Collection(PreferencesCollection.Name)]
public sealed class RecordRulesTests : FreshPreferences
{
    [Fact]
    public void ConfigurationAndSettingsShareTheMusicAndSoundSwitches()
    {
        Configuration.Music = 0;
        Assert.Equal(0, Settings.Music);
        Settings.Music = 1;
        Assert.Equal(1, Configuration.Music);

        Settings.Sound = 0;
        Assert.Equal(0, Configuration.Sound);
        Configuration.Sound = 2;
        Assert.Equal(2, Settings.Sound);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(250.5f, 250.5f)]
    public void MoneyIsNeverStoredBelowZero(float written, float stored)
    {
        DPlayer.Money = written;

        // Reads the store directly, so the clamp must happen on writing; the NaN default makes a
        // missing key fail even when zero is expected.
        Assert.Equal(stored, Store.GetFloat("Money", float.NaN));
        Assert.Equal(stored, DPlayer.Money);
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 5, 0f)]
    [InlineData(4, 3, 0.75f)]
    [InlineData(3, 1, 1f / 3f)]
    public void WinningRateIsWinsPerGameAndZeroBeforeAnyGame(int total, int wins, float rate)
    {
        DPlayer.TotalCount = total;
        DPlayer.WinCount = wins;

        // With no games the rate must be 0, even for 5 wins, where a plain float division would
        // give infinity.
        Assert.Equal(rate, DPlayer.WinningRate);
    }

    [Fact]
    public void ClearingTheFacebookIdReadsAsNoIdAgain()
    {
        DPlayer.FbId = "10001234567";
        DPlayer.FbId = null;

        Assert.Null(DPlayer.FbId);
        Assert.False(Store.HasKey("FbId"));
    }
}
