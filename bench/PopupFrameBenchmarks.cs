using BenchmarkDotNet.Attributes;
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Audio;
using DinoPairs.Engine.Hosting;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Bench;

/// <summary>
/// A frame with the quit popup open at rest, the loading marker turning and the game asking
/// whether a popup is open: the popups, their controller and the audio controllers as the scene
/// builder makes them. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PopupFrameBenchmarks
{
    HeadlessHost host = null!;
    PopupsController popups = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        static AudioClip Clip(string name) => new(name, new short[441], 44100);
        var sounds = new GameSoundSet(Clip("choose"), [Clip("pair")], Clip("failed"), Clip("win"), Clip("lose"),
            Clip("click"), Clip("music"));
        popups = PopupsSceneBuilder.Build(host.Scene, sounds).Popups;
        host.RunFrame();
        popups.ShowPopup<PopupQuitGame>(null);
        popups.ShowLoading();
        host.RunFrames(60);
    }

    [Benchmark]
    public bool PopupOpenFrame()
    {
        host.RunFrame();
        host.BuildDrawList();
        return popups.HasActivePopup();
    }

    [GlobalCleanup]
    public void CleanUp() => host.Quit();
}
