/*
 * Checks the generated music as a loop played under the game: its length, the join from its end to
 * its start, and its peak level against the effects.
 */
using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Art;

public class MusicLoopTests
{
    private static AudioClip Music => GeneratedSounds.Set.Music;

    [Fact]
    public void MusicLastsLongEnoughNotToTire()
    {
        Assert.InRange(Music.LengthSeconds, 30, 60);
    }

    [Fact]
    public void LastSampleFlowsIntoTheFirst()
    {
        for (int channel = 0; channel < Music.Channels; channel++)
        {
            // Channels are interleaved: with two of them, channel 1 takes samples 1, 3, 5 and so
            // on.
            short[] samples = [.. Music.Samples.Where((_, i) => i % Music.Channels == channel)];
            int[] steps = [.. samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order()];
            // The steps are sorted, so of 1000 steps this takes index 990, leaving out the few
            // largest jumps.
            int typicalStep = steps[(int)(0.99 * steps.Length)];
            int seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= typicalStep, $"channel {channel}: seam {seam}, 99% of steps within {typicalStep}");
        }
    }

    [Fact]
    public void MusicSitsUnderEveryEffect()
    {
        double music = GeneratedSounds.PeakDbfs(Music);
        foreach (var effect in GeneratedSounds.Effects)
            Assert.True(music < GeneratedSounds.PeakDbfs(effect), $"{effect.Name} is not above the music");
        Assert.True(music <= GeneratedSounds.PeakDbfs(GeneratedSounds.Set.SfxWin) - 6);
    }
}
