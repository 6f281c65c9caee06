using BenchmarkDotNet.Attributes;
using DinoPairs.Art.Pictures;
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Hosting;
using DinoPairs.Screen;

namespace DinoPairs.Bench;

/// <summary>
/// The gallery's costs: a frame with it open at rest (its strip cut to the viewport in the draw
/// list), which must allocate nothing; the start-up pictures with the gallery's pieces; and the
/// large creatures, painted once after start-up.
/// </summary>
[MemoryDiagnoser]
public class GalleryBenchmarks
{
    HeadlessHost host = null!;

    [GlobalSetup(Target = nameof(GalleryOpenFrame))]
    public void SetUp()
    {
        host = new HeadlessHost();
        static AudioClip Clip(string name) => new(name, new short[441], 44100);
        var sounds = new GameSoundSet(Clip("choose"), [Clip("pair")], Clip("failed"), Clip("win"), Clip("lose"),
            Clip("click"), Clip("music"));
        var popups = PopupsSceneBuilder.Build(host.Scene, sounds).Popups;
        host.RunFrame();
        popups.ShowPopupDinosaur();
        popups.PopupDinosaur!.ScrollRect!.NormalizedPosition = 0.45f;
        host.RunFrames(60);
    }

    [Benchmark]
    public int GalleryOpenFrame()
    {
        host.RunFrame();
        return host.BuildDrawList().UiCount;
    }

    [Benchmark]
    public GameArt StartUpPictures() => GameArt.Create();

    [Benchmark]
    public IReadOnlyList<Engine.Drawing.Picture?> LargeCreatures() => LargeCreatureArt.PaintAll();
}
