namespace DinoPairs.Config;

/// <summary>Push notifications: the application identifier the push service issued, a UUID; empty when none was.</summary>
public sealed class PushSettings
{
    public string AppId { get; set; } = "";

    internal void Read(SettingsReader section) =>
        AppId = section.Text(nameof(AppId), AppId, value => Guid.TryParseExact(value, "D", out _), "a UUID such as 0f8fad5b-d9cb-469f-a165-70867728950e");
}
