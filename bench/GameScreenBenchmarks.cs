using BenchmarkDotNet.Attributes;
using DinoPairs.Board;
using DinoPairs.Game;

namespace DinoPairs.Bench;

/// <summary>
/// The real game screen at play: a frame with nothing happening (the clock and the time bar run,
/// nobody taps), which must allocate nothing; and one whole pair under the level-2 rule, from the
/// first tap through the path, the settling slides and the board's check to the end of the score's
/// count-up, under 4 KB. The same idle frame with the keyboard's ring showing, on a tile or round
/// a popup's control, allocates nothing either.
/// </summary>
[MemoryDiagnoser]
public class GameScreenBenchmarks
{
    PlayingScene playing = null!;
    int[,] dealt = null!;

    [GlobalSetup(Target = nameof(IdlePlayingFrame))]
    public void SetUpIdle() =>
        // Frames of a tenth of a millisecond: the clock would take hours of frames to run out.
        playing = new PlayingScene(1e-4f);

    [Benchmark]
    public int IdlePlayingFrame()
    {
        playing.Host.RunFrame();
        return playing.Host.BuildDrawList().WorldCount;
    }

    [GlobalSetup(Target = nameof(IdleFrameWithKeyboardRing))]
    public void SetUpKeyboardRing()
    {
        playing = new PlayingScene(1e-4f);
        // One arrow shows the board's ring: every frame then places it on its tile.
        playing.Host.PressKey(Engine.Input.Key.Right);
        playing.Host.RunFrames(2);
    }

    /// <summary>A frame at play with the keyboard's ring on a tile: it must allocate nothing either.</summary>
    [Benchmark]
    public int IdleFrameWithKeyboardRing()
    {
        playing.Host.RunFrame();
        return playing.Host.BuildDrawList().WorldCount;
    }

    [GlobalSetup(Target = nameof(IdleFrameWithPopupFocus))]
    public void SetUpPopupFocus()
    {
        playing = new PlayingScene(1e-4f);
        // The settings opened by keyboard: the popup holds the keys, the ring round its first switch.
        playing.Host.PressKey(Engine.Input.Key.Tab);
        playing.Host.RunFrame();
        playing.Game.SettingsButton.Click();
        playing.Host.RunFrames(20_000);
    }

    /// <summary>A frame with a popup holding the keys and the ring round a control: nothing allocated.</summary>
    [Benchmark]
    public int IdleFrameWithPopupFocus()
    {
        playing.Host.RunFrame();
        return playing.Host.BuildDrawList().UiCount;
    }

    // The seeded board under the level-2 rule keeps a move for 26 pairs of this player.
    const int PairsPerLevel = 24;

    readonly List<(Cell First, Cell Second)> pairs = [];

    /// <summary>The pairs the scripted player makes on the seeded level-2 board, in order: found
    /// beforehand on a copy settled by the same rule, so the measurement holds only the game's own work.</summary>
    [GlobalSetup(Target = nameof(PairSequence))]
    public void SetUpPairs()
    {
        playing = new PlayingScene();
        dealt = (int[,])playing.Game.Map.matrix!.Clone();
        int[,] board = (int[,])dealt.Clone();
        IGameStrategy rule = StrategyFactory.GetStrategy((int)GameStrategy.Bottom);
        while (pairs.Count < PairsPerLevel)
        {
            List<Cell> pair = GameLogic.GetFirstAvailablePair(board);
            if (pair.Count < 2) throw new InvalidOperationException($"the seeded board gets stuck after {pairs.Count} pairs");
            pairs.Add((pair[0], pair[1]));
            rule.Pair(board, pair[0], pair[1]);
        }
    }

    /// <summary>
    /// One operation is one pair: the first tap, the second, the path's half second, the slides,
    /// the check, and the half second of the score's count-up. An invocation deals the board again
    /// (its share, a twenty-fourth, is counted) and plays <see cref="PairsPerLevel"/> pairs.
    /// </summary>
    [Benchmark(OperationsPerInvoke = PairsPerLevel)]
    public int PairSequence()
    {
        var host = playing.Host;
        var game = playing.Game.Game;
        var map = playing.Game.Map;
        Array.Copy(dealt, board, dealt.Length);
        map.CreateMap(2, board);
        game.PairNumber = 72;
        host.RunFrames(40);
        game.StartTimer(600f, 600f);
        int frames = 0;
        foreach ((Cell a, Cell b) in pairs)
        {
            Tap(a);
            Tap(b);
            while (game.GameStage != GameUI.GS_PLAYING && frames < 100_000)
            {
                host.RunFrame();
                frames++;
            }
            host.RunFrames(32);
        }
        return frames;
    }

    readonly int[,] board = new int[GameLogic.DEFAULT_ROW, GameLogic.DEFAULT_COL];

    void Tap(Cell cell)
    {
        var map = playing.Game.Map;
        var host = playing.Host;
        var canvas = host.Scene.Camera.WorldToCanvas(new System.Numerics.Vector2(map.minXPos + map.cellWidth * cell.y, map.minYPos + map.cellHeight * cell.x));
        host.TapCanvas(canvas.X, canvas.Y);
        host.RunFrame();
    }

    [GlobalCleanup]
    public void CleanUp() => playing.Dispose();
}
