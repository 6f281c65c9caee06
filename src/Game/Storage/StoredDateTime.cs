using System.Globalization;

namespace DinoPairs.Storage;

/// <summary>
/// The text form of a stored date and time. It is written culture-independently so that it reads
/// back after the player changes language; texts from older versions, written in the culture's
/// own default form, are still understood where that culture can parse them.
/// </summary>
static class StoredDateTime
{
    const string RoundTripFormat = "o";

    public static string Format(DateTime value) => value.ToString(RoundTripFormat, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParseExact(text, RoundTripFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
}
