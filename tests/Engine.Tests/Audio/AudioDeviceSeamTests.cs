/*
 * Drives RaylibAudioBackend over FakeAudioCalls and compares the exact, ordered device calls that
 * each action causes. The fake numbers sounds, aliases and streams from one counter, so the ids in
 * the expected strings follow the order of loading. A clip never ends by the passing of time here;
 * a test calls Finish to end it. xUnit builds a new instance for each test, so the ids start at 1
 * again, while the static clips are shared.
 */
using DinoPairs.Engine.Audio;

namespace DinoPairs.Engine.Tests.Audio;

/// <summary>The raylib backend's own logic, over a sound device in memory.</summary>
public class AudioDeviceSeamTests
{
    static readonly AudioClip tap = new("tap", new short[441], 44100);
    static readonly AudioClip music = new("music", new short[4410], 44100);
    static readonly AudioClip otherMusic = new("other music", new short[882], 44100);

    readonly FakeAudioCalls device = new();

    /// <summary>
    /// Clears the log first, which drops the calls made while building the backend or in earlier
    /// steps. The result is a copy, so the next Clear leaves it intact.
    /// </summary>
    string[] CallsAfter(Action action)
    {
        device.Calls.Clear();
        action();
        return device.Calls.ToArray();
    }

    [Fact]
    public void A_clip_loads_once_as_a_sound_and_three_aliases_and_overlapping_plays_take_the_free_ones()
    {
        var backend = new RaylibAudioBackend(device);

        // The first play makes four players: the sound itself (1) and its aliases (2 to 4).
        Assert.Equal(new[] { "LoadSound 1", "LoadSoundAlias 2", "LoadSoundAlias 3", "LoadSoundAlias 4", "SetSoundVolume 1 0.5", "PlaySound 1" },
            CallsAfter(() => backend.PlayOneShot(tap, 0.5f)));
        // Player 1 is still busy, so the turn passes to 2. The volume 3 is cut to 1.
        Assert.Equal(new[] { "SetSoundVolume 2 1", "PlaySound 2" }, CallsAfter(() => backend.PlayOneShot(tap, 3f)));
        device.Finish(1);
        backend.PlayOneShot(tap, 1f);  // 3 is free and its turn
        backend.PlayOneShot(tap, 1f);  // 4
        // The volume -1 is raised to 0, the lower end of the range.
        Assert.Equal(new[] { "SetSoundVolume 1 0", "PlaySound 1" }, CallsAfter(() => backend.PlayOneShot(tap, -1f)));  // 1 ended: free again
        Assert.Equal(new[] { "SetSoundVolume 2 1", "PlaySound 2" }, CallsAfter(() => backend.PlayOneShot(tap, 1f)));  // all busy: the next in turn restarts
    }

    [Fact]
    public void A_sound_the_device_refuses_stays_silent_and_makes_no_aliases()
    {
        device.SoundsFail = true;
        var backend = new RaylibAudioBackend(device);

        // Id 0 marks a load the device refused. The refusal is remembered: the second play does
        // not try to load again, and closing has no sound to unload.
        Assert.Equal(new[] { "LoadSound 0" }, CallsAfter(() => backend.PlayOneShot(tap, 1f)));
        Assert.Empty(CallsAfter(() => backend.PlayOneShot(tap, 1f)));
        Assert.Equal(new[] { "CloseAudioDevice" }, CallsAfter(backend.Dispose));
    }

