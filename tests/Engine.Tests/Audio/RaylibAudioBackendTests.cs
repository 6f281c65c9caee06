/*
 * Runs RaylibAudioBackend on raylib itself, on machines with or without a sound device. The
 * assertions hold in both cases; beyond them, a test passes by getting through its calls without a
 * crash.
 */
using DinoPairs.Engine.Audio;

namespace DinoPairs.Engine.Tests.Audio;

public class RaylibAudioBackendTests
{
    static AudioClip Clip(string name, int frames) => new(name, new short[frames], 22050);

    /// <summary>Without a sound card (as on the build machine) every call must be silent and safe:
    /// raylib crashes the whole process on some of them without a device.</summary>
    [Fact]
    public void Every_call_is_safe_with_or_without_a_device()
    {
        AudioClip tap = Clip("tap", 2205);
        AudioClip music = Clip("music", 22050);
        var backend = new RaylibAudioBackend();

        // Six quick plays outnumber the four players a clip gets, so busy ones are used again.
        // Volume 0 keeps the run silent.
        for (int i = 0; i < 6; i++) backend.PlayOneShot(tap, 0f);
        backend.PlayVoice(1, music, loop: true, volume: 0f);
        backend.PlayVoice(1, music, loop: true, volume: 0f);
        backend.Update();
        // Read while the looping voice should be running, since later calls replace and stop it.
        // It must be true exactly when there is a device.
        bool playing = backend.IsVoicePlaying(1);
        backend.PlayVoice(1, tap, loop: false, volume: 0f);
        backend.StopVoice(1);
        backend.StopVoice(7);
        backend.Update();

        Assert.Equal(backend.DeviceReady, playing);
        Assert.False(backend.IsVoicePlaying(1));
        Assert.False(backend.IsVoicePlaying(7));
        backend.Dispose();
        // Closing twice and playing after closing must both do nothing.
        backend.Dispose();
        backend.PlayOneShot(tap, 1f);
        Assert.False(backend.IsVoicePlaying(1));
    }

    [Fact]
    public void An_empty_clip_does_not_break_playback()
    {
        using var backend = new RaylibAudioBackend();

        backend.PlayOneShot(Clip("empty", 0), 1f);
        // A looping clip of zero frames has nothing to repeat, so the voice must not count as
        // playing.
        backend.PlayVoice(2, Clip("empty music", 0), loop: true, volume: 1f);
        backend.Update();

        Assert.False(backend.IsVoicePlaying(2));
    }
}
