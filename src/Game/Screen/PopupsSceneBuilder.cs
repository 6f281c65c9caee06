using DinoPairs.Art.Sound;
using DinoPairs.Audio;
using DinoPairs.Config;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Online;
using DinoPairs.Online.Advertising;
using DinoPairs.Online.Leaderboard;
using DinoPairs.Online.SignIn;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>
/// Puts the popups, their controller and the sound and music controllers into a scene in one
/// call. Call it once the screen's own UI is built: the popups' canvas is then the last root, so
/// popups draw over the screen and take presses first, and the sound controller finds every
/// button when the scene starts.
/// </summary>
public static class PopupsSceneBuilder
{
    /// <param name="looks">The pictures of the pieces; plain colours when none are given.</param>
    /// <param name="settings">The ad providers' identifiers and the stand-ins' outcomes; the defaults when null.</param>
    /// <param name="adProviders">The ad providers; the stand-ins on an advertisement card of their own when null.</param>
    /// <param name="socialLogin">The sign-in service; when null, Facebook's with an application id in the settings, else the offline stand-in.</param>
    public static PopupsScene Build(Scene scene, GameSoundSet sounds, UiLooks? looks = null, GameSettings? settings = null,
        AdProviders? adProviders = null, ISocialLogin? socialLogin = null)
    {
        settings ??= new GameSettings();
        PopupsController popups = BuildPopups(scene, looks);
        SoundController sound = BuildSound(scene, sounds);
        MusicController music = BuildMusic(scene, sounds.Music);
        (Ads ads, AdCard? card) = BuildAds(scene, popups, looks, settings, adProviders);
        (NetworkController network, FBSDK facebook, SignInDialog? dialog) = BuildOnline(scene, popups, looks, settings, socialLogin);
        return new PopupsScene(popups, sound, music, ads, card, network, facebook, dialog);
    }

    /// <summary>
    /// The leaderboard client and the sign-in, over one HTTP client that trusts the leaderboard
    /// server's pinned certificate. The offline sign-in's dialog gets a canvas of its own, built
    /// last, that counts as an open popup while it shows and answers the back key itself.
    /// </summary>
    public static (NetworkController Network, FBSDK Facebook, SignInDialog? Dialog) BuildOnline(Scene scene, PopupsController popups,
        UiLooks? looks, GameSettings settings, ISocialLogin? socialLogin = null)
    {
        HttpClient http = PinnedCertificateHttp.Create(settings.Leaderboard.CertificateThumbprint);
        http.Timeout = TimeSpan.FromSeconds(settings.Leaderboard.RequestTimeoutSeconds);
        var network = scene.CreateObject("NetworkController").AddComponent<NetworkController>();
        network.Http = http;
        network.ServerAddress = settings.Leaderboard.ServerAddress;

        SignInDialog? dialog = null;
        if (socialLogin == null && settings.Facebook.IsConfigured)
            socialLogin = new FacebookDesktopLogin(scene, settings.Facebook);
        if (socialLogin == null)
        {
            dialog = SignInDialogView.Build(scene, looks ?? UiLooks.Plain);
            popups.AddOverlay(dialog.Owner, takesBackKey: true);
            socialLogin = new LocalSignIn(scene, dialog, http, settings.Leaderboard.ServerAddress);
        }
        if (popups.PopupLeaderboard != null) LeaderboardPopupView.NameSignInButton(popups.PopupLeaderboard, socialLogin.IsFacebookAccount);
        var facebook = scene.CreateObject("FBSDK").AddComponent<FBSDK>();
        facebook.Login = socialLogin;
        return (network, facebook, dialog);
    }

    /// <summary>A canvas of its own with every popup closed, and the controller with its slots filled.</summary>
    public static PopupsController BuildPopups(Scene scene, UiLooks? looks = null)
    {
        looks ??= UiLooks.Plain;
        SceneObject canvas = scene.CreateObject("PopupCanvas");
        canvas.AddComponent<Canvas>();
        var controller = scene.CreateObject("PopupsController").AddComponent<PopupsController>();
        controller.PopupLoading = PopupViews.BuildLoading(canvas, looks);
        controller.PopupInfo = PopupViews.BuildInfo(canvas, looks);
        controller.PopupVideo = OfferPopupViews.BuildVideo(canvas, looks);
        controller.PopupVideo2 = OfferPopupViews.BuildContinue(canvas, looks);
        controller.PopupWin = ResultPopupViews.BuildWin(canvas, looks);
        controller.PopupLoose = ResultPopupViews.BuildLose(canvas, looks);
        controller.PopupSettings = SettingsPopupView.Build(canvas, looks);
        controller.PopupLeaderboard = LeaderboardPopupView.Build(canvas, looks);
        controller.PopupDinosaur = GalleryPopupView.Build(canvas, looks);
        controller.PopupPause = PopupViews.BuildPause(canvas, looks);
        controller.PopupDaily = DailyPopupView.Build(canvas, looks);
        controller.PopupStatistics = StatisticsPopupView.Build(canvas, looks);
        // The quit popup opens over any other, the small marker over every one.
        controller.PopupQuitGame = PopupViews.BuildQuitGame(canvas, looks);
        controller.LoadingIndicator = PopupViews.BuildLoadingIndicator(canvas, looks);
        return controller;
    }

    /// <summary>
    /// The advertising controller on the root "Ads", where the ad network's events arrive. Without
    /// providers of their own it gets the stand-ins, which show the advertisement card: a canvas
    /// built last, over everything, that counts as an open popup while it shows.
    /// </summary>
    public static (Ads Ads, AdCard? Card) BuildAds(Scene scene, PopupsController popups, UiLooks? looks, GameSettings settings,
        AdProviders? providers = null)
    {
        AdCard? card = null;
        if (providers == null)
        {
            card = AdCardView.Build(scene, looks ?? UiLooks.Plain);
            // Escape is the card's own: it skips or closes the advertisement as its buttons do.
            popups.AddOverlay(card.Owner, takesBackKey: true);
            providers = new AdProviders(new StandInAdService(card, scene, settings.Ads.StandIn), new StandInAdNetwork(card, scene, settings.Ads.StandIn));
        }
        var ads = scene.CreateObject(Ads.ReceiverName).AddComponent<Ads>();
        ads.Service = providers.Service;
        ads.Network = providers.Network;
        ads.GameId = settings.Ads.GameId;
        ads.SdkKey = settings.Ads.SdkKey;
        return (ads, card);
    }

    public static SoundController BuildSound(Scene scene, GameSoundSet sounds)
    {
        SceneObject holder = scene.CreateObject("SoundController");
        holder.AddComponent<AudioSource>();
        var controller = holder.AddComponent<SoundController>();
        controller.SfxChooseCell = sounds.SfxChooseCell;
        controller.SfxPairSuccessed = sounds.SfxPairSuccessed;
        controller.SfxPairFailed = sounds.SfxPairFailed;
        controller.SfxWin = sounds.SfxWin;
        controller.SfxLose = sounds.SfxLose;
        controller.SfxClick = sounds.SfxClick;
        return controller;
    }

    public static MusicController BuildMusic(Scene scene, AudioClip music)
    {
        SceneObject holder = scene.CreateObject("MusicController");
        var source = holder.AddComponent<AudioSource>();
        source.Clip = music;
        source.Loop = true;
        return holder.AddComponent<MusicController>();
    }
}