    [Fact]
    public void A_voice_streams_its_clip_rewinds_on_each_play_and_is_fed_every_update()
    {
        var backend = new RaylibAudioBackend(device);

        // The stop before the play is what rewinds the stream, so it is expected even on a stream
        // just loaded.
        Assert.Equal(new[] { "LoadMusicStream 1", "StopMusicStream 1", "SetMusicVolume 1 0.25", "PlayMusicStream 1 looping True" },
            CallsAfter(() => backend.PlayVoice(7, music, loop: true, volume: 0.25f)));
        Assert.True(backend.IsVoicePlaying(7));
        // The same clip on the same voice reuses stream 1 without loading. Loop and volume are
        // taken afresh, with 2 cut to 1.
        Assert.Equal(new[] { "StopMusicStream 1", "SetMusicVolume 1 1", "PlayMusicStream 1 looping False" },
            CallsAfter(() => backend.PlayVoice(7, music, loop: false, volume: 2f)));
        backend.PlayVoice(8, otherMusic, loop: true, volume: 1f);
        // Raylib refills a music stream's buffers only in UpdateMusicStream, so one Update must
        // reach both voices.
        Assert.Equal(new[] { "UpdateMusicStream 1", "UpdateMusicStream 2" }, CallsAfter(backend.Update));

        // Finish takes the device's stream id, not the voice number: stream 1 belongs to voice 7,
        // stream 2 to voice 8.
        device.Finish(1);
        Assert.False(backend.IsVoicePlaying(7));
        Assert.Equal(new[] { "StopMusicStream 2" }, CallsAfter(() => backend.StopVoice(8)));
        Assert.False(backend.IsVoicePlaying(8));
        // Voice 9 never played, so stopping it must not reach the device.
        Assert.Empty(CallsAfter(() => backend.StopVoice(9)));
    }

    [Fact]
    public void Another_clip_on_a_voice_replaces_its_stream()
    {
        var backend = new RaylibAudioBackend(device);
        backend.PlayVoice(7, music, loop: true, volume: 1f);

        string[] calls = CallsAfter(() => backend.PlayVoice(7, otherMusic, loop: true, volume: 1f));

        // The old stream is unloaded before the new one loads, and without a stop of its own. The
        // new id is 2 because ids are not reused.
        Assert.Equal(new[] { "UnloadMusicStream 1", "LoadMusicStream 2", "StopMusicStream 2", "SetMusicVolume 2 1", "PlayMusicStream 2 looping True" }, calls);
        Assert.Equal(new[] { "UpdateMusicStream 2" }, CallsAfter(backend.Update));
    }

    [Fact]
    public void A_stream_the_device_refuses_stays_silent()
    {
        device.StreamsFail = true;
        var backend = new RaylibAudioBackend(device);

        Assert.Equal(new[] { "LoadMusicStream 0" }, CallsAfter(() => backend.PlayVoice(7, music, loop: true, volume: 1f)));
        Assert.False(backend.IsVoicePlaying(7));
        // The refused stream must not be fed: an update here would show as "UpdateMusicStream 0".
        Assert.Empty(CallsAfter(backend.Update));
        Assert.Equal(new[] { "CloseAudioDevice" }, CallsAfter(backend.Dispose));
    }

    [Fact]
    public void Without_a_device_nothing_reaches_it_at_all()
    {
        device.DeviceReady = false;
        var backend = new RaylibAudioBackend(device);

        // Dispose is part of the sequence: with no device open, even CloseAudioDevice must be left
        // out.
        string[] calls = CallsAfter(() =>
        {
            backend.PlayOneShot(tap, 1f);
            backend.PlayVoice(7, music, loop: true, volume: 1f);
            backend.Update();
            backend.StopVoice(7);
            backend.Dispose();
        });

        Assert.Empty(calls);
        Assert.False(backend.DeviceReady);
        Assert.False(backend.IsVoicePlaying(7));
    }

    [Fact]
    public void Closing_unloads_streams_aliases_and_sounds_then_the_device_once_and_ignores_later_calls()
    {
        var backend = new RaylibAudioBackend(device);
        backend.PlayOneShot(tap, 1f);
        backend.PlayVoice(7, music, loop: true, volume: 1f);

        // The stream is 5 because the sound and its aliases took 1 to 4. Aliases go before sound
        // 1, since in raylib they share its sample data.
        Assert.Equal(new[] { "UnloadMusicStream 5", "UnloadSoundAlias 2", "UnloadSoundAlias 3", "UnloadSoundAlias 4", "UnloadSound 1", "CloseAudioDevice" },
            CallsAfter(backend.Dispose));
        // A second Dispose must not close the device twice, and plays after closing must not load
        // anything.
        Assert.Empty(CallsAfter(() =>
        {
            backend.Dispose();
            backend.PlayOneShot(tap, 1f);
            backend.PlayVoice(7, music, loop: true, volume: 1f);
            backend.Update();
        }));
        Assert.False(backend.IsVoicePlaying(7));
    }
}
