using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Game;
using DinoPairs.Online.Leaderboard;
using DinoPairs.PopupLayouts;
using DinoPairs.Popups;
using DinoPairs.View;
using Canvas = DinoPairs.Engine.UI.Canvas;

namespace DinoPairs.Screen;

/// <summary>
/// The game screen, whole: the background (day or night, blurred once a game runs), the board,
/// the bars with the level, score, time bar, hint, shuffle, settings and gallery buttons and the speed
/// badges, then the popups with the sound and music controllers. Built the same on the window
/// and on the headless host; everything from outside comes in through <see cref="GameSceneOptions"/>.
/// The controllers register themselves at the scene's first frame.
/// </summary>
public sealed class GameScene
{
    /// <summary>Far behind everything else.</summary>
    const float BackgroundDepth = 10_000f;

    /// <summary>The room, in canvas units, a path through the top of the ring keeps from the top bar.</summary>
    const float PathClearance = 5f;

    GameScene(TimedModeGameUI game, MapUI map, PopupsScene popups, GameBars.TopBarParts topBar, GameBars.SideBarParts sideBar, DailyBoard daily)
    {
        Daily = daily;
        DailyButton = sideBar.Daily;
        StatisticsButton = sideBar.Statistics;
        Game = game;
        Map = map;
        Popups = popups;
        HintButton = topBar.Hint;
        ShuffleButton = topBar.Shuffle;
        SettingsButton = sideBar.Settings;
        GalleryButton = sideBar.Gallery;
        LeaderboardButton = sideBar.Leaderboard;
    }

    public TimedModeGameUI Game { get; }
    public MapUI Map { get; }
    public PopupsScene Popups { get; }
    public Button HintButton { get; }
    public Button ShuffleButton { get; }
    public Button SettingsButton { get; }
    public Button GalleryButton { get; }
    public Button LeaderboardButton { get; }
    public Button DailyButton { get; }
    public Button StatisticsButton { get; }
    public DailyBoard Daily { get; }

    public static GameScene Build(Scene scene, GameArt art, GameSoundSet sounds, GameSceneOptions? options = null)
    {
        options ??= new GameSceneOptions();
        Sprite background = BuildBackground(scene, art.Backgrounds.Day);
        TimedModeGameUI game = scene.CreateObject("GameUI").AddComponent<TimedModeGameUI>();
        BoardViewParts.BuildResources(scene, art);
        MapUI map = BoardViewParts.BuildBoard(scene, art);
        map.RandomSource = options.Random;
        map.Game = new BoardGameLink();
        map.PathCeiling = scene.Camera.CanvasToWorld(new Vector2(Camera.CanvasWidth / 2f,
            Camera.CanvasHeight / 2f - GameBars.TopBarLowerEdge + PathClearance)).Y;

        SceneObject canvasObject = scene.CreateObject("Canvas");
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        GameBars.TopBarParts topBar = GameBars.BuildTopBar(canvasObject, art.Ui);
        GameBars.SideBarParts sideBar = GameBars.BuildSideBar(canvasObject, art.Ui);
        topBar.Hint.Clicked += map.Search;
        topBar.Shuffle.Clicked += map.Shuffle;
        sideBar.Settings.Clicked += static () => PopupsController.Inst?.ShowPopupSettings();
        sideBar.Gallery.Clicked += static () => PopupsController.Inst?.ShowPopupDinosaur();
        sideBar.Leaderboard.Clicked += static () => PopupsController.Inst?.ShowPopupLeaderboard();
        var keys = canvasObject.AddComponent<DesktopKeys>();
        keys.HintButton = topBar.Hint;
        keys.ShuffleButton = topBar.Shuffle;

        game.Map = map;
        game.Bg = background;
        game.NightBg = art.Backgrounds.Night;
        game.BgBlur = art.Backgrounds.DayBlurred;
        game.NightBgBlur = art.Backgrounds.NightBlurred;
        game.Canvas = canvas;
        game.TopBar = topBar.Bar;
        game.SideBar = sideBar.Bar;
        game.ScoreLabel = topBar.Score;
        game.LevelLabel = topBar.Level;
        game.SearchCountLabel = topBar.HintCount;
        game.ShuffleCountLabel = topBar.ShuffleCount;
        game.TimerSlider = topBar.TimeFill;
        game.Bonus = sideBar.Badges;
        game.RandomSource = options.Random;
        if (options.LocalClock != null) scene.LocalClock = options.LocalClock;
        game.PushNotifications = options.PushNotifications;
        game.PushApplicationId = options.Settings.Push.AppId;
        var records = new ScoreRecords(options.AccessToken);
        game.Records = records;

        // Last, so the popups draw over the screen and the sound controller finds every button.
        PopupsScene popups = PopupsSceneBuilder.Build(scene, sounds, UiLooks.From(art), options.Settings, options.AdProviders,
            options.SocialLogin);
        popups.Facebook.Records = records;
        if (popups.Popups.PopupPause is { } pause) pause.Backdrop = background;
        DailyBoard daily = scene.CreateObject("DailyBoard").AddComponent<DailyBoard>();
        daily.Game = game;
        daily.Popup = popups.Popups.PopupDaily;
        daily.Records = records;
        sideBar.Daily.Clicked += daily.Open;
        sideBar.Statistics.Clicked += static () => PopupsController.Inst?.PopupStatistics?.Show();
        // After the popups: the keyboard's ring draws over them all.
        ControlFocusRing.Build(scene, art.Ui);
        return new GameScene(game, map, popups, topBar, sideBar, daily);
    }

    static Sprite BuildBackground(Scene scene, Picture day)
    {
        SceneObject holder = scene.CreateObject("Background");
        holder.LocalPosition = new Vector3(0f, 0f, BackgroundDepth);
        Sprite sprite = holder.AddComponent<Sprite>();
        sprite.Picture = day;
        Camera camera = scene.Camera;
        sprite.Size = new Vector2(camera.HalfHeight * 2f * camera.Aspect, camera.HalfHeight * 2f);
        return sprite;
    }
}
