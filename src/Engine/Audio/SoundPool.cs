using DinoPairs.Engine.Diagnostics;
using Raylib_cs;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// One clip loaded as a sound with a few aliases sharing its samples. raylib restarts a sound
/// that is played again, so overlapping plays of one clip take turns over the aliases.
/// Only made while a sound device is open: aliases of an invalid sound crash the process.
/// </summary>
sealed class SoundPool : IDisposable
{
    const int Copies = 4;

    readonly IAudioCalls audio;
    readonly Sound[] copies;
    int next;

    public SoundPool(AudioClip clip, IAudioCalls audio)
    {
        this.audio = audio;
        Sound sound = audio.LoadSound(WavFile.Encode(clip));
        if (!audio.IsSoundValid(sound))
        {
            Log.Warning($"audio: could not load {clip}; it stays silent");
            copies = [];
            return;
        }
        copies = new Sound[Copies];
        copies[0] = sound;
        for (int i = 1; i < Copies; i++) copies[i] = audio.LoadSoundAlias(sound);
    }

    /// <summary>Plays on a copy that is free, or else on the one whose turn it is (the oldest play).</summary>
    public void Play(float volume)
    {
        if (copies.Length == 0) return;
        int chosen = next;
        for (int i = 0; i < copies.Length; i++)
        {
            int candidate = (next + i) % copies.Length;
            if (!audio.IsSoundPlaying(copies[candidate]))
            {
                chosen = candidate;
                break;
            }
        }
        next = (chosen + 1) % copies.Length;
        audio.SetSoundVolume(copies[chosen], volume);
        audio.PlaySound(copies[chosen]);
    }

    public void Dispose()
    {
        if (copies.Length == 0) return;
        for (int i = 1; i < copies.Length; i++) audio.UnloadSoundAlias(copies[i]);
        audio.UnloadSound(copies[0]);
    }
}
