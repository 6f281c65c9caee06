namespace DinoPairs.Game.Push;

/// <summary>How a notification arriving while the game is in front is shown.</summary>
public enum PushInFocusDisplay
{
    None = 0,
    InAppAlert = 1,
    Notification = 2,
}
