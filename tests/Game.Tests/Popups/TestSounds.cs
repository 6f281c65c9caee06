using DinoPairs.Art.Sound;
using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>Short silent clips named after their use, so tests read which effect played.</summary>
static class TestSounds
{
    public static AudioClip Clip(string name) => new(name, new short[4410], 44100);

    public static GameSoundSet Set() => new(Clip("choose"), [Clip("pair0"), Clip("pair1")], Clip("failed"), Clip("win"),
        Clip("lose"), Clip("click"), Clip("music"));
}
