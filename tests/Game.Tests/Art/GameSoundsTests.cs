/*
 * Listens to the synthesised sounds by numbers: peak and average level, length, pitch and
 * repeatability. The clips come from the shared set in GeneratedSounds, and only the last test
 * synthesises a second set to compare with it.
 */
using DinoPairs.Art.Sound;
using DinoPairs.Engine.Audio;

namespace DinoPairs.Game.Tests.Art;

public class GameSoundsTests
{
    [Fact]
    public void Every_clip_is_audible_with_headroom()
    {
        foreach (var clip in GeneratedSounds.All)
        {
            // Checked first, because taking the peak or average of no samples throws.
            Assert.True(clip.FrameCount > 0, clip.Name);
            Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
            // A NaN anywhere in the mix turns the whole clip into silence or garbage.
            double peak = GeneratedSounds.PeakDbfs(clip);
            Assert.InRange(peak, -20, -1);
            Assert.DoesNotContain(clip.Samples, sample => sample is short.MaxValue or short.MinValue);
            // The peak alone would pass a clip with one loud click and silence around it; the
            // average level must also be above -40 dB, a hundredth of full scale.
            double rms = Math.Sqrt(clip.Samples.Average(sample => (double)sample * sample)) / 32767;
            Assert.True(Decibels.FromGain(rms) > -40, $"{clip.Name} is nearly silent");
        }
    }

    [Fact]
    public void Effects_are_short_mono_clips()
    {
        foreach (var clip in GeneratedSounds.Effects)
        {
            Assert.Equal(1, clip.Channels);
            Assert.InRange(clip.LengthSeconds, 0.02, 2.5);
        }
        Assert.InRange(GeneratedSounds.Set.SfxWin.LengthSeconds, 1, 2);
        Assert.InRange(GeneratedSounds.Set.SfxLose.LengthSeconds, 0.8, 1.6);
    }

    [Fact]
    public void Success_series_rises_in_pitch_with_every_pair()
    {
        var series = GeneratedSounds.Set.SfxPairSuccessed;
        Assert.True(series.Length >= 3);
        double[] pitches = [.. series.Select(clip => PitchEstimate.Hz(clip, 0.1, 0.1))];
        // A semitone is about 6 % in frequency, so the 3 % margin lets the smallest musical step
        // pass but not the same note estimated slightly differently.
        for (int i = 1; i < pitches.Length; i++)
            Assert.True(pitches[i] > pitches[i - 1] * 1.03, $"step {i}: {pitches[i]:0} Hz after {pitches[i - 1]:0} Hz");
        Assert.InRange(pitches[0], 200, 2000);
    }

    [Fact]
    public void Refusal_sounds_lower_than_the_tap()
    {
        double tap = PitchEstimate.Hz(GeneratedSounds.Set.SfxChooseCell, 0.01, 0.05);
        double refusal = PitchEstimate.Hz(GeneratedSounds.Set.SfxPairFailed, 0.02, 0.08);
        // Less than half the frequency means more than an octave lower.
        Assert.True(refusal < tap / 2, $"refusal {refusal:0} Hz, tap {tap:0} Hz");
    }

    [Fact]
    public void Generating_twice_gives_the_same_samples()
    {
        var again = GameSounds.Create();
        AudioClip[] first = [.. GeneratedSounds.All];
        // Must keep the order of GeneratedSounds.All, effects first and music last, since the
        // clips are compared by index. A clip added there has to be added here too.
        AudioClip[] second = [again.SfxChooseCell, .. again.SfxPairSuccessed, again.SfxPairFailed, again.SfxWin,
            again.SfxLose, again.SfxClick, again.Music];
        Assert.Equal(first.Length, second.Length);
        for (int i = 0; i < first.Length; i++)
            Assert.True(first[i].Samples.AsSpan().SequenceEqual(second[i].Samples), first[i].Name);
    }
}
