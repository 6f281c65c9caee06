using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// Plays sound through the scene's audio backend: its own <see cref="Clip"/> on a voice of its
/// own (the music), and any clip as a one-shot that overlaps whatever is playing (effects).
/// Playing does not depend on the object being active. <see cref="Volume"/> applies from the next
/// play on.
/// </summary>
public sealed class AudioSource : Component
{
    int voice;
    float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>The clip starts again at its end, without a gap.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = value >= 0f ? MathF.Min(value, 1f) : 0f;
    }

    public bool IsPlaying => voice != 0 && Owner.Scene != null && Owner.Scene.Audio.IsVoicePlaying(voice);

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing what this source played.</summary>
    public void Play()
    {
        if (Clip == null || Backend() is not { } audio) return;
        if (voice == 0) voice = Owner.Scene!.AllocateVoice();
        audio.PlayVoice(voice, Clip, Loop, volume);
    }

    public void Stop()
    {
        if (voice != 0) Owner.Scene?.Audio.StopVoice(voice);
    }

    /// <summary>Plays <paramref name="clip"/> once, without cutting off anything still playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        Backend()?.PlayOneShot(clip, volume * Math.Clamp(volumeScale, 0f, 1f));
    }

    IAudioBackend? Backend()
    {
        if (Owner.Scene != null) return Owner.Scene.Audio;
        Log.Warning($"Audio source on \"{Owner.Path}\" is not in a scene: nothing played");
        return null;
    }

    internal override void ResetCopiedState() => voice = 0;
}
