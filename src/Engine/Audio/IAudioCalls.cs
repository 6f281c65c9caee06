using Raylib_cs;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// The window library's audio calls that the raylib backend makes, behind a seam so that the
/// backend's own logic (aliases taking turns, streams replaced and fed, nothing touched without a
/// device) is tested without a sound card.
/// </summary>
internal unsafe interface IAudioCalls
{
    void InitAudioDevice();
    bool IsAudioDeviceReady();
    void CloseAudioDevice();

    /// <summary>A sound from a WAV file in memory (its samples are copied).</summary>
    Sound LoadSound(byte[] wavFile);
    bool IsSoundValid(Sound sound);
    Sound LoadSoundAlias(Sound source);
    void UnloadSoundAlias(Sound alias);
    void UnloadSound(Sound sound);
    bool IsSoundPlaying(Sound sound);
    void SetSoundVolume(Sound sound, float volume);
    void PlaySound(Sound sound);

    /// <summary>A stream that keeps reading <paramref name="wavFile"/> until it is unloaded.</summary>
    Music LoadMusicStream(byte* wavFile, int size);
    bool IsMusicStreamPlaying(Music music);
    void PlayMusicStream(Music music);
    void StopMusicStream(Music music);
    void SetMusicVolume(Music music, float volume);
    void UpdateMusicStream(Music music);
    void UnloadMusicStream(Music music);
}
