/*
 * Checks how notes are mixed into a buffer and turned into a clip. A loop has a fixed length and
 * wraps round, while a one-shot grows with its notes. Stereo samples lie interleaved, left before
 * right, which the expected indexes rely on.
 */
using DinoPairs.Art.Sound;

namespace DinoPairs.Game.Tests.Art;

public class MixBufferTests
{
    /// <summary>
    /// Rising values from 0.001, none of them zero, so a sample shifted by even one frame shows up.
    /// </summary>
    private static float[] Ramp(int length) => [.. Enumerable.Range(1, length).Select(i => i / 1000f)];

    [Fact]
    public void Loop_wraps_what_rings_past_its_end_into_its_beginning()
    {
        var loop = MixBuffer.Loop(1000, channels: 1, frameCount: 1000);
        var note = Ramp(300);
        // 200 of the 300 frames fit before the end at 1000; the other 100 land on frames 0 to 99.
        loop.Add(note, startFrame: 800, gain: 1);

        Assert.Equal(1000, loop.FrameCount);
        Assert.Equal(note[..200], loop.Samples[800..].ToArray());
        Assert.Equal(note[200..], loop.Samples[..100].ToArray());
        Assert.All(loop.Samples[100..800].ToArray(), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void One_shot_grows_to_hold_every_note_and_sums_overlaps()
    {
        var mix = MixBuffer.OneShot(1000);
        mix.Add(Ramp(50), startFrame: 100, gain: 1);
        mix.Add(Ramp(20), startFrame: 140, gain: 2);

        // The second note ends last, at 140 + 20. On frames 140 to 149 both sound: at 140 the
        // first is at its 41st sample and the second at its first, doubled by the gain.
        Assert.Equal(160, mix.FrameCount);
        Assert.Equal(0f, mix.Samples[99]);
        Assert.Equal(0.001f, mix.Samples[100]);
        Assert.Equal(0.041f + 2 * 0.001f, mix.Samples[140], 6);
        Assert.Equal(0.050f + 2 * 0.010f, mix.Samples[149], 6);
        Assert.Equal(2 * 0.020f, mix.Samples[159], 6);
    }

    [Fact]
    public void Mixes_of_one_shape_add_up_sample_for_sample()
    {
        var first = MixBuffer.Loop(1000, channels: 2, frameCount: 4);
        var second = MixBuffer.Loop(1000, channels: 2, frameCount: 4);
        first.Add([1f, 2f], startFrame: 0, gain: 1, pan: -1);
        second.Add([10f], startFrame: 1, gain: 1, pan: 1);
        first.Add(second);

        // Left-panned frames 0 and 1 fill samples 0 and 2; the right-panned note on frame 1 fills
        // sample 3.
        Assert.Equal([1f, 0f, 2f, 10f, 0f, 0f, 0f, 0f], first.Samples.ToArray().Select(s => MathF.Round(s, 4)));
        Assert.Throws<ArgumentException>(() => first.Add(MixBuffer.Loop(1000, channels: 1, frameCount: 4)));
    }

    [Fact]
    public void Panning_keeps_loudness_and_places_the_voice()
    {
        var mix = MixBuffer.Loop(1000, channels: 2, frameCount: 3);
        mix.Add([1f], startFrame: 0, gain: 1, pan: -1);
        mix.Add([1f], startFrame: 1, gain: 1, pan: 0);
        mix.Add([1f], startFrame: 2, gain: 1, pan: 1);
        var s = mix.Samples;

        Assert.Equal(1f, s[0], 6);
        Assert.Equal(0f, s[1], 6);
        Assert.Equal(s[2], s[3], 6);
        // The squares of both sides add up to 1, so a centred voice has about 0.707 on each side,
        // not 0.5.
        Assert.Equal(1f, s[2] * s[2] + s[3] * s[3], 5);
        Assert.Equal(0f, s[4], 6);
        Assert.Equal(1f, s[5], 6);
    }

    [Fact]
    public void Clip_peaks_at_the_asked_level_and_silence_stays_silent()
    {
        var mix = MixBuffer.OneShot(1000);
        mix.Add([0.1f, -3f, 1.5f], startFrame: 0, gain: 1);
        var clip = mix.ToClip("test", peakDbfs: -12);
        // The largest magnitude sets the scale, here the negative -3, which becomes -8231. 1.5
        // must come out at half of that, give or take the rounding.
        Assert.Equal(-(short)Math.Round(Decibels.ToGain(-12) * short.MaxValue), clip.Samples[1]);
        Assert.InRange(clip.Samples[2] + clip.Samples[1] / 2.0, -1, 1);

        var silent = MixBuffer.OneShot(1000);
        silent.Add(new float[10], startFrame: 0, gain: 1);
        // Silence has no peak to scale by, and must not become noise through a division by zero.
        Assert.All(silent.ToClip("silent", -12).Samples, sample => Assert.Equal(0, sample));
    }
}
