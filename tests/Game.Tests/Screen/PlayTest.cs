using DinoPairs.Engine.Time;
using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Board;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;
using DinoPairs.Game.Tests.Storage;
using DinoPairs.Popups;
using DinoPairs.Screen;
using DinoPairs.View;

namespace DinoPairs.Game.Tests.Screen;

/// <summary>
/// The whole game screen on the headless host over a fresh preference store, played as a player
/// would: taps at the screen points of grid cells (cell → world → canvas through the camera),
/// then frames. Frames last 1/64 s, so clock sums are exact. The host quits when the test ends,
/// which frees the singletons for the next test.
/// </summary>
[Collection(PreferencesCollection.Name)]
public abstract class PlayTest : IDisposable
{
    public const float Frame = 1f / 64f;

    /// <summary>Noon: the day background.</summary>
    protected static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);

    static readonly Lazy<GameArt> art = new(GameArt.Create);
    static readonly Lazy<GameSoundSet> sounds = new(GameSounds.Create);

    readonly Store store = new();
    GameScene? game;

    protected PlayTest(float frameSeconds = Frame)
    {
        FrameSeconds = frameSeconds;
        Host = new HeadlessHost(frameSeconds);
    }

    protected static GameArt Art => art.Value;
    protected static GameSoundSet Sounds => sounds.Value;

    protected float FrameSeconds { get; }
    protected HeadlessHost Host { get; private set; }
    protected GameScene Game => game ?? throw new InvalidOperationException("no scene yet: call StartScene");
    protected MapUI Map => Game.Map;
    protected TimedModeGameUI Controller => Game.Game;
    protected PopupsController Popups => Game.Popups.Popups;
    protected int Stage => Controller.GameStage;
    protected int[,] Grid => Map.matrix ?? throw new InvalidOperationException("no board yet");

    /// <summary>The options of a test's game: a seeded deal at noon unless said otherwise.</summary>
    protected static GameSceneOptions Options(int seed = 1234, DateTime? now = null, IRandomSource? random = null) => new()
    {
        Random = random ?? new RandomSource(new Random(seed)),
        LocalClock = new FixedLocalClock(now ?? Noon),
    };

    /// <summary>Builds the game screen and runs its first frame (everything sets up).</summary>
    protected void StartScene(GameSceneOptions? options = null)
    {
        game = GameScene.Build(Host.Scene, Art, Sounds, options ?? Options());
        Host.RunFrame();
    }

    /// <summary>A fresh start: the first board dealt and play open.</summary>
    protected void StartPlaying(GameSceneOptions? options = null)
    {
        StartScene(options);
        Assert.True(RunUntilPlaying(), "play never opened");
    }

    /// <summary>As if the game were closed and started again on the same data folder.</summary>
    protected void RestartGame(GameSceneOptions? options = null)
    {
        Host.Quit();
        Store.ReopenFile();
        Host = new HeadlessHost(FrameSeconds);
        game = null;
        StartScene(options);
    }

    protected bool RunUntilPlaying(int maxFrames = 64 * 10) =>
        Host.RunUntil(() => Stage == GameUI.GS_PLAYING && !Popups.HasActivePopup(), maxFrames);

    protected void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Where the centre of cell (x, y) shows on the canvas.</summary>
    protected Vector2 ScreenPointOf(int x, int y) =>
        Host.Scene.Camera.WorldToCanvas(new Vector2(Map.minXPos + Map.cellWidth * y, Map.minYPos + Map.cellHeight * x));

    protected void TapCell(int x, int y)
    {
        Vector2 at = ScreenPointOf(x, y);
        Host.TapCanvas(at.X, at.Y);
        Host.RunFrame();
    }

    protected void TapCell(Cell cell) => TapCell(cell.x, cell.y);

    /// <summary>A press on the middle of an object (a button, say).</summary>
    protected void Tap(SceneObject target)
    {
        Vector3 at = target.Position;
        Host.TapWorld(at.X, at.Y);
        Host.RunFrame();
    }

    /// <summary>The scripted player's move: the first joinable pair, both tiles tapped, the sequence waited out.</summary>
    /// <returns>The two cells tapped.</returns>
    protected (Cell First, Cell Second) PlayFirstPair()
    {
        List<Cell> pair = GameLogic.GetFirstAvailablePair(Grid);
        Assert.Equal(2, pair.Count);
        TapCell(pair[0]);
        TapCell(pair[1]);
        Assert.Equal(GameUI.GS_PAIRING, Stage);
        Assert.True(Host.RunUntil(() => Stage != GameUI.GS_PAIRING, 64), "the pair sequence never ended");
        return (pair[0], pair[1]);
    }

    protected SceneObject ViewOf(int x, int y) => Map.cells[new Cell(x, y).GetId(Map.col)];

    protected static int CountTiles(int[,] grid) => SavedBoard.CountTiles(grid);

    protected static bool IsOpen(Component popup) => popup.Owner.ActiveSelf;

    public void Dispose()
    {
        Host.Quit();
        store.Dispose();
        GC.SuppressFinalize(this);
    }

    sealed class Store : FreshPreferences
    {
        public static void ReopenFile() => Reopen();
    }
}
