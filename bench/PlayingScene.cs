using DinoPairs.Engine.Time;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Board;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Storage;
using DinoPairs.Game;
using DinoPairs.Screen;

namespace DinoPairs.Bench;

/// <summary>
/// The whole game screen on the headless host, a seeded board dealt and play open with the bars in
/// place, over a preference store in a temporary folder. The log is kept off standard error, as a
/// player's run would be without a terminal.
/// </summary>
public sealed class PlayingScene : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "dinopairs-bench-" + Guid.NewGuid().ToString("N"));

    public PlayingScene(float frameSeconds = 1f / 60f)
    {
        Directory.CreateDirectory(folder);
        DataFolder.Override(folder);
        PreferenceStore.Current = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
        Log.EchoToStandardError = false;
        Host = new HeadlessHost(frameSeconds);
        Game = GameScene.Build(Host.Scene, GameArt.Create(), GameSounds.Create(), new GameSceneOptions
        {
            Random = new RandomSource(new Random(42)),
            LocalClock = new FixedLocalClock(new DateTime(2026, 6, 1, 12, 0, 0)),
        });
        Host.RunUntil(() => Game.Game.GameStage == GameUI.GS_PLAYING && !Game.Popups.Popups.HasActivePopup(), 600);
        Host.RunSeconds(1.5f);
        if (Game.Game.GameStage != GameUI.GS_PLAYING) throw new InvalidOperationException("the game did not open play");
    }

    public HeadlessHost Host { get; }
    public GameScene Game { get; }

    public void Dispose()
    {
        Host.Quit();
        Log.Close();
        Directory.Delete(folder, recursive: true);
    }
}
