/*
 * Counts how often a deferred AudioClip calls its render function and checks when it holds
 * samples. Music() builds the clip and its function raises the counter; the tests then render it
 * directly or stream it through RaylibAudioBackend over the in-memory device.
 */
using DinoPairs.Engine.Audio;

namespace DinoPairs.Engine.Tests.Audio;

/// <summary>A deferred clip (the music) is rendered only when a device needs it, and let go once the device holds its copy.</summary>
public class DeferredClipTests
{
    readonly FakeAudioCalls device = new();
    /// <summary>
    /// Raised with Interlocked because a background rendering may run on another thread.
    /// </summary>
    int renderings;

    /// <summary>
    /// 441 frames in 2 channels make 882 samples, the number the function returns. Sample i holds
    /// the value i, so the last one is 881.
    /// </summary>
    AudioClip Music() => AudioClip.Deferred("music", frameCount: 441, sampleRate: 44100, channels: 2, () =>
    {
        Interlocked.Increment(ref renderings);
        return Enumerable.Range(0, 882).Select(i => (short)i).ToArray();
    });

    [Fact]
    public async Task Its_length_is_known_before_it_is_rendered_and_rendering_happens_once()
    {
        AudioClip music = Music();

        // The length counts frames, not samples: 441 / 44100 = 0.01 seconds.
        Assert.Equal((441, 882, 0.01f), (music.FrameCount, music.SampleCount, music.LengthSeconds));
        Assert.False(music.HasSamples);
        Assert.Equal(0, renderings);

        // The time limit turns a rendering that hangs into a failed test instead of a stuck run.
        await music.RenderInBackground().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(music.HasSamples);
        Assert.Equal(881, music.Samples[881]);
        Assert.Equal(1, renderings);
    }

    [Fact]
    public void Without_a_device_it_is_never_rendered()
    {
        device.DeviceReady = false;
        AudioClip music = Music();
        using var backend = new RaylibAudioBackend(device);

        backend.PlayVoice(1, music, loop: true, volume: 1f);
        backend.Update();

        Assert.Equal(0, renderings);
    }

    [Fact]
    public void A_streamed_deferred_clip_lets_go_of_its_samples_and_a_plain_one_keeps_them()
    {
        AudioClip music = Music();
        var plain = new AudioClip("plain", new short[441], 44100);
        using var backend = new RaylibAudioBackend(device);

        backend.PlayVoice(1, music, loop: true, volume: 1f);
        backend.PlayVoice(2, plain, loop: true, volume: 1f);

        // PlayVoice renders the clip itself when no one has done so before.
        Assert.Equal(1, renderings);
        Assert.False(music.HasSamples);
        Assert.True(plain.HasSamples);
        // Streamed again (after another clip took the voice), it renders the same samples anew.
        backend.PlayVoice(1, plain, loop: true, volume: 1f);
        // The plain clip replaced the stream on voice 1 and the samples were let go after the
        // first load, so this play has to render a second time.
        backend.PlayVoice(1, music, loop: true, volume: 1f);
        Assert.Equal(2, renderings);
        Assert.False(music.HasSamples);
    }
}
