namespace DinoPairs.Online.Advertising;

/// <summary>The component that takes the ad network's event texts.</summary>
public interface IAdEventReceiver
{
    // The handler keeps the name the ad network calls it by.
    void onAdEventReceived(string ev);
}
