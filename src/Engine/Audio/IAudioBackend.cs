namespace DinoPairs.Engine.Audio;

/// <summary>
/// What the scene's audio sources need from a sound device. The window host uses raylib's device
/// (silent when there is none); the headless host uses a backend that only records what was asked.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when no sound device could be opened: every call still works, silently.</summary>
    bool DeviceReady { get; }

    /// <summary>Plays a clip once without cutting off any clip still playing, the same one included.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a clip on a voice of its own from its beginning, replacing what that voice played.
    /// Loop voices (the music) start again at the end of the clip without a gap.</summary>
    void PlayVoice(int voice, AudioClip clip, bool loop, float volume);

    void StopVoice(int voice);

    bool IsVoicePlaying(int voice);

    /// <summary>Called once a frame: feeds streamed voices.</summary>
    void Update();
}
