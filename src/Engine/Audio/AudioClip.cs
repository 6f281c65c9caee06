using DinoPairs.Engine.Diagnostics;

namespace DinoPairs.Engine.Audio;

/// <summary>
/// A sound made of 16-bit PCM samples (interleaved when there are several channels).
/// Clips are synthesised by code; the audio backend turns them into playable sounds.
/// </summary>
/// <remarks>
/// A clip made with <see cref="Deferred"/> renders its samples when they are first needed and
/// gives them back once the sound device holds its own copy (<see cref="ReleaseSamples"/>), so a
/// long clip (the music) costs its memory once, and nothing at all when there is no sound device.
/// </remarks>
public sealed class AudioClip
{
    // A plain clip's samples, or a deferred one's rendering.
    readonly short[]? samples;
    readonly RemadeOnDemand<short[]>? rendered;
    readonly int sampleCount;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
        : this(name, samples.Length, sampleRate, channels)
    {
        this.samples = samples;
    }

    AudioClip(string name, int sampleCount, int sampleRate, int channels, Func<short[]>? render = null)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleCount < 0 || sampleCount % channels != 0) throw new ArgumentOutOfRangeException(nameof(sampleCount));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.sampleCount = sampleCount;
        if (render != null)
            rendered = new RemadeOnDemand<short[]>(() =>
            {
                short[] made = render();
                if (made.Length != sampleCount)
                    throw new InvalidOperationException($"{this} was rendered with {made.Length} samples, not {sampleCount}");
                return made;
            });
    }

    /// <summary>A clip of <paramref name="frameCount"/> frames whose samples <paramref name="render"/>
    /// makes when they are first needed (on whichever thread asks), and again after
    /// <see cref="ReleaseSamples"/>.</summary>
    public static AudioClip Deferred(string name, int frameCount, int sampleRate, int channels, Func<short[]> render) =>
        new(name, checked(frameCount * channels), sampleRate, channels, render);

    public string Name { get; }
    public short[] Samples => samples ?? rendered!.Get();
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Frames: one sample per channel.</summary>
    public int FrameCount => sampleCount / Channels;
    public int SampleCount => sampleCount;
    public float LengthSeconds => (float)FrameCount / SampleRate;

    /// <summary>Whether the samples are in memory now: always for a plain clip; for a deferred one
    /// from its rendering until <see cref="ReleaseSamples"/>.</summary>
    public bool HasSamples => samples != null || rendered!.IsMade;

    /// <summary>Renders a deferred clip's samples on a worker thread, so that the first use does not
    /// wait for them. A failure goes to the log (the first use then tries again).</summary>
    public Task RenderInBackground() => Task.Run(() =>
    {
        try
        {
            _ = Samples;
        }
        catch (Exception e)
        {
            Log.Error($"audio: rendering {this} failed: {e}");
        }
    });

    /// <summary>Lets go of a deferred clip's samples (the audio backend calls it once the device holds
    /// its own copy); true when it did. A plain clip keeps its samples.</summary>
    public bool ReleaseSamples() => rendered?.Release() ?? false;

    public override string ToString() => $"{Name} ({LengthSeconds:0.00} s)";
}
