using DinoPairs.Board;
using DinoPairs.Game;

namespace DinoPairs.Screen;

/// <summary>What the game screen takes from outside: the random source, the local clock and the
/// stand-ins of the outside services. The defaults are the real game's.</summary>
public sealed class GameSceneOptions
{
    /// <summary>Deals every board and draws the rebuild's exchanges.</summary>
    public IRandomSource Random { get; init; } = new RandomSource(new System.Random());

    /// <summary>The local time; its hour picks the day or night background.</summary>
    public Func<DateTime> LocalNow { get; init; } = static () => DateTime.Now;

    public IPushNotifications PushNotifications { get; init; } = new LoggedPushNotifications();

    /// <summary>The identifier the push service issued for the game (a UUID text); empty when none is set.</summary>
    public string PushApplicationId { get; init; } = "";

    /// <summary>The signed-in player's access token for the leaderboard, or null.</summary>
    public Func<string?> AccessToken { get; init; } = static () => null;
}
