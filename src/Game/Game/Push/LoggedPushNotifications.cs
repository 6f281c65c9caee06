using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Game.Push;

/// <summary>
/// The desktop stand-in for the push service: there is none to reach, so the registration is
/// written to the log. <see cref="Open"/> hands a notification to the game as if the player had
/// opened one.
/// </summary>
public sealed class LoggedPushNotifications : IPushNotifications
{
    Action<string>? opened;

    public string? ApplicationId { get; private set; }
    public PushInFocusDisplay InFocusDisplay { get; private set; }

    public void Initialise(string applicationId, Action<string> notificationOpened)
    {
        ApplicationId = applicationId;
        opened = notificationOpened;
        Log.Info(applicationId.Length == 0
            ? "push notifications: registered without an application identifier (none is set)"
            : $"push notifications: registered as application {applicationId}");
    }

    public void SetInFocusDisplay(PushInFocusDisplay display)
    {
        InFocusDisplay = display;
        Log.Info($"push notifications: shown in front as {display}");
    }

    /// <summary>As if the player opened a notification with this text form.</summary>
    public void Open(string notification) => opened?.Invoke(notification);
}
