namespace DinoPairs.Engine.Audio;

/// <summary>
/// An audio backend without a device: it records every request and keeps track of what would be
/// playing, counting time by its updates (one per frame of the given duration). For the headless
/// host and for tests.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly float frameSeconds;
    readonly List<AudioCall> calls = new();
    readonly Dictionary<int, AudioCall> voices = new();
    readonly List<AudioCall> oneShots = new();
    double now;

    public RecordingAudioBackend(float frameSeconds = 1f / 60f)
    {
        this.frameSeconds = frameSeconds;
    }

    /// <summary>No sound device: nothing is heard.</summary>
    public bool DeviceReady => false;

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>One-shots whose clip would still be sounding.</summary>
    public int OneShotsPlaying
    {
        get
        {
            oneShots.RemoveAll(shot => !Sounding(shot));
            return oneShots.Count;
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var call = new AudioCall(AudioCallKind.OneShot, clip, 0, false, volume, now);
        calls.Add(call);
        oneShots.Add(call);
    }

    public void PlayVoice(int voice, AudioClip clip, bool loop, float volume)
    {
        var call = new AudioCall(AudioCallKind.PlayVoice, clip, voice, loop, volume, now);
        calls.Add(call);
        voices[voice] = call;
    }

    public void StopVoice(int voice)
    {
        calls.Add(new AudioCall(AudioCallKind.StopVoice, null, voice, false, 0f, now));
        voices.Remove(voice);
    }

    public bool IsVoicePlaying(int voice) => voices.TryGetValue(voice, out AudioCall call) && Sounding(call);

    public void Update() => now += frameSeconds;

    public void Dispose() { }

    bool Sounding(AudioCall call) => call.Loop || now - call.AtSeconds < call.Clip!.LengthSeconds;
}
