namespace DinoPairs.Config;

/// <summary>
/// The Facebook application the desktop sign-in uses. Without an application id the game signs
/// players in with its own stand-in (a display name, a token from the leaderboard server).
/// </summary>
public sealed class FacebookSettings
{
    public const string DefaultGraphBaseAddress = "https://graph.facebook.com/v21.0";
    public const string DefaultLoginDialogAddress = "https://www.facebook.com/v21.0/dialog/oauth";
    public const int DefaultLoginTimeoutSeconds = 300;

    /// <summary>The application id Facebook issued, decimal digits; empty when none is set.</summary>
    public string AppId { get; set; } = "";

    /// <summary>Where Graph API requests go (the token exchange too); a local fake in tests.</summary>
    public string GraphBaseAddress { get; set; } = DefaultGraphBaseAddress;

    /// <summary>The login dialog opened in the system browser.</summary>
    public string LoginDialogAddress { get; set; } = DefaultLoginDialogAddress;

    /// <summary>The loopback port the browser is sent back to; 0 takes a free one at each sign-in.</summary>
    public int RedirectPort { get; set; }

    /// <summary>How long the game waits for the browser to come back before the sign-in counts as cancelled.</summary>
    public int LoginTimeoutSeconds { get; set; } = DefaultLoginTimeoutSeconds;

    public bool IsConfigured => AppId.Length > 0;

    public static bool IsAppId(string value) => value.Length is > 0 and <= 20 && value.All(char.IsAsciiDigit);

    /// <summary>An https address, or plain http on loopback only (a local fake): tokens travel to it.</summary>
    public static bool IsServiceAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)
        && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);

    internal void Read(SettingsReader section)
    {
        AppId = section.Text(nameof(AppId), AppId, IsAppId, "decimal digits");
        const string address = "an https address (http only on loopback) without a query";
        GraphBaseAddress = OrDefault(section.Text(nameof(GraphBaseAddress), GraphBaseAddress, IsServiceAddress, address), DefaultGraphBaseAddress);
        LoginDialogAddress = OrDefault(section.Text(nameof(LoginDialogAddress), LoginDialogAddress, IsServiceAddress, address), DefaultLoginDialogAddress);
        RedirectPort = section.Number(nameof(RedirectPort), RedirectPort, 0, 65535);
        LoginTimeoutSeconds = section.Number(nameof(LoginTimeoutSeconds), LoginTimeoutSeconds, 10, 3600);
    }

    static string OrDefault(string value, string fallback) => value.Length == 0 ? fallback : value;
}
