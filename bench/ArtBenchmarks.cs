using BenchmarkDotNet.Attributes;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Bench;

/// <summary>
/// Making every picture at start-up (the first board must show within half a second after the
/// one-second wait), and the blurred background alone: resize, Gaussian blur and resize back.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    Picture day = null!;

    [GlobalSetup]
    public void SetUp() => day = BackgroundArt.Create().Day;

    [Benchmark]
    public GameArt CreateEveryPicture() => GameArt.Create();

    [Benchmark]
    public Picture BlurTheDayBackground() => BackgroundArt.Blurred(day, "background-day-blurred");
}
