namespace DinoPairs.Engine.Audio;

/// <summary>One request a <see cref="RecordingAudioBackend"/> received.</summary>
/// <param name="Clip">The clip played; null for a stop.</param>
/// <param name="Voice">The voice; 0 for a one-shot.</param>
/// <param name="AtSeconds">The backend's time (its updates times the frame duration).</param>
public readonly record struct AudioCall(AudioCallKind Kind, AudioClip? Clip, int Voice, bool Loop, float Volume,
    double AtSeconds);
