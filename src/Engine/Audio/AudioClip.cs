namespace DinoPairs.Engine.Audio;

/// <summary>
/// A sound made of 16-bit PCM samples (interleaved when there are several channels).
/// Clips are synthesised by code; the audio backend turns them into playable sounds.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Frames: one sample per channel.</summary>
    public int FrameCount => Samples.Length / Channels;
    public float LengthSeconds => (float)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({LengthSeconds:0.00} s)";
}
