using BenchmarkDotNet.Attributes;
using DinoPairs.Board;
using DinoPairs.Game;

namespace DinoPairs.Bench;

/// <summary>
/// The real game screen at play: a frame with nothing happening (the clock and the time bar run,
/// nobody taps), which must allocate nothing; and one whole pair under the level-2 rule, from the
/// first tap through the path and the settling slides to the board's check and play again (goal:
/// under 4 KB), and the same followed by the half second of the score's count-up.
/// </summary>
[MemoryDiagnoser]
public class GameScreenBenchmarks
{
    PlayingScene playing = null!;
    int[,] dealt = null!;
    Cell first = null!, second = null!;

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

    [GlobalSetup(Targets = [nameof(PairSequence), nameof(PairWithCountUp)])]
    public void SetUpPairs()
    {
        playing = new PlayingScene();
        dealt = (int[,])playing.Game.Map.matrix!.Clone();
    }

    /// <summary>A fresh level-2 board and clock whenever the board runs low; the pair to play, found outside the measurement.</summary>
    [IterationSetup(Targets = [nameof(PairSequence), nameof(PairWithCountUp)])]
    public void NextPair()
    {
        var map = playing.Game.Map;
        var game = playing.Game.Game;
        if (SavedBoardTiles(map.matrix!) < 40 || map.gameStrategy!.GetStrategyType() != GameStrategy.Bottom)
        {
            map.CreateMap(2, (int[,])dealt.Clone());
            game.PairNumber = 72;
            playing.Host.RunUntil(() => game.GameStage == GameUI.GS_PLAYING && !playing.Game.Popups.Popups.HasActivePopup(), 600);
            playing.Host.RunSeconds(0.6f);
        }
        game.StartTimer(600f, 600f);
        List<Cell> pair = GameLogic.GetFirstAvailablePair(map.matrix!);
        (first, second) = (pair[0], pair[1]);
    }

    [Benchmark]
    [InvocationCount(1)]
    public int PairSequence() => PlayPair();

    [Benchmark]
    [InvocationCount(1)]
    public int PairWithCountUp()
    {
        int frames = PlayPair();
        playing.Host.RunFrames(32);
        return frames + 32;
    }

    /// <summary>Both taps, then frames until the board's check opens play again.</summary>
    int PlayPair()
    {
        var host = playing.Host;
        var game = playing.Game.Game;
        Tap(first);
        Tap(second);
        int frames = 2;
        while (game.GameStage != GameUI.GS_PLAYING && frames < 600)
        {
            host.RunFrame();
            frames++;
        }
        return frames;
    }

    void Tap(Cell cell)
    {
        var map = playing.Game.Map;
        var host = playing.Host;
        var canvas = host.Scene.Camera.WorldToCanvas(new System.Numerics.Vector2(map.minXPos + map.cellWidth * cell.y, map.minYPos + map.cellHeight * cell.x));
        host.TapCanvas(canvas.X, canvas.Y);
        host.RunFrame();
    }

    static int SavedBoardTiles(int[,] grid) => SavedBoard.CountTiles(grid);

    [GlobalCleanup]
    public void CleanUp() => playing.Dispose();
}
