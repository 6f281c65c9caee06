namespace DinoPairs.Server.Contracts;

/// <summary>
/// Player ids are decimal numbers as text (the game stores a Facebook id so and asks for one player by a
/// 64-bit number): digits only, no leading zero, above 0 and within a signed 64-bit integer.
/// </summary>
public static class PlayerId
{
    public static bool IsValid(string? text) =>
        text is { Length: > 0 and <= 19 }
        && text[0] != '0'
        && text.All(char.IsAsciiDigit)
        && long.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _);
}
