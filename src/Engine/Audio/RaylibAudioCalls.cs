/*
 * Passes each audio call on to the raylib function behind it; only the two loads do more,
 * preparing their arguments or cleaning up after themselves. The class keeps no state, so the
 * single Instance can serve every backend.
 */
using Raylib_cs;

namespace DinoPairs.Engine.Audio;

/// <summary>The audio calls as raylib makes them.</summary>
internal sealed unsafe class RaylibAudioCalls : IAudioCalls
{
    public static RaylibAudioCalls Instance { get; } = new();

    RaylibAudioCalls() { }

    public void InitAudioDevice() => Raylib.InitAudioDevice();
    public bool IsAudioDeviceReady() => Raylib.IsAudioDeviceReady();
    public void CloseAudioDevice() => Raylib.CloseAudioDevice();

    public Sound LoadSound(byte[] wavFile)
    {
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wavFile);
        Sound sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the decoded wave can go at once; without
        // this call its unmanaged memory would leak on every load.
        Raylib.UnloadWave(wave);
        return sound;
    }

    public bool IsSoundValid(Sound sound) => Raylib.IsSoundValid(sound);
    public Sound LoadSoundAlias(Sound source) => Raylib.LoadSoundAlias(source);
    public void UnloadSoundAlias(Sound alias) => Raylib.UnloadSoundAlias(alias);
    public void UnloadSound(Sound sound) => Raylib.UnloadSound(sound);
    public bool IsSoundPlaying(Sound sound) => Raylib.IsSoundPlaying(sound);
    public void SetSoundVolume(Sound sound, float volume) => Raylib.SetSoundVolume(sound, volume);
    public void PlaySound(Sound sound) => Raylib.PlaySound(sound);

    public Music LoadMusicStream(byte* wavFile, int size)
    {
        // The file type needs pinning only during the call, and its written zero byte ends the C
        // string. The WAV data is different: the stream reads from wavFile as it plays, so the
        // caller must keep that memory in place until UnloadMusicStream.
        fixed (byte* fileType = ".wav\0"u8) return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, wavFile, size);
    }

    public bool IsMusicStreamPlaying(Music music) => Raylib.IsMusicStreamPlaying(music);
    public void PlayMusicStream(Music music) => Raylib.PlayMusicStream(music);
    public void StopMusicStream(Music music) => Raylib.StopMusicStream(music);
    public void SetMusicVolume(Music music, float volume) => Raylib.SetMusicVolume(music, volume);
    public void UpdateMusicStream(Music music) => Raylib.UpdateMusicStream(music);
    public void UnloadMusicStream(Music music) => Raylib.UnloadMusicStream(music);
}
