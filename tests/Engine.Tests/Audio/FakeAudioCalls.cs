/*
 * Takes the place of raylib's audio functions behind IAudioCalls, so tests can read what the
 * backend asked for. Each sound, alias and stream gets an id from one rising counter, kept in a
 * pointer field of the raylib struct so that it travels with copies of the struct. Playing adds
 * the id to a set; Finish, or stopping or unloading a stream, removes it. The ready, valid and
 * playing queries are not logged, so expected lists hold actions only.
 */
using DinoPairs.Engine.Audio;
using Raylib_cs;

namespace DinoPairs.Engine.Tests.Audio;

/// <summary>A sound device in memory: it hands out numbered sounds and streams, keeps what is
/// playing, and writes every call into <see cref="Calls"/> ("PlaySound 3").</summary>
sealed unsafe class FakeAudioCalls : IAudioCalls
{
    /// <summary>
    /// Sounds and streams share this set without clashing, because their ids come from the same
    /// counter.
    /// </summary>
    readonly HashSet<long> playing = new();
    /// <summary>
    /// Raised before use, so the first id is 1 and 0 is left to mean a failed load.
    /// </summary>
    long lastId;

    public bool DeviceReady { get; set; } = true;

    /// <summary>Sounds load invalid (a clip the device cannot take).</summary>
    public bool SoundsFail { get; set; }

    /// <summary>Streams load invalid.</summary>
    public bool StreamsFail { get; set; }

    public List<string> Calls { get; } = new();

    /// <summary>The sound or stream ends by itself, as at the end of its clip.</summary>
    public void Finish(long id) => playing.Remove(id);

    public bool IsPlaying(long id) => playing.Contains(id);

    /// <summary>
    /// The pointer is only a number here; nothing is read through it.
    /// </summary>
    public static long IdOf(Sound sound) => sound.Stream.Buffer;

    public static long IdOf(Music music) => (long)music.CtxData;

    public void InitAudioDevice() => Calls.Add("InitAudioDevice");
    public bool IsAudioDeviceReady() => DeviceReady;
    public void CloseAudioDevice() => Calls.Add("CloseAudioDevice");

    public Sound LoadSound(byte[] wavFile)
    {
        // Two bytes a sample after the header: 441 samples give 882 bytes and a count of 441. A
        // refused load uses up no id and is still logged, as "LoadSound 0".
        Sound sound = SoundsFail ? default : NewSound((uint)((wavFile.Length - WavFile.HeaderSize) / 2));
        Calls.Add($"LoadSound {IdOf(sound)}");
        return sound;
    }

    public bool IsSoundValid(Sound sound) => IdOf(sound) != 0;

    public Sound LoadSoundAlias(Sound source)
    {
        // An id of its own lets an alias play and finish apart from its source.
        Sound alias = NewSound(source.FrameCount);
        Calls.Add($"LoadSoundAlias {IdOf(alias)}");
        return alias;
    }

    public void UnloadSoundAlias(Sound alias) => Calls.Add($"UnloadSoundAlias {IdOf(alias)}");
    public void UnloadSound(Sound sound) => Calls.Add($"UnloadSound {IdOf(sound)}");
    public bool IsSoundPlaying(Sound sound) => playing.Contains(IdOf(sound));
    /// <summary>
    /// Whole volumes are written without decimals, so 1f appears as "1".
    /// </summary>
    public void SetSoundVolume(Sound sound, float volume) => Calls.Add($"SetSoundVolume {IdOf(sound)} {volume}");

    public void PlaySound(Sound sound)
    {
        playing.Add(IdOf(sound));
        Calls.Add($"PlaySound {IdOf(sound)}");
    }

    public Music LoadMusicStream(byte* wavFile, int size)
    {
        var music = new Music();
        // On failure the context pointer stays null, which IdOf reads as 0.
        if (!StreamsFail)
        {
            music.CtxData = (void*)++lastId;
            music.FrameCount = (uint)((size - WavFile.HeaderSize) / 2);
        }
        Calls.Add($"LoadMusicStream {IdOf(music)}");
        return music;
    }

    public bool IsMusicStreamPlaying(Music music) => playing.Contains(IdOf(music));

    public void PlayMusicStream(Music music)
    {
        playing.Add(IdOf(music));
        // Looping is read from the struct passed in, so the log shows what the caller had set by
        // the time of the play. The cast makes it print as True or False.
        Calls.Add($"PlayMusicStream {IdOf(music)} looping {(bool)music.Looping}");
    }

    public void StopMusicStream(Music music)
    {
        playing.Remove(IdOf(music));
        Calls.Add($"StopMusicStream {IdOf(music)}");
    }

    public void SetMusicVolume(Music music, float volume) => Calls.Add($"SetMusicVolume {IdOf(music)} {volume}");
    public void UpdateMusicStream(Music music) => Calls.Add($"UpdateMusicStream {IdOf(music)}");

    public void UnloadMusicStream(Music music)
    {
        playing.Remove(IdOf(music));
        Calls.Add($"UnloadMusicStream {IdOf(music)}");
    }

    Sound NewSound(uint frames) => new() { Stream = new AudioStream { Buffer = (IntPtr)(++lastId) }, FrameCount = frames };
}
