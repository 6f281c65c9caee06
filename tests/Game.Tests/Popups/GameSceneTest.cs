using DinoPairs.Config;
using DinoPairs.Engine.Audio;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>
/// Every popup, the sound, music and advertising controllers as the scene builder makes them, and
/// a probe in the game controller's place, one frame in. Without providers of its own the
/// advertising runs on the stand-ins with <see cref="Settings"/>' outcomes.
/// </summary>
public abstract class GameSceneTest : SceneTest
{
    protected GameSceneTest(AdProviders? providers = null)
    {
        Built = PopupsSceneBuilder.Build(Host.Scene, TestSounds.Set(), null, Settings, providers);
        Host.RunFrame();
        Game = GameProbe.Install(Host);
    }

    protected GameSettings Settings { get; } = new();
    protected AdStandInSettings StandIn => Settings.Ads.StandIn;
    protected PopupsScene Built { get; }
    private protected GameProbe Game { get; }
    protected PopupsController Popups => Built.Popups;
    protected Ads Ads => Built.Ads;
    protected AdCard Card => Built.AdCard!;

    protected List<string> GameActions => Game.Actions;

    /// <summary>The clips played as one-shots so far, in order.</summary>
    protected List<string> Played() =>
        Host.Audio.Calls.Where(call => call.Kind == AudioCallKind.OneShot).Select(call => call.Clip!.Name).ToList();

    protected static bool IsOpen(Engine.Scenes.Component popup) => popup.Owner.ActiveSelf;

    /// <summary>The information popup's text while it is open, else null.</summary>
    protected string? InfoShown => IsOpen(Popups.PopupInfo!) ? Popups.PopupInfo!.ContentTxt!.Text : null;

    protected void TapPart(Engine.Scenes.Component popup, string path) => Tap(popup.Owner.Find(path)!);

    protected void RunEntrance() => Host.RunFrames(EntranceFrames);

    protected void RunExit() => Host.RunFrames(ExitFrames);
}
