using System.Runtime.InteropServices;
using DinoPairs.Engine.Diagnostics;
using Raylib_cs;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// A voice that streams one clip (the music loop): raylib decodes it while it plays, reading the
/// WAV bytes given at load. Those bytes live in native memory, where the garbage collector
/// cannot move them, until the stream is unloaded; a deferred clip's own samples are let go
/// meanwhile, as nothing reads them.
/// </summary>
sealed unsafe class StreamVoice : IDisposable
{
    readonly IAudioCalls audio;
    readonly byte* data;
    Music music;
    readonly bool valid;

    public StreamVoice(AudioClip clip, IAudioCalls audio)
    {
        this.audio = audio;
        Clip = clip;
        int size = WavFile.Size(clip);
        data = (byte*)NativeMemory.Alloc((nuint)size);
        WavFile.Write(clip, new Span<byte>(data, size));
        music = audio.LoadMusicStream(data, size);
        clip.ReleaseSamples();
        valid = music.CtxData != null && music.FrameCount > 0;
        if (!valid) Log.Warning($"audio: could not stream {clip}; it stays silent");
    }

    public AudioClip Clip { get; }

    public bool IsPlaying => valid && audio.IsMusicStreamPlaying(music);

    /// <summary>From the beginning: stopping a stream rewinds it.</summary>
    public void Play(bool loop, float volume)
    {
        if (!valid) return;
        music.Looping = loop;
        audio.StopMusicStream(music);
        audio.SetMusicVolume(music, volume);
        audio.PlayMusicStream(music);
    }

    public void Stop()
    {
        if (valid) audio.StopMusicStream(music);
    }

    /// <summary>Feeds the device; a clip that does not loop stops by itself at its end.</summary>
    public void Update()
    {
        if (valid) audio.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (valid) audio.UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}
