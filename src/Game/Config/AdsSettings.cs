namespace DinoPairs.Config;

/// <summary>The identifiers the two ad providers issued for the game (empty when none were) and the stand-ins' outcomes.</summary>
public sealed class AdsSettings
{
    public const int GameIdLength = 7;
    public const int SdkKeyLength = 86;

    /// <summary>The ad service's game identifier: seven decimal digits.</summary>
    public string GameId { get; set; } = "";

    /// <summary>The ad network's key: 86 letters and digits. Never logged.</summary>
    public string SdkKey { get; set; } = "";

    public AdStandInSettings StandIn { get; init; } = new();

    public static bool IsGameId(string value) => value.Length == GameIdLength && value.All(char.IsAsciiDigit);

    public static bool IsSdkKey(string value) => value.Length == SdkKeyLength && value.All(char.IsAsciiLetterOrDigit);

    internal void Read(SettingsReader section)
    {
        GameId = section.Text(nameof(GameId), GameId, IsGameId, $"{GameIdLength} digits");
        SdkKey = section.Text(nameof(SdkKey), SdkKey, IsSdkKey, $"{SdkKeyLength} letters and digits", secret: true);
        StandIn.Read(section.Section(nameof(StandIn)));
    }
}
