using DinoPairs.Engine.Time;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Board;
using DinoPairs.Engine.Storage;
using DinoPairs.Engine.Window;
using DinoPairs.Screen;

namespace DinoPairs.Showcase;

/// <summary>
/// Shows one moment of the game in a real window and saves it, for the closing note's pictures:
/// <c>Showcase SHOT FILE.png</c> with SHOT one of win, continue, settings, night. A developer's
/// tool, not part of the game: the steps that take a player many minutes are scripted.
/// </summary>
public static class Program
{
    const int Frames = 300;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || !ShowcaseScript.Shots.Contains(args[0]))
        {
            Console.Error.WriteLine($"usage: Showcase {string.Join('|', ShowcaseScript.Shots)} FILE.png");
            return 2;
        }
        DataFolder.Override(Path.Combine(Path.GetTempPath(), "dinopairs-showcase-" + Guid.NewGuid().ToString("N")));
        using WindowHost? host = WindowHost.Open(new WindowHostOptions { Frames = Frames, ScreenshotPath = args[1] });
        if (host == null) return 1;
        GameArt art = GameArt.Create();
        DateTime now = args[0] == "night" ? new DateTime(2026, 6, 1, 23, 0, 0) : new DateTime(2026, 6, 1, 12, 0, 0);
        GameScene game = GameScene.Build(host.Scene, art, GameSounds.Create(), new GameSceneOptions
        {
            Random = new RandomSource(new Random(7)),
            LocalClock = new FixedLocalClock(now),
        });
        host.Scene.CreateObject("Showcase").AddComponent<ShowcaseScript>().Start(args[0], game);
        return host.Run() ? 0 : 1;
    }
}
