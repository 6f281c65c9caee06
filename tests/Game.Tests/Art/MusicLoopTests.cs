/*
 * Checks the music clip for its length, a loop seam without a click and a level below the effects.
 */
using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Art;

public class MusicLoopTests
{
    private static AudioClip Music => GeneratedSounds.Set.Music;

    [Fact]
    public void Music_lasts_long_enough_not_to_tire()
    {
        Assert.InRange(Music.LengthSeconds, 30, 60);
    }

    [Fact]
    public void Last_sample_flows_into_the_first()
    {
        for (int channel = 0; channel < Music.Channels; channel++)
        {
            // Channels are interleaved, so each is picked out before neighbouring samples are
            // compared.
            short[] samples = [.. Music.Samples.Where((_, i) => i % Music.Channels == channel)];
            int[] steps = [.. samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Order()];
            // The jump from the last sample to the first may be no larger than 99 % of the steps
            // inside the music. Comparing with the largest step would let one stray jump excuse a
            // click.
            int typicalStep = steps[(int)(0.99 * steps.Length)];
            int seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= typicalStep, $"channel {channel}: seam {seam}, 99% of steps within {typicalStep}");
        }
    }

    [Fact]
    public void Music_sits_under_every_effect()
    {
        double music = GeneratedSounds.PeakDbfs(Music);
        foreach (var effect in GeneratedSounds.Effects)
            Assert.True(music < GeneratedSounds.PeakDbfs(effect), $"{effect.Name} is not above the music");
        // 6 dB lower is about half the amplitude.
        Assert.True(music <= GeneratedSounds.PeakDbfs(GeneratedSounds.Set.SfxWin) - 6);
    }
}
