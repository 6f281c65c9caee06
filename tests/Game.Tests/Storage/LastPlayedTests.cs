/*
 * Checks how DPlayer.LastPlayed is kept as text in the store: independent of culture, tolerant of
 * a culture's default form, and repaired when unreadable. The base class gives each test an empty
 * store.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Storage;

namespace DinoPairs.Game.Tests.Storage;

[Collection(PreferencesCollection.Name)]
public sealed class LastPlayedTests : FreshPreferences
{
    const string Key = "LastPlayed";

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "vi-VN")]
    [InlineData("ar-SA", "ja-JP")]
    public void A_date_written_under_one_culture_reads_back_under_another(string writer, string reader)
    {
        var played = new DateTime(2024, 2, 29, 23, 59, 58, 123, DateTimeKind.Local);

        using (new CultureScope(writer)) DPlayer.LastPlayed = played;
        Reopen();
        using (new CultureScope(reader))
        {
            Assert.Equal(played, DPlayer.LastPlayed);
            // Checked apart because DateTime equality compares ticks and ignores Kind.
            Assert.Equal(DateTimeKind.Local, DPlayer.LastPlayed.Kind);
        }
    }

    [Fact]
    public void A_text_in_the_cultures_own_default_form_still_reads()
    {
        // Whole seconds only, since the default text form drops fractions and they could not come
        // back.
        var played = new DateTime(2023, 12, 31, 14, 5, 6);
        using var culture = new CultureScope("de-DE");
        Store.SetText(Key, played.ToString());

        Assert.Equal(played, DPlayer.LastPlayed);
    }

    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("")]
    [InlineData("13/45/2023 99:00:00")]
    public void An_unreadable_text_falls_back_to_today_with_a_warning_and_is_replaced(string text)
    {
        Store.SetText(Key, text);
        using var warnings = new LogRecorder(LogLevel.Warning, Key);

        DateTime read = DPlayer.LastPlayed;

        Assert.Equal(DateTime.Today, read);
        Assert.Single(warnings.Lines);
        // The first read overwrote the bad text. The second therefore returns the same date and
        // adds no second warning.
        Assert.NotEqual(text, Store.GetText(Key));
        Assert.Equal(read, DPlayer.LastPlayed);
        Assert.Single(warnings.Lines);
    }
}
