/*
 * Plays one-shots through a SoundPool per clip and numbered voices through a StreamVoice per
 * voice, each made on first use. Playing, stopping, querying and updating all check Active first,
 * so without a device, or after Dispose, they do nothing. Update has to run every frame to feed
 * the streams.
 */
using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// Sound through raylib's device. When no device opens (no sound card) every call does nothing:
/// several raylib calls crash the process without a device, so none is made.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    readonly IAudioCalls audio;
    /// <summary>
    /// Keyed by clip instance, since AudioClip defines no equality: two clips with equal samples
    /// get a pool each. Pools stay until Dispose.
    /// </summary>
    readonly Dictionary<AudioClip, SoundPool> sounds = new();
    readonly Dictionary<int, StreamVoice> voices = new();
    bool disposed;

    public RaylibAudioBackend() : this(RaylibAudioCalls.Instance) { }

    internal RaylibAudioBackend(IAudioCalls audio)
    {
        this.audio = audio;
        audio.InitAudioDevice();
        DeviceReady = audio.IsAudioDeviceReady();
        if (DeviceReady) Log.Info("audio: sound device open");
        else Log.Warning("audio: no sound device could be opened; the game runs silently");
    }

    public bool DeviceReady { get; }

    bool Active => DeviceReady && !disposed;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!Active) return;
        if (!sounds.TryGetValue(clip, out SoundPool? pool))
        {
            pool = new SoundPool(clip, audio);
            sounds.Add(clip, pool);
        }
        pool.Play(Math.Clamp(volume, 0f, 1f));
    }

    public void PlayVoice(int voice, AudioClip clip, bool loop, float volume)
    {
        if (!Active) return;
        // A StreamVoice is tied to one clip, so a different clip needs a new one, while the same
        // clip reuses it. The old entry is removed because Add below throws on a key already
        // present.
        if (voices.TryGetValue(voice, out StreamVoice? current) && current.Clip != clip)
        {
            current.Dispose();
            voices.Remove(voice);
            current = null;
        }
        if (current == null)
        {
            current = new StreamVoice(clip, audio);
            voices.Add(voice, current);
        }
        current.Play(loop, Math.Clamp(volume, 0f, 1f));
    }

    public void StopVoice(int voice)
    {
        if (Active && voices.TryGetValue(voice, out StreamVoice? current)) current.Stop();
    }

    public bool IsVoicePlaying(int voice) =>
        Active && voices.TryGetValue(voice, out StreamVoice? current) && current.IsPlaying;

    public void Update()
    {
        if (!Active) return;
        foreach (StreamVoice current in voices.Values) current.Update();
    }

    public void Dispose()
    {
        if (disposed) return;
        // Set before the release so that a second call returns at once and Active is false from
        // here on.
        disposed = true;
        if (!DeviceReady) return;
        // Streams and sounds are released while the device is still open; closing it comes last.
        foreach (StreamVoice current in voices.Values) current.Dispose();
        foreach (SoundPool pool in sounds.Values) pool.Dispose();
        voices.Clear();
        sounds.Clear();
        audio.CloseAudioDevice();
    }
}
