namespace DinoPairs.Game.Push;

/// <summary>The push-notification service, as far as the game uses it: one registration at start-up.</summary>
public interface IPushNotifications
{
    /// <summary>Registers the game under its application identifier; <paramref name="notificationOpened"/>
    /// receives the text form of each notification the player opens.</summary>
    void Initialise(string applicationId, Action<string> notificationOpened);

    /// <summary>How a notification that arrives while the game is in front is shown.</summary>
    void SetInFocusDisplay(PushInFocusDisplay display);
}
