using DinoPairs.Config;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Popups;
using DinoPairs.Online;
using DinoPairs.Online.SignIn;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Online;

/// <summary>
/// The popups, the leaderboard client and the sign-in as the scene builder makes them, with
/// settings that point at a leaderboard server of the test's choosing (none listens by default:
/// the network is off), started on demand by <see cref="Start"/>.
/// </summary>
public abstract class OnlineSceneTest : SceneTest
{
    PopupsScene? built;

    protected PopupsScene Built => built ?? throw new InvalidOperationException("Start the scene first");
    protected PopupsController Popups => Built.Popups;
    protected PopupLeaderboard Leaderboard => Popups.PopupLeaderboard!;
    protected FBSDK Facebook => Built.Facebook;

    /// <summary>Settings whose leaderboard server is a loopback port nothing listens on.</summary>
    protected static GameSettings NetworkOff()
    {
        var settings = new GameSettings();
        settings.Leaderboard.Port = StandInEndpoint.FreePort();
        return settings;
    }

    protected void Start(GameSettings settings, ISocialLogin? login = null)
    {
        built = PopupsSceneBuilder.Build(Host.Scene, TestSounds.Set(), null, settings, socialLogin: login);
        Host.RunFrame();
    }

    protected bool RunUntil(Func<bool> condition) => Frames.RunUntil(Host, condition);

    protected static bool IsOpen(Component popup) => popup.Owner.ActiveSelf;

    protected string? InfoShown => IsOpen(Popups.PopupInfo!) ? Popups.PopupInfo!.ContentTxt!.Text : null;

    protected void TapPart(Component holder, string path) => Tap(holder.Owner.Find(path)!);
}
