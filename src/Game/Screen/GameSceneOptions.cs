using DinoPairs.Board;
using DinoPairs.Engine.Time;
using DinoPairs.Config;
using DinoPairs.Game.Push;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Online.SignIn;

namespace DinoPairs.Screen;

/// <summary>What the game screen takes from outside: the random source, the local clock and the
/// stand-ins of the outside services. The defaults are the real game's.</summary>
public sealed class GameSceneOptions
{
    /// <summary>Deals every board and draws the rebuild's exchanges.</summary>
    public IRandomSource Random { get; init; } = new RandomSource(new System.Random());

    /// <summary>The local clock: its hour picks the day or night background. Null keeps the
    /// engine's (the system clock unless a test replaced it).</summary>
    public ILocalClock? LocalClock { get; init; }

    public IPushNotifications PushNotifications { get; init; } = new LoggedPushNotifications();

    /// <summary>The values the outside services issued (the push application identifier, the ad
    /// identifiers) and the advertising stand-ins' outcomes.</summary>
    public GameSettings Settings { get; init; } = new();

    /// <summary>The ad providers; null for the stand-ins on their advertisement card.</summary>
    public AdProviders? AdProviders { get; init; }

    /// <summary>The sign-in service; null for Facebook's when an application id is set, else the offline stand-in.</summary>
    public ISocialLogin? SocialLogin { get; init; }

    /// <summary>The signed-in player's access token for the leaderboard, or null: the sign-in's own by default.
    /// Every record the screen sends carries it.</summary>
    public Func<string?> AccessToken { get; init; } = static () => FBSDK.Inst?.CurrentAccessToken;
}
